/*
 * Builds a small real ground for each of the 42 road indices and checks that its lanes can be
 * driven. Crossings supplies one text map per index, with the piece under test in the middle and a
 * dead end on each side that has a road. For each lane, CheckCourse then looks at the waypoints
 * inside the tile, CheckLinks at the joins with the neighbours, and CheckStopLine at the lights
 * and stop signs. The map is part of the failure messages, so that a broken piece can be found.
 */
using Kestrune.Content.Roads;
using Kestrune.Tests.Game.World;
using Kestrune.Traffic.Roads;
using Kestrune.World.Terrain;
using Kestrune.World.Terrain.Tiles;
using static Kestrune.World.Terrain.Tiles.RoadTileExtended;

namespace Kestrune.Tests.Content;

public class LaneTemplateTests
{
    static readonly Vector2Int Middle = new(2, 2);

    [Fact]
    public void The_lanes_of_every_piece_in_every_rotation_can_be_driven()
    {
        // Different maps can give the same index, and one of each is enough. The count then proves
        // that the maps reach all 42.
        var crossings = Crossings().DistinctBy(crossing => crossing.Index).ToList();
        Assert.Equal(42, crossings.Count);
        foreach (var (index, map) in crossings)
        {
            using var game = new TestGame();
            var ground = game.BuildGround(SmallGround.Layout(map), realLanes: true);
            var road = ground.GetWayPointContainer(Middle)!;
            var piece = RoadPiece.Of(RoadIndex.Piece(index));
            var any = road._wayPointDetails[0].roadWayPoints[0];
            Assert.Equal((piece.Shape == RoadShape.ThreeWay, piece.Shape == RoadShape.FourWay), (any.IsThreeWayIntersection, any.IsFourWayIntersection));
            foreach (var lane in road._wayPointDetails)
            {
                CheckCourse(ground, piece, RoadIndex.Rotation(index), lane, map);
                if (piece.Shape != RoadShape.Ring)
                    CheckLinks(road, lane, map);
                CheckStopLine(road, piece, lane, map);
            }
        }
    }

    /// <summary>A middle tile with a dead end on each side that has a road, where the roads keep their widths straight across.</summary>
    static IEnumerable<(int Index, string Map)> Crossings() =>
        from own in "sL"
        from north in ".sL"
        from east in ".sL"
        from south in ".sL"
        from west in ".sL"
        let index = RoadIndex.Of(Size(own)!.Value, Size(north), Size(east), Size(south), Size(west))
        let isMixed = RoadIndex.Piece(index) >= RoadTileEnum.TransitionFromFourLaneToTwoLane_OneSide
        where isMixed ? Agree(north, south) && Agree(east, west) : $"{north}{east}{south}{west}".All(side => Agree(side, own))
        select (index, $".{north}./{west}{own}{east}/.{south}.");

    static RoadSizeEnum? Size(char sign) => sign switch { 's' => RoadSizeEnum.Small, 'L' => RoadSizeEnum.Large, _ => null };

    /// <summary>
    /// A side without a road agrees with anything. A mixed piece needs only its opposite sides to
    /// agree, so "L" north of "s" south is dropped; in the other pieces each side must match the
    /// middle.
    /// </summary>
    static bool Agree(char a, char b) => a == '.' || b == '.' || a == b;

    static void CheckCourse(TerrainSpawner ground, RoadPiece piece, int rotation, WayPointsDetails lane, string map)
    {
        foreach (var wayPoint in lane.roadWayPoints)
        {
            // Turns the offset from the tile's centre by the piece's rotation, so that it can be
            // measured against the kerbs of the unturned piece.
            var inPicture = (Quaternion.Yaw(rotation) * (wayPoint.CachedPosition - ground.GetTileCenter(Middle))).XZ;
            Assert.True(ground.GetTileCoordinatesFromPosition(wayPoint.CachedPosition) == Middle, $"{map}: outside its tile");

            // Turns cut the square corner between two kerbs, which the picture rounds off.
            Assert.True(piece.DistanceFromKerb(inPicture) < (piece.Shape == RoadShape.Straight ? -2f : 0.5f), $"{map}: off the road at {inPicture}");
            // The lane's last waypoint has no next one here; CheckLinks covers the step into the
            // neighbouring tile.
            if (wayPoint.GetNextWayPoint() is not { } next)
                continue;
            Assert.True(Vector3.Distance(wayPoint.CachedPosition, next.CachedPosition) > 1f, $"{map}: too close at {inPicture}");
            Assert.True(Vector3.Angle(wayPoint.CachedForward, next.CachedPosition - wayPoint.CachedPosition) < 15f, $"{map}: a kink at {inPicture}");
        }
    }

