using Kestrune.Content.Modelling;

namespace Kestrune.Content.Disasters;

/// <summary>The mountain and the streams of lava in its gullies. Lengths are in steps of the ground's grid, from the vent.</summary>
static class VolcanoShape
{
    /// <summary>The foot of the mountain, and the height that full red in its map stands for.</summary>
    public const float Radius = 23f, FullHeight = 19f;

    const int MapSize = 96, LavaReach = 30;
    const float TexelsPerStep = 1.5f, RimRadius = 4f;

    static readonly Curve Profile = Curve.Linear((0f, 12f), (2.5f, 12.3f), (RimRadius, 14.6f), (7f, 11.2f), (11f, 7.2f), (16f, 3.4f), (20f, 1.2f), (Radius, 0f));

    static readonly (float Bearing, float Length)[] Streams =
        [(0.2f, 28f), (1.05f, 19f), (1.8f, 26f), (2.65f, 22f), (3.4f, 28f), (4.15f, 17f), (4.8f, 27f), (5.6f, 23f)];

    public static readonly Texture Map = Texture.FromPixels("Volcano", MapSize, MapSize, (x, y) =>
        new(RedAt(new Vector2(x - MapSize / 2, y - MapSize / 2) / TexelsPerStep), 0f, 0f));

    public static readonly Mesh Lava = new GridMesh("Lava").Add(2 * LavaReach, 2 * LavaReach, (i, j) =>
    {
        var place = new Vector2(i - LavaReach, j - LavaReach);
        return new(place.AtHeight(0f), new(LavaDepthAt(place), place.Length() / LavaReach, 0f, 0f));
    }, point => point.Uv.X > -0.1f).ToMesh();

    static float RedAt(Vector2 place)
    {
        var distance = place.Length();
        if (distance >= Radius)
            return 0f;
        var ridges = Scalar.Clamp01(-LavaDepthAt(place) * 0.5f) * 0.16f + (Noise.Perlin(place.X * 0.35f + 40f, place.Y * 0.35f + 40f) - 0.5f) * 0.1f;

        // The stamp fades towards its rim by itself, which the map has to make up for.
        return Scalar.Clamp01(Profile.Evaluate(distance) * (0.95f + ridges) / (FullHeight * (1f - distance / Radius)));
    }

    /// <summary>1 in the middle of a stream or the crater, 0 on its bank and below that beyond.</summary>
    static float LavaDepthAt(Vector2 place)
    {
        var distance = place.Length();
        var depth = Scalar.Clamp((RimRadius + 0.6f - distance) * 0.7f, -2f, 1.2f);
        foreach (var (bearing, length) in Streams)
        {
            var along = MathF.Min(distance, length);
            var (sin, cos) = MathF.SinCos(bearing + 0.13f * MathF.Sin(along * 0.42f + bearing * 5f));

            // It spreads into a pool where the slope gives out.
            var width = 1.15f + 1.7f * Scalar.InverseBlend(12f, 26f, along);
            depth = MathF.Max(depth, 1f - Vector2.Distance(place, new Vector2(cos, sin) * along) / width);
        }

        return depth;
    }
}
