namespace Kestrune.Services.Progress;

/// <summary>The player's level, worked out from the unlocked achievements whenever it is asked for.</summary>
public sealed class LevelController : Singleton<LevelController>
{
    const string levelKey = "CURRENT-LEVEL", adhocLevelXp = "FADSHBTEQHE";

    public int CurrentLevel = 1;

    /// <summary>Experience points in a level.</summary>
    public int Increment = 150;

    /// <summary>Experience within the current level.</summary>
    public int XP;

    /// <summary>All experience.</summary>
    public int HoldingXP;

    public AchievementsController? achievementsController;

    public delegate void LevelAchievedHandler();

    public static event LevelAchievedHandler? onLevelAchievedHandlerE;

    /// <summary>Experience that comes from no achievement. Setting it adds to what is stored.</summary>
    public int AdditionalExp
    {
        get => Preferences.GetInt(adhocLevelXp);
        set
        {
            Preferences.SetInt(adhocLevelXp, AdditionalExp + value);
            ValidateHasLevelledUp();
        }
    }

    /// <summary>Advances the level by the held experience, without reading the records.</summary>
    public static void CalculateExperience() => Instance?.Advance();

    public int GetCurrentLevel()
    {
        Reset();
        AddExperience(AdditionalExp);
        foreach (var achievement in achievementsController?.resourceAchievements ?? [])
        {
            if (AchievementsController.GetUnlockStatus(achievement))
                AddExperience(achievement.rewardedXp);
        }

        Advance();
        return CurrentLevel;
    }

    /// <summary>Announces a rise once, however many levels it spans.</summary>
    public void ValidateHasLevelledUp()
    {
        var level = GetCurrentLevel();
        if (level > Preferences.GetInt(levelKey, 1))
            onLevelAchievedHandlerE?.Invoke();
        Preferences.SetInt(levelKey, level);
    }

    public void AddExperience(int points) => HoldingXP += points;

    public void Reset() => (XP, HoldingXP, CurrentLevel) = (0, 0, 1);

    protected override void OnCreate()
    {
        Initialise();
        SceneObject.KeepAcrossScenes();
        achievementsController ??= Get<AchievementsController>();
    }

    protected override void OnEnable() => AchievementsController.onAchievementCompletedE += CheckIfLevelledUp;

    protected override void OnDisable() => AchievementsController.onAchievementCompletedE -= CheckIfLevelledUp;

    [OnLaunch]
    static void ResetStatics() => onLevelAchievedHandlerE = null;

    void CheckIfLevelledUp(Achievement completed) => ValidateHasLevelledUp();

    void Advance()
    {
        if (Increment != 0)
            CurrentLevel += HoldingXP / Increment;
        XP = HoldingXP - Increment * (CurrentLevel - 1);
    }
}
