namespace Kestrune.Engine.Audio;

/// <summary>How a source grows quieter between its minimum and maximum distance.</summary>
public enum RollOff
{
    /// <summary>Down to a third at the maximum distance, and with the square of the distance from there.</summary>
    Natural,

    /// <summary>Evenly down to silence at the maximum distance.</summary>
    Linear,
}
