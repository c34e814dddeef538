/*
 * Defines the patrol tank that drives in traffic and three tanks that a player can drop and steer.
 * The kinds at the top hold the numbers, and the templates turn them into vehicles through
 * TankAssembly, turrets first. Patrol seats an AI driver, while Dropped wraps each of the others
 * in a WeaponSpawner whose template adds a TankVehicleWeapon. Static fields are set from top to
 * bottom, so a kind must stay above those copied from it and All below the spawners it lists.
 */
using Kestrune.Content.Audio;
using Kestrune.Content.Interface;
using Kestrune.Content.Traffic;
using Kestrune.Content.VisualEffects;
using Kestrune.Content.Weapons.Explosives;
using Kestrune.Interface.News;
using Kestrune.Traffic.AI.Controllers;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Armament;
using Kestrune.Vehicles.Engine;
using Kestrune.Vehicles.Parts;
using Kestrune.Weapons;
using static Kestrune.Content.Vehicles.VehicleKind;

namespace Kestrune.Content.Vehicles.Armour;

/// <summary>The tank that patrols in traffic, and the three of the weapon menu.</summary>
public static class Tanks
{
    static readonly TurretKind Cannon =
        new(TankModels.Turret, TankModels.Mantlet, TankModels.Tube, new(0f, 0.5f, 0.95f), Ammunition.HeavyShell, GunEffects.CannonBlast);

    /// <summary>
    /// Keeps the mantlet, tube and blast of Cannon. The smaller housing needs its trunnions 0.5
    /// further back.
    /// </summary>
    static readonly TurretKind LightCannon = Cannon with { Housing = TankModels.SmallTurret, Trunnions = new(0f, 0.5f, 0.45f), Shell = Ammunition.LightShell };

    static readonly TurretKind RailGun =
        new(HoverTankModels.Turret, HoverTankModels.Mantlet, HoverTankModels.Rails, new(0f, 0.42f, 0.6f), Ammunition.RailSlug, GunEffects.RailBlast);

    /// <summary>
    /// The base for the other kinds, so a change here reaches each one that does not override it.
    /// AddTank scales the drag with Acceleration, so raising that brings a tracked tank to its
    /// TopSpeed sooner without making it faster.
    /// </summary>
    static readonly VehicleKind Battle = new(TankModels.Tank)
    {
        Paints = Dull(0x6C8A3F),
        HasPlate = false,
        Mass = 9000f,
        HitPoints = 1500f,
        Cost = 40_000,
        CentreOfMassHeight = 0.7f,
        TopSpeed = 13f,
        Acceleration = 15f,
        Grip = 8f,
        Springs = 1.6f,
        CameraDistance = 12f,
        IdleSound = Sounds.TankIdle,
        DriveSound = Sounds.TankDrive,
    };

    /// <summary>Geared so low that it stops at a red light by closing its throttle.</summary>
    static readonly VehicleKind Patrolling = Battle with { Paints = Dull(0x5F7480, 0x7C8250), HitPoints = 600f, Acceleration = 40f, Steering = 50f };

    static readonly VehicleKind Twin = Battle with { Shape = TankModels.TwinTank, Paints = Dull(0xD2AE68), HitPoints = 1900f, TopSpeed = 11.5f, CameraDistance = 13f };

    /// <summary>
    /// Takes the rest from Battle, but the push of its engine is set in AddHoverTank.
    /// </summary>
    static readonly VehicleKind Hovering = Battle with
    {
        Shape = HoverTankModels.Hull,
        Paints = Glossy(0xE9EEF4),
        Mass = 5000f,
        HitPoints = 1200f,
        CentreOfMassHeight = 0.5f,
        IdleSound = Sounds.HoverIdle,
        DriveSound = Sounds.HoverDrive,
    };

    public static readonly Template<Vehicle> Patrol = new("Patrol tank", root =>
    {
        // The vehicle has to be complete before its driver is seated. The speeds below are
        // requests to that driver: 24 is well above the TopSpeed of 13, so the tank's drag decides
        // how fast it goes.
        var driver = Drivers.Seat(new TankStateController { Vehicle = AddBattleTank(root, Patrolling), hasHorn = false });

        // Its throttle closes well short of the speed that it is asked for.
        (driver.SpeedNormal, driver.SpeedAtRoadBend, driver.MovingOffStopSignSpeed, driver.KeepDistance) = (24f, 7f, 8f, 2.6f);
        return driver.Vehicle;
    });

    public static readonly WeaponSpawner Tank = Dropped("Tank", Icons.Tank, root => AddBattleTank(root, Battle));

