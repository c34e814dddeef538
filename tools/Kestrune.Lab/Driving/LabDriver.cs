using System.Runtime.CompilerServices;
using Kestrune.Desktop.Hosting;

namespace Kestrune.Lab.Driving;

/// <summary>The driver that a scenario plays through: it adds checks, pictures and measurements.</summary>
public sealed class LabDriver : GameDriver
{
    readonly LabOptions lab;
    readonly TextWriter output;
    readonly Darkroom? darkroom;
    int shots;
    string? shotPath;
    double? longestFrame;
    (long Bytes, int Frames)? allocated;

    public LabDriver(LabOptions lab, TextWriter output) : base(LaunchFor(lab))
    {
        (this.lab, this.output) = (lab, output);
        if (lab.ShotsFolder is not null || lab.DrawsEveryFrame)
            darkroom = new();
        if (lab.Level is { } level)
            SetGraphicsLevel(level);

        // For a player this is done while the menu shows.
        if (!lab.IsBenchmark)
            return;
        CodeWarmUp.Start().Join();
        new ContentWarmUp().Finish();
    }

    /// <summary>True under "bench", where a scenario may keep to the stretch that it measures.</summary>
    public bool IsBenchmark => lab.IsBenchmark;

    public int FailedChecks { get; private set; }

    /// <summary>Where a long frame (see <see cref="FrameMeter.LongFrameMilliseconds"/>) is described; the output unless set.</summary>
    public TextWriter? LongFrames { get; init; }

    internal FrameMeter Meter { get; } = new();

    /// <summary>Prints the outcome. A check that does not hold fails the scenario, which still plays on.</summary>
    public bool Check(bool holds, [CallerArgumentExpression(nameof(holds))] string what = "")
    {
        output.WriteLine($"{(holds ? "ok  " : "FAIL")} {what}");
        FailedChecks += holds ? 0 : 1;
        return holds;
    }

    public bool CheckBetween(double value, double min, double max, [CallerArgumentExpression(nameof(value))] string what = "") =>
        Check(value >= min && value <= max, $"{what}: {value:0.###} (from {min:0.###} to {max:0.###})");

    /// <summary>Runs one frame, whether or not pictures are wanted, and saves it if they are.</summary>
    public void Shot(string name)
    {
        if (lab.ShotsFolder is not null)
            shotPath = Path.Combine(lab.ShotsFolder, $"{++shots:00}-{name}.png");
        Step();
    }

    /// <summary>Marks the frames that a benchmark counts. Without it, all of them count.</summary>
    public void Measure(Action play) => Meter.Measure(play);

    /// <summary>
    /// Plays on until the renderer has prepared every surface that the game may show, as it does while a player looks at the menu,
    /// and returns the seconds that this took. At once when frames are not drawn.
    /// </summary>
    public double WaitForSurfaces()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();

        // The renderer learns of new materials as it begins a picture, so one is drawn before its list is asked for.
        if (lab.DrawsEveryFrame)
        {
            Step();
            RunUntil(() => darkroom!.Renderer.SurfacesToPrepare == 0, seconds: 600f);
        }

        return clock.Elapsed.TotalSeconds;
    }

    /// <summary>The longest frame that <paramref name="play"/> runs, in milliseconds.</summary>
    public double LongestFrame(Action play)
    {
        longestFrame = 0.0;
        play();
        var longest = longestFrame.Value;
        longestFrame = null;
        return longest;
    }

    /// <summary>The bytes that the frames of <paramref name="play"/> allocate, on all threads, on average.</summary>
    public double AllocatedPerFrame(Action play)
    {
        allocated = (0, 0);
        play();
        var (bytes, frames) = allocated.Value;
        allocated = null;
        return frames == 0 ? 0 : (double)bytes / frames;
    }

    /// <summary>Prints a figure of the scenario's own, and adds it to a benchmark's result.</summary>
    public void Report(string name, double value)
    {
        output.WriteLine($"     {name}: {value:0.###}");
        Meter.Figures[name] = value;
    }

    /// <summary>Stores the level as a player's earlier choice, for the scenes loaded from now on.</summary>
    public void SetGraphicsLevel(int level)
    {
        Preferences.SetString("Version", Application.Version);
        Preferences.SetInt("Quality", level);
    }

    public override void Dispose()
    {
        using (darkroom)
            base.Dispose();
    }

    protected override void RunFrame()
    {
        var drawn = lab.DrawsEveryFrame || shotPath is not null ? darkroom : null;
        Meter.BeginFrame();
        GameLoop.RunFrame(1f / FramesPerSecond, drawn?.Draw);
        Meter.EndFrame(drawn?.Renderer);
        // The software renderer draws a frame in tens of milliseconds, so only the game's own work counts.
        if (Meter.LastFrameMilliseconds - GameLoop.TimeIn(FrameStep.Drawing).TotalMilliseconds > FrameMeter.LongFrameMilliseconds)
            (LongFrames ?? output).WriteLine(Meter.DescribeLastFrame());
        if (longestFrame is { } longest)
            longestFrame = Math.Max(longest, Meter.LastFrameMilliseconds);
        if (allocated is { } sum)
            allocated = (sum.Bytes + Meter.LastFrameAllocatedBytes, sum.Frames + 1);
        if (shotPath is null)
            return;
        darkroom!.Save(shotPath);
        output.WriteLine($"     {shotPath}");
        shotPath = null;
    }

    static LaunchOptions LaunchFor(LabOptions lab) =>
        lab.DataFolder is null ? new() { Seed = lab.Seed } : new() { Seed = lab.Seed, DataFolder = Directory.CreateDirectory(lab.DataFolder).FullName };
}
