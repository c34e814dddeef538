namespace Kestrune.Engine.Maths;

/// <summary>An sRGB colour with straight alpha, each channel nominally 0..1; brighter values glow.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static Colour White => new(1f, 1f, 1f);
    public static Colour Black => new(0f, 0f, 0f);
    public static Colour Clear => new(0f, 0f, 0f, 0f);

    /// <summary>Red in the lowest byte, as textures and vertex buffers hold it.</summary>
    public uint Packed => ToByte(R) | ToByte(G) << 8 | ToByte(B) << 16 | ToByte(A) << 24;

    /// <summary>From 0xRRGGBB.</summary>
    public static Colour Hex(uint rgb, float alpha = 1f) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public static Colour FromPacked(uint packed) =>
        new((packed & 255) / 255f, (packed >> 8 & 255) / 255f, (packed >> 16 & 255) / 255f, (packed >> 24) / 255f);

    public static Colour Grey(float level) => new(level, level, level);

    /// <summary>Hue, saturation and value are each 0..1.</summary>
    public static Colour FromHsv(float hue, float saturation, float value)
    {
        return new(Channel(5f), Channel(3f), Channel(1f));

        float Channel(float offset)
        {
            var sector = Scalar.Repeat(offset + hue * 6f, 6f);
            return value * (1f - saturation * Scalar.Clamp01(MathF.Min(sector, 4f - sector)));
        }
    }

    public static Colour Blend(Colour from, Colour to, float t) => (Colour)((Vector4)from + ((Vector4)to - from) * Scalar.Clamp01(t));

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Darker or brighter by a factor, with the same alpha.</summary>
    public Colour Shaded(float factor) => new(R * factor, G * factor, B * factor, A);

    public static Colour operator *(Colour a, Colour b) => (Colour)((Vector4)a * b);

    public static implicit operator Vector4(Colour colour) => new(colour.R, colour.G, colour.B, colour.A);

    public static explicit operator Colour(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    static uint ToByte(float channel) => (uint)(Scalar.Clamp01(channel) * 255f + 0.5f);
}
