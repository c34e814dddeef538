namespace Kestrune.Engine.Timing;

/// <summary>The one watchdog of a run. The engine starts it once the first scene has loaded; the game may then change its timeout.</summary>
public static class Watchdog
{
    const float FirstTimeout = 9f, SmallestChange = 0.01f;

    static IWatchdog? _watchdog;

    /// <summary>Null until started.</summary>
    public static IWatchdog? Current => _watchdog;

    /// <summary>A value written before the start is lost; one within a hundredth of a second of the current timeout changes nothing.</summary>
    public static float Timeout
    {
        set
        {
            if (_watchdog is null)
            {
                Log.Error("[Watchdog] Not started.");
                return;
            }

            if (MathF.Abs(value - _watchdog.Timeout) > SmallestChange)
                _watchdog.Timeout = value;
        }
    }

    internal static void Start()
    {
        if (_watchdog is not null)
            return;
        _watchdog = new LoopWatchdog();
        _watchdog.StartWatchdog(FirstTimeout);
    }

    /// <summary>At quit, so that a later launch in the same process watches afresh.</summary>
    internal static void Stop()
    {
        (_watchdog as IDisposable)?.Dispose();
        _watchdog = null;
    }

    [OnLaunch]
    static void ResetStatics() => Stop();
}
