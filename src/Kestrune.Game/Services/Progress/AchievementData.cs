namespace Kestrune.Services.Progress;

/// <summary>The stored progress on one achievement. Once unlocked, it stays so.</summary>
public sealed class AchievementData
{
    public string UID = "";
    public int CurrentCount;
    public bool Unlocked;

    /// <summary>The local date of unlocking; 0 until then.</summary>
    public int Year, Month, Day;
}

/// <summary>The root of the stored file.</summary>
public sealed class AchievementsData
{
    public required List<AchievementData> achievementData;
}
