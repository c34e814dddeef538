namespace Kestrune.Engine.Particles;

/// <summary>One live particle, in world space or in its emitter's.</summary>
public struct Particle
{
    public Vector3 Position, Velocity;
    public Colour Colour;

    /// <summary>0 at birth and 1 at death.</summary>
    public float Age;

    /// <summary>Age gained per second.</summary>
    public float Ageing;

    public float Size, Degrees, Spin;

    /// <summary>A fixed value in 0..1 that tells it from its neighbours.</summary>
    public float Seed;
}
