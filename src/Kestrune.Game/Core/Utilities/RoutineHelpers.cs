namespace Kestrune.Core.Utilities;

/// <summary>Lets a routine wait for work on another thread.</summary>
public static class RoutineHelpers
{
    /// <summary>The action must not touch the scene. Its error is raised on the main thread, inside the routine.</summary>
    public static IEnumerator<Wait> RunOnBackgroundThread(Action action)
    {
        Task? ended = null;
        Workers.Then(Task.Run(action), task => ended = task);
        while (ended is null)
            yield return Wait.NextFrame;
        ended.GetAwaiter().GetResult();
    }
}
