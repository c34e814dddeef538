using Batches = Jitter2.Parallelization.Parallel;

namespace Kestrune.Engine.Timing;

/// <summary>
/// Shares loops over many independent items among the physics library's threads: any loop of enough items while the world is
/// crowded and the threads are busy anyway, and only a loop of much work while it is quiet. Each item is done by one thread alone,
/// so the outcome does not depend on how the threads are scheduled.
/// </summary>
public static class SharedWork
{
    static readonly Action<Batches.Batch> runSpan = RunSpan;
    static Action<int, int>? spanWork;

    /// <summary>Many more pieces than threads, so that a thread slowed by other work, or by a run of heavy items, does not hold up the rest.</summary>
    const int Pieces = 64;

    /// <summary>Below this many items, waking the other threads costs more than they save.</summary>
    const int ShareFrom = 100;

    /// <summary>Whether the world is crowded, so that the other threads share even short loops; the simulation decides it for each step.</summary>
    public static bool IsOn { get; set; }

    /// <summary>Items that each cost about as much as this many light ones, such as a ray cast through the world.</summary>
    public const int Heavy = 20;

    /// <summary>Below this much work, counted in light items, the sleeping threads are not woken for it.</summary>
    const int WakeFrom = 400;

    /// <summary>The same for the game: the work is handed each piece as its first item and the one after its last. Main thread only.</summary>
    /// <param name="weight">What one item costs, counted in light ones.</param>
    public static void Run(int count, Action<int, int> work, int weight = 1)
    {
        spanWork = work;
        try
        {
            Run(count, runSpan, weight);
        }
        finally
        {
            spanWork = null;
        }
    }

    /// <summary>Whether a loop over that many items would be shared now.</summary>
    public static bool Shares(int count, int weight = 1) => IsOn ? count * (long)weight >= ShareFrom : CanWake && count * (long)weight >= WakeFrom;

    /// <summary>Whether there are other threads to wake while the world is quiet; the simulation decides it.</summary>
    public static bool CanWake { get; set; }

    internal static void Run(int count, Action<Batches.Batch> work, int weight = 1)
    {
        if (Shares(count, weight))
        {
            Batches.ForBatch(0, count, Pieces, work);

            // In a quiet world the next shared loop may be a frame away, and threads left awake would spin all that time, taking the
            // cores from whatever else the machine runs.
            if (!IsOn)
                Jitter2.Parallelization.ThreadPool.Instance.PauseWorkers();
        }
        else if (count > 0)
            work(new(0, count));
    }

    /// <summary>Lets the other threads sleep until work is shared again, rather than wait for it awake.</summary>
    public static void Rest()
    {
        if (CanWake)
            Jitter2.Parallelization.ThreadPool.Instance.PauseWorkers();
    }

    static void RunSpan(Batches.Batch batch) => spanWork!(batch.Start, batch.End);

    [OnLaunch]
    static void ResetStatics() => IsOn = CanWake = false;
}
