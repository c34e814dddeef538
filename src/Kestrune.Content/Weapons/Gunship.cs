/*
 * Defines the gunship and its guns as data for the weapon system. Each gun is a WeaponSpawner
 * whose projectile template comes from Shell, which derives mass, collider, glow and trail from
 * the shell's width. Ship is the spawner for the aircraft, and its template wraps every entry of
 * Guns in an OrbitalGun. Static fields are set in the order they are written, so strafe must stay
 * above Gatling, and the three guns above the array that collects them.
 */
using Kestrune.Content.Audio;
using Kestrune.Content.Interface;
using Kestrune.Content.VisualEffects;
using Kestrune.Weapons;
using Kestrune.Weapons.Orbital;
using static Kestrune.Content.VisualEffects.Substances;

namespace Kestrune.Content.Weapons;

/// <summary>The gunship, its three guns and their shells.</summary>
public static class Gunship
{
    /// <summary>
    /// The Gatling's hit. With 0.04 seconds between shots, up to 25 of these can start in a second,
    /// so each particle added to a burst counts 25 times: the 20 in the four bursts given here
    /// already make 500 a second.
    /// </summary>
    static readonly Template<ParticleSystem> strafe = EffectTemplate.Passing("Strafing hit",
    [
        Flash with { Size = 8f, Life = 0.12f },
        Fireball with { Burst = 3, Shape = EmitterShape.Cone(50f, 1f), Speed = (8f, 22f), Size = (3f, 4.6f), Life = 0.7f, Prominence = 3f },
        Sparks with { Burst = 12, Shape = EmitterShape.Dome(0.3f), Speed = (14f, 32f), Size = (0.2f, 0.34f) },
        Dust with { Burst = 1, Shape = EmitterShape.Ring(1f, (10f, 60f)), Speed = (8f, 16f), Size = (4f, 6f), Life = (1f, 1.8f) },
        Chunks with { Burst = 4, Shape = EmitterShape.Cone(40f, 0.4f), Speed = (8f, 15f), Size = (0.25f, 0.5f), Colour = Soot },
    ], pooled: 30);

    /// <summary>
    /// Its width of 1.1 gives a mass of 11, a collider radius of about 0.37 and a trail lasting
    /// 0.22 seconds, which at speed 190 is a streak of some 42 units. It is the one gun that passes
    /// a smoke trail to Shell.
    /// </summary>
    public static readonly WeaponSpawner Cannon = new("105 mm")
    {
        spawnObj = Shell("105 mm shell", OrbitalWeaponSize.MM105, width: 1.1f, Colour.Hex(0xFFB347), Effects.SmokeTrail),
        icon = Icons.HeavyShell,
        weaponData = new()
        {
            MaxAmmo = 3,
            ShootDelay = 1.1f,
            ReloadTime = 4f,
            Speed = 190f,
            Radius = 13f,
            Force = 220f,
            Temperature = 30f,
            Intensity = 130f,
            InstantiatedAudio = Sounds.GunshipShotLarge,
            ImpactAudio = Sounds.BlastLarge,
            ImpactEffect = Effects.BlastLarge,
        },
    };

    /// <summary>
    /// Twelve rounds 0.28 seconds apart take about 3.1 seconds from first to last, much the same as
    /// the reload. The trail lasts 0.11 seconds, or some 24 units at speed 220.
    /// </summary>
    public static readonly WeaponSpawner Autocannon = new("40 mm")
    {
        spawnObj = Shell("40 mm shell", OrbitalWeaponSize.MM40, width: 0.55f, Colour.Hex(0xFF7A3C)),
        icon = Icons.Autocannon,
        weaponData = new()
        {
            MaxAmmo = 12,
            ShootDelay = 0.28f,
            ReloadTime = 3f,
            Speed = 220f,
            Radius = 6.5f,
            Force = 110f,
            Temperature = 12f,
            Intensity = 55f,
            InstantiatedAudio = Sounds.GunshipShotMedium,
            ImpactAudio = Sounds.BlastMedium,
            ImpactEffect = Effects.BlastMedium,
        },
    };

