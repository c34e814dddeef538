using Kestrune.World.Terrain;

namespace Kestrune.Content.Cities.Planning;

/// <summary>A city's hills. They rise only inside hilly tiles, since lanes are laid flat.</summary>
sealed class Relief
{
    const int Step = 2, Vertices = CityMap.Size / Step + 1;
    const float Summit = GroundDeformation.TextureHeight * Step, SlopeLength = 24f, Shoulder = 7f;

    /// <summary>0..1 of the summit, as the texture's green holds it.</summary>
    readonly float[,] levels = new float[Vertices, Vertices];

    public Relief(CityMap map)
    {
        foreach (var tile in CityMap.Tiles.Where(tile => map[tile].Use is { Hilly: true }))
        {
            var lowland = CityMap.Tiles
                .Where(other => Math.Abs(other.X - tile.X) <= 1 && Math.Abs(other.Y - tile.Y) <= 1 && map[other].Use is not { Hilly: true })
                .Select(CityMap.AreaOf).ToArray();
            Shape(CityMap.AreaOf(tile), (point, _) => HillAt(point, lowland));
        }
    }

    public float HeightAt(Vector2 point)
    {
        var at = (point + new Vector2(CityMap.Size / 2f)) / Step;
        int i = Math.Min((int)at.X, Vertices - 2), j = Math.Min((int)at.Y, Vertices - 2);
        float south = Scalar.Blend(levels[i, j], levels[i + 1, j], at.X - i), north = Scalar.Blend(levels[i, j + 1], levels[i + 1, j + 1], at.X - i);
        return Scalar.Blend(south, north, at.Y - j) * Summit;
    }

    /// <summary>Cuts a level terrace into the slope, and returns its height.</summary>
    public float Level(Rect area)
    {
        var level = HeightAt(area.Centre) / Summit;
        Shape(area.Grown(Shoulder), (point, old) => Scalar.SmoothStep(level, old, DistanceTo(area, point) / Shoulder));
        return HeightAt(area.Centre);
    }

    public Texture ToTexture() => Texture.FromPixels("Relief", Vertices, Vertices, (i, j) => new(0f, levels[i, j], 0f));

    static float DistanceTo(Rect area, Vector2 point) => Vector2.Distance(point, Vector2.Clamp(point, area.Min, area.Max));

    static float HillAt(Vector2 point, Rect[] lowland)
    {
        var level = Scalar.SmoothStep(0.2f, 1f, (Noise.Fractal(point.X / 60f + 9.3f, point.Y / 60f + 4.1f, 2) - 0.25f) / 0.4f);
        var foot = 2f + 10f * Noise.Perlin(point.X / 35f, point.Y / 35f) * Noise.Perlin(point.Y / 50f, point.X / 50f);
        foreach (var area in lowland)
            level *= Scalar.SmoothStep(0f, 1f, (DistanceTo(area, point) - foot) / SlopeLength);
        return level;
    }

    /// <summary>Levels are rounded as the texture will round them, so that what is placed on them stands exactly on the ground.</summary>
    void Shape(Rect area, Func<Vector2, float, float> newLevel)
    {
        const int half = CityMap.Size / 2;
        for (var i = Scalar.CeilToInt((area.X + half) / Step); i * Step - half <= area.Max.X; i++)
        {
            for (var j = Scalar.CeilToInt((area.Y + half) / Step); j * Step - half <= area.Max.Y; j++)
                levels[i, j] = MathF.Round(newLevel(new(i * Step - half, j * Step - half), levels[i, j]) * 255f) / 255f;
        }
    }
}
