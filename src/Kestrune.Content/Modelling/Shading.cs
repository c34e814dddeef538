namespace Kestrune.Content.Modelling;

/// <summary>Which edges of a solid the light rounds off.</summary>
public enum Shading
{
    /// <summary>None: every facet shows.</summary>
    Flat,

    /// <summary>Those that run along it, as on a turned part with crisp steps.</summary>
    Round,

    /// <summary>All but the rims of its ends.</summary>
    Smooth,
}
