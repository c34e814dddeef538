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
using Kestrune.World.Terrain;
using static Kestrune.Services.Progress.AchievementType;

namespace Kestrune.Lab.Scenarios.Progress;

/// <summary>What a tank can earn: a helicopter shot down, a car driven over and a bus stop shelled, each aimed by the marker.</summary>
static class ArmouredCrimes
{
    /// <summary>In the park in the south-east.</summary>
    static readonly Vector3 Park = new(200f, 0f, -200f);

    /// <summary>Half the length and half the width of the level roof that a tank's tracks need, with room to spare for the kick of its gun.</summary>
    static readonly Vector2 Footprint = new(4f, 2f);

    /// <summary>How far from its middle a tank reaches over the ground, and a little more.</summary>
    const float Clearance = 5f;

    static readonly Collider[] Nearby = new Collider[8];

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
    /// the shells reach it. They are aimed at its main rotor, the widest part of it.
    /// </summary>
    static void ShootDownHelicopter(LabDriver game, CareerRecord career, Controls controls)
    {
        game.View(Park, zoom: 70f, pitch: 65f);
        game.ClickWeapon(ExplosiveWeapons.Rocket);
        game.Click(game.OnScreen(Park));
        game.RunUntil(() => DisasterLocations.HasDisaster());
        var helicopter = SetDown.Vehicle(game, ResponderSpawners.NewsHelicopter, Park);
        var rotor = ((HelicopterEngine)helicopter.Engine)._mainRotor.Transform;
        game.Run(4f);

        var roof = RoofNear(Park);
        var tank = Drop(game, roof, yaw: Bearing(Park - roof));
        var shots = 0;
        for (var tries = 0; tries < 12 && !CareerRecord.HasEarned(BlackHawkDown); tries++)
        {
            if (!Aim(game, tank, controls, rotor, 5f))
                continue;
            if (shots++ == 0)
                game.Shot("tank-aims-at-helicopter");
            Fire(career, controls);
            Regain(career, tank, controls, roof);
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

    /// <summary>
    /// From the lane beside the bus stop, a little way back, facing the way that the lane's traffic goes: what comes along the lane
    /// waits behind the tank, not between its gun and the stop.
    /// </summary>
    static void ShellBusStop(LabDriver game, CareerRecord career, Controls controls)
    {
        var stop = SceneLoader.FindAll<BreakableObject>().Where(prop => prop.busStop).MinBy(prop => prop.Transform.Position.Length())!;
        var (lane, along) = LaneBeside(stop.Transform);
        var tank = Drop(game, lane - along * 22f, yaw: Bearing(along));
        game.Check(Aim(game, tank, controls, stop.Transform, 6f), "the tank's marker comes to the bus stop");
        Fire(career, controls);
        career.Expect(BusServiceCancelled, "a tank's shell on a bus stop");
        Leave(game, controls);
    }

    /// <summary>
    /// The highest place on a roof from 40 to 70 away where a tank facing the place stands level, with nothing under its tracks; from
    /// there it is close enough, and high enough, to reach a helicopter circling the place.
    /// </summary>
    static Vector3 RoofNear(Vector3 place)
    {
        var roofs = new List<Vector3>();
        for (var x = -70f; x <= 70f; x++)
        {
            for (var z = -70f; z <= 70f; z++)
            {
                var (spot, distance) = (place + new Vector3(x, 0f, z), MathF.Sqrt(x * x + z * z));
                if (distance is >= 40f and <= 70f && RoofAt(spot) is { } top && IsLevelUnder(spot, (place - spot).WithY(0f).Normalised, top))
                    roofs.Add(spot.WithY(top));
            }
        }

        return roofs.Count > 0 ? roofs.MaxBy(roof => roof.Y) : throw new CheckFailedException($"No flat roof near {place}.");

        // Roofs carry air conditioners, vents and lift rooms, any of which would tip a tank over, so the roof is felt every metre.
        static bool IsLevelUnder(Vector3 spot, Vector3 forward, float top)
        {
            var right = Vector3.Cross(Vector3.Up, forward);
            for (var along = -Footprint.X; along <= Footprint.X; along++)
            {
                for (var across = -Footprint.Y; across <= Footprint.Y; across++)
                {
                    if (RoofAt(spot + forward * along + right * across) is not { } height || MathF.Abs(height - top) >= 0.1f)
                        return false;
                }
            }

            return true;
        }

        static float? RoofAt(Vector3 spot) =>
            PhysicsWorld.Raycast(spot.WithY(150f), Vector3.Down, out var hit, 200f) && hit.Collider.GetInParent<BuildingChunk>() is not null
                ? hit.Point.Y
                : null;
    }

    /// <summary>The middle of the lane nearest the front of a roadside prop, level with it, and the way that the lane runs.</summary>
    static (Vector3 Middle, Vector3 Way) LaneBeside(Transform prop)
    {
        for (var reach = 1f; reach <= 12f; reach += 0.5f)
        {
            var point = prop.Position + prop.Forward * reach;
            if (TerrainSpawner.Instance!.GetWayPointContainer(point)?.GetActiveWayPoint(point) is not { } start)
                continue;
            var way = start.CachedForward.WithY(0f).Normalised;
            var middle = start.CachedPosition + way * Vector3.Dot(point - start.CachedPosition, way);
            return (middle.WithY(prop.Position.Y), way);
        }

        throw new CheckFailedException($"No lane passes in front of the {prop.SceneObject} at {prop.Position}.");
    }

    /// <summary>The yaw that looks along a way over the ground.</summary>
    static float Bearing(Vector3 way) => MathF.Atan2(way.X, way.Z) * Scalar.RadToDeg;

    /// <summary>
    /// From straight above, so that no roof stands between the pointer and the place, and once no vehicle is there: the tank would
    /// crush it and come to rest tilted on its wreck.
    /// </summary>
    static Vehicle Drop(LabDriver game, Vector3 place, float yaw = 0f)
    {
        game.View(place, zoom: 40f, yaw: yaw, pitch: 85f);
        game.ClickWeapon(Tanks.Tank);
        game.RunUntil(() => PhysicsWorld.OverlapSphere(place, Clearance, Nearby, 1 << LayerData.VehicleLayer) == 0);
        game.Click(game.OnScreen(place));
        game.Run(1f);
        return EngineBase.PlayerControlled?.Vehicle ?? throw new CheckFailedException("The tank did not take the player aboard.");
    }

    /// <summary>
    /// Turns the turret towards where the target will be when the shell arrives, and lifts the gun while the path that the marker
    /// draws passes below that point and lowers it while the path passes above, until the path runs through it, or the marker is on
    /// a target that will not have moved away by then.
    /// </summary>
    static bool Aim(LabDriver game, Vehicle tank, Controls controls, Transform target, float seconds)
    {
        var turret = ((ITurretEngine)tank.Engine).Gunner.Turret;
        var flight = 0f;
        for (var frame = 0; frame < seconds * GameDriver.FramesPerSecond; frame++)
        {
            var lead = (target.SceneObject.GetInParent<Body>()?.Velocity ?? Vector3.Zero) * flight;
            var (gun, aim) = (turret._shootNode.Position, target.Position + lead);
            var bearing = Vector3.SignedAngle(turret.Transform.Forward.WithY(0f), (aim - gun).WithY(0f), Vector3.Up);
            var (height, time) = Along(turret._lineRenderer.Points, gun, Vector2.Distance(gun.XZ, aim.XZ));
            flight = float.IsFinite(time) ? time : flight;
            var marked = turret.GetRaycastHit().Collider?.Transform.IsChildOf(target) == true && lead.Length() < 0.5f;
            if (marked || (MathF.Abs(bearing) < 1f && MathF.Abs(height - aim.Y) < 0.5f))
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

    /// <summary>The gun's kick shoves the tank back; it drives forward again to where it was put, clear of the roof's edge.</summary>
    static void Regain(CareerRecord career, Vehicle tank, Controls controls, Vector3 spot)
    {
        controls.Drive(0f, 1f);
        career.Within(3f, () => Vector3.Dot((spot - tank.Transform.Position).WithY(0f), tank.Transform.Forward) < 0.25f);
        controls.Drive(0f, 0f);
        career.Within(2f, () => tank.Body.Velocity.Length() < 0.2f);
    }

    static void Leave(LabDriver game, Controls controls)
    {
        controls.Leave();
        game.Run(1f);
    }
}
