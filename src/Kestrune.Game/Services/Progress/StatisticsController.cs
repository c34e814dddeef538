/*
 * Keeps five running totals of play in memory and in the preferences. Game code reads and sets
 * them through static properties, which pass each write to the single instance, mark it as changed
 * and, for three of them, raise an event. OnCreate loads the stored values and starts a routine
 * that saves changes at intervals during the Game scene, while a pause or quit saves at once.
 * AchievementsController reads four of the totals as the counts of its counting kinds.
 */
using System.Globalization;

namespace Kestrune.Services.Progress;

/// <summary>The player's five lifetime counters. In a scene without this manager they read 0 and count nothing.</summary>
public sealed class StatisticsController : Singleton<StatisticsController>
{
    /// <summary>
    /// The stored totals are found by these names alone, so a renamed key would make its counter
    /// start again from 0.
    /// </summary>
    const string TimeKey = "StatisticTimePlayed", DestroyedKey = "StatisticCarsDestroyed", HijackedKey = "StatisticCarsHijacked";
    const string FiredKey = "StatisticWeaponsFired", DamageKey = "StatisticDamageCaused";
    const float SavePeriod = 10f;

    int _timePlayed, _carsDestroyed, _carsHijacked, _weaponsFired;
    long _damageCaused;
    float timeCounter;
    /// <summary>
    /// Set by every property setter and cleared only by the periodic save. Saves on pause or quit
    /// ignore it and leave it as it is.
    /// </summary>
    bool statisticsChanged;

    public delegate void TimePlayedUpdateHandler(int timePlayed);

    public delegate void CarDestroyedHandler(int carsDestroyed);

    public delegate void CarHijackedHandler(int carsHijacked);

    public static event TimePlayedUpdateHandler? onTimePlayedUpdatedE;
    public static event CarDestroyedHandler? onCarDestroyedE;
    public static event CarHijackedHandler? onCarHijackedE;

    /// <summary>In seconds.</summary>
    public static int TimePlayed
    {
        get => Instance?._timePlayed ?? 0;
        set
        {
            Changing()?._timePlayed = value;
            onTimePlayedUpdatedE?.Invoke(value);
        }
    }

    public static int CarsDestroyed
    {
        get => Instance?._carsDestroyed ?? 0;
        set
        {
            // Without an instance the assignment is skipped, but the event below is still raised:
            // an increment then reads 0, stores nothing and announces 1.
            Changing()?._carsDestroyed = value;
            onCarDestroyedE?.Invoke(value);
        }
    }

    public static int CarsHijacked
    {
        get => Instance?._carsHijacked ?? 0;
        set
        {
            Changing()?._carsHijacked = value;
            onCarHijackedE?.Invoke(value);
        }
    }

    public static int WeaponsFired
    {
        get => Instance?._weaponsFired ?? 0;
        set => Changing()?._weaponsFired = value;
    }

    public static long DamageCaused
    {
        get => Instance?._damageCaused ?? 0;
        set => Changing()?._damageCaused = value;
    }

    public void SaveStatisticsToPreferences()
    {
        Preferences.SetInt(TimeKey, _timePlayed);
        Preferences.SetInt(DestroyedKey, _carsDestroyed);
        Preferences.SetInt(HijackedKey, _carsHijacked);
        Preferences.SetInt(FiredKey, _weaponsFired);
        // Kept as text because the total is a long and the other counters are stored as ints. The
        // invariant culture lets it be read back under another system language.
        Preferences.SetString(DamageKey, _damageCaused.ToString(CultureInfo.InvariantCulture));
        Preferences.Save();
    }

    protected override void OnCreate()
    {
        Initialise();

        // A duplicate would count its one frame twice, and could save stale numbers over the real ones.
        Enabled = Instance == this;
        if (!Enabled)
            return;

        SceneObject.KeepAcrossScenes();
        _timePlayed = Preferences.GetInt(TimeKey);
        _carsDestroyed = Preferences.GetInt(DestroyedKey);
        _carsHijacked = Preferences.GetInt(HijackedKey);
        _weaponsFired = Preferences.GetInt(FiredKey);
        var damage = Preferences.GetString(DamageKey, "0");
        // On failure TryParse leaves 0 in the field, so loading goes on with the other counters
        // intact.
        if (!long.TryParse(damage, CultureInfo.InvariantCulture, out _damageCaused))
            Log.Warning($"The stored damage \"{damage}\" is not a number and is read as 0.");
        StartRoutine(SavePeriodically());
    }

    protected override void OnUpdate()
    {
        // A desktop window runs on in the background, where nobody is playing. The real frame, not the capped one: a stall of
        // seconds counts one second, as any frame over a second does.
        if (!Application.IsPaused)
            timeCounter += Time.RealDelta;
        if (timeCounter <= 1f)
            return;
        // Goes through the property, so that each counted second also marks the statistics as
        // changed and reaches the listeners.
        TimePlayed++;
        timeCounter = 0f;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            SaveStatisticsToPreferences();
    }

    protected override void OnApplicationQuit() => SaveStatisticsToPreferences();

    static StatisticsController? Changing()
    {
        // Marks before the caller assigns, so no setter can change a value without a later save
        // noticing it.
        Instance?.statisticsChanged = true;
        return Instance;
    }

    [OnLaunch]
    static void ResetStatics() => (onTimePlayedUpdatedE, onCarDestroyedE, onCarHijackedE) = (null, null, null);

    IEnumerator<Wait> SavePeriodically()
    {
        while (true)
        {
            yield return Wait.Seconds(SavePeriod);
            // A missing SceneController compares as null and also skips the save. The mark stays
            // set, so changes made outside the Game scene are written at the first check inside
            // it.
            if (!statisticsChanged || SceneController.Instance?.ActiveScene != SceneController.SceneName.Game)
                continue;
            SaveStatisticsToPreferences();
            statisticsChanged = false;
        }
    }
}
