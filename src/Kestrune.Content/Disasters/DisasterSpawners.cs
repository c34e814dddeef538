/*
 * Declares each disaster as a static entry that joins a template, an icon, a limit and its tuning.
 * Entry fills in what they have in common, Rock, Quake and Beam make the tuning for their kinds,
 * and the chained extension methods change the entry and hand it back. Variants are not in All but
 * hang on their parent's list. The order in a chain matters, because a variant copies its parent's
 * values at the moment it is added.
 */
using Kestrune.Content.Audio;
using Kestrune.Content.Interface;
using Kestrune.Content.Progress;
using Kestrune.Services.Progress;
using Kestrune.Weapons;
using static Kestrune.Weapons.WeaponSpawner;

namespace Kestrune.Content.Disasters;

/// <summary>The tuning of every disaster, and its entry in the weapon menu.</summary>
public static class DisasterSpawners
{
    const int PostsPerSet = 4;

    /// <summary>
    /// LaunchedFrom has to come before the variants, which copy the offset as they are added; after
    /// them, only the plain meteor would start 130 above the camera.
    /// </summary>
    public static readonly WeaponSpawner Meteor = Entry(HotRocks.Meteor, Icons.Meteor, limit: 8, Rock(speed: 115f, radius: 28f, force: 260f, depth: 200f))
        .LaunchedFrom(130f)
        .WithVariant(HotRocks.Meteorite, Icons.Meteorite, limit: 16, Rock(speed: 160f, radius: 11f, force: 150f, depth: 130f))
        .WithVariant(HotRocks.GiantMeteor, Icons.GiantMeteor, limit: 2, Rock(speed: 85f, radius: 52f, force: 480f, depth: 170f), level: 3);

    public static readonly WeaponSpawner Lightning = Entry(LightningBolts.Bolt, Icons.Lightning, limit: 8, new() { Radius = 6f, Force = 130f, Temperature = 120f })
        .WithVariant(LightningBolts.Superbolt, Icons.Superbolt, limit: 4, new() { Radius = 13f, Force = 400f, Temperature = 400f });

    public static readonly WeaponSpawner Earthquake = Entry(Quakes.Earthquake, Icons.Earthquake, limit: 2, Quake(force: 450f))
        .WithVariant(Quakes.GreatQuake, Icons.GreatQuake, limit: 1, Quake(force: 600f), level: 4);

    public static readonly WeaponSpawner Tornado = Entry(Twisters.Tornado, Icons.Tornado, limit: 4,
        new() { Radius = 26f, Speed = 0.4f, Force = 17f, Intensity = 0.7f, InstantiatedAudio = Sounds.TornadoLoop });

    /// <summary>
    /// The volcano's radius is counted in grid steps by its shape, so it is multiplied by the step
    /// to give a distance. Intensity carries the full height here, as it carries the depth for a
    /// rock.
    /// </summary>
    public static readonly WeaponSpawner Volcano = Entry(Volcanoes.Volcano, Icons.Volcano, limit: 2, new()
    {
        Radius = VolcanoShape.Radius * Volcanoes.GridStep,
        Intensity = VolcanoShape.FullHeight,
        Force = 160f,
        InstantiatedAudio = Sounds.VolcanoRise,
    });

    public static readonly WeaponSpawner BlackHole = Entry(BlackHoles.BlackHole, Icons.BlackHole, limit: 2,
        new() { Radius = 50f, Duration = 7f, Force = 420f, InstantiatedAudio = Sounds.BlackHole }, WeaponCategory.Special)
        .EarnedBy(AchievementCatalogue.ActOfGod);

    public static readonly WeaponSpawner Laser = Entry(Lasers.Laser, Icons.Laser, limit: 1, Beam(radius: 5f, force: 450f), WeaponCategory.Special, WeaponType.HOLD_TO_FIRE)
        .WithVariant(Lasers.HeavyLaser, Icons.HeavyLaser, limit: 1, Beam(radius: 10f, force: 1250f), level: 2);

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below the entries;
    /// above them it would hold nulls.
    /// </summary>
    public static readonly WeaponSpawner[] All = [Meteor, Lightning, Earthquake, Tornado, Volcano, BlackHole, Laser];

    /// <summary>
    /// Each call makes its own impact effect, sized to the rock: a radius of 28 gives a blast of
    /// about 18.5, and 52 gives about 34.3.
    /// </summary>
    static WeaponData Rock(float speed, float radius, float force, float depth) => new()
    {
        Speed = speed,
        Radius = radius,
        Force = force,
        Intensity = depth,
        Temperature = 100f,
        InstantiatedAudio = Sounds.MeteorFall,
        ImpactAudio = Sounds.MeteorImpact,
        ImpactEffect = HotRocks.Impact("Meteor impact", radius * 0.66f),
    };

    static WeaponData Quake(float force) => new() { Duration = Quakes.Seconds, Force = force, Intensity = 2f, InstantiatedAudio = Sounds.Earthquake };

    static WeaponData Beam(float radius, float force) => new() { Radius = radius, Force = force, Temperature = 300f, InstantiatedAudio = Sounds.LaserLoop };

    static WeaponSpawner Entry(
        Template template, Sprite icon, int limit, WeaponData tuning, WeaponCategory category = WeaponCategory.Elemental,
        WeaponType firing = WeaponType.DEFAULT)
    {
        // The template's name is also the key to the news texts: "Black hole" gives
        // "Black_hole_News" and "Black_hole". Renaming a template therefore changes which texts
        // are asked for.
        var topic = template.Name.Replace(' ', '_');
        return new(template.Name)
        {
            spawnObj = template,
            icon = icon,
            MaximumInstances = limit,
            weaponData = tuning,
            category = category,
            weaponType = firing,
            newsEventAlternateTexts = new($"{topic}_News") { Length = PostsPerSet },
            newsEventReactiveTexts = new(topic) { Length = PostsPerSet },
        };
    }

    /// <summary>
    /// Changes the entry itself and returns it, so that it can stand within a chain.
    /// </summary>
    static WeaponSpawner LaunchedFrom(this WeaponSpawner entry, float heightAboveCamera)
    {
        entry.offset = Vector3.Up * heightAboveCamera;
        return entry;
    }

    /// <summary>
    /// Sets the entry's own unlocking only; WithVariant works out a variant's unlocking from its
    /// level and does not copy this.
    /// </summary>
    static WeaponSpawner EarnedBy(this WeaponSpawner entry, Achievement achievement)
    {
        (entry.unlockType, entry.achievement) = (UnlockType.Achievement, achievement);
        return entry;
    }

    /// <summary>A variant is fired, and talked about, as its parent is.</summary>
    static WeaponSpawner WithVariant(this WeaponSpawner parent, Template template, Sprite icon, int limit, WeaponData tuning, int level = 1)
    {
        // Entry first gives the variant news texts under its own name, and the lines below replace
        // them with the parent's. Level 1 leaves the variant without a lock; a higher one, such as
        // 3 for the giant meteor, locks it until that level.
        var variant = Entry(template, icon, limit, tuning, parent.category, parent.weaponType);
        (variant.status, variant.offset) = (WeaponStatus.Variant, parent.offset);
        (variant.newsEventAlternateTexts, variant.newsEventReactiveTexts) = (parent.newsEventAlternateTexts, parent.newsEventReactiveTexts);
        (variant.unlockType, variant.levelRequired) = (level > 1 ? UnlockType.Level : UnlockType.None, level);
        // The parent is returned, not the variant, so the next call in the chain adds a sibling:
        // the meteorite and the giant meteor both hang on the meteor.
        parent.variants.Add(variant);
        return parent;
    }
}
