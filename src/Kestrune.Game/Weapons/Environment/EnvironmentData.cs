using Kestrune.Interface.News;

namespace Kestrune.Weapons.Environment;

/// <summary>What a destructible kind withstands and what it costs the city.</summary>
public sealed class EnvironmentData
{
    public int Health;
    public int MinValue;

    /// <summary>The cost stays below this.</summary>
    public int MaxValue;

    /// <summary>Posted to the news feed when one is destroyed.</summary>
    public AlternateTexts? alternateTexts;

    public int DrawCost() => Rng.Range(MinValue, MaxValue);
}
