/*
 * Records a city as it is planned: a land texture and a grid of taken cells, both with one entry
 * for each world unit, and lists of buildings, props and trees. The constructor paints the land
 * and claims roads with their pavements, and planners then add the rest. Build, Place and Plant
 * claim ground without testing it, so callers ask IsFree first or use TryPlace where an overlap
 * matters. Planners share one seeded Random, so the order in which they draw from it shapes the
 * result.
 */
using Kestrune.Content.Buildings;
using Kestrune.Content.Roads;
using Kestrune.World.Terrain.Tiles;

namespace Kestrune.Content.Cities.Planning;

/// <summary>A city on the drawing board: what covers its land, what has been placed, and which ground is still free.</summary>
public sealed class Site
{
    const int Half = CityMap.Size / 2;

    readonly bool[,] taken = new bool[CityMap.Size, CityMap.Size];

    internal Site(CityMap map, int seed)
    {
        (Map, Random, Relief) = (map, new(seed), new(map));
        const int quarter = CityMap.TileSize / 2;
        // Goes by quarters of a tile, since the use of the land is looked up for each quarter's
        // centre.
        for (var x = -Half; x < Half; x += quarter)
        {
            for (var y = -Half; y < Half; y += quarter)
            {
                var area = new Rect(x, y, quarter, quarter);
                Cover(area, map.UseAt(area.Centre).Surface);
                if (map[CityMap.TileAt(area.Centre)].Road is not null)
                    Claim(area, point => map.DistanceFromKerb(point) < RoadWidth.PavementWidth);
            }
        }
    }

    public CityMap Map { get; }
    public List<BuildingPlot> Buildings { get; } = [];
    public List<(Template Template, Vector3 Position, float Yaw)> Props { get; } = [];
    public List<(Template[] Kinds, Vector3 Position)> Trees { get; } = [];

    /// <summary>One pixel of <see cref="Surface"/> for each world unit.</summary>
    internal Texture Land { get; } = new("Land", CityMap.Size, CityMap.Size) { Repeats = false, Mipmaps = false };

    internal Relief Relief { get; }
    internal RandomStream Random { get; }

    internal void Cover(Rect area, Surface surface)
    {
        var (first, end) = Cells(area);
        // The test on X skips a rect of negative width, whose span length would be negative and
        // throw.
        for (var y = first.Y; y < end.Y && first.X < end.X; y++)
            Land.Pixels.AsSpan(y * CityMap.Size + first.X, end.X - first.X).Fill(surface.Colour.Packed);
    }

    /// <summary>Covers an area and keeps everything else off it.</summary>
    internal void Lay(Rect area, Surface surface)
    {
        Cover(area, surface);
        Claim(area);
    }

    internal bool IsGrass(Vector2 point) => new Surface(Land[(int)point.X + Half, (int)point.Y + Half]).IsGrass;

    internal void Claim(Rect area, Func<Vector2, bool>? where = null)
    {
        var (first, end) = Cells(area);
        for (var x = first.X; x < end.X; x++)
        {
            // Tests the middle of each cell. The |= only ever adds, so a cell once taken stays
            // taken even when the condition is false.
            for (var y = first.Y; y < end.Y; y++)
                taken[x, y] |= where?.Invoke(new(x - Half + 0.5f, y - Half + 0.5f)) ?? true;
        }
    }

    internal bool IsFree(Rect area)
    {
        // Needed because Cells clamps to the map and would hide any part that hangs over its edge.
        if (area.X < -Half || area.Y < -Half || area.Max.X > Half || area.Max.Y > Half)
            return false;
        var (first, end) = Cells(area);
        for (var x = first.X; x < end.X; x++)
        {
            for (var y = first.Y; y < end.Y; y++)
            {
                if (taken[x, y])
                    return false;
            }
        }

        return true;
    }

    internal void Build(BuildingPlot building)
    {
        Buildings.Add(building);
        Claim(building.Footprint);
    }

    internal void Place(Template prop, Vector2 point, Vector2 facing)
    {
        // The height is read once, so a terrace cut later doesn't move the prop. Yaw is 0 for a
        // facing of (0, 1) and 90 for (1, 0); its length doesn't matter.
        Props.Add((prop, point.AtHeight(Relief.HeightAt(point)), MathF.Atan2(facing.X, facing.Y) * Scalar.RadToDeg));
        Claim(Rect.Around(point, new(2f)));
    }

    /// <summary>Places a prop only if a square of this size is free around it.</summary>
    internal void TryPlace(Template prop, Vector2 point, Vector2 facing, float size = 2f)
    {
        var area = Rect.Around(point, new(size));
        if (!IsFree(area))
            return;
        Place(prop, point, facing);
        // Place claims just a square of 2, so a larger size, such as a billboard's 6, has to be
        // claimed here.
        Claim(area);
    }

    /// <summary>
    /// Keeps the whole set of kinds and draws nothing from Random.
    /// </summary>
    internal void Plant(Template[] kinds, Vector2 point)
    {
        // On a slope the trunk goes in as far as its downhill side needs.
        var height = TerrainType.Sides.Min(side => Relief.HeightAt(point + (Vector2)side * 0.5f));
        Trees.Add((kinds, point.AtHeight(height)));
        Claim(Rect.Around(point, new(3f)));
    }

    /// <summary>
    /// Rounds each edge to the nearest cell border, with the end left out: 2.4 to 5.6 covers the
    /// four cells from 2 to 6, and 1.1 to 1.4 covers none.
    /// </summary>
    static (Vector2Int First, Vector2Int End) Cells(Rect area)
    {
        return (new(Index(area.X), Index(area.Y)), new(Index(area.Max.X), Index(area.Max.Y)));

        static int Index(float position) => Math.Clamp(Scalar.FloorToInt(position + 0.5f) + Half, 0, CityMap.Size);
    }
}
