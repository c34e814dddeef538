namespace Kestrune.Services.Progress;

/// <summary>The kinds of progress that play reports. The four counting kinds report their statistic's new total, the others 1.</summary>
public enum AchievementType
{
    DamageCaused,
    CarsDestroyed,
    WeaponsFired,
    DeathFromAbove,
    TrafficFreeZone,
    BusServiceCancelled,
    IHateAds,
    Hijacked,
    CloseEncounter,
    WhatTraffic,
    SuperSocial,
    BlackHawkDown,
    AerialCombat,
}
