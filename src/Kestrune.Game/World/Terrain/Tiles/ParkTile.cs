using static Kestrune.World.Terrain.Tiles.TilePicture;

namespace Kestrune.World.Terrain.Tiles;

/// <summary>Lawns whose paths join those of the park tiles around them.</summary>
public sealed class ParkTile() : MaskTile(_uvCoordLookup, _uvCoordLookupVariant)
{
    static readonly Vector2[] _uvCoordLookup = [Cell(3, 0), Cell(3, 0), Cell(6, 2), Cell(5, 1), Cell(5, 0), Cell(7, 0)];
    static readonly Vector2[] _uvCoordLookupVariant = [Cell(7, 1), Cell(6, 0), Cell(6, 1), Cell(4, 1), Cell(4, 0)];

    /// <summary>Unlike the other kinds', the unturned corner joins east and south.</summary>
    protected override ReadOnlySpan<int> Rotations => [0, 0, 270, 90, 180, 0, 0, 0, 90, 180, 90, 90, 270, 180, 270, 0];

    protected override bool KeepsRotation(Vector2Int tileCoordinates) => _terrainSpawner.TileAt(tileCoordinates).forceRotation;
}
