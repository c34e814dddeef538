namespace Kestrune.World.Terrain.Tiles;

/// <summary>A kind that only dresses the ground: it takes a picture from its neighbours and tells them when that changed.</summary>
public abstract class DecoratedTile : TerrainType
{
    public override void Initialise(TerrainSpawner terrainSpawner, Vector2Int tileCoordinates)
    {
        _terrainSpawner = terrainSpawner;
        CheckNeighbours(tileCoordinates);
    }

    public override void CheckNeighbours(Vector2Int tileCoordinates)
    {
        AssignNeighbours(tileCoordinates);
        ShouldUpdateTile(tileCoordinates);
    }

    /// <summary>The index that a cell stores, given the mask of its neighbours of the same kind.</summary>
    public virtual int IndexForMask(int mask) => mask;

    protected virtual bool KeepsRotation(Vector2Int tileCoordinates) => _terrainSpawner.forceRotation;

    /// <summary>Takes the picture that the examined neighbours call for, and tells them when it changed.</summary>
    void ShouldUpdateTile(Vector2Int tileCoordinates)
    {
        if (UpdateTile(tileCoordinates, IndexForMask(GetTileIndex()), KeepsRotation(tileCoordinates)))
            UpdateNeighboursTile(tileCoordinates);
    }
}
