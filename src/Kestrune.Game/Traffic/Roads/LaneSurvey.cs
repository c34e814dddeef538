namespace Kestrune.Traffic.Roads;

/// <summary>Works out once what drivers ask at every step: which lanes are dual, and which stop line lies ahead.</summary>
static class LaneSurvey
{
    const float _roadBendSensor = 45f;
    const float ParallelDegrees = 5f, Abreast = 3f;

    public static void SetDualCarriageWay(WayPointsDetails[] lanes)
    {
        foreach (var lane in lanes)
            lane.IsDualCarriageWay = GetWayPointParallelTo(lanes, lane.roadWayPoints[^1]) is not null;
    }

    /// <summary>The flags of each lane that tell what its waypoints have.</summary>
    public static void SetWayPointDetails(WayPointsDetails[] lanes)
    {
        foreach (var lane in lanes)
        {
            lane.IsChangingLaneRoadBranch = Array.Exists(lane.roadWayPoints, wayPoint => wayPoint.IsChangeLaneRoadBranch);
            lane.HasStopSign = Array.Exists(lane.roadWayPoints, wayPoint => wayPoint.StopSign is not null);
        }
    }

    /// <summary>Tells the waypoints before each of a tile's stop lines, and after each stop sign, on whichever tile they lie.</summary>
    public static void MarkApproaches(RoadWaypointsContainer container)
    {
        SetUpcomingTraffiLightInfo(container);
        SetUpcomingStopSign(container);
        SetRoadBendInfoAfterStopSign(container);
    }

    static IEnumerable<RoadWayPoint> WayPoints(RoadWaypointsContainer container) => container._wayPointDetails.SelectMany(lane => lane.roadWayPoints);

    /// <summary>Each waypoint within reach before a light learns of it, unless a nearer one lies ahead of it.</summary>
    static void SetUpcomingTraffiLightInfo(RoadWaypointsContainer container)
    {
        foreach (var line in WayPoints(container).Where(wayPoint => wayPoint.HasTrafficLight))
        {
            foreach (var before in WithinReach(line, forwards: false).Where(before => Distance(before, line) <= _roadBendSensor))
                before.UpcomingTrafficLight = Nearer(before, before.UpcomingTrafficLight, line);
        }
    }

    /// <summary>As the lights, but the first waypoint out of reach is marked too.</summary>
    static void SetUpcomingStopSign(RoadWaypointsContainer container)
    {
        foreach (var line in WayPoints(container).Where(wayPoint => wayPoint.HasStopSign))
        {
            foreach (var before in WithinReach(line, forwards: false))
                before.UpcomingStopSignWayPoint = Nearer(before, before.UpcomingStopSignWayPoint, line);
        }
    }

    /// <summary>The waypoints within reach after a stop sign, where a vehicle moves off slowly.</summary>
    static void SetRoadBendInfoAfterStopSign(RoadWaypointsContainer container)
    {
        foreach (var line in WayPoints(container).Where(wayPoint => wayPoint.HasStopSign))
        {
            foreach (var after in WithinReach(line, forwards: true))
                after.IsRoadBendAfterStopSign = true;
        }
    }

    /// <summary>
    /// The first waypoint of another lane that runs beside a lane's end, in the same direction. A lane that merges with the end, or that
    /// merely enters the tile on the same line, is not beside it.
    /// </summary>
    static RoadWayPoint? GetWayPointParallelTo(WayPointsDetails[] lanes, RoadWayPoint end)
    {
        foreach (var other in lanes)
        {
            foreach (var wayPoint in other.roadWayPoints)
            {
                if (wayPoint.SceneObject.Tag != Tags.RoadBranching && Vector3.Angle(wayPoint.CachedForward, end.CachedForward) < ParallelDegrees
                    && end.Transform.InverseTransformDirection(wayPoint.CachedPosition - end.CachedPosition) is { Z: > -Abreast and < Abreast, X: < -1f or > 1f })
                {
                    return wayPoint;
                }
            }
        }

        return null;
    }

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
                ProcessOnNextConnectingTile(wayPoint, branch => Follow(wayPoint, branch, travelled));
        }
    }

    /// <summary>Where a walk reaches the end of a lane: it goes on along every lane that meets the lane's link on the next tile.</summary>
    static void ProcessOnNextConnectingTile(RoadWayPoint wayPoint, Action<RoadWayPoint> walkOn)
    {
        if (wayPoint.GetNextConnectingTileWayPoint() is not { } link)
            return;
        foreach (var branch in link.GetConnectingWayPoints().ToArray())
            walkOn(branch);
    }
}
