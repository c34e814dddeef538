namespace Kestrune.Engine.Platform;

/// <summary>What the host injects into a run.</summary>
public sealed record LaunchOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>The local date and time at launch.</summary>
    public DateTime Date { get; init; } = new(2026, 6, 15, 12, 0, 0);

    /// <inheritdoc cref="Workers.Lockstep"/>
    public bool Lockstep { get; init; }
}
