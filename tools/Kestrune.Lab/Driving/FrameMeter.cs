/*
 * Measures a frame by noting the clock and the runtime's and physics' running totals in BeginFrame
 * and subtracting them in EndFrame. DescribeLastFrame subtracts the same starting values from live
 * totals, so it belongs after EndFrame and before the next BeginFrame. Measure decides which
 * frames are kept, and ToJson sums those up together with the caller's own Figures.
 */
using System.Diagnostics;
using System.Runtime;
using System.Text.Json;
using Kestrune.Desktop.Rendering;

namespace Kestrune.Lab.Driving;

/// <summary>Times frames and sums them up as a benchmark's result.</summary>
sealed class FrameMeter
{
    /// <summary>A frame whose work, drawing aside, took longer than this says what it did: a benchmark allows none over 50 ms.</summary>
    public const double LongFrameMilliseconds = 45;

    readonly List<Frame> frames = [];
    /// <summary>
    /// One slot per generation: a MaxGeneration of 2 gives three.
    /// </summary>
    readonly int[] collectionsAtStart = new int[GC.MaxGeneration + 1];
    /// <summary>
    /// Counting starts out true, so a run that never calls Measure reports all its frames; marked
    /// tells that Measure has been called.
    /// </summary>
    bool counting = true, marked;
    double physicsAtStart;
    long startedAt, allocatedAtStart;
    /// <summary>
    /// The "Here" values cover only the calling thread, so BeginFrame and DescribeLastFrame must
    /// run on the same thread for their difference to mean anything.
    /// </summary>
    long compiledAtStart, compiledHereAtStart;
    TimeSpan pausedAtStart, compilingAtStart, compilingHereAtStart;

    public Dictionary<string, double> Figures { get; } = [];

    /// <summary>How long the last frame took, counted or not.</summary>
    public double LastFrameMilliseconds { get; private set; }

    /// <summary>What the last frame allocated on all threads, counted or not.</summary>
    public long LastFrameAllocatedBytes { get; private set; }

    /// <summary>
    /// The first call drops the frames recorded so far, such as a warm-up; later calls add to what
    /// is kept. After 300 frames of warm-up, two calls of 100 frames each leave 200, and frames
    /// between the calls are not recorded.
    /// </summary>
    public void Measure(Action play)
    {
        if (!marked)
            frames.Clear();
        marked = counting = true;
        play();
        counting = false;
    }

    public void BeginFrame()
    {
        for (var generation = 0; generation < collectionsAtStart.Length; generation++)
            collectionsAtStart[generation] = GC.CollectionCount(generation);
        (pausedAtStart, compiledAtStart, compilingAtStart) = (GC.GetTotalPauseDuration(), JitInfo.GetCompiledMethodCount(), JitInfo.GetCompilationTime());
        (compiledHereAtStart, compilingHereAtStart) = (JitInfo.GetCompiledMethodCount(currentThread: true), JitInfo.GetCompilationTime(currentThread: true));
        // A precise count costs time, so it is taken before the clock starts. The clock is read
        // last to keep all this bookkeeping out of the frame's time.
        allocatedAtStart = GC.GetTotalAllocatedBytes(precise: true);
        physicsAtStart = PhysicsWorld.StepMilliseconds;
        startedAt = Stopwatch.GetTimestamp();
    }

    public void EndFrame(Renderer? drawn)
    {
        // The clock is read before the costly allocation count, and that count before the list can
        // grow, so neither is charged to the frame.
        var milliseconds = LastFrameMilliseconds = Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds;
        var allocated = LastFrameAllocatedBytes = GC.GetTotalAllocatedBytes(precise: true) - allocatedAtStart;
        // Without a renderer the draw figures are 0, by which ToJson recognises a run that drew
        // nothing.
        if (counting)
            frames.Add(new(milliseconds, PhysicsWorld.StepMilliseconds - physicsAtStart, allocated, drawn?.DrawCalls ?? 0, drawn?.Triangles ?? 0));
    }

