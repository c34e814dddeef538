/*
 * Defines the achievements as fixed data, built through the Goal helper, and offers them in one
 * list. Goal derives both identifiers from the name and copies the rest, so an entry needs only
 * its name, icon, kind, experience and, where they differ from the defaults, target and secrecy.
 * Three entries are also fields, so that other code can refer to them directly; the list holds the
 * same objects, not copies.
 */
using Kestrune.Content.Interface;
using Kestrune.Services.Progress;
using static Kestrune.Services.Progress.AchievementType;

namespace Kestrune.Content.Progress;

/// <summary>
/// Every achievement. A meteor does about $100,000 of damage and wrecks some 20 cars, and a level takes 150 experience. The targets
/// are repeated in the descriptions, and a name must never change: the player's records are stored under it.
/// </summary>
public static class AchievementCatalogue
{
    // Named because they unlock weapons.
    public static readonly Achievement ActOfGod = Goal("ACT_OF_GOD", Icons.Banknotes, DamageCaused, xp: 75, target: 2_000_000);
    public static readonly Achievement FenderBender = Goal("FENDER_BENDER", Icons.CarCrash, CarsDestroyed, xp: 50, target: 25);
    public static readonly Achievement TriggerHappy = Goal("TRIGGER_HAPPY", Icons.Fuse, WeaponsFired, xp: 50, target: 25);

    /// <summary>
    /// Static initialisers run from top to bottom, so the named goals must stay above this list:
    /// below it, they would still be null when it is filled. Where several goals count the same
    /// kind, they run from the lowest target to the highest, and the experience rises with them.
    /// </summary>
    public static IReadOnlyList<Achievement> All { get; } =
    [
        Goal("JUST_A_SCRATCH", Icons.Coins, DamageCaused, xp: 50, target: 250_000),
        ActOfGod,
        Goal("URBAN_RENEWAL", Icons.WreckingBall, DamageCaused, xp: 150, target: 20_000_000),
        Goal("UNINSURABLE", Icons.MushroomCloud, DamageCaused, xp: 300, target: 200_000_000),

        FenderBender,
        Goal("NO_CLAIMS_BONUS", Icons.TowTruck, CarsDestroyed, xp: 100, target: 250),
        Goal("SCRAP_BARON", Icons.Scrapheap, CarsDestroyed, xp: 200, target: 2500),

        TriggerHappy,
        Goal("PERCUSSIVE_MAINTENANCE", Icons.Crosshair, WeaponsFired, xp: 100, target: 250),
        Goal("NOISE_COMPLAINT", Icons.BombingRun, WeaponsFired, xp: 200, target: 2500),

        Goal("JUST_BORROWING", Icons.CarKey, Hijacked, xp: 50),
        Goal("VALET_PARKING", Icons.SteeringWheel, Hijacked, xp: 100, target: 10),
        Goal("CAR_SHARING", Icons.Bandit, Hijacked, xp: 200, target: 50),

        Goal("DEATH_FROM_ABOVE", Icons.Gunship, DeathFromAbove, xp: 100),
        Goal("SERVICE_CANCELLED", Icons.BusStop, BusServiceCancelled, xp: 75),
        Goal("WHAT_TRAFFIC", Icons.Tread, WhatTraffic, xp: 75),
        Goal("NO_FLY_ZONE", Icons.BrokenRotor, BlackHawkDown, xp: 100),
        Goal("TRAFFIC_FREE_ZONE", Icons.TrafficCone, TrafficFreeZone, xp: 300),
        Goal("SUPER_SOCIAL", Icons.Share, SuperSocial, xp: 50),

        Goal("SKIP_ADVERT", Icons.Billboard, IHateAds, xp: 100, secret: true),
        Goal("CLOSE_ENCOUNTER", Icons.Saucer, CloseEncounter, xp: 100, secret: true),
        Goal("AIR_KISS", Icons.Dogfight, AerialCombat, xp: 150, secret: true),
    ];

    static Achievement Goal(string name, Sprite icon, AchievementType kind, int xp, int target = 1, bool secret = false) => new(name)
    {
        uid = name.ToLowerInvariant(),
        SERVICES_ID = $"kestrune.{name.ToLowerInvariant()}",
        icon = icon,
        achievementType = kind,
        completionCount = target,
        rewardedXp = xp,
        hidden = secret,
    };
}
