using Kestrune.Services.Cloud;
using Kestrune.Services.Progress.Views;

namespace Kestrune.Services.Progress;

/// <summary>The one owner of achievement progress: play reports to it, and it unlocks, announces and saves.</summary>
public sealed class AchievementsController : Singleton<AchievementsController>
{
    /// <summary>Every definition, in the order in which reports reach them.</summary>
    public IReadOnlyList<Achievement> resourceAchievements = [];

    /// <summary>Starts with a fresh store, whatever is on disk.</summary>
    public bool forceDeleteDataField;

    readonly AchievementStore store = new();
    readonly Queue<Achievement> pendingAchievements = [];
    AchievementsData _achievementsData = new() { achievementData = [] };
    UIAchievementNotification? notification;
    bool achievementsInProcess;

    public delegate void AchievementUpdatedHandler(Achievement value);

    public delegate void AchievementCompletedHandler(Achievement value);

    /// <summary>Progress that completes nothing.</summary>
    public static event AchievementUpdatedHandler? onAchievementUpdatedE;

    public static event AchievementCompletedHandler? onAchievementCompletedE;

    public static bool GetUnlockStatus(Achievement achievement) => Instance?.FindRecord(achievement)?.Unlocked ?? false;

    /// <summary>The statistic behind a counting kind, and 0 for the others.</summary>
    public static int GetCurrentCount(Achievement achievement) => achievement.achievementType switch
    {
        AchievementType.DamageCaused => int.CreateSaturating(StatisticsController.DamageCaused),
        AchievementType.CarsDestroyed => StatisticsController.CarsDestroyed,
        AchievementType.WeaponsFired => StatisticsController.WeaponsFired,
        AchievementType.Hijacked => StatisticsController.CarsHijacked,
        _ => 0,
    };

    /// <summary>Reports absolute progress, never an increment, to every achievement of a kind.</summary>
    public void FindAndUnlockAchievement(int value, AchievementType type)
    {
        try
        {
            for (var i = 0; i < resourceAchievements.Count; i++)
            {
                if (resourceAchievements[i].achievementType == type)
                    Report(resourceAchievements[i], value);
            }
        }
        catch (Exception error)
        {
            Log.Exception(error, this);
        }
    }

    /// <summary>Makes and saves a locked record if there is none.</summary>
    public AchievementData GetAchievementData(Achievement achievement)
    {
        if (FindRecord(achievement) is { } record)
            return record;
        record = AddRecord(achievement);
        SaveData();
        return record;
    }

    public void AddToData(AchievementData record)
    {
        if (!_achievementsData.achievementData.Contains(record))
            _achievementsData.achievementData.Add(record);
    }

    public void LoadData()
    {
        var stored = forceDeleteDataField ? null : store.Load();
        _achievementsData = stored ?? new() { achievementData = [] };
        if (stored is null)
            ConfigureAchievementsList();
    }

    public void SaveData() => store.Save(_achievementsData);

    /// <summary>Gives every definition a record, and every locked record its present count.</summary>
    public void ConfigureAchievementsList()
    {
        foreach (var achievement in resourceAchievements)
        {
            if ((FindRecord(achievement) ?? AddRecord(achievement)) is { Unlocked: false } record)
                record.CurrentCount = GetCurrentCount(achievement);
        }

        SaveData();
    }

    public void AchievementCompleted(Achievement achievement)
    {
        CloudController.Instance?.UnlockAchievement(achievement.SERVICES_ID);
        ProcessAchievements(achievement);
        onAchievementCompletedE?.Invoke(achievement);
        SaveData();
    }

    /// <summary>Queues its banner, unless the game services will show their own.</summary>
    public void ProcessAchievements(Achievement achievement)
    {
        if (CloudController.IsReporting)
            return;
        pendingAchievements.Enqueue(achievement);
        if (!achievementsInProcess)
            StartRoutine(ShowBanners());
    }

    public static void AchievementUpdated(Achievement achievement) => onAchievementUpdatedE?.Invoke(achievement);

    protected override void OnStart()
    {
        // A duplicate that recreated the store would leave the real controller with a key that opens nothing.
        if (!InitialiseAcrossScenes())
            return;
        if (resourceAchievements.Count == 0)
            Log.Error("Achievements Length == 0 - Populate from Content/Achievements");
        LoadData();
    }

    /// <summary>Records that a full or locked disk kept from being saved get another chance before they are lost.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && store.Unsaved)
            SaveData();
    }

    protected override void OnApplicationQuit()
    {
        if (store.Unsaved)
            SaveData();
    }

    [OnLaunch]
    static void ResetStatics() => (onAchievementUpdatedE, onAchievementCompletedE) = (null, null);

    void Report(Achievement achievement, int value)
    {
        var record = FindRecord(achievement) ?? AddRecord(achievement);
        if (record.Unlocked)
            return;
        record.CurrentCount = Math.Min(value, achievement.completionCount);
        if (value < achievement.completionCount)
        {
            AchievementUpdated(achievement);
            return;
        }

        record.Unlocked = true;
        (record.Year, record.Month, record.Day) = Time.Now;
        AchievementCompleted(achievement);
    }

    IEnumerator<Wait> ShowBanners()
    {
        achievementsInProcess = true;
        while (pendingAchievements.Count > 0)
        {
            // Each scene brings its own banner, and the queue waits through one that has none.
            while (!notification.Exists() && (notification = SceneLoader.Find<UIAchievementNotification>()) is null)
                yield return Wait.RealSeconds(1f);
            notification.SetValues(pendingAchievements.Dequeue());
            yield return Wait.For(notification.UntilGone());
        }

        achievementsInProcess = false;
    }

    AchievementData? FindRecord(Achievement achievement)
    {
        foreach (var record in _achievementsData.achievementData)
        {
            if (record.UID == achievement.uid)
                return record;
        }

        return null;
    }

    AchievementData AddRecord(Achievement achievement)
    {
        var record = new AchievementData { UID = achievement.uid };
        AddToData(record);
        return record;
    }
}
