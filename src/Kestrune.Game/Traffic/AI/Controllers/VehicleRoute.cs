using Kestrune.Traffic.Roads;
using Kestrune.World.Terrain;

namespace Kestrune.Traffic.AI.Controllers;

/// <summary>A road vehicle's place on the lanes: the waypoint that it last passed, and the one that it heads for.</summary>
/// <param name="driver">Entered in the list of vehicles of each tile whose lanes it is on.</param>
public sealed class VehicleRoute(VehicleStateController? driver = null)
{
    /// <summary>A route that was set to reach a point, in driving order from the waypoint last passed; empty while the lanes choose.</summary>
    readonly List<RoadWayPoint> _wayPoints = [];

    public LaneWalk Walk { get; } = new();

    /// <summary>The vehicle takes a route that was set, and has more than three waypoints of it to go.</summary>
    public bool HasPreDeterminedWayPoints => _wayPoints.Count > 0;

    /// <summary>None before it has found a road, and when the tile under it has been rebuilt.</summary>
    public RoadWayPoint? CurrentWayPoint
    {
        get => field.Exists() ? field : null;
        private set
        {
            if (driver is not null && field.Exists())
                field.RoadWayPointContainer.ExitVehicle(driver);
            field = value;
            if (driver is not null && field.Exists())
                field.RoadWayPointContainer.EnterVehicle(driver);
        }
    }

    /// <summary>The current one again where the lane leads nowhere.</summary>
    public RoadWayPoint? NextWayPoint { get => field.Exists() ? field : null; private set; }

    public bool IsLost => CurrentWayPoint is null || NextWayPoint is null;

    public bool IsBlownUp => CurrentWayPoint is { IsDestroyedByBlast: true } || NextWayPoint is { IsDestroyedByBlast: true };

    public bool Holds(RoadWayPoint? wayPoint) => wayPoint is not null && (wayPoint == CurrentWayPoint || wayPoint == NextWayPoint);

    public RoadWayPoint? GetNextNextWayPoint() => NextWayPoint is { } next ? Walk.GetNextWayPoint(next) : null;

    /// <summary>Whether a position is past both waypoints, so that the vehicle moves on.</summary>
    public bool HasPassed(Vector3 position) =>
        CurrentWayPoint is { } current && NextWayPoint is { } next && current.IsPointInFront(position) && next.IsPointInFront(position);

    /// <summary>Moves on by one waypoint.</summary>
    public void UpdateNextWayPoint()
    {
        if (NextWayPoint is not { } next)
            return;
        // A branch that would lead back to where the vehicle is leaves it without a next waypoint, and it finds its lane again.
        var following = Walk.TakeNextWayPoint(next);
        (CurrentWayPoint, NextWayPoint) = (next, following == next ? null : following ?? next);
        if (_wayPoints.Count > 0)
            LeaveBehind();
    }

    /// <summary>Sets the shortest way along the lanes to a point, which the vehicle then takes; false when no lane ahead passes it.</summary>
    public bool FindShortestPathTo(Vector3 point)
    {
        if (CurrentWayPoint is not { } current || NextWayPoint is not { } next || !ShortestLanePath.Find(Walk, current, next, point, _wayPoints))
            return false;
        Walk.Follow(_wayPoints);
        return true;
    }

    /// <summary>Takes up the lane under a vehicle, or failing that the nearest. Off the roads nothing changes.</summary>
    public void Attach(Vector3 position, Vector3 heading)
    {
        if (TerrainSpawner.Instance?.GetWayPointContainer(position) is not { } road)
            return;
        Walk.ForgetChoices();
        _wayPoints.Clear();
        CurrentWayPoint = road.GetActiveWayPoint(position, heading) ?? road.GetClosestWayPoint(position, heading);
        NextWayPoint = CurrentWayPoint is { } current ? Walk.TakeNextWayPoint(current) ?? current : null;
    }

    public void Clear()
    {
        (CurrentWayPoint, NextWayPoint) = (null, null);
        _wayPoints.Clear();
    }

    /// <summary>The position itself while there is no route.</summary>
    public Vector3 PositionAhead(Vector3 position, float distance) =>
        CurrentWayPoint is { } current ? Walk.GetPositionAtDistanceAhead(current, NextWayPoint, position, distance) : position;

    /// <summary>Zero while there is no route.</summary>
    public Vector3 DirectionAhead(Vector3 position, float distance) =>
        CurrentWayPoint is { } current ? Walk.GetDirectionAtDistanceAhead(current, NextWayPoint, position, distance) : Vector3.Zero;

    /// <summary>Its branches stay fixed to the end, but for its last few waypoints the route is the lanes' own again.</summary>
    void LeaveBehind()
    {
        _wayPoints.RemoveAt(0);
        if (_wayPoints.Count <= 3)
            _wayPoints.Clear();
    }
}
