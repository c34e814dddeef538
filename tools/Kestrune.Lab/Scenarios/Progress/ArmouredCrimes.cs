using Kestrune.Content.Vehicles;
using Kestrune.Content.Vehicles.Armour;
using Kestrune.Content.Weapons.Explosives;
using Kestrune.Lab.Scenarios.Garage;
using Kestrune.Traffic.Disasters;
using Kestrune.Traffic.Spawning;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Armament;
using Kestrune.Vehicles.Engine;
using Kestrune.Weapons.Environment;
using Kestrune.World.Buildings;
using static Kestrune.Services.Progress.AchievementType;

namespace Kestrune.Lab.Scenarios.Progress;

/// <summary>What a tank can earn: a helicopter shot down, a car driven over and a bus stop shelled, each aimed by the marker.</summary>
static class ArmouredCrimes
{
    /// <summary>In the park in the south-east.</summary>
    static readonly Vector3 Park = new(200f, 0f, -200f);

    static readonly Vector3[] Around = [Vector3.Left, Vector3.Right, Vector3.Forward, Vector3.Back];

    /// <summary>In the car park east of the towers.</summary>
    static readonly Vector3 CarPark = new(200f, 0f, 45f);

    public static void Play(LabDriver game, CareerRecord career)
    {
        var controls = new Controls(game, gamepad: false);
        ShootDownHelicopter(game, career, controls);
        DriveOverCar(game, career, controls);
        ShellBusStop(game, career, controls);
    }

    /// <summary>
    /// A news helicopter circles the disaster in the park, higher than a tank's gun lifts to from the street; from a roof nearby
    /// the shells reach it.
    /// </summary>
    static void ShootDownHelicopter(LabDriver game, CareerRecord career, Controls controls)
    {
        game.View(Park, zoom: 70f, pitch: 65f);
        game.ClickWeapon(ExplosiveWeapons.Rocket);
        game.Click(game.OnScreen(Park));
        game.RunUntil(() => DisasterLocations.HasDisaster());
        game.ClickWeapon(ResponderSpawners.NewsHelicopter);
        game.Click(game.OnScreen(Park));
        game.PutWeaponDown();
        var helicopter = VehicleManager.Vehicles.Last(vehicle => vehicle.Engine is HelicopterEngine);
        game.Run(6f);

        var roof = RoofNear(Park);
        var tank = Drop(game, roof, yaw: Bearing(Park - roof));
        var shots = 0;
        for (var tries = 0; tries < 12 && !CareerRecord.HasEarned(BlackHawkDown); tries++)
        {
            if (!Aim(game, tank, controls, helicopter.Transform, 5f))
                continue;
            if (shots++ == 0)
                game.Shot("tank-aims-at-helicopter");
            Fire(career, controls);
        }

        game.Report("shellsAtTheHelicopter", shots);
        career.Expect(BlackHawkDown, "a tank's shell in a helicopter");
        Leave(game, controls);
    }

    /// <summary>A car set down in a car park has no lane to follow, so it waits there for the tank to go over it.</summary>
    static void DriveOverCar(LabDriver game, CareerRecord career, Controls controls)
    {
        var place = CarPark;
        game.View(place, zoom: 40f);
        game.ClickWeapon(VehicleSpawners.All[1]);
        game.Click(game.OnScreen(place));
        game.PutWeaponDown();
        var car = VehicleManager.Vehicles.Where(vehicle => vehicle.SceneObject.Template == VehicleTemplates.Saloon)
            .MinBy(vehicle => Vector3.Distance(vehicle.Transform.Position, place))!;
        game.Run(3f);

        var tank = Drop(game, car.Transform.Position + Vector3.Back * 10f);
        controls.Drive(0f, 1f);
        var over = career.Within(6f, () => tank.Require<TankVehicleWeapon>().droveOverVehicle);
        game.Shot("tank-over-car");
        controls.Drive(0f, 0f);
        game.Check(over, $"the tank drives over the {car.SceneObject}");
        career.Expect(WhatTraffic, "driving a tank over a car");
        Leave(game, controls);
    }

    static void ShellBusStop(LabDriver game, CareerRecord career, Controls controls)
    {
        var stop = SceneLoader.FindAll<BreakableObject>().Where(prop => prop.busStop).MinBy(prop => prop.Transform.Position.Length())!;
        var along = Vector3.Cross(Vector3.Up, stop.Transform.Forward);
        var place = stop.Transform.Position + stop.Transform.Forward * 6.8f - along * 22f;
        var tank = Drop(game, place, yaw: Bearing(along));
        game.Check(Aim(game, tank, controls, stop.Transform, 6f), "the tank's marker comes to the bus stop");
        Fire(career, controls);
        career.Expect(BusServiceCancelled, "a tank's shell on a bus stop");
        Leave(game, controls);
    }

