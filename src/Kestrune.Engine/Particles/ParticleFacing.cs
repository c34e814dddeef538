namespace Kestrune.Engine.Particles;

/// <summary>How a sprite is turned in the world.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Drawn out along its velocity by <see cref="ParticleStyle.Stretch"/>.</summary>
    Stretched,

    /// <summary>Level with the ground.</summary>
    Flat,

    /// <summary>In the emitter's own x-y plane, like a mark on a wall that the emitter looks away from.</summary>
    Emitter,
}
