namespace Kestrune.Weapons;

/// <summary>The calibre of a gunship shell; <see cref="None"/> for every other blast.</summary>
public enum OrbitalWeaponSize
{
    MM25,
    MM40,
    MM105,
    None,
}
