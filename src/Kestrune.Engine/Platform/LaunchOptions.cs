namespace Kestrune.Engine.Platform;

/// <summary>What the host injects into a run.</summary>
public sealed record LaunchOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>The local date and time at launch.</summary>
    public DateTime Date { get; init; } = new(2026, 6, 15, 12, 0, 0);

    /// <summary>By default a new temporary folder, so that a run starts with nothing stored.</summary>
    public string DataFolder { get; init; } = Path.Combine(Path.GetTempPath(), $"kestrune-{Guid.NewGuid():N}");

    /// <summary>By default inside the data folder.</summary>
    public string? CacheFolder { get; init; }

    public DeviceInfo Device { get; init; } = new();

    /// <summary>By default nothing can be started, so that no test opens a browser.</summary>
    public IProcessLauncher Processes { get; init; } = NoProcesses.Instance;

    /// <inheritdoc cref="Workers.Lockstep"/>
    public bool Lockstep { get; init; }
}
