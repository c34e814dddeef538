/*
 * Puts every tank in Tanks.All through the same course, once with each of the two controls. Drop
 * brings a fresh tank for each round by clicking with the weapon chosen, which also puts the
 * player in control, so nothing here hijacks it. The crossing and the northern avenue then serve
 * for driving and aiming, and a stretch of the western avenue for firing. Leaving the tank must
 * destroy it, and the weapon is put down and the traffic cleared before the next round.
 */
using Kestrune.Content.Vehicles;
using Kestrune.Content.Vehicles.Armour;
using Kestrune.Lab.Scenarios.Vehicles;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Armament;
using Kestrune.Weapons;

namespace Kestrune.Lab.Scenarios.Garage;

/// <summary>Each tank of the weapon menu is dropped on a car, driven, aimed, fired and left.</summary>
static class TankSection
{
    static readonly Template<Vehicle> ParkedCar = new("Parked car", root => root.AddRoadVehicle(VehicleKinds.Saloon));
    static readonly Template<Vehicle> ParkedBus = new("Parked bus", root => root.AddRoadVehicle(VehicleKinds.Bus));

    public static void Play(LabDriver game)
    {
        // Counts the rounds to pick the firing place: 0 and 1 share x -190 with z -2 and 2, then 2
        // moves on to x -132 and z -2 again.
        var range = 0;
        foreach (var spawner in Tanks.All)
        {
            foreach (var controls in Controls.Both(game))
            {
                var tank = Drop(game, spawner);
                // The stick is passed as it is, without Pedals, because a tank's primary button
                // fires its gun.
                game.CheckEveryDirection(tank, controls, controls.Drive);
                Pivot(game, tank, controls);
                Aim(game, tank, controls);
                DriveOverCar(game, tank, controls);

                // Each takes a fresh stretch of the western avenue, clear of the last one's craters.
                var place = new Vector3(-190f + range / 2 * 58f, 0f, range++ % 2 * 4f - 2f);
                FireSecondary(game, tank, controls, place);
                FireShell(game, tank, controls, place);
                game.CheckLeaving(controls);
                game.Check(tank.SceneObject.IsDestroyed && WeaponController.Instance!.ActiveWeaponCountInScene(spawner) == 0, "and it blows up");
                game.Run(1f);
                game.PutWeaponDown();
                game.ClearTraffic();
            }
        }
    }

    static Gunner GunnerOf(Vehicle tank) => ((ITurretEngine)tank.Engine).Gunner;

    static Vehicle Drop(LabDriver game, WeaponSpawner spawner)
    {
        var car = ParkedCar.Create(Handling.Avenue, Quaternion.Identity);
        game.View(Handling.Avenue, zoom: 40f);
        game.ChooseWeapon(spawner);
        game.Click(game.OnScreen(Handling.Avenue + Vector3.Left * 1.6f));
        game.Step(2);
        var tank = game.Find<TankVehicleWeapon>().Vehicle;
        game.Check(tank.Engine.IsControlledByPlayer && car.destroyed, $"a click drops a {spawner}, which crushes the car under it");

        // Before the tank's first look underneath, which could find the wreck and would then never look again.
        car.SceneObject.Destroy();
        game.Run(0.5f);
        return tank;
    }

    /// <summary>
    /// Steers with no throttle, so the turn should happen on the spot. The first check reads the
    /// turn at the moment the stick is let go; the other two look a second later at how far the
    /// tank swung on, to either side, and how far it slid from the crossing.
    /// </summary>
    static void Pivot(LabDriver game, Vehicle tank, Controls controls)
    {
        game.CheckBetween(game.Try(tank, controls.Drive, Handling.Crossing, 1f, 0f, 1.2f).Turn, 60, 130, "degrees that it pivots");
        var heading = tank.Transform.Forward;
        game.Run(1f);
        game.CheckBetween(Vector3.Angle(heading, tank.Transform.Forward), 0, 20, "degrees that it swings on");
        game.CheckBetween(Vector2.Distance(tank.Transform.Position.XZ, Handling.Crossing.XZ), 0, 1, "how far that moved it");
    }

