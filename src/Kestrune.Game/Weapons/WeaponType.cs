namespace Kestrune.Weapons;

/// <summary>How a weapon is fired.</summary>
public enum WeaponType
{
    /// <summary>A new instance for each use.</summary>
    DEFAULT,

    /// <summary>One instance, used again in every held frame.</summary>
    HOLD_TO_FIRE,

    /// <summary>One live instance, which further uses aim again.</summary>
    CONTROLLABLE,

    /// <summary>Armed one by one and detonated together.</summary>
    REMOTE,
}
