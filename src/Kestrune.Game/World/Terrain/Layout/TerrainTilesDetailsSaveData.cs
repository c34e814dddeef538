using System.Text.Json.Serialization;

namespace Kestrune.World.Terrain.Layout;

/// <summary>The stored form of a <see cref="TerrainSpawner.TerrainTile"/>.</summary>
public class TerrainTilesDetailsSaveData
{
    public StoredUv uvCoords;
    public int tileID;
    public int rotation;
    public int variantID;

    /// <summary>Written, but every tile loads whole.</summary>
    public bool damaged;

    public bool forceRotation;
    public bool spawnStreetLight;
    public int streetLightRot;

    /// <summary>A vector with the lower-case field names that layouts use.</summary>
    public record struct StoredUv(float x, float y);
}

/// <summary>The details of a road tile, written after the common ones.</summary>
public sealed class TerrainRoadTilesSaveData : TerrainTilesDetailsSaveData
{
    [JsonPropertyOrder(1)]
    public int roadTileType;

    [JsonPropertyOrder(2)]
    public int roadTileIndex;

    [JsonPropertyOrder(3)]
    public float roadRotationValue;
}
