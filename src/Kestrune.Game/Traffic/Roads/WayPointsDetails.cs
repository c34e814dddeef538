using Kestrune.Traffic.Junctions;

namespace Kestrune.Traffic.Roads;

/// <summary>One lane across one tile: its waypoints in driving order.</summary>
/// <param name="wayPoints">At least two.</param>
/// <param name="isLoop">True for a lane round a ring, whose last waypoint leads to its first.</param>
public sealed class WayPointsDetails(RoadWayPoint[] wayPoints, bool isLoop = false)
{
    public readonly RoadWayPoint[] roadWayPoints = wayPoints;

    public bool IsChangingLaneRoadBranch { get; } = Array.Exists(wayPoints, wayPoint => wayPoint.IsChangeLaneRoadBranch);
    public bool HasStopSign { get; } = Array.Exists(wayPoints, wayPoint => wayPoint.StopSign is not null);

    /// <summary>The light at its stop line.</summary>
    public TrafficLight? TrafficLight { get; } = Array.Find(wayPoints, wayPoint => wayPoint.TrafficLight is not null)?.TrafficLight;

    /// <summary>It leaves its tile beside another lane of the same direction.</summary>
    public bool IsDualCarriageWay { get; internal set; }

    /// <summary>None beyond either end.</summary>
    public RoadWayPoint? At(int index) =>
        (uint)index < roadWayPoints.Length ? roadWayPoints[index]
        : isLoop ? roadWayPoints[(index + roadWayPoints.Length) % roadWayPoints.Length]
        : null;
}
