namespace Kestrune.Lab;

/// <summary>How a scenario is to be played.</summary>
public sealed record LabOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>Where pictures go; without it none are drawn.</summary>
    public string? ShotsFolder { get; init; }

    /// <summary>A data folder that outlasts the run, in place of a temporary one.</summary>
    public string? DataFolder { get; init; }

    public bool IsBenchmark { get; init; }

    public bool DrawsEveryFrame { get; init; }

    /// <summary>The graphics level, in place of the one that the game would choose.</summary>
    public int? Level { get; init; }
}
