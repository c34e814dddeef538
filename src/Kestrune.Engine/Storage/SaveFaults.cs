namespace Kestrune.Engine.Storage;

/// <summary>Whether something could not be written during this run, so that the player is told once, whatever failed and however often.</summary>
public static class SaveFaults
{
    const int None = 0, Untold = 1, Told = 2;

    static int state;

    /// <summary>True from the first fault on, told or not.</summary>
    public static bool Happened => Volatile.Read(ref state) != None;

    /// <summary>From any thread.</summary>
    public static void Report() => Interlocked.CompareExchange(ref state, Untold, None);

    /// <summary>True once only, the first time that it is asked after a fault.</summary>
    public static bool TakeNotice() => Interlocked.CompareExchange(ref state, Told, Untold) == Untold;

    [OnLaunch]
    static void ResetStatics() => state = None;
}
