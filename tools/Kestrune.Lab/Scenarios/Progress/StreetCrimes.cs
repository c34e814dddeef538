using Kestrune.Content.Disasters;
using Kestrune.Content.Vehicles;
using Kestrune.Content.Weapons.Explosives;
using Kestrune.Lab.Scenarios.Demolition;
using Kestrune.Lab.Scenarios.Vehicles;
using Kestrune.Services.Progress;
using Kestrune.Traffic.Spawning;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Engine;
using Kestrune.Weapons;
using Kestrune.Weapons.Environment;
using Kestrune.Weapons.Menu;
using static Kestrune.Services.Progress.AchievementType;

namespace Kestrune.Lab.Scenarios.Progress;

/// <summary>A first day in the city: a stolen car, a salvo of missiles, the weapons that they open, a billboard and the last car.</summary>
static class StreetCrimes
{
    const int Salvo = 25;

    /// <summary>
    /// A meteor that grazes a building on its way down does less than one that strikes, but no car, the heaviest included, outlasts
    /// four that are aimed at it.
    /// </summary>
    const int StrikesPerCar = 4;

    /// <summary>The car park in the north-east, whose middle is 40 from the middle of the nearest road: a meteor on the road does not reach it.</summary>
    static readonly Vector3 FarCarPark = new(200f, 0f, 280f);

    static readonly WeaponSpawner HeavyLaser = DisasterSpawners.Laser.variants[0];

    /// <summary>Plain cars, which are what the city counts when it asks whether any are left.</summary>
    static List<Vehicle> Cars =>
        [.. VehicleManager.Vehicles.Where(vehicle => vehicle is { destroyed: false, Engine: var engine } && engine.GetType() == typeof(WheelBasedEngine))];

    public static void Play(LabDriver game, CareerRecord career)
    {
        TakeACar(game, career);
        CheckLocked(game);
        FireSalvo(game, career);
        UseUnlocked(game);
        BlowUpBillboard(game, career);
        EmptyTheRoads(game, career);
    }

    static void TakeACar(LabDriver game, CareerRecord career)
    {
        game.View(Vector3.Zero, zoom: 120f);
        game.Run(2f);
        var car = Cars.Where(vehicle => vehicle.Engine is { IsHighProcessingModeEnabled: true, CurrentDriveSpeed: > 6f })
            .MinBy(vehicle => vehicle.Transform.Position.Length())!;
        game.Hijack(car);
        career.Expect(Hijacked, "taking a car");
        game.Tap(Key.Escape);
        game.Step();
    }

    /// <summary>The bunker buster waits for an achievement and the heavy laser for a level: neither can be chosen yet.</summary>
    static void CheckLocked(LabDriver game)
    {
        TryWeapon(game, ExplosiveWeapons.BunkerBuster);
        game.Check(WeaponController.SelectedWeaponSpawner is null && game.CanReach("Unlock menu/Window/Close"), "the bunker buster is locked");
        var named = game.Find("Unlock menu").GetAllInChildren<Label>().Exists(label => label.Text == "Trigger Happy");
        game.Check(named, "and its pop-up names the achievement that opens it");
        game.Shot("locked-bunker-buster");
        game.Click("Unlock menu/Window/Close");

        TryWeapon(game, HeavyLaser);
        game.Check(WeaponController.SelectedWeaponSpawner != HeavyLaser, $"the heavy laser waits for level {HeavyLaser.levelRequired}");
        game.PutWeaponDown();
    }

    static void FireSalvo(LabDriver game, CareerRecord career)
    {
        game.Survey(Vector3.Zero);
        game.ClickWeapon(ExplosiveWeapons.Missile);
        var targets = Cars.Select(car => car.Transform.Position).Where(point => CareerRecord.CanClickCity(game.OnScreen(point)))
            .OrderBy(point => point.Length()).ToList();
        game.Check(targets.Count >= Salvo, $"{targets.Count} cars in sight to fire at");

        // The view shakes as the missiles land, which moves each place on the screen, so each is looked at again before its click.
        var fired = 0;
        for (var i = 0; i < targets.Count && fired < Salvo; i++)
        {
            var point = game.OnScreen(targets[i]);
            if (!CareerRecord.CanClickCity(point))
                continue;
            game.Click(point);
            game.Run(0.3f);
            fired++;
        }

        career.Expect(WeaponsFired, $"firing {Salvo} missiles");
        career.Expect(DamageCaused, "what they blew up", seconds: 10f);
        game.PutWeaponDown();
    }

