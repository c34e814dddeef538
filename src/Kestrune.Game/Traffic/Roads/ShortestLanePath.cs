namespace Kestrune.Traffic.Roads;

/// <summary>Searches the lanes breadth first for the ways on to a point, and keeps the one whose stretches are shortest.</summary>
static class ShortestLanePath
{
    /// <summary>How near a stretch of lane must pass the point.</summary>
    const float Reach = 1f;

    /// <summary>
    /// Fills the route, in driving order from a stretch of lane up to the waypoint where the route meets the point. A route is scored by
    /// the sum of the squares of its stretches' lengths. False, and an empty route, when no lane ahead passes the point.
    /// </summary>
    public static bool Find(LaneWalk walk, RoadWayPoint from, RoadWayPoint to, Vector3 point, List<RoadWayPoint> route)
    {
        route.Clear();
        if (PhysicsUtility.IsWithinLine(point, Reach, from.CachedPosition, to.CachedPosition))
        {
            route.AddRange([from, to]);
            return true;
        }

        // Each waypoint keeps the way by which the search first reached it, and the score of that way.
        Dictionary<RoadWayPoint, (RoadWayPoint? From, float Score)> reached = new() { [from] = (null, 0f), [to] = (from, Score(from, to)) };
        Queue<RoadWayPoint> frontier = new([to]);
        var (last, end, best) = (default(RoadWayPoint), default(RoadWayPoint), float.MaxValue);
        while (frontier.TryDequeue(out var wayPoint))
        {
            var score = reached[wayPoint].Score;
            foreach (var next in Onward(walk, wayPoint))
            {
                var nextScore = score + Score(wayPoint, next);
                if (PhysicsUtility.IsWithinLine(point, Reach, wayPoint.CachedPosition, next.CachedPosition) && nextScore < best)
                    (last, end, best) = (wayPoint, next, nextScore);
                if (reached.TryAdd(next, (wayPoint, nextScore)))
                    frontier.Enqueue(next);
            }
        }

        if (end is null)
            return false;
        for (var wayPoint = last; wayPoint is not null; wayPoint = reached[wayPoint].From)
            route.Add(wayPoint);
        route.Reverse();
        route.Add(end);
        return true;
    }

    static float Score(RoadWayPoint from, RoadWayPoint to) => Vector3.DistanceSquared(from.CachedPosition, to.CachedPosition);

    /// <summary>The next waypoint of the lane, or at its end every lane that the driver may take on the next tile.</summary>
    static IEnumerable<RoadWayPoint> Onward(LaneWalk walk, RoadWayPoint wayPoint)
    {
        if (wayPoint.GetNextWayPoint() is { } next)
            return [next];
        if (wayPoint.GetNextConnectingTileWayPoint() is not { } link)
            return [];
        var branches = walk.GetBranches(link);
        return branches.Count > 0 ? branches : [link];
    }
}
