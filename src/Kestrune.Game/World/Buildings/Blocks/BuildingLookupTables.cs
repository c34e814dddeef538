/*
 * Maps a quarter turn and a slot to a grid direction, in flat tables of four rows: a wall at 90
 * degrees finds slot 5 at 1 * 6 + 5 = 11, Left.
 */
namespace Kestrune.World.Buildings.Blocks;

/// <summary>Where each of a block's six neighbour slots points: one row for each quarter turn.</summary>
public static class BuildingLookupTables
{
    public const int Slots = 6;

    /// <summary>
    /// Must stay above the tables: static initialisers run in textual order, so rows built earlier
    /// would hold zero vectors.
    /// </summary>
    static readonly Vector3Int Right = new(1, 0, 0), Left = new(-1, 0, 0);
    static readonly Vector3Int Up = new(0, 1, 0), Down = new(0, -1, 0);
    static readonly Vector3Int Forward = new(0, 0, 1), Back = new(0, 0, -1);

    public static readonly Vector3Int[] NeighbourIndexesFloor =
    [
        Forward, Right, Back, Left, Up, Down,
        Left, Back, Right, Forward, Up, Down,
        Back, Right, Forward, Left, Up, Down,
        Right, Forward, Left, Back, Up, Down,
    ];

    /// <summary>
    /// Down sits in slot 2 here, not in the 5 that BlockType.UnderNeighbour returns by default.
    /// </summary>
    public static readonly Vector3Int[] NeighbourIndexesWall =
    [
        Up, Right, Down, Left, Forward, Back,
        Up, Back, Down, Forward, Right, Left,
        Up, Left, Down, Right, Back, Forward,
        Up, Forward, Down, Back, Left, Right,
    ];

    /// <summary>
    /// Slots 1 and 3 are at right angles, not opposite as in a wall.
    /// </summary>
    public static readonly Vector3Int[] NeighbourIndexesCorner =
    [
        Up, Right, Down, Forward, Left, Back,
        Up, Back, Down, Right, Forward, Left,
        Up, Left, Down, Back, Right, Forward,
        Up, Forward, Down, Left, Back, Right,
    ];
}