    /// <summary>
    /// Sixty rounds 0.04 seconds apart are gone in about 2.4 seconds. Its size also selects the
    /// larger pool in Shell.
    /// </summary>
    public static readonly WeaponSpawner Gatling = new("25 mm")
    {
        spawnObj = Shell("25 mm shell", OrbitalWeaponSize.MM25, width: 0.24f, Colour.Hex(0xFFC247)),
        icon = Icons.Minigun,
        weaponData = new()
        {
            MaxAmmo = 60,
            ShootDelay = 0.04f,
            ReloadTime = 2.5f,
            Speed = 245f,
            Radius = 2.4f,
            Force = 45f,
            Temperature = 3f,
            Intensity = 18f,
            InstantiatedAudio = Sounds.GunshipShotSmall,
            ImpactAudio = Sounds.BulletImpact,
            ImpactEffect = strafe,
        },
    };

    /// <summary>In the order of <see cref="OrbitalShip.OrbitalWeapons"/>.</summary>
    public static readonly WeaponSpawner[] Guns = [Cannon, Autocannon, Gatling];

    /// <summary>
    /// The guns are wrapped inside the template's callback, so each ship built gets OrbitalGun
    /// objects of its own, while the spawners behind them are shared. The ship's own weapon data
    /// holds only its engine loop; damage and ammunition belong to the guns.
    /// </summary>
    public static readonly WeaponSpawner Ship = new("Gunship")
    {
        category = WeaponSpawner.WeaponCategory.Controllable,
        weaponType = WeaponType.CONTROLLABLE,
        spawnObj = new Template<OrbitalShip>("Gunship", root => root.Add(new OrbitalShip
        {
            guns = Array.ConvertAll(Guns, gun => new OrbitalGun(gun)),
            reloadSound = Sounds.GunshipReload,
        })),
        icon = Icons.Gunship,
        weaponData = new() { InstantiatedAudio = Sounds.GunshipLoop },
        newsEventAlternateTexts = new("GunshipNews") { Length = 3 },
        newsEventReactiveTexts = new("GunshipReaction") { Length = 4 },
    };

    /// <summary>From the gunship a shell is only ever seen as its tracer.</summary>
    static Template<OrbitalShoot> Shell(string name, OrbitalWeaponSize size, float width, Colour tracer, Template<ParticleSystem>? smoke = null) =>
        new(name, root =>
        {
            root.Layer = LayerData.ProjectileLayer;
            // Without gravity a shell keeps to the line it was fired along.
            var body = root.Add(new Body { Mass = width * 10f, UseGravity = false });
            root.Add(new SphereCollider { Radius = width / 3f });
            // The glow around the shell. The burst shows it from the first moment, and 25 a second
            // living 0.1 seconds keep two or three alive after that. Local space holds them on the
            // shell; otherwise they would be left behind along its path.
            root.Add(new ParticleSystem(Flash with
            {
                Looping = true,
                LocalSpace = true,
                Burst = 1,
                Rate = 25f,
                Life = 0.1f,
                Size = width * 2.2f,
                NearFade = (40f, 120f),
                Colour = tracer,
                Additive = 0.3f,
            }));
            // Almost white at the shell, the tracer's colour a quarter of the way back, and clear
            // at the tail, where a tenth of the width is left.
            var streak = new RibbonStyle
            {
                Width = width,
                WidthAlong = Curve.Linear((0f, 1f), (1f, 0.1f)),
                ColourAlong = new((0f, Colour.Hex(0xFFFBE8)), (0.25f, tracer), (1f, tracer.WithAlpha(0f))),
                Glow = 1f,
                Additive = 0.25f,
            };
            // The trail's lifetime follows the width, so thin shells draw short streaks. The pool
            // starts with 20 of the fast-firing 25 mm shells and 4 of the others.
            return root.Add(new OrbitalShoot
            {
                rb = body,
                trail = root.Add(new TrailRenderer(streak) { Lifetime = width * 0.2f, Spacing = 4f }),
                pool = root.Add(new Poolable { initialPoolCapacity = size == OrbitalWeaponSize.MM25 ? 20 : 4 }),
                smokeParticles = smoke,
                orbitalWeaponSize = size,
            });
        });
}