    /// <summary>What was locked now comes with a click, and fires.</summary>
    static void UseUnlocked(LabDriver game)
    {
        var place = new Vector3(60f, 0f, 60f);
        game.Survey(place);
        game.ClickWeapon(ExplosiveWeapons.BunkerBuster);
        var before = EnvironmentController.Instance!.CurrentDamage;
        game.Click(game.OnScreen(place));
        var bomb = WeaponController.instantiatedWeapon;
        game.Check(bomb?.spawner == ExplosiveWeapons.BunkerBuster, "the bunker buster, once unlocked, can be chosen and fired");
        game.RunUntil(() => !bomb.Exists());
        game.Run(0.5f);
        game.Check(EnvironmentController.Instance.CurrentDamage > before, "and it does damage");
        game.PutWeaponDown();

        game.Check(LevelController.Instance!.GetCurrentLevel() >= HeavyLaser.levelRequired, "the level has reached the heavy laser's");
        place = new Vector3(-60f, 0f, 60f);
        game.Survey(place);
        game.ClickWeapon(HeavyLaser);
        before = EnvironmentController.Instance.CurrentDamage;
        game.MoveMouse(game.OnScreen(place));
        game.Press(MouseButton.Left);
        game.Run(1.5f);
        game.Shot("heavy-laser");
        game.Release(MouseButton.Left);
        game.Run(0.5f);
        game.Check(EnvironmentController.Instance.CurrentDamage > before, "the heavy laser can be chosen and burns the city");
        game.PutWeaponDown();
    }

    static void BlowUpBillboard(LabDriver game, CareerRecord career)
    {
        var board = SceneLoader.FindAll<BreakableObject>().First(prop => prop is { displaysAds: true, busStop: false }).Transform;
        var poster = board.TransformPoint(new(0f, 7.4f, 0.3f));
        var facing = -board.Forward;
        game.View(poster.WithY(0f), zoom: 40f, yaw: MathF.Atan2(facing.X, facing.Z) * Scalar.RadToDeg, pitch: 20f);
        game.ClickWeapon(ExplosiveWeapons.C4);
        game.Click(game.OnScreen(poster));
        game.PressDetonate();
        career.Expect(IHateAds, "C4 on a billboard");
        game.PutWeaponDown();
    }

    /// <summary>
    /// So much damage stops the traffic coming in. A car set down where no road passes near is kept for last: once the roads have
    /// drained, the cars stuck in them are blown up one by one, and the kept car's end is the last car's.
    /// </summary>
    static void EmptyTheRoads(LabDriver game, CareerRecord career)
    {
        game.Check(
            EnvironmentController.Instance!.CurrentDamage > VehicleEdgeSpawner.Instance!.damageCostStopSpawning,
            "so much damage is done that no more traffic comes in");
        var kept = SetDown.Vehicle(game, VehicleSpawners.All[1], FarCarPark);
        var left = Cars.Count;
        while (career.Within(30f, () => Cars.Count < left))
            left = Cars.Count;
        game.Report("carsLeftOnTheRoads", left - 1);

        var meteors = 0;
        game.ClickWeapon(DisasterSpawners.Meteor);
        for (; meteors < StrikesPerCar * left && Cars.Count > 0; meteors++)
        {
            var cars = Cars;
            var stuck = cars.FindAll(car => car != kept);
            var target = stuck.Count == 0 ? cars[0]
                : stuck.MaxBy(car => stuck.Count(other => Vector3.Distance(other.Transform.Position, car.Transform.Position) < 20f))!;
            Strike(game, career, target);
        }

        game.Report("meteorsToEmptyTheRoads", meteors);
        game.Check(kept.destroyed && Cars.Count == 0, $"the {kept.SceneObject} set down for last is the last car to be blown up");
        career.Expect(CarsDestroyed, "the wrecks");
        career.Expect(TrafficFreeZone, "the last car's end");
        game.PutWeaponDown();
    }

    /// <summary>
    /// Drops a meteor where the car will be when it comes down, or on the car itself if that place is off the city. The view cannot
    /// be centred on a car by the map's edge, so there it looks from further up until the car is in reach.
    /// </summary>
    static void Strike(LabDriver game, CareerRecord career, Vehicle target)
    {
        foreach (var zoom in new[] { 80f, 140f, 200f })
        {
            game.View(target.Transform.Position, zoom: zoom, pitch: 80f);
            if (CareerRecord.CanClickCity(game.OnScreen(target.Transform.Position)))
                break;
        }

        var start = Camera.Main!.Transform.Position + Vector3.Up * DisasterSpawners.Meteor.offset.Y;
        var fall = Vector3.Distance(start, target.Transform.Position) / DisasterSpawners.Meteor.weaponData!.Speed;
        var lead = game.OnScreen(target.Transform.Position + target.Body.Velocity * fall);
        game.Click(CareerRecord.CanClickCity(lead) ? lead : game.OnScreen(target.Transform.Position));
        career.Within(4f, () => target.destroyed);
    }

    /// <summary>Clicks through to a weapon as a player would, whether or not it is locked.</summary>
    static void TryWeapon(LabDriver game, WeaponSpawner weapon)
    {
        var primary = game.Find<UIWeaponMenu>().spawnerObjects.First(listed => listed == weapon || listed.variants.Contains(weapon));
        SwitchOn(game, $"Categories/{primary.category}");
        SwitchOn(game, $"{primary.category} weapons/{primary.WeaponName}");
        if (primary != weapon)
            game.Click($"Variants/{weapon.Name}");
        game.Run(0.5f);
    }

    static void SwitchOn(LabDriver game, string name)
    {
        if (game.Reach(name) is Toggle { IsOn: false })
            game.Click(name);
    }
}
