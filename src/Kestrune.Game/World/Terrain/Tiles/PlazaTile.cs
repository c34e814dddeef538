/*
 * Draws its atlas cell by neighbour shape, or by variant 1 to 6 whatever the shape.
 */
using static Kestrune.World.Terrain.Tiles.TilePicture;

namespace Kestrune.World.Terrain.Tiles;

/// <summary>A paved square whose pattern follows its outline.</summary>
public sealed class PlazaTile() : MaskTile(_uvCoordLookup, _uvCoordLookupVariant)
{
    static readonly Vector2[] _uvCoordLookup = [Cell(4, 3), Cell(3, 3), Cell(4, 2), Cell(3, 2), Cell(4, 2), Cell(4, 2)];
    static readonly Vector2[] _uvCoordLookupVariant = [Cell(7, 2), Cell(7, 3), Cell(5, 0), Cell(4, 4), Cell(5, 2), Cell(6, 2)];

    /// <summary>
    /// Asks the cell's own flag, not the spawner's current one, so a later neighbour change leaves
    /// a fixed tile unturned.
    /// </summary>
    protected override bool KeepsRotation(Vector2Int tileCoordinates) => _terrainSpawner.TileAt(tileCoordinates).forceRotation;
}
