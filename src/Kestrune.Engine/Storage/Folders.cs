namespace Kestrune.Engine.Storage;

/// <summary>Where this run keeps its files. <see cref="AtomicFile"/> makes a folder when it first writes there.</summary>
public static class Folders
{
    /// <summary>What must last: preferences, progress, the log.</summary>
    public static string Data { get; internal set; } = "";

    /// <summary>What may be deleted at any time.</summary>
    public static string Cache { get; internal set; } = "";
}
