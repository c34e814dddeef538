/*
 * Shows one atlas cell for every neighbour shape, so without a variant the neighbours can alter
 * only the rotation of the picture.
 */
using static Kestrune.World.Terrain.Tiles.TilePicture;

namespace Kestrune.World.Terrain.Tiles;

/// <summary>Paving with beds of grass.</summary>
public sealed class PavementGrassTile() : MaskTile(_uvCoordLookup, _uvCoordLookupVariant)
{
    static readonly Vector2[] _uvCoordLookup = [Cell(2, 0), Cell(2, 0), Cell(2, 0), Cell(2, 0), Cell(2, 0), Cell(2, 0)];
    static readonly Vector2[] _uvCoordLookupVariant = [Cell(2, 5), Cell(2, 6), Cell(2, 7)];
}
