namespace Kestrune.Engine.Timing;

/// <summary>
/// Work spread over frames, or a delayed call. A routine survives its component being disabled and ends when its object is
/// deactivated or destroyed; a delayed call ends only with its component.
/// </summary>
public sealed class Routine
{
    IEnumerator<Wait>? steps;
    Stack<IEnumerator<Wait>>? callers;
    Func<bool>? condition;

    internal Routine(Component owner, IEnumerator<Wait> steps) => (Owner, this.steps) = (owner, steps);

    internal Routine(Component owner, Action call, float interval) => (Owner, Call, Interval) = (owner, call, interval);

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    /// <summary>Set for a delayed call.</summary>
    internal Action? Call { get; }

    /// <summary>Above 0 for a call that repeats.</summary>
    float Interval { get; }

    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        Owner.Forget(this);
    }

    /// <summary>Runs up to the next wait and queues for it.</summary>
    internal void Resume()
    {
        if (!IsRunning)
            return;
        try
        {
            if (Call is null)
                RunSteps();
            else
                RunCall(Call);
        }
        catch (Exception error)
        {
            Stop();
            Owner.Report(error);
        }
    }

    void RunCall(Action call)
    {
        if (Interval > 0f)
            RoutineScheduler.Queue(this, Wait.Seconds(Interval));
        else
            Stop();
        call();
    }

    void RunSteps()
    {
        while (IsRunning)
        {
            if (condition is not null && !condition())
            {
                RoutineScheduler.Queue(this, Wait.NextFrame);
                return;
            }

            condition = null;
            if (!steps!.MoveNext())
            {
                if (callers is null || !callers.TryPop(out steps))
                    Stop();
                continue;
            }

            var wait = steps.Current;
            switch (wait.Kind)
            {
                case WaitKind.Nested:
                    (callers ??= new()).Push(steps);
                    steps = (IEnumerator<Wait>)wait.Subject!;
                    break;
                case WaitKind.Condition:
                    condition = (Func<bool>)wait.Subject!;
                    break;
                default:
                    RoutineScheduler.Queue(this, wait);
                    return;
            }
        }
    }
}
