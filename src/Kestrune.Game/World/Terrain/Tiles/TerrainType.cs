namespace Kestrune.World.Terrain.Tiles;

/// <summary>A kind of ground tile. Every cell owns a clone, which picks the cell's picture from the kinds around it.</summary>
public class TerrainType
{
    /// <summary>North, east, south and west: the order of the bits of a neighbour mask.</summary>
    public static IReadOnlyList<Vector2Int> Sides { get; } = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];

    /// <summary>The cells last examined. All kinds share it, so a kind must decide its piece before it propagates.</summary>
    protected static readonly TerrainSpawner.TerrainTile[] neighbours = new TerrainSpawner.TerrainTile[4];

    protected TerrainSpawner _terrainSpawner = null!;

    /// <summary>The kinds of tile; layouts store these numbers.</summary>
    public enum TileTypeEnum
    {
        Default,
        Park,
        CarPark,
        BasketballCourt,
        Plaza,
        PavementGrass,
        Road,
        BusStop,
    }

    /// <summary>The atlas cell of the plain kind; the others have tables.</summary>
    public Vector2 UvCoords { get; set; }

    public TileTypeEnum TileType { get; set; }

    /// <summary>The highest variant number that the kind has a picture for.</summary>
    public virtual int LastVariant => int.MaxValue;

    public static string GetTileCoordinatesString(Vector2Int tileCoordinates) => $"Tile({tileCoordinates.X}, {tileCoordinates.Y})";

    public virtual void Initialise(TerrainSpawner terrainSpawner, Vector2Int tileCoordinates)
    {
        _terrainSpawner = terrainSpawner;
        terrainSpawner.SetTileUV(tileCoordinates, UvCoords);
        CheckNeighbours(tileCoordinates);
    }

    public virtual void CheckNeighbours(Vector2Int tileCoordinates)
    {
        AssignNeighbours(tileCoordinates);
        var index = GetTileIndex();
        ref var tile = ref _terrainSpawner.TileAt(tileCoordinates);
        if (index == tile.tileID)
            return;

        DestroyExistingRoadWayPointContainer(tileCoordinates);
        tile.tileID = index;
        (tile.uvCoords, tile.rotation) = GetPicture(index, tile.variantID);
        UpdateNeighboursTile(tileCoordinates);
    }

    /// <summary>The mask of the examined neighbours that are of this class.</summary>
    public virtual int GetTileIndex()
    {
        var mask = 0;
        for (var side = 0; side < neighbours.Length; side++)
        {
            if (neighbours[side].type.GetType() == GetType())
                mask |= 1 << side;
        }

        return mask;
    }

    /// <summary>What a tile of this kind shows for an index from <see cref="GetTileIndex"/>.</summary>
    public virtual TilePicture GetPicture(int tileIndex, int variantID) => new(UvCoords, 0);

    public virtual void CopyValuesFrom(TerrainType terrainType) => (UvCoords, TileType) = (terrainType.UvCoords, terrainType.TileType);

    public TerrainType Clone()
    {
        var clone = (TerrainType)Activator.CreateInstance(GetType())!;
        clone.CopyValuesFrom(this);
        return clone;
    }

    protected void AssignNeighbours(Vector2Int tileCoordinates)
    {
        for (var side = 0; side < neighbours.Length; side++)
            neighbours[side] = _terrainSpawner.GetNeighbour(tileCoordinates + Sides[side]);
    }

    /// <summary>Writes the picture for an index into the cell; false when the cell already has it and no update is forced.</summary>
    protected bool UpdateTile(Vector2Int tileCoordinates, int tileIndex, bool keepRotation)
    {
        ref var tile = ref _terrainSpawner.TileAt(tileCoordinates);
        if (tile.tileID == tileIndex && !tile.forceUpdate)
            return false;

        var picture = GetPicture(tileIndex, tile.variantID);
        tile.forceUpdate = false;
        tile.tileID = tileIndex;
        tile.uvCoords = picture.UvCoords;
        if (!keepRotation)
            tile.rotation = picture.Rotation;
        return true;
    }

    protected void UpdateNeighboursTile(Vector2Int tileCoordinates)
    {
        for (var side = 0; side < neighbours.Length; side++)
            _terrainSpawner.UpdateTile(tileCoordinates + Sides[side]);
    }

    protected void DestroyExistingRoadWayPointContainer(Vector2Int tileCoordinates) =>
        _terrainSpawner.GetWayPointContainer(tileCoordinates)?.SceneObject.Destroy();

    [OnLaunch]
    static void ResetStatics() => Array.Clear(neighbours);
}