    /// <summary>Where the last frame's time went: its longest step, the collections during it and what the runtime compiled.</summary>
    public string DescribeLastFrame()
    {
        var (step, time) = GameLoop.LongestStep();
        // The runtime counts a collection for the younger generations too, so a single full one
        // reads as 1 of gen 0, 1 of gen 1 and 1 of gen 2.
        var collections = string.Join(", ", Enumerable.Range(0, collectionsAtStart.Length)
            .Select(generation => $"{GC.CollectionCount(generation) - collectionsAtStart[generation]} of gen {generation}"));

        // A full collection either runs beside the game or stops it: the runtime tells which was the last.
        if (GC.CollectionCount(GC.MaxGeneration) > collectionsAtStart[^1])
        {
            // Index numbers collections in order, so the kind with the higher one ran last. If a
            // frame saw several full collections, only the last decides the label.
            var blocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index > GC.GetGCMemoryInfo(GCKind.Background).Index;
            collections += blocking ? " (blocking)" : " (in the background)";
        }

        // "(measured)" needs both flags, since frames before the first Measure are also counted
        // but may yet be dropped.
        return $"     long frame {GameLoop.FramesBegun}{(marked && counting ? " (measured)" : "")}: {LastFrameMilliseconds:0.0} ms, {step} {time.TotalMilliseconds:0.0} ms, physics " +
            $"{PhysicsWorld.StepMilliseconds - physicsAtStart:0.0} ms; collections {collections}, paused " +
            $"{(GC.GetTotalPauseDuration() - pausedAtStart).TotalMilliseconds:0.0} ms; {JitInfo.GetCompiledMethodCount() - compiledAtStart} methods " +
            $"compiled in {(JitInfo.GetCompilationTime() - compilingAtStart).TotalMilliseconds:0.0} ms, of which " +
            $"{JitInfo.GetCompiledMethodCount(currentThread: true) - compiledHereAtStart} in " +
            $"{(JitInfo.GetCompilationTime(currentThread: true) - compilingHereAtStart).TotalMilliseconds:0.0} ms on the game's thread";
    }

    public string ToJson()
    {
        using var process = Process.GetCurrentProcess();
        // With no frames these come out as 0: Average would throw on an empty sequence, hence
        // DefaultIfEmpty. The peak memory covers the whole life of the process, not just the
        // measured frames.
        var result = new Dictionary<string, double>
        {
            ["frames"] = frames.Count,
            ["frameMsMedian"] = Percentile(frame => frame.Milliseconds, 0.5),
            ["frameMsP99"] = Percentile(frame => frame.Milliseconds, 0.99),
            ["frameMsMax"] = Percentile(frame => frame.Milliseconds, 1),
            ["physicsMsMedian"] = Percentile(frame => frame.PhysicsMilliseconds, 0.5),
            ["allocBytesPerFrame"] = frames.Select(frame => frame.AllocatedBytes).DefaultIfEmpty().Average(),
            ["peakRssMb"] = process.PeakWorkingSet64 / (1024.0 * 1024.0),
        };
        // Holds only if some frame drew, which also means that the list is not empty and Average
        // cannot throw.
        if (frames.Exists(frame => frame.DrawCalls > 0))
        {
            // Taken from the mean frame time, not the mean of each frame's rate: frames of 10 and
            // 30 ms give 50 fps.
            result["fps"] = 1000.0 / frames.Average(frame => frame.Milliseconds);
            result["drawCalls"] = Percentile(frame => frame.DrawCalls, 1);
            result["triangles"] = Percentile(frame => frame.Triangles, 1);
        }

        // A name in Figures must differ from those above, as ToDictionary throws on a duplicate,
        // and its value must be finite, as the serializer rejects NaN and infinity by default.
        return JsonSerializer.Serialize(result.Concat(Figures).ToDictionary(figure => figure.Key, figure => Math.Round(figure.Value, 2)));
    }

    /// <summary>
    /// Picks the nearest recorded value without interpolating: of 101 frames, a share of 0.99 takes
    /// index 99 in ascending order, and a share of 1 the largest. With no frames the index is 0 or
    /// -1, and ElementAtOrDefault returns 0 for both.
    /// </summary>
    double Percentile(Func<Frame, double> figure, double share) =>
        frames.Select(figure).Order().ElementAtOrDefault((int)Math.Round((frames.Count - 1) * share));

    readonly record struct Frame(double Milliseconds, double PhysicsMilliseconds, long AllocatedBytes, long DrawCalls, long Triangles);
}
