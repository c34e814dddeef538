/*
 * Turns a text map of 15 by 15 signs into tiles, and answers questions about points in the world.
 * The constructor stores all the signs before it reads any tile, because ReadRoad and ReadLand
 * choose a picture from the signs on the four sides. After that the tile array is only read.
 * Points are turned into tiles by TileAt, with the city centred on the origin and reaching 300
 * units each way. Lookups beyond the border are clamped to the tile on it.
 */
using Kestrune.Content.Ground;
using Kestrune.Content.Roads;
using Kestrune.World.Terrain.Layout;
using Kestrune.World.Terrain.Tiles;
using static Kestrune.World.Terrain.TerrainSpawner;
using static Kestrune.World.Terrain.Tiles.RoadTileExtended;
using static Kestrune.World.Terrain.Tiles.TerrainType;

namespace Kestrune.Content.Cities.Planning;

/// <summary>A city's tiles, read from the signs on its map. Points are (x, z) in the world.</summary>
public sealed class CityMap
{
    public const int Chunks = 5, TilesAcross = Chunks * 3, TileSize = 40, Size = TilesAcross * TileSize;

    readonly char[][] rows;
    readonly MapTile[,] tiles = new MapTile[TilesAcross, TilesAcross];

    public CityMap(string map)
    {
        // The last line of text becomes row 0, the lowest z, so the map reads with north at the
        // top. White space is dropped, carriage returns too, but a blank line still counts as a
        // row and fails the check below.
        rows = [.. map.Split('\n').Reverse().Select(row => row.Where(sign => !char.IsWhiteSpace(sign)).ToArray())];
        if (rows.Length != TilesAcross || rows.Any(row => row.Length != TilesAcross))
            throw new FormatException($"A city map needs {TilesAcross} rows of {TilesAcross} signs.");
        foreach (var tile in Tiles)
            tiles[tile.X, tile.Y] = RoadSizeAt(tile) is { } size ? ReadRoad(tile, size) : ReadLand(tile);
    }

    /// <summary>
    /// Goes through y within x. CityPlan develops tiles in this order while drawing random numbers,
    /// so another order would give another city.
    /// </summary>
    public static IEnumerable<Vector2Int> Tiles =>
        from x in Enumerable.Range(0, TilesAcross) from y in Enumerable.Range(0, TilesAcross) select new Vector2Int(x, y);

    /// <summary>Beyond the border, the tile on it.</summary>
    internal MapTile this[Vector2Int tile] => tiles[Clamp(tile.X), Clamp(tile.Y)];

    /// <summary>
    /// Tile 0 is centred on 0.5 * 40 - 300 = -280, and tile 7 on 0.
    /// </summary>
    public static Vector2 CentreOf(Vector2Int tile) => ((Vector2)tile + new Vector2(0.5f)) * TileSize - new Vector2(Size / 2f);

    public static Rect AreaOf(Vector2Int tile) => Rect.Around(CentreOf(tile), new(TileSize));

    /// <summary>
    /// A coordinate of 300 gives index 15, which is clamped to 14.
    /// </summary>
    public static Vector2Int TileAt(Vector2 point) =>
        new(Clamp(Scalar.FloorToInt((point.X + Size / 2f) / TileSize)), Clamp(Scalar.FloorToInt((point.Y + Size / 2f) / TileSize)));

    /// <summary>Negative on a road, and infinite on a tile that has none.</summary>
    public float DistanceFromKerb(Vector2 point)
    {
        var tile = this[TileAt(point)];
        // The road piece is described unturned, so the point is first turned back into the tile's
        // picture.
        return tile.Road?.DistanceFromKerb(tile.ToPicture(point)) ?? float.PositiveInfinity;
    }

    /// <summary>Each record holds the piece that its kind will work out, so loading changes no tile and lays each lane once.</summary>
    public string ToLayoutText()
    {
        var grid = new TerrainTile[TilesAcross, TilesAcross];
        foreach (var tile in Tiles)
            grid[tile.X, tile.Y] = this[tile].Record;
        return SaveManager.GetTerrainTileJsonSaveData(grid);
    }

    /// <summary>A road's verge takes the use of the land that it adjoins.</summary>
    internal LandUse UseAt(Vector2 point)
    {
        var tile = TileAt(point);
        var offset = point - CentreOf(tile);
        Vector2Int across = new(offset.X < 0f ? -1 : 1, 0), along = new(0, offset.Y < 0f ? -1 : 1);
        // On a road, the signs of the offset choose the nearest neighbours: an offset of (-5, 12)
        // tries west, then north, then north-west. Where all of them are roads, the '.' entry of
        // the legend serves, so it must exist.
        return this[tile].Use ?? this[tile + across].Use ?? this[tile + along].Use ?? this[tile + across + along].Use ?? Legend.Land['.'];
    }

