namespace Kestrune.Engine.Particles;

/// <summary>How a trail or a line looks. Curves run from 0 at a line's first point, or a trail's head, to 1 at the other end.</summary>
public sealed record RibbonStyle
{
    public float Width { get; init; } = 1f;

    public Curve? WidthAlong { get; init; }

    public Colour Colour { get; init; } = Colour.White;

    public Gradient? ColourAlong { get; init; }

    /// <inheritdoc cref="ParticleStyle.Glow"/>
    public float Glow { get; init; }

    /// <inheritdoc cref="ParticleStyle.Additive"/>
    public float Additive { get; init; }

    public ParticleSprite Sprite { get; init; } = ParticleSprite.Beam;

    /// <summary>True for marks that lie on the ground instead of turning to the camera.</summary>
    public bool Flat { get; init; }
}