    /// <summary>
    /// The middle of the highest flat roof from 40 to 70 away, where a tank is close enough, and high enough, to reach a helicopter
    /// circling the place.
    /// </summary>
    static Vector3 RoofNear(Vector3 place)
    {
        var roofs = new List<Vector3>();
        for (var degrees = 0; degrees < 360; degrees += 10)
        {
            for (var distance = 40f; distance <= 70f; distance += 5f)
            {
                var spot = place + Quaternion.Yaw(degrees) * Vector3.Forward * distance;
                if (RoofAt(spot) is { } top && Array.TrueForAll(Around, way => RoofAt(spot + way * 4f) is { } edge && MathF.Abs(edge - top) < 0.1f))
                    roofs.Add(spot.WithY(top));
            }
        }

        return roofs.Count > 0 ? roofs.MaxBy(roof => roof.Y) : throw new CheckFailedException($"No flat roof near {place}.");

        static float? RoofAt(Vector3 spot) =>
            PhysicsWorld.Raycast(spot.WithY(150f), Vector3.Down, out var hit, 200f) && hit.Collider.GetInParent<BuildingChunk>() is not null
                ? hit.Point.Y
                : null;
    }

    /// <summary>The yaw that looks along a way over the ground.</summary>
    static float Bearing(Vector3 way) => MathF.Atan2(way.X, way.Z) * Scalar.RadToDeg;

    /// <summary>From straight above, so that no roof stands between the pointer and the place.</summary>
    static Vehicle Drop(LabDriver game, Vector3 place, float yaw = 0f)
    {
        game.View(place, zoom: 40f, yaw: yaw, pitch: 85f);
        game.ClickWeapon(Tanks.Tank);
        game.Click(game.OnScreen(place));
        game.Run(1f);
        return EngineBase.PlayerControlled?.Vehicle ?? throw new CheckFailedException("The tank did not take the player aboard.");
    }

    /// <summary>
    /// Turns the turret towards where the target will be when the shell arrives, and lifts the gun while the path that the marker
    /// draws passes below that point and lowers it while the path passes above, until the path runs through it or the marker is on it.
    /// </summary>
    static bool Aim(LabDriver game, Vehicle tank, Controls controls, Transform target, float seconds)
    {
        var turret = ((ITurretEngine)tank.Engine).Gunner.Turret;
        var flight = 0f;
        for (var frame = 0; frame < seconds * GameDriver.FramesPerSecond; frame++)
        {
            var (gun, aim) = (turret._shootNode.Position, target.Position + (target.SceneObject.Get<Body>()?.Velocity ?? Vector3.Zero) * flight);
            var bearing = Vector3.SignedAngle(turret.Transform.Forward.WithY(0f), (aim - gun).WithY(0f), Vector3.Up);
            var (height, time) = Along(turret._lineRenderer.Points, gun, Vector2.Distance(gun.XZ, aim.XZ));
            flight = float.IsFinite(time) ? time : flight;
            var marked = turret.GetRaycastHit().Collider?.Transform.IsChildOf(target) == true;
            if (marked || (MathF.Abs(bearing) < 1f && MathF.Abs(height - aim.Y) < 1.5f))
            {
                controls.Aim(0f, 0f);
                return true;
            }

            controls.Aim(MathF.Abs(bearing) < 0.5f ? 0f : MathF.Sign(bearing), height < aim.Y ? 1f : -1f);
            game.Step();
        }

        controls.Aim(0f, 0f);
        return false;
    }

    /// <summary>
    /// The height of the drawn path where it is so far from the gun over the ground, and the seconds that the shell takes to get there.
    /// Its points are ten physics steps apart. Below everything, and never, if it ends short.
    /// </summary>
    static (float Height, float Seconds) Along(List<Vector3> path, Vector3 gun, float distance)
    {
        const float StepsPerPoint = 10f;
        for (var i = 1; i < path.Count; i++)
        {
            var (from, to) = (Vector2.Distance(path[i - 1].XZ, gun.XZ), Vector2.Distance(path[i].XZ, gun.XZ));
            if (to < distance)
                continue;
            var share = Scalar.InverseBlend(from, to, distance);
            return (Scalar.Blend(path[i - 1].Y, path[i].Y, share), (i - 1 + share) * StepsPerPoint * Time.FixedDelta);
        }

        return (float.NegativeInfinity, float.PositiveInfinity);
    }

    /// <summary>Fires the gun, and waits for the shell to strike, or to have flown past the target.</summary>
    static void Fire(CareerRecord career, Controls controls)
    {
        var flying = SceneLoader.FindAll<TankShoot>().FindAll(shot => shot.isActive);
        controls.Primary(true);
        var shell = SceneLoader.FindAll<TankShoot>().Find(shot => shot.isActive && !flying.Contains(shot));
        controls.Primary(false);
        career.Within(3f, () => shell?.isActive != true);
    }

    static void Leave(LabDriver game, Controls controls)
    {
        controls.Leave();
        game.Run(1f);
    }
}
