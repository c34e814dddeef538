using Batches = Jitter2.Parallelization.Parallel;

namespace Kestrune.Engine.Timing;

/// <summary>
/// Shares loops over many independent items among the physics library's threads while the world is crowded. Each item is done by
/// one thread alone, so the outcome does not depend on how the threads are scheduled.
/// </summary>
public static class SharedWork
{
    static readonly Action<Batches.Batch> runSpan = RunSpan;
    static Action<int, int>? spanWork;

    /// <summary>Many more pieces than threads, so that a thread slowed by other work, or by a run of heavy items, does not hold up the rest.</summary>
    const int Pieces = 64;

    /// <summary>Below this many items, waking the other threads costs more than they save.</summary>
    const int ShareFrom = 100;

    /// <summary>Whether the other threads are woken at all; the simulation decides it for each step.</summary>
    public static bool IsOn { get; set; }

    /// <summary>The same for the game: the work is handed each piece as its first item and the one after its last. Main thread only.</summary>
    public static void Run(int count, Action<int, int> work)
    {
        spanWork = work;
        try
        {
            Run(count, runSpan);
        }
        finally
        {
            spanWork = null;
        }
    }

    internal static void Run(int count, Action<Batches.Batch> work)
    {
        if (IsOn && count >= ShareFrom)
            Batches.ForBatch(0, count, Pieces, work);
        else if (count > 0)
            work(new(0, count));
    }

    static void RunSpan(Batches.Batch batch) => spanWork!(batch.Start, batch.End);

    [OnLaunch]
    static void ResetStatics() => IsOn = false;
}
