namespace Kestrune.Services.Analytics.Tessary;

/// <summary>The game's side of the analytics sessions: the library calls it, on the main thread, to build and queue each event.</summary>
public interface ITessaryBusinessLayerDelegate
{
    /// <summary>First of the two reports at the start of a session.</summary>
    void ReportInitEvent();

    /// <summary>Second of the two reports at the start of a session.</summary>
    void ReportClientInitEvent();

    /// <summary>Only while a match runs.</summary>
    void ReportMatchEvent(string matchId, long durationInSeconds, double durationInSecondsWithDecimals);

    /// <summary>When the game leaves the foreground, with the length of the stretch that ends.</summary>
    void ReportSessionEvent(long durationInSeconds);
}
