using Kestrune.Traffic.Junctions;

namespace Kestrune.Traffic.Roads;

/// <summary>One point of one lane. It faces the way that the lane is driven, and never moves.</summary>
public sealed class RoadWayPoint : Component
{
    /// <summary>How far a lane's end may lie from its continuation on the next tile.</summary>
    public const float LinkRadius = 5f;

    const float _range = 1.5f;

    RoadWayPoint? link;

    public required RoadWaypointsContainer RoadWayPointContainer { get; init; }

    /// <summary>Set only on a stop line.</summary>
    public TrafficLight? TrafficLight { get; init; }

    /// <inheritdoc cref="TrafficLight"/>
    public StopSign? StopSign { get; init; }

    public bool IsChangeLaneRoadBranch { get; init; }

    /// <summary>The road under it has been blown up.</summary>
    public bool IsDestroyedByBlast { get; set; }

    /// <summary>Its lane leaves the map here.</summary>
    public bool IsWayPointEnd { get; set; }

    public bool IsRoadBendAfterStopSign { get; set; }
    public RoadWayPoint? UpcomingTrafficLight { get; set; }
    public RoadWayPoint? UpcomingStopSignWayPoint { get; set; }

    public Vector3 CachedPosition { get; private set; }
    public Vector3 CachedForward { get; private set; }

    public WayPointsDetails Lane { get; private set; } = null!;
    public int Index { get; private set; }

    public bool HasTrafficLight => TrafficLight.Exists();
    public bool HasStopSign => StopSign.Exists();
    public bool HasUpcomingTrafficLight => UpcomingTrafficLight.Exists();
    public bool HasUpcomingStopSign => UpcomingStopSignWayPoint.Exists();
    public bool IsDualCarriageWay => Lane.IsDualCarriageWay;
    public bool IsRoadIntersection => RoadWayPointContainer.SceneObject.Tag == Tags.Intersection;
    public bool IsRoadStraight => RoadWayPointContainer.SceneObject.Tag == Tags.StraightRoad;
    public bool IsRoadCorner => RoadWayPointContainer.SceneObject.Tag == Tags.Corner;
    public bool IsThreeWayIntersection => IsRoadIntersection && RoadWayPointContainer.Entrances == 3;
    public bool IsFourWayIntersection => IsRoadIntersection && RoadWayPointContainer.Entrances == 4;
    public bool IsLastWayPointInRoadContainer => GetLastWayPointFromRoad() == this;

    /// <summary>The next waypoint of its lane or, at the lane's end, the link to the next tile.</summary>
    public RoadWayPoint? Successor => GetNextWayPoint() ?? GetNextConnectingTileWayPoint();

    public RoadWayPoint? GetNextWayPoint() => Lane.At(Index + 1);

    public RoadWayPoint? GetPreviousWayPoint() => Lane.At(Index - 1);

    public RoadWayPoint GetFirstWayPointFromRoad() => Lane.roadWayPoints[0];

    public RoadWayPoint GetLastWayPointFromRoad() => Lane.roadWayPoints[^1];

    /// <summary>The nearest waypoint on a neighbouring tile: what continues a lane's end, or precedes its start.</summary>
    public RoadWayPoint? GetNextConnectingTileWayPoint()
    {
        if (!link.Exists())
            link = RoadWaypointsContainer.GetClosestNextWayPointFromTileCoordinates(CachedPosition, LinkRadius);
        return link is { IsDestroyedByBlast: false } ? link : null;
    }

    /// <summary>One waypoint of each lane that meets this one's place. Do not change the list.</summary>
    public List<RoadWayPoint> GetConnectingWayPoints(bool includeChangeLane = false, bool stickToDualCarriageWay = false) =>
        RoadWayPointContainer.GetConnectingWayPointsAtPoint(CachedPosition, includeChangeLane, stickToDualCarriageWay);

    /// <summary>The waypoint of a lane-change branch that leaves from this one's place.</summary>
    public RoadWayPoint? GetChangeLaneConnectingWayPoint() =>
        GetConnectingWayPoints(includeChangeLane: true).Find(wayPoint => wayPoint.IsChangeLaneRoadBranch);

    /// <summary>Whether the point lies on the stretch of lane that starts here.</summary>
    public bool IsPointWithinWayPoints(Vector3 point) =>
        Successor is { } end && PhysicsUtility.IsWithinLine(point, _range, CachedPosition, end.CachedPosition);

    public bool IsPointInFront(Vector3 point) => Vector3.Dot(point - CachedPosition, CachedForward) > 0f;

    /// <summary>Called by its container, which is created before it and needs its pose at once.</summary>
    internal void Join(WayPointsDetails lane, int index) =>
        (Lane, Index, CachedPosition, CachedForward) = (lane, index, Transform.Position, Transform.Forward);
}
