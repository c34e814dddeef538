namespace Kestrune.Engine.Particles.Drawing;

/// <summary>The camera and the daylight, as effects need them for one picture.</summary>
readonly struct EffectView
{
    static readonly Vector3 skyLight = new(0.56f, 0.6f, 0.68f);
    const float SunShare = 0.55f;

    public readonly Vector3 Eye, Right, Up, Forward, ToSun;

    readonly Vector3 sunLight, haze;
    readonly Vector2 halfSize, halfSizePerDepth;
    readonly float fogStart, fogEnd, pixelsHigh;

    public EffectView(Camera camera)
    {
        var (place, air, sun) = (camera.Transform, Atmosphere.Current, Sun.Current);
        (Eye, Right, Up, Forward) = (place.Position, place.Right, place.Up, place.Forward);
        (halfSize, pixelsHigh) = (camera.HalfSizeAt(0f), camera.PixelSize.Y);
        halfSizePerDepth = camera.HalfSizeAt(1f) - halfSize;
        ToSun = -sun?.Transform.Forward ?? Vector3.Up;
        sunLight = Rgb(sun?.Tint ?? Colour.White) * (MathF.Min(sun?.Intensity ?? 1f, 1.1f) * SunShare);
        (haze, fogStart, fogEnd) = (Rgb(air.Horizon), air.FogStart, air.FogEnd);
    }

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Eye, Forward);

    /// <summary>The width of a pixel, in world units.</summary>
    public float PixelAt(float depth) => (halfSize.Y + halfSizePerDepth.Y * depth) * 2f / pixelsHigh;

    /// <summary>The share of the picture that a square of this half width fills; 0 when it is out of view.</summary>
    public float ShareOf(Vector3 centre, float depth, float radius)
    {
        if (depth <= 0f)
            return 0f;
        var half = halfSize + halfSizePerDepth * depth;
        var at = new Vector2(Vector3.Dot(centre - Eye, Right), Vector3.Dot(centre - Eye, Up));
        var seen = Vector2.Min(at + new Vector2(radius), half) - Vector2.Max(at - new Vector2(radius), -half);
        return seen.X <= 0f || seen.Y <= 0f ? 0f : seen.X * seen.Y / (4f * half.X * half.Y);
    }

    /// <summary>The packed light of a corner that catches a share of the sun.</summary>
    public uint Shine(Colour colour, float sunShare, float glow, float additive, float depth)
    {
        var light = Vector3.Blend(skyLight + sunLight * sunShare, Vector3.One, glow);
        var lit = Vector3.Blend(Rgb(colour) * light, haze * (1f - additive), Scalar.InverseBlend(fogStart, fogEnd, depth));
        var bloom = glow * MathF.Min(MathF.Max(colour.R, MathF.Max(colour.G, colour.B)), 1f);
        return ((Colour)(new Vector4(Vector3.Min(lit, Vector3.One), bloom) * colour.A)).Packed;
    }

    static Vector3 Rgb(Colour colour) => new(colour.R, colour.G, colour.B);
}
