namespace Kestrune.Weapons;

/// <summary>What makes a weapon available in the menu.</summary>
public enum UnlockType
{
    None,
    Secret,
    Level,
    Achievement,
    Rewarded,
}
