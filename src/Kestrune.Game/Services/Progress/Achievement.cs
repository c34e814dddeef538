namespace Kestrune.Services.Progress;

/// <summary>A fixed goal of play.</summary>
/// <param name="name">Forms the localisation keys of its texts.</param>
public sealed class Achievement(string name)
{
    /// <summary>Keys its progress record and its preferences, so it must never change.</summary>
    public required string uid;

    public required AchievementType achievementType;
    public Sprite? icon;

    /// <summary>Its identifier at the game services.</summary>
    public string SERVICES_ID = "";

    public int completionCount = 1;
    public int rewardedXp;

    /// <summary>A secret: its texts are not shown until it is unlocked.</summary>
    public bool hidden;

    public string Name => name;

    public string TitleKey => $"ACHIEVEMENT_{name}_TITLE";

    public string DescriptionKey => $"ACHIEVEMENT_{name}_DESC";

    public string GetId() => SERVICES_ID;

    public override string ToString() => name;
}
