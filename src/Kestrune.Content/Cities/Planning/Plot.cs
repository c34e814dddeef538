using Kestrune.Content.Roads;
using Kestrune.World.Terrain.Tiles;

namespace Kestrune.Content.Cities.Planning;

/// <summary>A tile of land together with the verges of the roads beside it, up to their pavements.</summary>
sealed class Plot
{
    public Plot(Site site, Vector2Int tile)
    {
        (Site, Tile, TileArea) = (site, site.Map[tile], CityMap.AreaOf(tile));
        var roads = TerrainType.Sides.Select(side => site.Map[tile + side].Road).ToArray();
        var verges = roads.Select(VergeOf).ToArray();
        Area = Rect.Between(TileArea.Min - new Vector2(verges[3], verges[2]), TileArea.Max + new Vector2(verges[1], verges[0]));
        Frontages =
        [
            .. Enumerable.Range(0, 4).Where(side => roads[side] is not null).OrderByDescending(side => roads[side]!.Width.Lanes)
                .Select(side => new Frontage(Area, TerrainType.Sides[side])),
        ];
    }

    public Site Site { get; }
    public MapTile Tile { get; }
    public Rect TileArea { get; }
    public Rect Area { get; }

    /// <summary>The sides that meet a road, the widest road first.</summary>
    public Frontage[] Frontages { get; }

    public RandomStream Random => Site.Random;

    /// <summary>The directions in which the tile joins others of its kind; for the kinds whose index is a mask.</summary>
    public Vector2[] Joins => [.. TerrainType.Sides.Where((_, side) => (Tile.Record.tileID >> side & 1) != 0).Select(side => (Vector2)side)];

    /// <summary>For a tile in a block of two by two, the middle of the block; otherwise its own.</summary>
    public Vector2 Focus => Joins is [var one, var other] ? Tile.Centre + (one + other) * RoadPiece.HalfTile : Tile.Centre;

    /// <summary>A way in from the middle of every road beside the plot, as far as a distance from a point.</summary>
    public void LayApproaches(Vector2 to, float stopShort, float width, Surface surface)
    {
        foreach (var front in Frontages)
        {
            var (along, back) = front.Locate(to);
            Site.Lay(front.AreaOf(along - width / 2f, width, -1f, back + 1f - stopShort), surface);
        }
    }

    static float VergeOf(RoadPiece? road)
    {
        if (road is null)
            return 0f;

        // At a junction, the road that runs past the plot is the through road, and the piece's own width is that road's.
        var line = road.Shape is RoadShape.Ring or RoadShape.DeadEnd ? road.Width.CircleKerb + RoadWidth.PavementWidth : road.Width.BuildingLine;
        return MathF.Floor(RoadPiece.HalfTile - line);
    }
}
