namespace Kestrune.Engine.Timing;

/// <summary>Holds waiting routines and resumes them when they are due. A sleeping routine costs nothing per frame.</summary>
static class RoutineScheduler
{
    static readonly List<Routine> nextFrame = [], thisFrame = [], endOfFrame = [], physicsStep = [], resuming = [];

    // The ticket keeps routines that fall due together in the order in which they began to wait.
    static readonly PriorityQueue<Routine, (double Due, long Ticket)> gameTimers = new(), realTimers = new();
    static long ticket;

    public static void Queue(Routine routine, Wait wait)
    {
        switch (wait.Kind)
        {
            case WaitKind.Seconds:
                gameTimers.Enqueue(routine, (Time.PreciseElapsed + wait.Length, ticket++));
                break;
            case WaitKind.RealSeconds:
                realTimers.Enqueue(routine, (Time.PreciseUnscaled + wait.Length, ticket++));
                break;
            case WaitKind.EndOfFrame:
                endOfFrame.Add(routine);
                break;
            case WaitKind.PhysicsStep:
                physicsStep.Add(routine);
                break;
            default:
                nextFrame.Add(routine);
                break;
        }
    }

    /// <summary>Settles who is due before anything runs, so that no wait begun in a frame ends in that frame.</summary>
    public static void BeginFrame()
    {
        thisFrame.AddRange(nextFrame);
        nextFrame.Clear();
        TakeDue(gameTimers, Time.PreciseElapsed);
        TakeDue(realTimers, Time.PreciseUnscaled);
    }

    public static void ResumeAfterPhysicsStep() => Resume(physicsStep);

    public static void ResumeAfterUpdate() => Resume(thisFrame);

    public static void ResumeAtEndOfFrame() => Resume(endOfFrame);

    /// <summary>Lets go of stopped sleepers, which would otherwise keep an unloaded scene in memory until they fell due.</summary>
    public static void DropStopped()
    {
        foreach (var timers in (ReadOnlySpan<PriorityQueue<Routine, (double, long)>>)[gameTimers, realTimers])
        {
            var running = timers.UnorderedItems.Where(item => item.Element.IsRunning).ToArray();
            timers.Clear();
            timers.EnqueueRange(running);
        }
    }

    static void TakeDue(PriorityQueue<Routine, (double Due, long Ticket)> timers, double now)
    {
        // The margin stops rounding from costing a frame when a wait is a whole number of frames long.
        while (timers.TryPeek(out _, out var wake) && wake.Due <= now + 1e-5)
            thisFrame.Add(timers.Dequeue());
    }

    static void Resume(List<Routine> due)
    {
        resuming.AddRange(due);
        due.Clear();
        foreach (var routine in resuming)
            routine.Resume();
        resuming.Clear();
    }

    [OnLaunch]
    static void ResetStatics()
    {
        nextFrame.Clear();
        thisFrame.Clear();
        endOfFrame.Clear();
        physicsStep.Clear();
        resuming.Clear();
        gameTimers.Clear();
        realTimers.Clear();
    }
}
