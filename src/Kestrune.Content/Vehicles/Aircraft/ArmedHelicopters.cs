/*
 * Defines two aircraft that the player can choose or turn into, with their guns. Each definition
 * hands Armed a function that puts rotors and muzzles on a root object and returns the engine that
 * holds them. Armed then joins that engine to a VehicleKind to make the vehicle, and adds the
 * weapon that needs both. The shots come from Ammunition.Shot with fromTheAir set, so they fly
 * without gravity. Static fields are filled in the order of the text, so a colour or kind must
 * stand above the fields that read it.
 */
using Kestrune.Content.Audio;
using Kestrune.Content.Interface;
using Kestrune.Content.Vehicles.Armour;
using Kestrune.Content.VisualEffects;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Armament;
using Kestrune.Vehicles.Engine;
using Kestrune.Vehicles.Parts;
using Kestrune.Weapons;
using static Kestrune.Content.Vehicles.VehicleKind;
using static Kestrune.Content.VisualEffects.Substances;

namespace Kestrune.Content.Vehicles.Aircraft;

/// <summary>The attack helicopter, and the spaceship that it becomes when a rotor touches a lit billboard.</summary>
public static class ArmedHelicopters
{
    /// <summary>A little flatter than the camera above them looks, so that in a hover the shots land in the middle of the view.</summary>
    const float GunPitch = AircraftAssembly.CameraPitch - 3f;

    /// <summary>
    /// Tints the bolts' streaks and blast, the spaceship's muzzle flash and its exhaust. It has to
    /// stay above PlasmaCannons, which reads it while the fields are being filled.
    /// </summary>
    static readonly Colour Plasma = Colour.Hex(0x3DFFC8);

    static readonly WeaponSpawner ChainGun = Ammunition.Shot("Chain gun round", 0.1f, Colour.Hex(0xFFD966), smoke: null, new()
    {
        ShootDelay = 0.11f,
        Speed = 170f,
        Radius = 2f,
        Force = 60f,
        Intensity = 12f,
        Temperature = 3f,
        ImpactAudio = Sounds.BulletImpact,
        ImpactEffect = Effects.BlastTiny,
    }, fromTheAir: true);

    /// <summary>
    /// Slower to fire than the chain gun, but each hit has a radius of 7 against 2 and a force of
    /// 170 against 60. It is the only one of these three shots with a smoke trail.
    /// </summary>
    static readonly WeaponSpawner RocketPods = Ammunition.Shot("Pod rocket", 0.18f, Colour.Hex(0xFF8A3C), Effects.SmokeTrail, new()
    {
        ShootDelay = 0.55f,
        Speed = 85f,
        Radius = 7f,
        Force = 170f,
        Intensity = 70f,
        Temperature = 20f,
        InstantiatedAudio = Sounds.RocketShot,
        ImpactAudio = Sounds.BlastMedium,
        ImpactEffect = Effects.BlastMedium,
    }, fromTheAir: true);

    static readonly WeaponSpawner PlasmaCannons = Ammunition.Shot("Plasma bolt", 0.2f, Plasma, smoke: null, new()
    {
        ShootDelay = 0.16f,
        Speed = 190f,
        Radius = 6.5f,
        Force = 240f,
        Intensity = 55f,
        Temperature = 30f,
        ImpactAudio = Sounds.BlastSmall,
        ImpactEffect = Effects.Blast("Plasma blast", 3.5f, Flash with { Size = 14f, Colour = Plasma }, ShockRing with { Size = 16f, Colour = Plasma }),
    }, fromTheAir: true);

    /// <summary>
    /// SpaceshipKind starts as a copy of this, so a change to the mass or cost here reaches the
    /// spaceship too, while the values that it sets for itself stay put.
    /// </summary>
    static readonly VehicleKind AttackKind = new(AircraftModels.AttackHelicopter)
    {
        Paints = Dull(0x66784A),
        Mass = 3000f,
        HitPoints = 260f,
        Cost = 0,
        TopSpeed = 20f,
        CameraDistance = 19f,
        IdleSound = Sounds.AttackRotorLoop,
        DriveSound = Sounds.TurbineLoop,
    };

    static readonly VehicleKind SpaceshipKind = AttackKind with
    {
        Shape = AircraftModels.Spaceship,
        Paints = Glossy(0xEEF1F6),
        HitPoints = 600f,
        TopSpeed = 30f,
        CameraDistance = 16f,
        IdleSound = Sounds.HoverIdle,
        DriveSound = Sounds.SaucerDrive,
    };

    /// <summary>
    /// The kind is passed to Armed while the fields are being filled, so AttackKind must already be
    /// set by then. Rotors and guns are made inside the function, so each root gets its own. The
    /// two rocket muzzles mirror each other in x, and Mount turns them inwards by equal amounts.
    /// </summary>
    public static readonly WeaponSpawner AttackHelicopter = new("Attack helicopter")
    {
        weaponType = WeaponType.CONTROLLABLE,
        category = WeaponSpawner.WeaponCategory.Controllable,
        spawnObj = Armed("Attack helicopter", AttackKind, root => new()
        {
            _mainRotor = new RotorKind(new(0f, 1.65f, 0f), Vector3.Up, 4.8f, RotorKind.FourBlades, Health: 110f).AddTo(root),
            _tailRotor = new RotorKind(new(-0.22f, 1.2f, -6.05f), Vector3.Left, 0.95f, RotorKind.FourBlades, Health: 80f).AddTo(root),
            _primaryGun = Mount(root, ChainGun, Flash.Colour, new Vector3(0f, -1.55f, 4.4f)),
            _secondaryGun = Mount(root, RocketPods, Flash.Colour, new(-1.6f, -0.6f, 1.4f), new(1.6f, -0.6f, 1.4f)),
            _impactAudio = Sounds.MachineGunShot,
            _rotateResponsiveness = 23f,
        }),
        icon = Icons.AttackHelicopter,
        showRightJoystick = true,
        newsEventAlternateTexts = new("ChopperNews") { Length = 3 },
        newsEventReactiveTexts = new("ChopperReaction") { Length = 4 },
    };

