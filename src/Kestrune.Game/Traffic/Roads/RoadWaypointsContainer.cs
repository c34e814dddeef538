using Kestrune.Traffic.AI.Controllers;
using Kestrune.Traffic.Junctions;
using Kestrune.World.Terrain;
using Kestrune.World.Terrain.Tiles;

namespace Kestrune.Traffic.Roads;

/// <summary>The lanes of one road tile. Tiles store no links: a lane goes on at the nearest waypoint of a neighbouring tile.</summary>
public sealed class RoadWaypointsContainer : Component
{
    const float ReattachRadius = 8f;

    static int settingUp;

    public WayPointsDetails[] _wayPointDetails = [];

    readonly Dictionary<(Vector3Int Point, bool ChangeLane, bool Dual), List<RoadWayPoint>> connections = [];

    /// <summary>The AI vehicles whose current waypoint lies on this tile.</summary>
    readonly List<VehicleStateController> _vehicleStateControllerList = [];
    bool isSettingUp;

    /// <summary>True once the ground stands and every tile's lanes know what lies ahead of them.</summary>
    public static bool AllAreSetUp => TerrainSpawner.Instance is { IsInitialised: true } && settingUp == 0;

    public TrafficLightGroup? TrafficLightGroup { get; private set; }

    /// <summary>The rule of the side road that joins here, if one does.</summary>
    public StopSign? StopSign { get; private set; }

    /// <summary>From how many sides traffic comes in.</summary>
    public int Entrances => _wayPointDetails.DistinctBy(lane => Vector3Int.Round(lane.roadWayPoints[0].CachedForward)).Count();

    /// <summary>The nearest waypoint within a radius on the four tiles round a position's own; of equals, the last.</summary>
    public static RoadWayPoint? GetClosestNextWayPointFromTileCoordinates(Vector3 position, float radius)
    {
        if (TerrainSpawner.Instance is not { } terrain)
            return null;
        var tile = terrain.GetTileCoordinatesFromPosition(position);
        var (closest, best) = (default(RoadWayPoint), float.BitDecrement(radius * radius));
        for (var side = 0; side < TerrainType.Sides.Count; side++)
        {
            foreach (var lane in terrain.GetWayPointContainer(tile + TerrainType.Sides[side])?._wayPointDetails ?? [])
            {
                if (lane.IsChangingLaneRoadBranch && !lane.HasStopSign)
                    continue;
                foreach (var wayPoint in lane.roadWayPoints)
                {
                    var distance = Vector3.DistanceSquared(position, wayPoint.CachedPosition);
                    if (distance <= best)
                        (closest, best) = (wayPoint, distance);
                }
            }
        }

        return closest;
    }

    /// <summary>For a vehicle beside the lanes: the nearest waypoint here that faces its way, or else any on a neighbouring tile.</summary>
    public RoadWayPoint? GetClosestWayPoint(Vector3 position, Vector3 heading)
    {
        var (closest, best) = (default(RoadWayPoint), ReattachRadius);
        foreach (var lane in _wayPointDetails)
        {
            foreach (var wayPoint in lane.roadWayPoints)
            {
                var distance = Vector3.Distance(position, wayPoint.CachedPosition);
                if (distance < best && Vector3.Dot(wayPoint.CachedForward, heading) >= 0f)
                    (closest, best) = (wayPoint, distance);
            }
        }

        return closest ?? GetClosestNextWayPointFromTileCoordinates(position, ReattachRadius);
    }

    /// <summary>One waypoint of each lane that passes within a unit of the point. Do not change the list.</summary>
    public List<RoadWayPoint> GetConnectingWayPointsAtPoint(Vector3 point, bool includeChangeLane, bool stickToDualCarriageWay)
    {
        var key = (Vector3Int.Round(point), includeChangeLane, stickToDualCarriageWay);
        if (connections.TryGetValue(key, out var found))
            return found;
        found = connections[key] = [];
        foreach (var lane in _wayPointDetails)
        {
            var allowed = (includeChangeLane || !lane.IsChangingLaneRoadBranch) && (lane.IsDualCarriageWay || !stickToDualCarriageWay);
            if (allowed && WayPointAt(lane, point) is { } wayPoint)
                found.Add(wayPoint);
        }

        return found;
    }

    /// <summary>
    /// The start of the stretch of lane under a position. Lanes cross at junctions, so with a heading the one that agrees with it best
    /// is taken, and without one the first.
    /// </summary>
    public RoadWayPoint? GetActiveWayPoint(Vector3 position, Vector3 heading = default)
    {
        var (active, best) = (default(RoadWayPoint), float.MinValue);
        foreach (var lane in _wayPointDetails)
        {
            if (!lane.IsChangingLaneRoadBranch && StretchUnder(lane, position) is { } start
                && Vector3.Dot(start.CachedForward, heading) is var agreement && agreement > best)
            {
                (active, best) = (start, agreement);
            }
        }

        return active;
    }

    /// <summary>Appends the starts of the lanes that come from nowhere.</summary>
    public void GetSpawnEdgeWayPoint(List<RoadWayPoint> results) => results.AddRange(
        _wayPointDetails.Select(lane => lane.roadWayPoints[0])
            .Where(first => first.GetPreviousWayPoint() is null && first.GetNextConnectingTileWayPoint() is null));

