using Kestrune.World.Terrain.Tiles;
using static Kestrune.World.Terrain.Tiles.RoadTileExtended;

namespace Kestrune.Content.Roads;

/// <summary>
/// The geometry of a road piece as its unturned picture shows it, in world units from the tile's centre with y north. The ground
/// atlas, the lanes and the cities' pavements are all made from it, so they cannot disagree.
/// </summary>
public sealed class RoadPiece
{
    public const float HalfTile = 20f;

    /// <summary>The rounding of the kerb between two arms of a junction.</summary>
    public const float KerbRadius = 6f;

    static readonly RoadWidth Two = RoadWidth.TwoLanes, Four = RoadWidth.FourLanes;

    RoadPiece(RoadShape shape, RoadWidth width, RoadWidth? side = null, JunctionControl control = JunctionControl.None)
    {
        (Shape, Width, Control) = (shape, width, control);
        side ??= width;
        var signals = control == JunctionControl.Signals;
        RoadArm north = new(Vector2.UnitY, width, side.Kerb, signals), south = north with { Outward = -Vector2.UnitY };
        RoadArm east = new(Vector2.UnitX, side, width.Kerb, control != JunctionControl.None), west = east with { Outward = -Vector2.UnitX };
        Arms = shape switch
        {
            RoadShape.Ring => [],
            RoadShape.DeadEnd => [north],
            RoadShape.Straight => [north, south],
            RoadShape.Corner => [north, east],
            RoadShape.ThreeWay => [north, east, south],
            _ => [north, east, south, west],
        };
    }

    /// <summary>In the order of <see cref="RoadTileEnum"/>.</summary>
    public static IReadOnlyList<RoadPiece> All { get; } =
    [
        new(RoadShape.Ring, Two),
        new(RoadShape.DeadEnd, Two),
        new(RoadShape.Straight, Two),
        new(RoadShape.Corner, Two),
        new(RoadShape.ThreeWay, Two, Two, JunctionControl.StopSign),
        new(RoadShape.FourWay, Two, Two, JunctionControl.Signals),
        new(RoadShape.Ring, Four),
        new(RoadShape.DeadEnd, Four),
        new(RoadShape.Straight, Four),
        new(RoadShape.Corner, Four),
        new(RoadShape.ThreeWay, Four, Four, JunctionControl.Signals),
        new(RoadShape.FourWay, Four, Four, JunctionControl.Signals),
        new(RoadShape.ThreeWay, Four, Two, JunctionControl.StopSign),
        new(RoadShape.ThreeWay, Two, Four, JunctionControl.Signals),
        new(RoadShape.FourWay, Four, Two, JunctionControl.Signals),
    ];

    /// <summary>A corner's centre line is a quarter circle of radius <see cref="HalfTile"/> about this point.</summary>
    public static Vector2 BendCentre => new(HalfTile, HalfTile);

    public RoadShape Shape { get; }

    /// <summary>The width of the road that runs north.</summary>
    public RoadWidth Width { get; }

    public JunctionControl Control { get; }

    /// <summary>Clockwise from north.</summary>
    public IReadOnlyList<RoadArm> Arms { get; }

    public bool IsJunction => Shape is RoadShape.ThreeWay or RoadShape.FourWay;

    /// <summary>Turns a point of the picture into the frame of the piece's lane template.</summary>
    public static Quaternion ToLaneTemplate(RoadTileEnum piece) => Quaternion.Yaw(-RoadTileExtended.LaneYaw(piece, 0f));

    public static RoadPiece Of(RoadTileEnum piece) => All[(int)piece];

    /// <summary>How far a point lies outside the road's outer kerbs, their rounding aside; negative between them.</summary>
    public float DistanceFromKerb(Vector2 point)
    {
        if (Shape == RoadShape.Corner)
            return MathF.Abs(Vector2.Distance(point, BendCentre) - HalfTile) - Width.Kerb;

        var nearest = Shape is RoadShape.Ring or RoadShape.DeadEnd ? point.Length() - Width.CircleKerb : float.MaxValue;
        for (var i = 0; i < Arms.Count; i++)
        {
            var arm = Arms[i];
            if (Vector2.Dot(point, arm.Outward) >= 0f)
                nearest = MathF.Min(nearest, MathF.Abs(Vector2.Dot(point, arm.InboundRight)) - arm.Width.Kerb);
        }

        return nearest;
    }
}

/// <summary>The form of a road piece. A ring and a dead end are turning circles about the tile's centre.</summary>
public enum RoadShape
{
    Ring,
    DeadEnd,
    Straight,
    Corner,
    ThreeWay,
    FourWay,
}

/// <summary>What governs a junction: signals stop every arm in turn, a stop sign only the side road.</summary>
public enum JunctionControl
{
    None,
    StopSign,
    Signals,
}
