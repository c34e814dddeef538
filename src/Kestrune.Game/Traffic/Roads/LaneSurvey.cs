namespace Kestrune.Traffic.Roads;

/// <summary>Works out once what drivers ask at every step: which lanes are dual, and which stop line lies ahead.</summary>
static class LaneSurvey
{
    const float _roadBendSensor = 45f;
    const float ParallelDegrees = 5f, Abreast = 3f;

    public static void SetDualCarriageWay(WayPointsDetails[] lanes)
    {
        foreach (var lane in lanes)
            lane.IsDualCarriageWay = lanes.Any(other => other.roadWayPoints.Any(wayPoint => RunsBeside(wayPoint, lane.roadWayPoints[^1])));
    }

    /// <summary>Tells the waypoints before each of a tile's stop lines, and after each stop sign, on whichever tile they lie.</summary>
    public static void MarkApproaches(RoadWaypointsContainer container)
    {
        foreach (var line in container._wayPointDetails.SelectMany(lane => lane.roadWayPoints))
        {
            if (line.HasTrafficLight)
            {
                foreach (var before in WithinReach(line, forwards: false).Where(before => Distance(before, line) <= _roadBendSensor))
                    before.UpcomingTrafficLight = Nearer(before, before.UpcomingTrafficLight, line);
            }

            if (!line.HasStopSign)
                continue;
            foreach (var before in WithinReach(line, forwards: false))
                before.UpcomingStopSignWayPoint = Nearer(before, before.UpcomingStopSignWayPoint, line);
            foreach (var after in WithinReach(line, forwards: true))
                after.IsRoadBendAfterStopSign = true;
        }
    }

    /// <summary>A lane that merges with the end, or that merely enters the tile on the same line, is not beside it.</summary>
    static bool RunsBeside(RoadWayPoint other, RoadWayPoint end) =>
        other.SceneObject.Tag != Tags.RoadBranching && Vector3.Angle(other.CachedForward, end.CachedForward) < ParallelDegrees
        && end.Transform.InverseTransformDirection(other.CachedPosition - end.CachedPosition) is { Z: > -Abreast and < Abreast, X: < -1f or > 1f };

    static RoadWayPoint Nearer(RoadWayPoint from, RoadWayPoint? known, RoadWayPoint found) =>
        known.Exists() && Distance(from, known) <= Distance(from, found) ? known : found;

    static float Distance(RoadWayPoint a, RoadWayPoint b) => Vector3.Distance(a.CachedPosition, b.CachedPosition);

    /// <summary>
    /// Everything on the lanes that lead to or from a stop line, up to and including the first waypoint out of reach. Reach is measured
    /// along the lanes, or a turning circle close by would lead the walk back to the junction's other arms.
    /// </summary>
    static HashSet<RoadWayPoint> WithinReach(RoadWayPoint line, bool forwards)
    {
        HashSet<RoadWayPoint> reached = [];
        Follow(line, line, 0f);
        return reached;

        void Follow(RoadWayPoint from, RoadWayPoint wayPoint, float travelled)
        {
            travelled += Distance(from, wayPoint);
            if (!reached.Add(wayPoint) || travelled > _roadBendSensor)
                return;
            if ((forwards ? wayPoint.GetNextWayPoint() : wayPoint.GetPreviousWayPoint()) is { } onward)
                Follow(wayPoint, onward, travelled);
            else
                wayPoint.GetNextConnectingTileWayPoint()?.GetConnectingWayPoints().ForEach(branch => Follow(wayPoint, branch, travelled));
        }
    }
}
