using Kestrune.Traffic.Junctions;

namespace Kestrune.Traffic.Roads;

/// <summary>One lane across one tile: its waypoints in driving order.</summary>
/// <param name="wayPoints">At least two.</param>
/// <param name="isLoop">True for a lane round a ring, whose last waypoint leads to its first.</param>
public sealed class WayPointsDetails(RoadWayPoint[] wayPoints, bool isLoop = false)
{
    public readonly RoadWayPoint[] roadWayPoints = wayPoints;

    /// <summary>Some waypoint of it leaves for the lane beside; set by its tile.</summary>
    public bool IsChangingLaneRoadBranch { get; internal set; }

    /// <summary>It ends at a stop sign; set by its tile.</summary>
    public bool HasStopSign { get; internal set; }

    /// <summary>The light at its stop line.</summary>
    public TrafficLight? TrafficLight { get; } = Array.Find(wayPoints, wayPoint => wayPoint.TrafficLight is not null)?.TrafficLight;

    /// <summary>
    /// From each waypoint to the next; from the last, to where the lane goes on on the next tile, or 0 where it leads nowhere or that
    /// tile is not yet known.
    /// </summary>
    public readonly float[] wayPointDistance = new float[wayPoints.Length];

    /// <summary>It leaves its tile beside another lane of the same direction.</summary>
    public bool IsDualCarriageWay { get; internal set; }

    /// <summary>None beyond either end.</summary>
    public RoadWayPoint? At(int index) =>
        (uint)index < roadWayPoints.Length ? roadWayPoints[index]
        : isLoop ? roadWayPoints[(index + roadWayPoints.Length) % roadWayPoints.Length]
        : null;
}
