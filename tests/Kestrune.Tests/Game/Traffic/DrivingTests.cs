/*
 * Drives vehicles through small towns built from a map string and checks how they follow lanes,
 * keep their distance, stop, turn off, change lanes and sound their horns. A test builds its town
 * first, because that adds the managers and the ground that Drive relies on, then places vehicles
 * by x, z and heading and advances the game with Step, Run or RunUntil. Eastbound traffic uses z =
 * 18 and westbound z = 22. A vehicle is usually held by setting its speeds to zero, which keeps
 * its controller running, so that others meet a live driver and not a dead obstacle.
 */
using Kestrune.Content.Vehicles;
using Kestrune.Traffic.AI.Controllers;
using Kestrune.Traffic.AI.LaneChanging;
using Kestrune.Traffic.Roads;
using Kestrune.Weapons.Damage;
using static Kestrune.Tests.Game.Traffic.SmallTown;

namespace Kestrune.Tests.Game.Traffic;

public class DrivingTests
{
    /// <summary>
    /// The first row makes a straight road along z = 20 with no junction, so nothing but the
    /// vehicles a test places, or damage to the lane, gives a driver cause to slow.
    /// </summary>
    const string Street = "ssss/..../....";

    /// <summary>
    /// Names identify the cases, and the test finds the template again with Single, so two
    /// templates with the same name would make it throw.
    /// </summary>
    public static TheoryData<string> Vehicles => [.. VehicleTemplates.All.Select(template => template.Name)];

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Every_vehicle_sees_a_clear_road_stops_within_a_unit_and_is_seen_from_behind(string name)
    {
        using var game = new TestGame();
        game.BuildTown(Street);
        var template = VehicleTemplates.All.Single(candidate => candidate.Name == name);
        var (leader, follower) = (Drive(-10f, 18f, East, template), Drive(-38f, 18f, East, template));
        // Both speeds get the same value so that 3.5 is the target whichever of them the driver
        // applies; the range checked below allows for the engine settling around it.
        leader.SpeedNormal = leader.SpeedAtRoadBend = 3.5f;
        game.Run(4f);
        Assert.False(leader.FrontPreCollisionDetected);
        Assert.InRange(leader.Vehicle.Engine.CurrentDriveSpeed, 3.1f, 3.6f);

        var braking = leader.Transform.Position;
        leader.SpeedNormal = leader.SpeedAtRoadBend = 0f;
        game.Run(10f);
        Assert.InRange(Vector3.Distance(braking, leader.Transform.Position), 0f, 1f);
        // The gap runs from the rearmost point of the leader to the follower's nose. Heading east,
        // the rear is Bounds.Min.X, taken from the trailer when there is one: a rear at x = 4 and
        // a nose at x = 2.5 give 1.5, which passes.
        Assert.InRange((leader.Trailer?.Body ?? leader.Vehicle.Body).Bounds.Min.X - follower.FrontPoint.X, 0.3f, 2.5f);
        Assert.True(leader.Vehicle.Engine.IsStopped && follower.Vehicle.Engine.IsStopped);
    }

