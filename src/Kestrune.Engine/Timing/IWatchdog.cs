namespace Kestrune.Engine.Timing;

/// <summary>Watches the main loop from another thread and reports when it stops answering.</summary>
public interface IWatchdog
{
    /// <summary>Seconds without a new frame after which the loop counts as stalled.</summary>
    float Timeout { get; set; }

    void StartWatchdog(float timeout);
}
