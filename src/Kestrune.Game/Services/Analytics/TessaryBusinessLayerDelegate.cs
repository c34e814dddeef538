/*
 * Turns the session callbacks of TessaryBusinessLayer into queued events: Init, then ClientInit,
 * when a session starts, and Session when the game goes to the background.
 */
using Kestrune.Services.Analytics.Events;
using Kestrune.Services.Analytics.Tessary;
using Kestrune.Services.Progress;

namespace Kestrune.Services.Analytics;

/// <summary>Builds the game's events when the analytics library asks for them.</summary>
public sealed class TessaryBusinessLayerDelegate : ITessaryBusinessLayerDelegate
{
    public void ReportInitEvent()
    {
        var init = new Init();
        // Without a LevelController the event is still queued, its Level left unset here.
        if (LevelController.Instance is { } levels)
            init.Level = levels.GetCurrentLevel();
        init.Queue();
    }

    public void ReportClientInitEvent() => new ClientInit().Queue();

    /// <summary>The game plays no matches.</summary>
    public void ReportMatchEvent(string matchId, long durationInSeconds, double durationInSecondsWithDecimals)
    {
    }

    /// <summary>
    /// One session can report several stretches, since an absence of up to 120 s continues it. The
    /// caller has already rounded the length: 90.5 s arrives as 90.
    /// </summary>
    public void ReportSessionEvent(long durationInSeconds)
    {
        var session = new Session { SessionLength = durationInSeconds };
        if (LevelController.Instance is { } levels)
            session.Level = levels.GetCurrentLevel();
        session.Queue();
    }
}
