/*
 * Gives MaskTile the atlas cells for parking bays, looked up by neighbour shape unless the tile
 * has variant 1 to 4.
 */
using static Kestrune.World.Terrain.Tiles.TilePicture;

namespace Kestrune.World.Terrain.Tiles;

/// <summary>Asphalt marked out in parking bays.</summary>
public sealed class CarParkTile() : MaskTile(_uvCoordLookup, _uvCoordLookupVariant)
{
    /// <summary>
    /// Mask 7 has shape 4, so it shows Cell(2, 0).
    /// </summary>
    static readonly Vector2[] _uvCoordLookup = [Cell(2, 1), Cell(1, 0), Cell(1, 0), Cell(1, 0), Cell(2, 0), Cell(1, 0)];
    static readonly Vector2[] _uvCoordLookupVariant = [Cell(1, 1), Cell(1, 0), Cell(0, 5), Cell(0, 6)];
}
