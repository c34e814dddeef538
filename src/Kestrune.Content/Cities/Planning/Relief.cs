/*
 * Keeps a grid of heights, one vertex every 2 world units, and blends between them for any point.
 * The constructor raises hills tile by tile, and all other ground stays at 0. Level then cuts
 * terraces into the same grid, so heights read before and after a cut can differ. ToDeformation
 * turns the grid into pixels as it stands at the time of the call.
 */
using Kestrune.World.Terrain;

namespace Kestrune.Content.Cities.Planning;

/// <summary>A city's hills. They rise only inside hilly tiles, since lanes are laid flat.</summary>
sealed class Relief
{
    const int Step = 2, Vertices = CityMap.Size / Step + 1;
    const float Summit = 30f, SlopeLength = 36f, Shoulder = 9f;

    readonly float[,] levels = new float[Vertices, Vertices];

    public Relief(CityMap map)
    {
        foreach (var tile in CityMap.Tiles.Where(tile => map[tile].Use is { Hilly: true }))
        {
            // Neighbours count diagonally too, and a tile without a use is lowland. Places beyond
            // the map are not, so hills needn't sink at its rim.
            var lowland = CityMap.Tiles
                .Where(other => Math.Abs(other.X - tile.X) <= 1 && Math.Abs(other.Y - tile.Y) <= 1 && map[other].Use is not { Hilly: true })
                .Select(CityMap.AreaOf).ToArray();
            Shape(CityMap.AreaOf(tile), (point, _) => HillAt(point, lowland));
        }
    }

    public float HeightAt(Vector2 point)
    {
        var at = (point + new Vector2(CityMap.Size / 2f)) / Step;
        // On the far edge the index stops one short and the blend factor becomes 1, so i + 1 stays
        // inside the grid.
        int i = Math.Min((int)at.X, Vertices - 2), j = Math.Min((int)at.Y, Vertices - 2);
        var south = Scalar.Blend(levels[i, j], levels[i + 1, j], at.X - i);
        var north = Scalar.Blend(levels[i, j + 1], levels[i + 1, j + 1], at.X - i);
        return Scalar.Blend(south, north, at.Y - j);
    }

    /// <summary>Cuts a level terrace into the slope, and returns its height.</summary>
    public float Level(Rect area)
    {
        // Read before Shape changes the grid. The new level holds throughout the area and eases
        // back to the old slope over 9 units.
        var level = HeightAt(area.Centre);
        Shape(area.Grown(Shoulder), (point, old) => Scalar.SmoothStep(level, old, DistanceTo(area, point) / Shoulder));
        return level;
    }

    public Colour[,] ToDeformation()
    {
        var pixels = new Colour[Vertices, Vertices];
        for (var i = 0; i < Vertices; i++)
        {
            for (var j = 0; j < Vertices; j++)
                pixels[i, j] = new(0f, levels[i, j] / Step / GroundDeformation.TextureHeight, 0f);
        }

        return pixels;
    }

    static float DistanceTo(Rect area, Vector2 point) => Vector2.Distance(point, Vector2.Clamp(point, area.Min, area.Max));

    static float HillAt(Vector2 point, Rect[] lowland)
    {
        // The hills grow towards the rim of the map, so the town lies in a bowl.
        var crest = Scalar.SmoothStep(0.3f, 1f, (Noise.Fractal(point.X / 85f + 9.3f, point.Y / 85f + 4.1f, 3) - 0.28f) / 0.44f);
        // The highest crest reaches 30 * 0.6 = 18 at the middle of the map and 30 at 250 units
        // out.
        var level = Summit * crest * Scalar.Blend(0.6f, 1f, point.Length() / 250f);
        foreach (var area in lowland)
            level *= Scalar.SmoothStep(0f, 1f, (DistanceTo(area, point) - Step) / SlopeLength);
        return level;
    }

    /// <summary>
    /// Visits the vertices inside the area, edges included: one that starts 5 units in from the
    /// map's low edge begins at index 3, which is 6 units in. The area has to lie on the map.
    /// </summary>
    void Shape(Rect area, Func<Vector2, float, float> newLevel)
    {
        const int half = CityMap.Size / 2;
        for (var i = Scalar.CeilToInt((area.X + half) / Step); i * Step - half <= area.Max.X; i++)
        {
            for (var j = Scalar.CeilToInt((area.Y + half) / Step); j * Step - half <= area.Max.Y; j++)
                levels[i, j] = newLevel(new(i * Step - half, j * Step - half), levels[i, j]);
        }
    }
}
