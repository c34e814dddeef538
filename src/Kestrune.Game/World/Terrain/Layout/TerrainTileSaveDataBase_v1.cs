namespace Kestrune.World.Terrain.Layout;

/// <summary>One tile of a stored layout.</summary>
public sealed class TerrainTileSaveDataBase_v1
{
    /// <summary>A <see cref="Tiles.TerrainType.TileTypeEnum"/>.</summary>
    public int tileType;

    /// <summary>The JSON of the tile's <see cref="TerrainTilesDetailsSaveData"/>.</summary>
    public string? saveDataString;
}