    static int Clamp(int index) => Math.Clamp(index, 0, TilesAcross - 1);

    static TerrainTile Record(TerrainType kind, int index, int variant)
    {
        var (cell, rotation) = kind.GetPicture(index, variant);
        return new() { type = kind, tileID = index, variantID = variant, uvCoords = cell, rotation = rotation };
    }

    /// <summary>
    /// Clones the kind because ReadRoad sets a piece, index and rotation on it, and the entry in
    /// Kinds serves all tiles.
    /// </summary>
    static TerrainType NewKind(TileTypeEnum kind) => GroundTemplates.Kinds.First(asset => asset.TileType == kind).Clone();

    /// <summary>
    /// Clamping repeats the border's signs outwards, so a road that reaches the edge is read as
    /// going on beyond it.
    /// </summary>
    char SignAt(Vector2Int tile) => rows[Clamp(tile.Y)][Clamp(tile.X)];

    RoadSizeEnum? RoadSizeAt(Vector2Int tile) => Legend.Roads.TryGetValue(SignAt(tile), out var size) ? size : null;

    LandUse? LandAt(Vector2Int tile) => Legend.Land.GetValueOrDefault(SignAt(tile));

    MapTile ReadLand(Vector2Int tile)
    {
        var use = LandAt(tile) ?? throw new FormatException($"The sign '{SignAt(tile)}' at {tile} is not in the legend.");
        // Each side of the same Kind sets its bit, in the order north, east, south, west: north
        // and east give 1 + 2 = 3. Different signs join if their Kind is the same.
        var mask = Enumerable.Range(0, 4).Sum(side => LandAt(tile + Sides[side])?.Kind == use.Kind ? 1 << side : 0);
        var kind = NewKind(use.Kind);
        // Only a DecoratedTile translates the mask. For the other kinds the mask itself is stored
        // as the tile's index, and Plot.Joins reads it back.
        var record = Record(kind, kind is DecoratedTile decorated ? decorated.IndexForMask(mask) : mask, use.Variant);
        record.uvCoords = use.Redraw?.Invoke(record.uvCoords) ?? record.uvCoords;
        return new(CentreOf(tile), record, use, null);
    }

    MapTile ReadRoad(Vector2Int tile, RoadSizeEnum size)
    {
        var around = Sides.Select(side => RoadSizeAt(tile + side)).ToArray();
        var index = RoadIndex.Of(size, around[0], around[1], around[2], around[3]);
        var road = (RoadTileExtended)NewKind(TileTypeEnum.Road);
        road.SetRoadTileType(RoadIndex.Piece(index));
        road.SetRoadTileIndex(index);
        road.SetRotationValue(RoadIndex.Rotation(index));

        var piece = RoadPiece.Of(RoadIndex.Piece(index));
        var variant = piece.Shape == RoadShape.Straight ? ChooseVariant(tile, size) : RoadVariant.Plain;
        var record = Record(road, index, (int)variant);

        // The layout's own lights stand six units out, which is on the pavement of a two-lane road only.
        record.spawnStreetLight = piece.Shape == RoadShape.Straight && size == RoadSizeEnum.Small;
        // Neighbouring tiles differ in parity, so the lights change sides from tile to tile along
        // a street. A bus stop fixes the side.
        var onEastSide = variant != RoadVariant.StreetBusStop && (tile.X + tile.Y) % 2 == 0;
        record.streetLightRot = record.spawnStreetLight ? (record.rotation + (onEastSide ? 90 : 270)) % 360 : 0;
        return new(CentreOf(tile), record, null, piece);
    }

    RoadVariant ChooseVariant(Vector2Int tile, RoadSizeEnum size)
    {
        var inTown = Sides.Any(side => LandAt(tile + side) is { Busy: true });
        // Noise depends only on the tile's position, so no random draw is used up. The order of
        // the arms matters: a small road at 0.95 is a crossing in town, but elsewhere falls
        // through to the patched street.
        return (Noise.Cell(tile.X, tile.Y), size) switch
        {
            ( < 0.16f, RoadSizeEnum.Small) when inTown => RoadVariant.StreetBusStop,
            ( < 0.3f, RoadSizeEnum.Large) when inTown => RoadVariant.AvenueBusStop,
            ( > 0.92f, RoadSizeEnum.Small) when inTown => RoadVariant.StreetCrossing,
            ( > 0.92f, RoadSizeEnum.Large) when inTown => RoadVariant.AvenueCrossing,
            ( > 0.75f, RoadSizeEnum.Small) => RoadVariant.StreetPatched,
            _ => RoadVariant.Plain,
        };
    }
}
