using Kestrune.Content.Vehicles;
using Kestrune.Content.Vehicles.Aircraft;
using Kestrune.Content.Weapons;
using Kestrune.Lab.Scenarios.Disasters;
using Kestrune.Lab.Scenarios.Garage;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Engine;
using Kestrune.Weapons;
using Kestrune.Weapons.Orbital;
using static Kestrune.Services.Progress.AchievementType;

namespace Kestrune.Lab.Scenarios.Progress;

/// <summary>What can be earned from above: a saucer into a wall, a helicopter into another, and the gunship's cannon on a police car.</summary>
static class AirCrimes
{
    /// <summary>The square south-west of the centre, with room to take off.</summary>
    static readonly Vector3 Square = new(-60f, 0f, -60f);

    /// <summary>The car park west of the square.</summary>
    static readonly Vector3 CarPark = new(-160f, 0f, -80f);

    public static void Play(LabDriver game, CareerRecord career)
    {
        var controls = new Controls(game, gamepad: false);
        FlySaucerIntoWall(game, career, controls);
        RamHelicopter(game, career, controls);
        ShellPoliceCar(game, career);
    }

    static void FlySaucerIntoWall(LabDriver game, CareerRecord career, Controls controls)
    {
        var wall = Handling.WallBeside(40f);
        var saucer = Board(game, FlyingSaucer.Saucer, wall + Vector3.Left * 18f, yaw: 90f);
        controls.Drive(0f, 1f);
        career.Within(5f, () => CareerRecord.HasEarned(CloseEncounter));
        game.Shot("saucer-into-wall");
        controls.Drive(0f, 0f);
        career.Expect(CloseEncounter, $"flying the {saucer.SceneObject} into a building");
        controls.Leave();
        game.Run(1f);
    }

    /// <summary>Chases a news helicopter: turns to it, climbs or sinks to its height, and flies at it flat out.</summary>
    static void RamHelicopter(LabDriver game, CareerRecord career, Controls controls)
    {
        var news = SetDown.Vehicle(game, ResponderSpawners.NewsHelicopter, Square);

        var own = Board(game, ArmedHelicopters.AttackHelicopter, Square + Vector3.Back * 30f, yaw: 0f);
        var rammed = career.Within(20f, () =>
        {
            var towards = news.Transform.Position - own.Transform.Position;
            var bearing = Vector3.SignedAngle(own.Transform.Forward.WithY(0f), towards.WithY(0f), Vector3.Up);
            controls.Aim(MathF.Abs(bearing) < 3f ? 0f : MathF.Sign(bearing), MathF.Abs(towards.Y) < 1f ? 0f : MathF.Sign(towards.Y));
            controls.Drive(0f, MathF.Abs(bearing) < 20f && MathF.Abs(towards.Y) < 6f ? 1f : 0f);
            return CareerRecord.HasEarned(AerialCombat);
        });
        game.Shot("helicopters-collide");
        controls.Aim(0f, 0f);
        controls.Drive(0f, 0f);
        game.Check(rammed, "the attack helicopter catches the news helicopter");
        career.Expect(AerialCombat, "flying into a helicopter");
        if (EngineBase.IsPlayerControllingAnyVehicle)
            controls.Leave();
        game.Run(1f);
    }

    /// <summary>
    /// Sets a police car down in a car park, where it has no lane to follow, calls the gunship over it, and fires at it whenever
    /// the gunship can see it, leading it by the time that a shell takes to come down, until a shell strikes it.
    /// </summary>
    static void ShellPoliceCar(LabDriver game, CareerRecord career)
    {
        var police = SetDown.Vehicle(game, ResponderSpawners.PoliceCar, CarPark);
        var ship = GunshipChecks.CallIn(game, police.Transform.Position);
        var gun = ship[OrbitalShip.OrbitalWeapons.Cannon_105MM];
        game.Click(Gunship.Cannon.Name);
        var shells = 0;
        for (; shells < 12 && !CareerRecord.HasEarned(DeathFromAbove); shells++)
        {
            var aim = Vector3.Zero;
            if (!career.Within(60f, () => gun.CanShoot && InSight(police, out aim)))
                break;
            game.Click(game.OnScreen(aim));
            var shell = SceneLoader.FindAll<OrbitalShoot>().Find(shot => shot.isActive);
            career.Within(5f, () => shell?.isActive != true);
        }

        game.Report("shellsAtPoliceCars", shells);
        game.Shot("gunship-on-police-car");
        career.Expect(DeathFromAbove, "the gunship's 105 mm on a police car");
        game.Tap(Key.Escape);
        game.Run(1f);
    }

    /// <summary>Where the car will be when a shell fired now comes down, if the gunship can see it there.</summary>
    static bool InSight(Vehicle car, out Vector3 aim)
    {
        var view = Camera.Main!.Transform.Position;

        // The click takes two more frames to fire.
        var fall = Vector3.Distance(view, car.Transform.Position) / Gunship.Cannon.weaponData!.Speed + 2f / GameDriver.FramesPerSecond;
        aim = car.Transform.Position + car.Body.Velocity * fall;
        return car is { destroyed: false, IsFading: false } && CareerRecord.CanClickCity(Camera.Main.WorldToScreenPoint(aim).AsVector4().AsVector2())
            && PhysicsWorld.Raycast(view, (aim - view).Normalised, out var hit)
            && (hit.Collider.GetInParent<Vehicle>() == car || Vector3.Distance(hit.Point, aim) < 2.5f);
    }

    /// <summary>Chooses it in the menu and clicks the place, which puts the player at its controls facing the way that the view does.</summary>
    static Vehicle Board(LabDriver game, WeaponSpawner aircraft, Vector3 place, float yaw)
    {
        game.View(place, zoom: 50f, yaw: yaw, pitch: 65f);
        game.ClickWeapon(aircraft);
        game.Click(game.OnScreen(place));
        game.Run(1f);
        return EngineBase.PlayerControlled?.Vehicle ?? throw new CheckFailedException($"{aircraft} did not take the player aboard.");
    }
}
