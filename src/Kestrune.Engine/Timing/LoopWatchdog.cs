/*
 * Polls the count of begun frames from a background thread and logs a warning when it stays
 * unchanged past the timeout. StartWatchdog sets the timeout and launches the thread, which picks
 * up later changes at its next poll. Dispose wakes the thread and waits for it to end.
 */
using System.Diagnostics;

namespace Kestrune.Engine.Timing;

/// <summary>A background thread that logs, once for each stall, that no frame has begun for longer than the timeout, and in which step the loop is.</summary>
public sealed class LoopWatchdog : IWatchdog, IDisposable
{
    const long LongestPollMilliseconds = 250;

    readonly ManualResetEventSlim stopping = new();
    Thread? thread;
    float _timeout;
    long timeoutMilliseconds;

    public float Timeout
    {
        get => _timeout;
        set
        {
            // A value set before StartWatchdog is ignored.
            if (thread is null)
                return;
            Volatile.Write(ref timeoutMilliseconds, (long)(value * 1000f));
            _timeout = value;
        }
    }

    /// <summary>What the watching thread holds to.</summary>
    public long TimeoutMilliseconds => Volatile.Read(ref timeoutMilliseconds);

    public void StartWatchdog(float timeout)
    {
        _timeout = timeout;
        timeoutMilliseconds = (long)(timeout * 1000f);
        thread = new Thread(Watch) { IsBackground = true, Name = "Watchdog" };
        thread.Start();
    }

    public void Dispose()
    {
        stopping.Set();
        // The thread waits on the event, so it must end before the event is disposed.
        thread?.Join();
        stopping.Dispose();
    }

    void Watch()
    {
        var (frame, since, reported) = (GameLoop.FramesBegun, Stopwatch.GetTimestamp(), false);
        // Polls at a quarter of the timeout, within 1 to 250 ms: 400 gives 100, 5000 gives 250.
        while (!stopping.Wait((int)Math.Clamp(TimeoutMilliseconds / 4, 1, LongestPollMilliseconds)))
        {
            if (GameLoop.FramesBegun is var now && now != frame)
            {
                (frame, since, reported) = (now, Stopwatch.GetTimestamp(), false);
                continue;
            }

            // Counted from the poll that noticed the last frame, not from the frame itself.
            var stalled = Stopwatch.GetElapsedTime(since);
            if (reported || stalled.TotalMilliseconds <= TimeoutMilliseconds)
                continue;
            reported = true;
            Log.Warning($"The main loop has stalled: no new frame for {stalled.TotalSeconds:0.0} s, and it is in the {GameLoop.CurrentStep} step.");
        }
    }
}