    /// <summary>It flies as a helicopter does, on a fan in its back and another in its tail.</summary>
    public static readonly WeaponSpawner Spaceship = new("Spaceship")
    {
        weaponType = WeaponType.CONTROLLABLE,
        category = WeaponSpawner.WeaponCategory.Controllable,
        spawnObj = Armed("Spaceship", SpaceshipKind, root => new()
        {
            _mainRotor = new RotorKind(new(0f, 0.68f, -0.9f), Vector3.Up, 0.82f, RotorKind.Fan, Health: 600f).AddTo(root),
            _tailRotor = new RotorKind(new(0f, 0f, -3.24f), Vector3.Back, 0.4f, RotorKind.Fan, Health: 600f).AddTo(root),
            _primaryGun = Mount(root, PlasmaCannons, Plasma, new(-3.75f, -0.1f, 2.2f), new(3.75f, -0.1f, 2.2f)),
            _impactAudio = Sounds.BeamShotSmall,
            _rotateResponsiveness = 26f,
        }, AddExhaust),
        icon = Icons.Spaceship,
        showInUI = false,
        showRightJoystick = true,
        showSecondaryWeapon = false,
        newsEventAlternateTexts = new("SpaceshipNews") { Length = 2 },
        newsEventReactiveTexts = new("SpaceshipReaction") { Length = 3 },
    };

    /// <summary>
    /// Shared recipe for both aircraft. fitOut returns the engine with its rotors and guns already
    /// on the root, and more adds any extras; the attack helicopter passes none, so that step is
    /// skipped.
    /// </summary>
    static Template<Vehicle> Armed(
        string name, VehicleKind kind, Func<SceneObject, ApacheHelicopterEngine> fitOut, Action<SceneObject>? more = null) => new(name, root =>
    {
        var engine = fitOut(root);
        more?.Invoke(root);
        var aircraft = root.AddHelicopter(kind, engine);
        aircraft._destroyObjectWhenDestroyed = true;
        // The weapon comes last because it needs the finished vehicle and its body, and the engine
        // is told of it only now. Until this line runs the engine has no weapon from here.
        engine.Weapon = root.Add(new HelicopterVehicleWeapon
        {
            Vehicle = aircraft,
            rb = aircraft.Body,
            blastEffect = Effects.BlastSmall,
            vehicleBoundary = new(5.5f, 5f, 7.5f),
        });
        return aircraft;
    });

    /// <summary>Leaves two streaks in the air, and blows away what gets behind it.</summary>
    static void AddExhaust(SceneObject root)
    {
        // Tapers evenly from 0.6 wide at one end to nothing at the other, so it is 0.3 wide
        // halfway along.
        var streak = new RibbonStyle { Width = 0.6f, WidthAlong = Curve.Linear((0f, 1f), (1f, 0f)), Colour = Plasma.WithAlpha(0.6f), Glow = 1f };
        // The cast gives the list a type, which foreach needs. The two values place one streak on
        // each side.
        foreach (var x in (ReadOnlySpan<float>)[-1.45f, 1.45f])
            root.AddChild("Streak", new(x, 0.15f, -3.6f)).Add(new TrailRenderer(streak) { Lifetime = 0.25f });
        var wash = root.AddChild("Jet wash", Vector3.Back * 3.5f);
        wash.Layer = LayerData.IgnoreRaycast;
        // The object sits at z -3.5 and the box's middle 4.5 further back, at -8. With a length of
        // 8 it reaches from -4 to -12, clear of the tail fan at -3.24. As a trigger it notices
        // what is inside without blocking it.
        wash.Add(new BoxCollider { IsTrigger = true, Centre = Vector3.Back * 4.5f, Size = new(4f, 3f, 8f) });
        wash.Add<JetBlast>();
    }

    /// <summary>
    /// Each muzzle is pitched down by GunPitch and turned inwards by 0.7 degrees for each unit that
    /// it is off the centre line. A muzzle at x = 1.6 turns by -1.12 degrees and one at -1.6 by
    /// 1.12, so the pair cross about 82 units ahead; the cannons at 3.75 turn by 2.625 and cross at
    /// the same distance. A muzzle at x = 0 points straight. One flash serves all the muzzles of a
    /// gun, and does not play by itself when enabled.
    /// </summary>
    static HelicopterGun Mount(SceneObject root, WeaponSpawner gun, Colour flash, params Vector3[] muzzles) => new(
        gun,
        Array.ConvertAll(muzzles, place => root.AddChild("Muzzle", place, Quaternion.Euler(GunPitch, -place.X * 0.7f, 0f)).Transform),
        root.AddChild("Muzzle flash").AddParticles([Flash with { Size = 2.6f, Life = 0.07f, Colour = flash, LocalSpace = true }], playOnEnable: false));
}