    static void CheckLinks(RoadWaypointsContainer road, WayPointsDetails lane, string map)
    {
        // The same call looks backwards from a lane's first waypoint and forwards from its last.
        var (first, last) = (lane.roadWayPoints[0], lane.roadWayPoints[^1]);
        var (before, after) = (first.GetNextConnectingTileWayPoint(), last.GetNextConnectingTileWayPoint());
        // The way in must be the last waypoint of the neighbour's lane, and the way out the first
        // of the next.
        Assert.True(before is not null && before == before.GetLastWayPointFromRoad() && Continues(before, first), $"{map}: no way in");
        Assert.True(after is { Index: 0 } && Continues(last, after), $"{map}: no way out");

        // Goes back from the neighbour into this tile. The lane must be among the branches offered
        // there, and each branch must start a lane of this road, or traffic would join one partway
        // along.
        var branches = before.GetNextConnectingTileWayPoint()!.GetConnectingWayPoints();
        Assert.Contains(first, branches);
        Assert.All(branches, branch => Assert.True(branch.Index == 0 && branch.RoadWayPointContainer == road, $"{map}: a branch that is no lane start"));
        Assert.True(lane.IsDualCarriageWay == after.IsDualCarriageWay, $"{map}: a dual lane must lead into a dual road, and only it");
    }

    /// <summary>
    /// The second angle matters too: a parallel lane alongside has the same heading, but does not
    /// lie straight ahead.
    /// </summary>
    static bool Continues(RoadWayPoint from, RoadWayPoint to) =>
        Vector3.Angle(from.CachedForward, to.CachedForward) < 5f && Vector3.Angle(from.CachedForward, to.CachedPosition - from.CachedPosition) < 5f;

    static void CheckStopLine(RoadWaypointsContainer road, RoadPiece piece, WayPointsDetails lane, string map)
    {
        // Throws if a lane has two stop lines; gives null if it has none.
        var line = lane.roadWayPoints.SingleOrDefault(wayPoint => wayPoint.HasTrafficLight || wayPoint.HasStopSign);
        // Steps back from the end of the neighbour's lane to the waypoint before it, where a
        // driver must already know of the light or sign ahead.
        var approach = lane.roadWayPoints[0].GetNextConnectingTileWayPoint()?.GetPreviousWayPoint();
        if (piece.Control == JunctionControl.Signals)
        {
            Assert.True(line?.TrafficLight is not null && approach!.UpcomingTrafficLight?.TrafficLight == line.TrafficLight, $"{map}: an unlit branch");
            // The light must face oncoming traffic, to within about 8 degrees of directly
            // opposite.
            Assert.True(Vector3.Dot(line.TrafficLight.Transform.Forward, line.CachedForward) < -0.99f, $"{map}: a light faces away");
            // The box must stay more than 2 units from the stop line, so that a waiting vehicle's
            // waypoint is outside it, yet cover the middle of the junction.
            var box = road.TrafficLightGroup!.Require<BoxCollider>().Bounds;
            Assert.True(box.DistanceSquared(line.CachedPosition) > 4f && box.Contains(road.Transform.Position + Vector3.Up), $"{map}: the junction box");
        }
        else if (approach?.UpcomingStopSignWayPoint is not null && piece.Control == JunctionControl.StopSign)
        {
            // A missing line or sign makes the condition null, which Assert.True rejects as well.
            Assert.True(line?.StopSign?.GetTurnLaneIndex(line, out _), $"{map}: a branch that its stop sign would never release");
        }
        else
        {
            Assert.Null(line);
        }
    }
}