    static void Aim(LabDriver game, Vehicle tank, Controls controls)
    {
        game.SetDown(tank, Handling.Crossing);
        Hold(1f, 0f, 0.6f);
        game.CheckBetween(GunnerOf(tank).Turret._turretRot, 30, 50, "degrees that the turret turns right");
        game.Shot($"{tank.SceneObject}-aims-{controls}".Replace(' ', '-'));
        // Twice as long as the hold to the right, since the turret first has to come back: from 40
        // degrees, the same speed takes it to -40.
        Hold(-1f, 0f, 1.2f);
        game.CheckBetween(GunnerOf(tank).Turret._turretRot, -50, -30, "and left");
        // Brings the turret back to within about 2 degrees of straight ahead. The stick is not
        // centred afterwards, because the next Hold replaces this tilt with its own.
        controls.Aim(1f, 0f);
        game.RunUntil(() => GunnerOf(tank).Turret._turretRot > -2f);
        Hold(0f, 1f, 0.5f);
        game.CheckBetween(GunnerOf(tank).Turret._barrelRot, -9, -4, "degrees that the gun lifts");
        // Lifting makes the barrel's angle negative, so it is lowered until the angle passes 0.5,
        // which leaves the gun about level for the firing that follows.
        controls.Aim(0f, -1f);
        game.RunUntil(() => GunnerOf(tank).Turret._barrelRot > 0.5f);
        controls.Aim(0f, 0f);

        void Hold(float x, float y, float seconds)
        {
            controls.Aim(x, y);
            game.Run(seconds);
            controls.Aim(0f, 0f);
        }
    }

    static void DriveOverCar(LabDriver game, Vehicle tank, Controls controls)
    {
        game.SetDown(tank, Handling.Avenue);
        var car = ParkedCar.Create(Handling.Avenue + Vector3.Forward * 9f, Quaternion.Identity);
        var weapon = tank.Require<TankVehicleWeapon>();
        // The flag is read before setting off, because one that was already set would let the
        // check pass without this car.
        var noticedBefore = weapon.droveOverVehicle;
        controls.Drive(0f, 1f);
        // Steps frame by frame to take the picture just as the tank notices the car, and gives up
        // after 240 frames, which the check below then reports.
        for (var frame = 0; frame < 240 && !weapon.droveOverVehicle; frame++)
            game.Step();
        game.Shot($"{tank.SceneObject}-on-car-{controls}".Replace(' ', '-'));
        game.Run(1.5f);
        // An upward Y above 0.9 means that the tank is tipped by less than about 26 degrees.
        game.Check(!noticedBefore && weapon.droveOverVehicle && tank.IsInFrontOf(car) && tank.Transform.Up.Y > 0.9f, "it drives over a car");
        controls.Drive(0f, 0f);
        car.SceneObject.Destroy();
    }

    static void FireSecondary(LabDriver game, Vehicle tank, Controls controls, Vector3 place)
    {
        // The tank is set down with a yaw of 90, facing east, so the bus stands 26 straight ahead
        // of it.
        var target = ParkedBus.Create(place + Vector3.Right * 26f, Quaternion.Identity);
        game.SetDown(tank, place, yaw: 90f);
        game.Run(1f);
        controls.Secondary(true);
        game.Run(0.45f);
        game.Shot($"{tank.SceneObject}-second-weapon-{controls}".Replace(' ', '-'));
        controls.Secondary(false);
        game.Run(1.5f);
        game.CheckBetween(target.HP - target.currentHP, 40, 2000, "damage that its second weapon does to a bus");
        // FireShell uses the same place next, so the bus is taken out of the line of fire.
        target.SceneObject.Destroy();
    }

    static void FireShell(LabDriver game, Vehicle tank, Controls controls, Vector3 place)
    {
        game.SetDown(tank, place, yaw: 90f);
        game.Run(1.5f);
        var marker = GunnerOf(tank).Turret._targetPs;
        // Noted before the shot, so the landing is measured against where the marker stood when
        // the trigger was pulled.
        var marked = marker.Transform.Position;
        game.Check(marker.IsActiveAndEnabled, "the marker shows");
        controls.Primary(true);
        // Single throws unless exactly one shell is in flight, so no earlier shell may still be
        // active here.
        var shell = SceneLoader.FindAll<TankShoot>().Single(shot => shot.isActive);
        controls.Primary(false);
        game.Run(0.05f);
        game.Shot($"{tank.SceneObject}-fires-{controls}".Replace(' ', '-'));
        game.RunUntil(() => !shell.isActive);
        // Other effects may be in the scene, so only those made from this shell's impact template
        // count, and the nearest one gives the miss. Min throws if there is none.
        var miss = SceneLoader.FindAll<Poolable>().Where(effect => effect.SceneObject.Template == shell.ImpactEffect)
            .Min(effect => Vector3.Distance(effect.Transform.Position, marked));
        game.CheckBetween(miss, 0, 2, "how far the shell lands from its marker");
        game.Run(0.2f);
        game.Shot($"{tank.SceneObject}-hits-{controls}".Replace(' ', '-'));
    }
}
