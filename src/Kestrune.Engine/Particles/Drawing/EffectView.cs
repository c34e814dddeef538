using System.Runtime.Intrinsics;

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

    public Lighting Light(Colour colour, float glow, float additive, float depth)
    {
        var fog = Scalar.InverseBlend(fogStart, fogEnd, depth);
        var seen = Rgb(colour) * (1f - fog);
        var shaded = seen * Vector3.Blend(skyLight, Vector3.One, glow) + haze * ((1f - additive) * fog);
        var bloom = glow * MathF.Min(MathF.Max(colour.R, MathF.Max(colour.G, colour.B)), 1f);
        return new(new(shaded, bloom), new(seen * sunLight * (1f - glow), 0f), Scalar.Clamp01(colour.A));
    }

    static Vector3 Rgb(Colour colour) => new(colour.R, colour.G, colour.B);

    /// <summary>One colour in shade and what full sun adds to it, worked out once for all the corners of a particle.</summary>
    public readonly struct Lighting(Vector4 shaded, Vector4 sunlit, float alpha)
    {
        /// <summary>The packed light of a corner that catches a share of the sun.</summary>
        public uint At(float sunShare)
        {
            var light = Vector4.ClampNative(shaded + sunlit * sunShare, Vector4.Zero, Vector4.One) * (alpha * 255f) + new Vector4(0.5f);
            var channels = Vector128.ConvertToInt32Native(light.AsVector128()).AsByte();
            return Vector128.Shuffle(channels, Vector128.Create(0x0C080400u).AsByte()).AsUInt32().ToScalar();
        }
    }
}
