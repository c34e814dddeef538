namespace Kestrune.Engine.Particles;

/// <summary>How one kind of particle is emitted, moves and looks. It is shared by every system that uses it; vary it with <c>with</c>.</summary>
public sealed record ParticleStyle
{
    /// <summary>Seconds of emission, or the length of one loop.</summary>
    public float Duration { get; init; }

    public bool Looping { get; init; }

    /// <summary>Seconds between being played and the first particle.</summary>
    public float Delay { get; init; }

    /// <summary>Particles let out at once at the start, and at the start of each loop.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; }

    /// <summary>Particles for each unit that the emitter travels.</summary>
    public float RatePerDistance { get; init; }

    /// <summary>While this many live, no more are born.</summary>
    public int MaxParticles { get; init; } = 400;

    public EmitterShape Shape { get; init; }

    /// <summary>True when particles move with their emitter instead of being left behind in the world.</summary>
    public bool LocalSpace { get; init; }

    /// <summary>True when particles are born on the ground under their shape, and not at all where there is none.</summary>
    public bool FromGround { get; init; }

    public Interval Life { get; init; } = 1f;

    public Interval Speed { get; init; }

    /// <summary>Added to every particle's first velocity.</summary>
    public Vector3 Velocity { get; init; }

    /// <summary>A share of real gravity; below 0 particles rise.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly a particle takes on the speed of the air, per second.</summary>
    public float Drag { get; init; }

    /// <summary>The strength of the eddies that push particles about, as an acceleration.</summary>
    public float Turbulence { get; init; }

    /// <summary>Degrees a second about the emitter's vertical axis.</summary>
    public float Orbit { get; init; }

    /// <summary>True for light things, which the wind carries and force fields catch.</summary>
    public bool Airborne { get; init; }

    /// <summary>The share of its speed that a particle keeps when it meets the ground; without one it falls through.</summary>
    public float? Bounce { get; init; }

    /// <summary>The width in world units, before the emitter's scale.</summary>
    public Interval Size { get; init; } = 1f;

    /// <summary>A factor on the size over a life of 0..1.</summary>
    public Curve? SizeOverLife { get; init; }

    /// <summary>The first angle in degrees.</summary>
    public Interval Rotation { get; init; } = (0f, 360f);

    /// <summary>Degrees a second.</summary>
    public Interval Spin { get; init; }

    public Colour Colour { get; init; } = Colour.White;

    /// <summary>Each particle is darker than its colour by up to this share.</summary>
    public float ShadeVariation { get; init; }

    /// <summary>A factor on the colour over a life of 0..1.</summary>
    public Gradient? ColourOverLife { get; init; }

    /// <summary>True for a child system that is tinted by the start colour of the system above it.</summary>
    public bool InheritsColour { get; init; }

    /// <summary>0 is lit by the sun and sky, like smoke; 1 shines by itself, like fire.</summary>
    public float Glow { get; init; }

    /// <summary>A factor on the glow over a life of 0..1, for fire that turns to smoke.</summary>
    public Curve? GlowOverLife { get; init; }

    /// <summary>0 covers what lies behind; 1 only adds light to it.</summary>
    public float Additive { get; init; }

    public ParticleSprite Sprite { get; init; }

    /// <summary>A shape of a few flat triangles and unit size, which tumbles in place of the sprite. It cannot fade, so let it shrink.</summary>
    public Mesh? Mesh { get; init; }

    public ParticleFacing Facing { get; init; }

    /// <summary>Draws a sprite this many of its radii nearer the camera, so that the thing it clings to does not hide it.</summary>
    public float Prominence { get; init; }

    /// <summary>The distances from the camera, in its own radii, over which a sprite fades in.</summary>
    public Interval NearFade { get; init; } = (0.7f, 2f);

    /// <summary>How many seconds of its own flight a stretched particle spans.</summary>
    public float Stretch { get; init; } = 0.05f;
}
