namespace Kestrune.Tests;

/// <summary>Measures what a call allocates on the calling thread once it has warmed up.</summary>
static class Allocation
{
    /// <summary>
    /// Bytes allocated by <paramref name="calls"/> calls of <paramref name="action"/>, the least of three rounds
    /// after as many calls to warm up. The runtime may allocate once on the calling thread while it recompiles a
    /// hot method under load; an allocation that the code itself makes shows in every round.
    /// </summary>
    public static long Of(Action action, int calls = 1000)
    {
        for (var i = 0; i < calls; i++)
            action();
        var least = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < calls; i++)
                action();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
