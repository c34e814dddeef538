namespace Kestrune.Engine.Timing;

/// <summary>Runs work on other threads and hands the results back to the main thread, after the routines of a later frame.</summary>
public static class Workers
{
    static readonly List<(Task Task, Action Continuation)> pending = [];

    /// <summary>Set by tests and the lab: the next frame waits for the work, so a run does not depend on the machine's speed.</summary>
    public static bool Lockstep { get; internal set; }

    /// <summary>Runs <paramref name="work"/>, which must not touch the scene; its failure is logged on the main thread.</summary>
    public static void Run<T>(Func<T> work, Action<T> then) => Then(Task.Run(work), done => then(done.GetAwaiter().GetResult()));

    /// <inheritdoc cref="Run{T}"/>
    public static void Run(Action work, Action? then = null) => Then(Task.Run(work), done =>
    {
        done.GetAwaiter().GetResult();
        then?.Invoke();
    });

    /// <summary>Calls back on the main thread once the task has ended, in success or failure.</summary>
    public static void Then<TTask>(TTask task, Action<TTask> continuation) where TTask : Task =>
        pending.Add((task, () => continuation(task)));

    internal static void Deliver()
    {
        // Work started by a continuation waits for the next frame.
        for (int i = 0, count = pending.Count; i < count; i++)
        {
            var (task, continuation) = pending[i];
            if (Lockstep)
                Task.WaitAny(task);
            if (!task.IsCompleted)
                continue;
            pending.RemoveAt(i--);
            count--;
            try
            {
                continuation();
            }
            catch (Exception error)
            {
                Log.Exception(error, "a worker task");
            }
        }
    }

    [OnLaunch]
    static void ResetStatics() => pending.Clear();
}
