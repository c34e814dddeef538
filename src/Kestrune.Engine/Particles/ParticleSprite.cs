namespace Kestrune.Engine.Particles;

/// <summary>The pictures that particles, trails and lines are drawn with.</summary>
public enum ParticleSprite
{
    /// <summary>A round light that fades from its centre.</summary>
    Glow,

    /// <summary>A disc with a narrow soft edge: sparks, drops, snow.</summary>
    Dot,

    /// <summary>A flash with rays.</summary>
    Star,

    /// <summary>A hoop with a sharp outer edge.</summary>
    Ring,

    /// <summary>A tongue of fire, pointing up.</summary>
    Flame,

    /// <summary>A splinter of glass.</summary>
    Shard,

    Leaf,

    /// <summary>For trails and lines: bright along the middle, fading to both sides.</summary>
    Beam,

    /// <summary>For trails and lines: even, with narrow soft sides.</summary>
    Band,

    /// <summary>A thin, ragged cloud: dust, mist, spray.</summary>
    Wisp,

    /// <summary>A dense, billowing cloud: smoke and fireballs.</summary>
    Puff,
}