    /// <summary>
    /// The machine gun hangs from the root because it sits in the hull's nose and does not turn
    /// with a turret. Each turret covers its own side, and both can point straight ahead, where
    /// their ranges meet at 0.
    /// </summary>
    public static readonly WeaponSpawner TwinTank = Dropped("Twin tank", Icons.TwinTank, root => root.AddTank(Twin,
        root.AddChild("Machine gun", new(0f, 1.35f, 3f)),
        root.AddTurret(LightCannon, new(-0.85f, 1.55f, 0.3f), leftmost: -170f, rightmost: 0f),
        root.AddTurret(LightCannon, new(0.85f, 1.55f, 0.3f), leftmost: 0f, rightmost: 170f)));

    public static readonly WeaponSpawner HoverTank = Dropped("Hover tank", Icons.HoverTank, AddHoverTank);

    public static readonly WeaponSpawner[] All = [Tank, TwinTank, HoverTank];

    static Vehicle AddBattleTank(SceneObject root, VehicleKind kind)
    {
        // The turret is built first because the machine gun is hung on its barrel, and so follows
        // the cannon's aim both ways.
        var turret = root.AddTurret(Cannon, new(0f, 1.55f, 0f));
        return root.AddTank(kind, turret._barrelNode.SceneObject.AddChild("Machine gun", new(0.34f, 0f, 1.3f)), turret);
    }

    static Vehicle AddHoverTank(SceneObject root)
    {
        var turret = root.AddTurret(RailGun, new(0f, 1.2f, -0.1f));
        // Uses AddArmour, not AddTank, as this hull has no axles. The turret, the wash and the
        // launch points are created while the arguments are evaluated, so they exist before the
        // vehicle is added.
        var tank = root.AddArmour(Hovering, new HoverTankEngine
        {
            _turret = turret,
            _hoverPoint = HoverTankModels.Pads,
            _hoverParticles = [.. HoverTankModels.Pads.Select(pad => root.AddChild("Wash", pad).AddParticles(GunEffects.HoverWash, playOnEnable: false))],
            _hoverHeight = 4f,
            _hoverMask = turret._mask,
            _acceleration = 24f,
            _rotationSpeed = 11f,
            _secondaryShootNode = [Pod(-1f), Pod(1f)],
            _secondaryBarrelShoot = root.AddChild("Launch flash").AddParticles(GunEffects.SmallFlash, playOnEnable: false),
            _secondaryShootSpawner = ExplosiveWeapons.SeekerMissile,
            _secondaryShootWeapon = ExplosiveWeapons.SeekerMissile.spawnObj!,
            _fireDelay = 2f,
            _randomisePos = 0.12f,
        }, turret);

        // The air is all that damps its bobbing, its drift and its spin.
        (tank.Body.Drag, tank.Body.AngularDrag) = (1.5f, 6f);
        root.Add(new ApplyLean { vehicle = tank, maxLeanAngle = 18f, maxSpeed = 17f });
        turret._barrelRot = 1.5f;
        return tank;

        // Multiplying by side flips x alone, so -1 gives (-1.15, 0.85, 0.45), the mouth of the
        // left pod. The yaw of 3 degrees also changes sign, so the two launch directions mirror
        // each other. As children of the turret, both points turn with it.
        Transform Pod(float side) =>
            turret.SceneObject.AddChild("Pod", HoverTankModels.Pod * new Vector3(side, 1f, 1f), Quaternion.Euler(-12f, side * 3f, 0f)).Transform;
    }

    /// <summary>
    /// Makes the menu entry for a tank. The build function runs inside the template, on the root of
    /// the object being made, so it must add its parts there and return the finished vehicle.
    /// </summary>
    static WeaponSpawner Dropped(string name, Sprite icon, Func<SceneObject, Vehicle> build) => new(name)
    {
        category = WeaponSpawner.WeaponCategory.Controllable,
        weaponType = WeaponType.CONTROLLABLE,
        icon = icon,
        showRightJoystick = true,
        newsEventAlternateTexts = Posts(name, "News"),
        newsEventReactiveTexts = Posts(name, "Reaction"),
        spawnObj = new Template<TankVehicleWeapon>(name, root =>
        {
            // Must come first, since the weapon below reads the tank's body and the bounds of its
            // mesh. Those extents are half sizes and cover the hull's mesh, not the turrets.
            var tank = build(root);
            tank._destroyObjectWhenDestroyed = true;
            return root.Add(new TankVehicleWeapon
            {
                Vehicle = tank,
                rb = tank.Body,
                vehicleBoundary = tank._meshRenderer.Mesh!.Bounds.Extents,
                carLayerMask = 1 << LayerData.VehicleLayer,
                raycastCheck = 0.25f,
            });
        }),
    };

    /// <summary>
    /// Takes out the spaces and adds the kind, so "Twin tank" and "News" give "TwintankNews".
    /// Renaming a tank therefore changes this string too.
    /// </summary>
    static AlternateTexts Posts(string name, string kind) => new(name.Replace(" ", "") + kind) { Length = 3 };
}
