namespace Kestrune.Services.Analytics;

/// <summary>A tally of one match: its length in whole seconds of game time and the weapons used in it. The city plays no matches, so nothing starts one.</summary>
public sealed class AnalyticsController : Singleton<AnalyticsController>
{
    public static bool MatchInProgress;

    /// <summary>Game seconds to one unit of <see cref="matchDuration"/>.</summary>
    public float delayAmount = 1f;

    public long matchDuration;
    public CurrentMode mode;
    public string city = "";
    public MatchEndReason endReason;

    /// <summary>The totals of the last match that stopped.</summary>
    public List<CustomEventWeaponsUsed> weaponsUsed = [];

    readonly Dictionary<string, int> totals = [];
    float gathered;

    public void MatchCustomEventStart(CurrentMode matchMode, string matchCity)
    {
        (matchDuration, gathered, mode, city) = (0, 0f, matchMode, matchCity);
        MatchInProgress = true;
    }

    public void AddWeaponUsed(string parameter, int count)
    {
        if (!string.IsNullOrEmpty(parameter))
            totals[parameter] = totals.GetValueOrDefault(parameter) + count;
    }

    /// <summary>Keeps the totals in <see cref="weaponsUsed"/> and clears the rest. Nothing is sent.</summary>
    public void MatchCustomEventStop(MatchEndReason reason)
    {
        endReason = reason;
        MatchInProgress = false;
        weaponsUsed = [.. totals.Select(total => new CustomEventWeaponsUsed(total.Key, total.Value))];
        totals.Clear();
        (matchDuration, gathered, city) = (0, 0f, "");
    }

    protected override void OnCreate() => Initialise();

    protected override void OnUpdate()
    {
        if (!MatchInProgress)
            return;
        for (gathered += Time.Delta; gathered >= delayAmount; gathered -= delayAmount)
            matchDuration++;
    }

    [OnLaunch]
    static void ResetStatics() => MatchInProgress = false;

    public enum CurrentMode
    {
        None,
        City,
    }

    public enum MatchEndReason
    {
        None,
        Reset,
        Switched_Cities,
        Returned_To_Menu,
    }
}

/// <summary>How often one weapon was used in a match.</summary>
public sealed record CustomEventWeaponsUsed(string key, int value);
