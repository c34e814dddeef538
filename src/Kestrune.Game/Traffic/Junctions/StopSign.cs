using Kestrune.Traffic.AI.Controllers;
using Kestrune.Traffic.Roads;

namespace Kestrune.Traffic.Junctions;

/// <summary>Tells a driver at the stop line of a side road whether the lanes that it has to cross and join are clear.</summary>
public sealed class StopSign : Component
{
    const int LanePathsAhead = 4;

    /// <summary>Nearest to the stop line first.</summary>
    public RoadLane[] _roadLanes = [];

    /// <summary>The lane that the path of a waypoint leads into, by a turn or straight on.</summary>
    public bool GetTurnLaneIndex(RoadWayPoint? roadWayPoint, out int laneIndex)
    {
        for (laneIndex = 0; roadWayPoint.Exists() && laneIndex < _roadLanes.Length; laneIndex++)
        {
            if (_roadLanes[laneIndex].Contains(roadWayPoint.GetLastWayPointFromRoad()))
                return true;
        }

        laneIndex = -1;
        return false;
    }

    public bool IsUpToLaneIndexClear(int index)
    {
        for (var lane = 0; lane <= index; lane++)
        {
            if (!IsLaneIndexClear(lane))
                return false;
        }

        return true;
    }

    public bool IsLaneIndexClear(int landId)
    {
        if ((uint)landId >= _roadLanes.Length)
            return false;
        var lane = _roadLanes[landId];
        var count = PhysicsWorld.OverlapBox(
            Transform.TransformPoint(lane.boxOverlap.Centre), lane.boxOverlap.Extents, Transform.Rotation,
            PhysicsUtility.Colliders, 1 << LayerData.VehicleLayer);
        foreach (var collider in PhysicsUtility.Colliders.AsSpan(0, count))
        {
            if (collider.Get<VehicleStateController>()?.CurrentWayPoint is { } place && !IsInQueue(place) && LeadsInto(place, lane))
                return false;
        }

        return true;
    }

    static bool LeadsInto(RoadWayPoint? place, RoadLane lane)
    {
        for (var path = 0; path < LanePathsAhead && place is not null; path++)
        {
            var end = place.GetLastWayPointFromRoad();
            if (lane.Contains(end))
                return true;
            place = end.GetNextConnectingTileWayPoint();
        }

        return false;
    }

    /// <summary>The waiting driver and those behind head for the same lanes, but have no priority.</summary>
    bool IsInQueue(RoadWayPoint place) => place.UpcomingStopSignWayPoint?.StopSign == this;

    /// <summary>A lane with priority.</summary>
    /// <param name="boxOverlap">Where its traffic is looked for, in the stop sign's frame.</param>
    /// <param name="endTurnRoadWay">The end of the path that turns into it.</param>
    /// <param name="endStraightRoadWay">The end of the path that runs straight through.</param>
    public sealed record RoadLane(Bounds boxOverlap, RoadWayPoint endTurnRoadWay, RoadWayPoint endStraightRoadWay)
    {
        public bool Contains(RoadWayPoint wayPoint) => wayPoint == endTurnRoadWay || wayPoint == endStraightRoadWay;
    }
}