    /// <summary>Appends the ends of the lanes that lead nowhere.</summary>
    public void GetEndEdgeWayPoint(List<RoadWayPoint> results) =>
        results.AddRange(_wayPointDetails.Select(lane => lane.roadWayPoints[^1]).Where(last => last.Successor is null));

    public IReadOnlyList<VehicleStateController> Vehicles => _vehicleStateControllerList;

    public void EnterVehicle(VehicleStateController driver)
    {
        if (!_vehicleStateControllerList.Contains(driver))
            _vehicleStateControllerList.Add(driver);
    }

    public void ExitVehicle(VehicleStateController driver) => _vehicleStateControllerList.Remove(driver);

    /// <summary>The nearest other vehicle on this tile that shares a current or next waypoint with a driver; of equals, the first.</summary>
    public VehicleStateController? GetClosestVehicleInFront(VehicleStateController driver)
    {
        var (closest, best) = (default(VehicleStateController), float.MaxValue);
        foreach (var other in _vehicleStateControllerList)
        {
            var distance = Vector3.DistanceSquared(other.Transform.Position, driver.Transform.Position);
            if (other != driver && (driver.Route.Holds(other.CurrentWayPoint) || driver.Route.Holds(other.NextWayPoint)) && distance < best)
                (closest, best) = (other, distance);
        }

        return closest;
    }

    /// <summary>The length of the stretch of lane that starts at a waypoint; see <see cref="WayPointsDetails.wayPointDistance"/>.</summary>
    public float GetTotalDistance(RoadWayPoint wayPoint) => wayPoint.Lane.wayPointDistance[wayPoint.Index];

    /// <summary>Measures every stretch of the tile's lanes, the last of each as far as the lane that it runs into.</summary>
    void SetRoadDistance()
    {
        foreach (var lane in _wayPointDetails)
        {
            for (var i = 0; i < lane.roadWayPoints.Length; i++)
            {
                var wayPoint = lane.roadWayPoints[i];
                lane.wayPointDistance[i] = wayPoint.Successor is { } next ? Vector3.Distance(wayPoint.CachedPosition, next.CachedPosition) : 0f;
            }
        }
    }

    public void DestroyWayPoints(Vector3 position, float radius)
    {
        foreach (var lane in _wayPointDetails)
        {
            foreach (var wayPoint in lane.roadWayPoints)
                wayPoint.IsDestroyedByBlast |= Vector3.Distance(wayPoint.CachedPosition, position) <= radius;
        }
    }

    protected override void OnCreate()
    {
        (TrafficLightGroup, StopSign) = (GetInChildren<TrafficLightGroup>(), GetInChildren<StopSign>());
        foreach (var lane in _wayPointDetails)
        {
            for (var i = 0; i < lane.roadWayPoints.Length; i++)
                lane.roadWayPoints[i].Join(lane, i);
        }

        LaneSurvey.SetWayPointDetails(_wayPointDetails);
        LaneSurvey.SetDualCarriageWay(_wayPointDetails);
        SetRoadDistance();
        isSettingUp = true;
        settingUp++;
    }

    protected override void OnStart() => StartRoutine(Setup());

    protected override void OnDestroy() => FinishSetUp();

    static RoadWayPoint? WayPointAt(WayPointsDetails lane, Vector3 point)
    {
        foreach (var wayPoint in lane.roadWayPoints)
        {
            if (wayPoint.SceneObject.Tag == Tags.RoadBranching || Vector3.DistanceSquared(wayPoint.CachedPosition, point) > 1f)
                continue;
            return wayPoint.GetNextWayPoint() is { } next && Vector3.DistanceSquared(next.CachedPosition, wayPoint.CachedPosition) < 1f ? next : wayPoint;
        }

        return null;
    }

    static RoadWayPoint? StretchUnder(WayPointsDetails lane, Vector3 position)
    {
        var first = lane.roadWayPoints[0];
        if (!first.IsPointInFront(position) && first.GetNextConnectingTileWayPoint() is { IsChangeLaneRoadBranch: false } before
            && before.IsPointWithinWayPoints(position))
        {
            return before;
        }

        foreach (var wayPoint in lane.roadWayPoints)
        {
            if (wayPoint.IsPointWithinWayPoints(position))
                return wayPoint;
        }

        return null;
    }

    [OnLaunch]
    static void ResetStatics() => settingUp = 0;

    IEnumerator<Wait> Setup()
    {
        // The neighbours must be final before lanes are followed into them.
        while (TerrainSpawner.Instance is not { IsInitialised: true })
            yield return Wait.NextFrame;
        SetRoadDistance();
        LaneSurvey.MarkApproaches(this);
        yield return Wait.NextFrame;

        // A tile that is rebuilt beside an old junction still has to learn of that junction's stop lines.
        var terrain = TerrainSpawner.Instance;
        foreach (var side in TerrainType.Sides)
        {
            if (terrain?.GetWayPointContainer(terrain.GetTileCoordinatesFromPosition(Transform.Position) + side) is { } neighbour)
            {
                neighbour.SetRoadDistance();
                LaneSurvey.MarkApproaches(neighbour);
            }
        }

        FinishSetUp();
    }

    void FinishSetUp()
    {
        if (isSettingUp)
            settingUp--;
        isSettingUp = false;
    }
}
