using static Kestrune.World.Terrain.Tiles.RoadTileExtended;
using static Kestrune.World.Terrain.Tiles.RoadTileExtended.RoadSizeEnum;

namespace Kestrune.World.Terrain.Tiles;

/// <summary>
/// The number that stands for a road piece and its rotation: a neighbour mask for two lanes, 16 more for four lanes, and 32 to 41
/// for junctions between the sizes.
/// </summary>
public static class RoadIndex
{
    const int FirstFourLane = 16, FirstMixed = 32;

    static ReadOnlySpan<int> MixedRotations => [270, 90, 0, 180, 270, 90, 0, 180, 0, 90];

    /// <summary>The index of a road of one size among neighbours of these sizes; null is no road.</summary>
    public static int Of(RoadSizeEnum own, RoadSizeEnum? north, RoadSizeEnum? east, RoadSizeEnum? south, RoadSizeEnum? west)
    {
        var other = own == Small ? Large : Small;
        if ((north == other || east == other || south == other || west == other)
            && DifferentRoadsConnection(north, east, south, west) is { } mixed)
        {
            return mixed;
        }

        var mask = (north is null ? 0 : 1) | (east is null ? 0 : 2) | (south is null ? 0 : 4) | (west is null ? 0 : 8);
        return own == Large ? FirstFourLane + mask : mask;
    }

    public static RoadTileEnum Piece(int index) => index switch
    {
        < FirstFourLane => RoadTileEnum.NoNeighbours_TwoLanes + TileShapes.Shapes[index],
        < FirstMixed => RoadTileEnum.NoNeighbours_FourLane + TileShapes.Shapes[index - FirstFourLane],
        _ => RoadTileEnum.TransitionFromFourLaneToTwoLane_OneSide + (index - FirstMixed) / 4,
    };

    public static int Rotation(int index) =>
        index < FirstMixed ? TileShapes.Rotations[index % FirstFourLane] : MixedRotations[index - FirstMixed];

    /// <summary>A through road's size is read from its north or east end.</summary>
    static int? DifferentRoadsConnection(RoadSizeEnum? north, RoadSizeEnum? east, RoadSizeEnum? south, RoadSizeEnum? west) =>
        (north, east, south, west) switch
        {
            (Small, Large, not null, not null) => 41,
            (Large, Small, not null, not null) => 40,
            (Small, Large, null, not null) => 33,
            (null, Large, Small, not null) => 32,
            (Large, Small, null, not null) => 37,
            (null, Small, Large, not null) => 36,
            (Large, Small, not null, null) => 34,
            (Large, null, not null, Small) => 35,
            (Small, Large, not null, null) => 38,
            (Small, null, not null, Large) => 39,
            _ => null,
        };
}
