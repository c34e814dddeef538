using System.Diagnostics;

namespace Kestrune.Desktop.Hosting;

/// <summary>Holds frames to the target rate, however fast the display is.</summary>
sealed class FramePacer
{
    readonly Stopwatch clock = Stopwatch.StartNew();
    TimeSpan due, lastFrame;

    /// <summary>The real time between the last two frames.</summary>
    public float FrameSeconds { get; private set; }

    public void WaitForFrame()
    {
        var early = due - clock.Elapsed;
        if (early > TimeSpan.Zero)
            SDL.SDL3.SDL_DelayPrecise((ulong)early.TotalNanoseconds);
        else
            due = clock.Elapsed; // Late frames are not made up for.
        due += TimeSpan.FromSeconds(1.0 / Math.Max(Application.TargetFrameRate, 1));

        var before = lastFrame;
        lastFrame = clock.Elapsed;
        FrameSeconds = (float)(lastFrame - before).TotalSeconds;
    }
}
