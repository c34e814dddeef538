namespace Kestrune.Engine.Rendering;

/// <summary>How the finished picture is graded.</summary>
public sealed class PostProfile
{
    public float Exposure { get; set; } = 1f;
    public float Saturation { get; set; } = 1f;

    /// <summary>The halo round glowing things, at the quality levels that have one.</summary>
    public float Bloom { get; set; } = 1f;

    /// <summary>How dark the corners get, 0..1.</summary>
    public float Vignette { get; set; } = 0.12f;

    /// <summary>How far towards the centre the vignette reaches, 0..1.</summary>
    public float VignetteSmoothness { get; set; } = 0.2f;

    public bool FilmGrain { get; set; }

    /// <summary>Maps the picture to the greys of a thermal camera.</summary>
    public bool ColourCurves { get; set; }
}
