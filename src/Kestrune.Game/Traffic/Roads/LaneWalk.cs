using Kestrune.Traffic.AI;

namespace Kestrune.Traffic.Roads;

/// <summary>
/// Looks along the lanes for one driver. Each branch is drawn once, by whoever first looks across the junction, so the steering, the
/// sensor and the vehicle itself all take the same one.
/// </summary>
public sealed class LaneWalk
{
    const float ShortestSegment = 0.1f;

    /// <summary>Far more than any walk needs; it ends one that circles on lanes of no length.</summary>
    const int MostSteps = 128;

    public XorShiftRandom _wayPointRandom;

    /// <summary>From the link by which a lane enters a tile to the branch chosen there.</summary>
    readonly Dictionary<RoadWayPoint, RoadWayPoint> _preDeterminedWayPoints = new(4);

    /// <summary>Keeps to dual carriageways wherever one goes on.</summary>
    public bool StickToDualCarriageWay { get; set; }

    /// <summary>The waypoint that this driver reaches after another; none where the lane leads nowhere.</summary>
    public RoadWayPoint? GetNextWayPoint(RoadWayPoint wayPoint)
    {
        if (wayPoint.GetNextWayPoint() is { } next)
            return next;
        if (wayPoint.GetNextConnectingTileWayPoint() is not { } link)
            return null;
        if (_preDeterminedWayPoints.TryGetValue(link, out var chosen))
            return chosen;

        var options = GetBranches(link);
        return _preDeterminedWayPoints[link] = options.Count == 0 ? link : options[_wayPointRandom.NextIndex(options.Count)];
    }

    /// <summary>The lanes that this driver may take from where a lane enters a tile; none means the link itself. Do not change the list.</summary>
    public List<RoadWayPoint> GetBranches(RoadWayPoint link)
    {
        var options = link.GetConnectingWayPoints(stickToDualCarriageWay: StickToDualCarriageWay);
        return options.Count > 0 ? options : link.GetConnectingWayPoints();
    }

    /// <summary>Fixes the branches of a route in advance: at each lane's end, the waypoint that follows it in the route.</summary>
    public void Follow(List<RoadWayPoint> route)
    {
        for (var i = 0; i + 1 < route.Count; i++)
        {
            if (route[i].GetNextWayPoint() is null && route[i].GetNextConnectingTileWayPoint() is { } link)
                _preDeterminedWayPoints[link] = route[i + 1];
        }
    }

    /// <summary>As <see cref="GetNextWayPoint"/>, but the choice is used up, so the next visit draws again.</summary>
    public RoadWayPoint? TakeNextWayPoint(RoadWayPoint wayPoint)
    {
        var next = GetNextWayPoint(wayPoint);
        if (wayPoint.GetNextWayPoint() is null && wayPoint.GetNextConnectingTileWayPoint() is { } link)
            _preDeterminedWayPoints.Remove(link);
        return next;
    }

    public void ForgetChoices() => _preDeterminedWayPoints.Clear();

    /// <summary>
    /// The point of the route a distance ahead of a position between two waypoints. A route that runs into a lane that leads nowhere
    /// before then answers the next waypoint.
    /// </summary>
    public Vector3 GetPositionAtDistanceAhead(RoadWayPoint wayPoint, RoadWayPoint? nextWayPoint, Vector3 position, float distanceAhead)
    {
        if (Walk(wayPoint, nextWayPoint, position, distanceAhead) is not { } reached)
            return (nextWayPoint ?? wayPoint).CachedPosition;
        return Vector3.Blend(reached.From.CachedPosition, reached.To.CachedPosition, reached.T);
    }

    /// <summary>The route's direction at the same point, not of unit length; where it leads nowhere, the first waypoint's.</summary>
    public Vector3 GetDirectionAtDistanceAhead(RoadWayPoint wayPoint, RoadWayPoint? nextWayPoint, Vector3 position, float distanceAhead)
    {
        if (Walk(wayPoint, nextWayPoint, position, distanceAhead) is not { } reached)
            return wayPoint.CachedForward;
        return Vector3.Blend(reached.From.CachedForward, reached.To.CachedForward, reached.T);
    }

    /// <summary>None where the route comes to a lane that leads nowhere.</summary>
    (RoadWayPoint From, RoadWayPoint To, float T)? Walk(RoadWayPoint from, RoadWayPoint? to, Vector3 position, float distanceAhead)
    {
        if (to is null)
            return (from, from, 0f);
        var remaining = Vector3.Distance(position, from.CachedPosition) + distanceAhead;
        for (var step = 0; step < MostSteps; step++)
        {
            var length = from.RoadWayPointContainer.GetTotalDistance(from);
            if (length > ShortestSegment)
            {
                if (remaining < length)
                    return (from, to, remaining / length);
                remaining -= length;
            }

            if (GetNextWayPoint(to) is not { } next)
                return null;
            (from, to) = (to, next);
        }

        return (from, from, 0f);
    }
}