    [Theory]
    [InlineData(20.4f, true)]
    [InlineData(22f, false)]
    public void A_car_slows_past_a_vehicle_that_crowds_its_front_corner_but_not_past_one_in_the_middle_of_the_next_lane(float beside, bool crowded)
    {
        using var game = new TestGame();
        game.BuildTown(Street);
        var (standing, car) = (Drive(5f, beside, East), Drive(-38f, 18f, East));
        game.Step(5);
        // With its controller disabled the vehicle no longer steers or reacts, so it stays at the
        // z under test: 20.4 is 2.4 units from the car's line, 22 is the middle of the opposite
        // lane.
        standing.Enabled = false;
        standing.Vehicle.Engine.Stop();

        var (seen, slowest) = (false, float.MaxValue);
        // The condition doubles as a sampler: while the car drives past x = 5, it latches whether
        // the side was ever detected and keeps the lowest target speed. Checking after the run
        // would miss a brief slowdown.
        game.RunUntil(() =>
        {
            (seen, slowest) = (seen || car.SidePreCollisionDetected, MathF.Min(slowest, car.Vehicle.Engine.TargetSpeed));
            return car.Transform.Position.X > 15f;
        });
        Assert.False(car.FrontPreCollisionDetected);
        // A crowded pass must drop exactly to the traffic light speed, and a free one must stay at
        // normal speed throughout.
        Assert.Equal((crowded, crowded ? car.SpeedAtUpComingTrafficLight : car.SpeedNormal), (seen, slowest));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void A_vehicle_that_turns_off_stops_for_a_motorbike_that_stands_where_its_turn_leaves_the_lane(bool isLong, bool inView)
    {
        using var game = new TestGame();
        game.BuildTown(SideRoad);
        var (standing, car) = (Drive(12.6f, 18f, East, Motorbike.Template), Drive(-25f, 18f, East, isLong ? EmergencyVehicles.FireEngine : null));
        standing.SpeedNormal = standing.SpeedAtRoadBend = 0f;
        if (!inView)
            game.View(new(300f, 0f, 300f), zoom: 20f);
        game.Run(1f);
        // The goal lies on the southbound lane of the side road, so the car has to turn right
        // across the spot where the motorbike stands.
        Assert.True(car.FindShortestPathTo(new(18f, 0f, -10f)));
        var place = standing.Transform.Position;

        game.Run(10f);
        Assert.Equal(standing.SceneObject, car.FrontPreCollidingObject);
        Assert.True(car.Vehicle.Engine.IsStopped);
        // A bike that had been pushed along would also end up with a stopped car behind it, so its
        // own place is checked as well.
        Assert.InRange(Vector3.Distance(place, standing.Transform.Position), 0f, 0.05f);
        Assert.Equal(inView, car.Vehicle.Engine.IsHighProcessingModeEnabled);

        // Once the bike is gone the car must finish the turn; z below 0 is reached by the side
        // road, not by the main road at z = 20.
        standing.SceneObject.Destroy();
        game.RunUntil(() => car.Transform.Position.Z < 0f);
    }

    [Fact]
    public void A_fire_engine_that_turns_off_does_not_stop_for_a_car_that_waits_beside_the_lane_that_it_turns_into()
    {
        using var game = new TestGame();
        var ground = game.BuildTown(Crossroads);
        var end = ground.GetWayPointContainer(new Vector2Int(2, 3))!.GetActiveWayPoint(new(-5f, 0f, 18f))!.GetLastWayPointFromRoad();
        // From the lane's end the next waypoint is the entry to the junction, and its connections
        // are the ways through. An eastbound vehicle's right turn is the one whose last waypoint
        // faces south, with a forward Z near -1.
        var right = end.GetNextConnectingTileWayPoint()!.GetConnectingWayPoints().Single(branch => branch.GetLastWayPointFromRoad().CachedForward.Z < -0.9f);
        var exit = right.GetLastWayPointFromRoad();
        var line = SceneLoader.FindAll<RoadWayPoint>().First(wayPoint => wayPoint.HasTrafficLight && wayPoint.CachedForward.Z > 0.9f);
        // The car stands 2.3 units south of the northbound signal line, beside the lane that the
        // fire engine turns into.
        var waiting = Drive(line.CachedPosition.X, line.CachedPosition.Z - 2.3f, North);
        waiting.SpeedNormal = waiting.SpeedAtRoadBend = waiting.SpeedAtUpComingTrafficLight = 0f;
        var engine = Drive(-35f, 18f, East, EmergencyVehicles.FireEngine);
        game.Run(0.5f);
        Assert.True(engine.FindShortestPathTo(exit.GetNextConnectingTileWayPoint()!.CachedPosition));

        game.RunUntil(() => engine.Transform.Position.Z < exit.CachedPosition.Z, 30f);
        // The waiting car's nose must still be at its line, so the engine has neither stopped for
        // it nor shoved it away.
        Assert.InRange(Vector3.Distance(waiting.FrontPoint, line.CachedPosition), 0f, 1f);
    }

    [Theory]
    [InlineData(-2f)]
    [InlineData(1f)]
    public void A_car_stops_for_good_where_its_lane_is_blown_up_even_just_over_a_tile_border(float crater)
    {
        using var game = new TestGame();
        game.BuildTown(Street);
        var car = Drive(-35f, 18f, East);
        // The craters lie on either side of the tile border at x = 0, so the car has to notice a
        // broken lane in the next tile as well as in its own.
        DamageBase.DestroyWayPoints(1.5f, new(crater, 0f, 18f));
        game.Run(15f);
        Assert.True(car.Vehicle.Engine.IsStopped);
        Assert.InRange(car.Transform.Position.X, -10f, 6f);
    }

    [Fact]
    public void A_car_drives_on_after_the_tile_under_it_is_rebuilt_and_from_between_two_lanes()
    {
        using var game = new TestGame();
        var ground = game.BuildTown(Street);
        var car = Drive(-35f, 20f, East);
        game.Run(2f);
        // Rebuilding replaces the waypoints of the tile the car set out on, so it has to find its
        // lane again. It also started at z = 20, midway between the lanes, and must end within
        // half a unit of z = 18.
        ground.UpdateTile(new(2, 3));
        game.RunUntil(() => car.Transform.Position.X > 15f);
        Assert.InRange(car.Transform.Position.Z, 17.5f, 18.5f);
    }

    [Fact]
    public void A_tile_lists_the_vehicles_on_its_lanes_and_finds_the_nearest_that_shares_a_waypoint()
    {
        using var game = new TestGame();
        var ground = game.BuildTown(Street);
        var (leader, follower, other) = (Drive(-28f, 18f, East), Drive(-36f, 18f, East), Drive(-30f, 22f, 270f));
        leader.SpeedNormal = leader.SpeedAtRoadBend = 0f;
        game.Run(2f);
        var tile = follower.CurrentWayPoint!.RoadWayPointContainer;
        Assert.Equal(tile, leader.CurrentWayPoint!.RoadWayPointContainer);
        Assert.Contains(other, tile.Vehicles);
        // The car in the opposite lane starts nearer to the follower than the leader does, so
        // distance alone would give the wrong answer.
        Assert.Equal(leader, tile.GetClosestVehicleInFront(follower));

        follower.Vehicle.SceneObject.Destroy();
        game.Step();
        Assert.DoesNotContain(follower, tile.Vehicles);
        // Raising the normal speed is enough here, since the road has no bend where the other
        // speed, still zero, would matter.
        leader.SpeedNormal = 10f;
        game.RunUntil(() => leader.CurrentWayPoint?.RoadWayPointContainer != tile);
        Assert.DoesNotContain(leader, tile.Vehicles);
        Assert.Contains(leader, leader.CurrentWayPoint!.RoadWayPointContainer.Vehicles);
        Assert.Null(tile.GetClosestVehicleInFront(other));
    }

    [Fact]
    public void Looking_ahead_fixes_the_branch_that_is_then_taken_and_every_visit_draws_anew()
    {
        using var game = new TestGame();
        var ground = game.BuildTown(Crossroads);
        var end = ground.GetWayPointContainer(new Vector2Int(2, 3))!.GetActiveWayPoint(new(-5f, 0f, 18f))!.GetLastWayPointFromRoad();
        // The fixed seed makes the draws repeat from run to run, so that thirty visits reliably
        // bring up the three ways out of the crossing.
        var walk = new LaneWalk { _wayPointRandom = new(12345) };
        HashSet<RoadWayPoint> taken = [];
        for (var visit = 0; visit < 30; visit++)
        {
            // Looking ahead must settle the draw that TakeNextWayPoint then returns. If a right
            // turn was seen, the direction points south and so does the branch's end; a different
            // branch would be off by about 90 or 180 degrees.
            var seen = walk.GetDirectionAtDistanceAhead(end.GetPreviousWayPoint()!, end, end.CachedPosition, 40f);
            var branch = walk.TakeNextWayPoint(end)!;
            Assert.True(Vector3.Angle(seen, branch.GetLastWayPointFromRoad().CachedForward) < 5f);
            taken.Add(branch);
        }

        Assert.Equal(3, taken.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_car_sent_to_a_point_takes_the_branch_that_leads_there(int branch)
    {
        using var game = new TestGame();
        var ground = game.BuildTown(Crossroads);
        var end = ground.GetWayPointContainer(new Vector2Int(2, 3))!.GetActiveWayPoint(new(-5f, 0f, 18f))!.GetLastWayPointFromRoad();
        var exit = end.GetNextConnectingTileWayPoint()!.GetConnectingWayPoints()[branch].GetLastWayPointFromRoad().GetNextConnectingTileWayPoint()!;
        var goal = exit.GetNextWayPoint()!.CachedPosition;
        var car = Drive(-35f, 18f, East);
        game.Run(0.5f);

        // A point far outside the town has no route, and the refused request must not spoil the
        // valid one that follows.
        Assert.False(car.FindShortestPathTo(new(0f, 0f, -500f)));
        Assert.True(car.FindShortestPathTo(goal));
        Assert.True(car.Route.HasPreDeterminedWayPoints);
        // Heights are flattened so that the distance is measured along the ground; on arrival the
        // planned route must be used up.
        game.RunUntil(() => Vector3.Distance(car.Transform.Position.WithY(0f), goal.WithY(0f)) < 1.5f, 40f);
        Assert.False(car.Route.HasPreDeterminedWayPoints);
    }

    [Fact]
    public void A_horn_holds_one_source_and_falls_silent_with_its_controller_and_nine_sound_at_most()
    {
        using var game = new TestGame();
        game.BuildTown(Street);
        var cars = Enumerable.Range(0, 10).Select(n => Drive(-36f + 7f * n, 18f, East)).ToList();
        game.View(new(0f, 0f, 18f), zoom: 30f);
        cars[0].DoCarHorn(playerHorn: true);
        cars[0].DoCarHorn(playerHorn: true);
        Assert.Equal(1, CarHorn.currentHornSounds);

        // Ten cars ask and nine sound. The first car still holds the source from its earlier
        // calls, so disabling it below frees one at once, without a step.
        cars.ForEach(car => car.DoCarHorn(playerHorn: true));
        Assert.Equal(9, CarHorn.currentHornSounds);
        cars[0].Enabled = false;
        Assert.Equal(8, CarHorn.currentHornSounds);
        game.Run(2f);
        Assert.Equal(0, CarHorn.currentHornSounds);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lane_change_waits_until_the_lane_beside_is_clear(bool taken)
    {
        using var game = new TestGame();
        game.BuildTown("LLLL/..../....");
        var indicator = Drive(-20f, 14f, East).Require<ChangeLane>();
        // The car is in the lane at z = 14 and wants the one at z = 18. A neighbour 2 units behind
        // blocks it, while one 30 units ahead does not.
        Drive(taken ? -22f : 10f, 18f, East);
        indicator.StartChangeLaneToLeft();
        game.Step(5);
        Assert.Equal(taken ? ChangeLane.ChangingLaneState.SignalLeft : ChangeLane.ChangingLaneState.ChangeLaneToLeft, indicator.State);
    }
}
