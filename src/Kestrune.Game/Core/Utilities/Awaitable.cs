namespace Kestrune.Core.Utilities;

/// <summary>Lets asynchronous code wait for a routine.</summary>
public sealed class Awaitable(Component owner)
{
    /// <summary>The task never completes if the owner is destroyed or deactivated first.</summary>
    public Task<bool> RunRoutine(IEnumerator<Wait> routine)
    {
        var ended = new TaskCompletionSource<bool>();
        owner.StartRoutine(RunThenComplete(routine, ended));
        return ended.Task;
    }

    static IEnumerator<Wait> RunThenComplete(IEnumerator<Wait> routine, TaskCompletionSource<bool> ended)
    {
        yield return Wait.For(routine);
        ended.SetResult(true);
    }
}
