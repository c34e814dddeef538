namespace Kestrune.World.Terrain.Tiles;

/// <summary>
/// The shape and rotation that join a tile to the neighbours in a mask. Unturned, an end opens north, a straight runs north to
/// south, a corner joins north and east, and a three-way joins north, east and south.
/// </summary>
public static class TileShapes
{
    /// <summary>By mask: 0 isolated, 1 end, 2 straight, 3 corner, 4 three-way, 5 four-way.</summary>
    public static ReadOnlySpan<int> Shapes => [0, 1, 1, 3, 1, 2, 3, 4, 1, 3, 2, 4, 3, 4, 4, 5];

    /// <summary>By mask, in degrees anticlockwise.</summary>
    public static ReadOnlySpan<int> Rotations => [0, 0, 270, 0, 180, 0, 270, 0, 90, 90, 90, 90, 180, 180, 270, 0];
}
