using Kestrune.Traffic.AI.Controllers;
using Kestrune.Traffic.Roads;
using Kestrune.Vehicles;

namespace Kestrune.Traffic.Junctions;

/// <summary>Tells a driver at the stop line of a side road whether the lanes that it has to cross and join are clear.</summary>
public sealed class StopSign : Component
{
    const int LanePathsAhead = 4;

    /// <summary>How far short of the junction's middle a vehicle must be to leave room for one from the side road.</summary>
    const float RoomToTurn = 8f;

    /// <summary>In units a second per second: well within any vehicle's brakes, so that one asked to give way stops short of the junction.</summary>
    const float GentleBraking = 5f;

    /// <summary>In units a second: what moves slower than this is standing in a queue.</summary>
    const float Queueing = 1f;

    /// <summary>How far short of where it must stop a vehicle starts to keep the side road's mouth clear.</summary>
    const float Heed = 1.5f;

    /// <summary>In seconds: a driver at the line asks again in every frame for as long as it waits.</summary>
    const float AskLasts = 0.25f;

    float keepClearAskedAt = float.NegativeInfinity;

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

    /// <param name="index">The last lane to look at.</param>
    /// <param name="askToBeLetIn">A queue on the main road never has a gap, so its slow vehicles can be asked to leave one.</param>
    /// <param name="asker">The vehicle that asks, which is not in its own way.</param>
    public bool IsUpToLaneIndexClear(int index, bool askToBeLetIn = false, VehicleStateController? asker = null)
    {
        for (var lane = 0; lane <= index; lane++)
        {
            if (!IsLaneIndexClear(lane, askToBeLetIn, asker))
                return false;
        }

        return true;
    }

    public bool IsLaneIndexClear(int landId, bool askToBeLetIn = false, VehicleStateController? asker = null)
    {
        if ((uint)landId >= _roadLanes.Length)
            return false;
        var lane = _roadLanes[landId];
        var count = PhysicsWorld.OverlapBox(
            Transform.TransformPoint(lane.boxOverlap.Centre), lane.boxOverlap.Extents, Transform.Rotation,
            PhysicsUtility.Colliders, 1 << LayerData.VehicleLayer);
        var clear = true;
        foreach (var collider in PhysicsUtility.Colliders.AsSpan(0, count))
        {
            if (collider.Get<VehicleStateController>() is not { CurrentWayPoint: { } place } driver || driver == asker || IsInQueue(place)
                || !LeadsInto(place, lane))
            {
                continue;
            }

            if (askToBeLetIn && CanGiveWay(driver))
                driver.GiveWay();
            else
                clear = false;
        }

        return clear;
    }

    /// <summary>Whether a vehicle has come to the end of its turn into a lane: it is on the main road.</summary>
    public bool HasJoined(int laneIndex, RoadWayPoint? wayPoint) =>
        (uint)laneIndex < _roadLanes.Length && wayPoint is not null && _roadLanes[laneIndex].Contains(wayPoint);

    /// <summary>A driver that has waited long at the line asks the main road to leave the mouth of the side road clear.</summary>
    public void AskToKeepMouthClear() => keepClearAskedAt = Time.Elapsed;

    /// <summary>
    /// Whether a vehicle on the main road waits short of the side road's mouth, while a driver that has waited long at the line asks it
    /// to: the lane across the mouth, or the room for the vehicle beyond it, holds something standing, so that it would stand across
    /// the mouth and shut the side road in for as long as the queue stands.
    /// </summary>
    public bool KeepsMouthClear(VehicleStateController driver)
    {
        if (Time.Elapsed - keepClearAskedAt > AskLasts || driver.CurrentWayPoint is not { } place || IsInQueue(place))
            return false;
        var (engine, pose) = (driver.Vehicle.Engine, driver.Transform);
        var nose = Vector3.Dot(driver.FrontPoint - Transform.Position, pose.Forward);
        var speed = engine.AbsoluteCurrentDriveSpeed;
        if (nose > -RoomToTurn || nose < -RoomToTurn - speed * speed / (2f * GentleBraking) - Heed)
            return false;

        // From the mouth's near edge to as far beyond its far edge as the vehicle needs.
        var length = 2f * RoomToTurn + 2f * (engine.FrontSpaceUsed + driver.NoseOverhang) + driver.KeepDistance;
        var middle = driver.FrontPoint + pose.Forward * (-RoomToTurn - nose + length / 2f);
        var count = PhysicsWorld.OverlapBox(
            middle + Vector3.Up, new(engine.WidthSpaceUsed * 0.75f, 1f, length / 2f), pose.Rotation, PhysicsUtility.Colliders, 1 << LayerData.VehicleLayer);
        foreach (var collider in PhysicsUtility.Colliders.AsSpan(0, count))
        {
            if (collider.Body is { } body && body != driver.Vehicle.Body && body.Velocity.Length() < Queueing && collider.GetInParent<Vehicle>() != driver.Vehicle)
                return true;
        }

        return false;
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

    /// <summary>
    /// One that can still stop short of the junction: a vehicle that came on fast and stopped in it behind a queue would hold the side
    /// road for as long as the queue stands.
    /// </summary>
    bool CanGiveWay(VehicleStateController driver) =>
        driver.Vehicle.Engine is { IsControlledByPlayer: false, AbsoluteCurrentDriveSpeed: var speed }
        && Vector3.Dot(Transform.Position - driver.FrontPoint, driver.Transform.Forward) > RoomToTurn + speed * speed / (2f * GentleBraking);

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
