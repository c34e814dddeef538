namespace Kestrune.Engine.Maths;

/// <summary>Smooth gradient noise over the plane.</summary>
public static class Noise
{
    /// <summary>In 0..1, with features about one unit wide; exactly 0.5 at whole coordinates.</summary>
    public static float Perlin(float x, float y)
    {
        int cellX = Scalar.FloorToInt(x), cellY = Scalar.FloorToInt(y);
        float dx = x - cellX, dy = y - cellY;
        var across = Fade(dx);
        var below = Scalar.BlendUnclamped(Slope(cellX, cellY, dx, dy), Slope(cellX + 1, cellY, dx - 1f, dy), across);
        var above = Scalar.BlendUnclamped(Slope(cellX, cellY + 1, dx, dy - 1f), Slope(cellX + 1, cellY + 1, dx - 1f, dy - 1f), across);
        return Scalar.Clamp01(0.5f + 0.5f * Scalar.BlendUnclamped(below, above, Fade(dy)));
    }

    /// <summary>Layers of noise, each twice as fine and half as strong as the last; in 0..1.</summary>
    public static float Fractal(float x, float y, int octaves)
    {
        float sum = 0f, total = 0f, weight = 1f;
        for (var octave = 0; octave < octaves; octave++)
        {
            sum += Perlin(x, y) * weight;
            total += weight;
            (x, y, weight) = (x * 2f + 17.3f, y * 2f + 5.7f, weight * 0.5f);
        }

        return sum / total;
    }

    /// <summary>A fixed value in 0..1 for each grid cell, unrelated to its neighbours'.</summary>
    public static float Cell(int x, int y) => (Hash(x, y) >> 8) / (float)0x1000000;

    static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    static float Slope(int x, int y, float dx, float dy) => (Hash(x, y) >> 29) switch
    {
        0 => dx + dy,
        1 => dx - dy,
        2 => dy - dx,
        3 => -dx - dy,
        4 => dx * 1.4142f,
        5 => dx * -1.4142f,
        6 => dy * 1.4142f,
        _ => dy * -1.4142f,
    };

    static uint Hash(int x, int y)
    {
        var bits = (uint)x * 0x9E3779B1 + (uint)y * 0x7FEB352D + 0x165667B1;
        bits = (bits ^ bits >> 15) * 0x85EBCA6B;
        return (bits ^ bits >> 13) * 0xC2B2AE35;
    }
}
