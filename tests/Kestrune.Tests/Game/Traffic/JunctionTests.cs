/*
 * Checks who may enter a junction and when: the signal cycle, damage to signals, stop signs,
 * giving way, and long or heavy vehicles that turn or overrun their line. Crossroads supplies
 * signals and SideRoad a single stop sign. Northbound vehicles come up the side road at x = 22 and
 * meet main road traffic at z = 18 and 22. Turn and GoStraightOn fix a vehicle's way through the
 * junction, and need it to have a current waypoint, so the game is stepped before they are called.
 */
using Kestrune.Content.Vehicles;
using Kestrune.Content.Vehicles.Armour;
using Kestrune.Traffic.AI.Controllers;
using Kestrune.Traffic.Junctions;
using Kestrune.Vehicles.Engine;
using Kestrune.Weapons.Damage;
using Kestrune.Weapons.Environment;
using static Kestrune.Tests.Game.Traffic.SmallTown;

namespace Kestrune.Tests.Game.Traffic;

public class JunctionTests
{
    [Fact]
    public void Each_light_has_six_seconds_of_green_in_turn_with_yellow_and_all_red_between()
    {
        using var game = new TestGame();
        game.BuildTown(Crossroads);
        var lights = game.Find<TrafficLightGroup>()._trafficLights;
        game.RunUntil(lights[0].IsGreenLight, seconds: 45f);

        // The waits add up from the moment the first light turns green: 5.8 s still green, 6.2 s
        // yellow, 7.7 s and 9.8 s all red, 10.3 s second light green, 20.3 s third light green.
        // One light's turn thus takes about ten seconds.
        foreach (var (wait, shown) in new[] { (5.8f, "GRRR"), (0.4f, "YRRR"), (1.5f, "RRRR"), (2.1f, "RRRR"), (0.5f, "RGRR"), (10f, "RRGR") })
        {
            game.Run(wait);
            Assert.Equal(shown, string.Concat(lights.Select(light => light.IsGreenLight() ? 'G' : light.IsYellowLight() ? 'Y' : 'R')));
        }
    }

    [Fact]
    public void A_pulse_darkens_a_light_for_a_while_and_a_blast_leaves_it_dark_and_green_for_good()
    {
        using var game = new TestGame();
        game.BuildTown(Crossroads);
        var light = game.Find<TrafficLightGroup>()._trafficLights[0];
        var lamps = light.Require<MeshRenderer>();
        light.Require<CanBeEmp>().EmpReceived(1f);
        Assert.Equal(0f, lamps.GetFloat("_Power"));
        game.Run(1.1f);
        Assert.Equal(1f, lamps.GetFloat("_Power"));

        // The blast comes during yellow, so the green seen afterwards is the result of the blast
        // and not of the cycle.
        game.RunUntil(light.IsYellowLight, seconds: 50f);
        light.Require<BreakableObject>().BlastDamage(light.Transform.Position + Vector3.Right, 10f, 15f, 0f, 0f);
        // Ending a pulse normally brings the lamps back; called on a broken light it must leave
        // them dark.
        light.OnEmpEnd();
        game.Run(2f);
        Assert.True(light.IsGreenLight());
        Assert.Equal(0f, lamps.GetFloat("_Power"));
    }

    [Fact]
    public void A_rebuilt_junction_takes_its_old_lights_with_it_and_a_rebuilt_approach_learns_of_the_lights()
    {
        using var game = new TestGame();
        var ground = game.BuildTown(Crossroads);
        ground.UpdateTile(new(3, 3));
        game.Step(5);
        // The junction has four arms, so a count above four would mean that lights of the replaced
        // tile had stayed behind.
        Assert.Equal(4, SceneLoader.FindAll<TrafficLight>().Count);

        // The new waypoints of the approach start without knowledge of the signals in the
        // neighbouring tile, which was not rebuilt this time, and must be told of them.
        ground.UpdateTile(new(2, 3));
        game.Step(5);
        var approach = ground.GetWayPointContainer(new Vector2Int(2, 3))!.GetActiveWayPoint(new(-5f, 0f, 18f))!;
        Assert.True(approach.UpcomingTrafficLight?.HasTrafficLight);
    }

    [Fact]
    public void A_car_halts_at_a_stop_sign_and_waits_for_the_main_road_until_a_queue_there_lets_it_in()
    {
        using var game = new TestGame();
        game.BuildTown(SideRoad);
        var (first, second) = (Drive(22f, -10f, North), Drive(22f, -25f, North));
        var standing = Drive(-5f, 18f, East);
        game.Step(5);
        // The held car stays just west of the junction as main road traffic that might come, so
        // the first car has to wait at its line until the other gives way.
        standing.SpeedNormal = standing.SpeedAtRoadBend = 0f;

        game.Run(12f);
        Assert.InRange(first.FrontPoint.Z, 7.2f, 8.3f);

        game.RunUntil(() => first.FrontPoint.Z > 10f);
        Assert.True(standing.IsGivingWay);

        standing.SceneObject.Destroy();
        game.RunUntil(() => second is { FrontPoint.Z: > 7.2f, Vehicle.Engine.IsStopping: true });
        // RunUntil returns the seconds that passed. With the main road empty the second car must
        // still halt at the sign, for at least 1.2 seconds, before it moves off.
        Assert.InRange(game.RunUntil(() => !second.Vehicle.Engine.IsStopping), 1.2f, 6f);
    }

    [Theory]
    [InlineData(true, 10f, 12f)]
    [InlineData(false, 19f, 21.8f)]
    public void Traffic_on_the_main_road_leaves_the_mouth_of_a_side_road_clear_while_a_driver_there_asks_it_to(bool asked, float least, float most)
    {
        using var game = new TestGame();
        game.BuildTown(SideRoad);
        var sign = SceneLoader.FindAll<StopSign>().Single();
        // Held just beyond the mouth, this car makes a queue. Unasked, the coming car closes up
        // behind it and its nose ends at 19 to 21.8, across the mouth; asked, it stops at 10 to
        // 12, short of it.
        var standing = Drive(24f, 18f, East);
        var coming = Drive(-60f, 18f, East);
        game.Step(5);
        standing.SpeedNormal = standing.SpeedAtRoadBend = 0f;
        GoStraightOn(coming);
        for (var frame = 0; frame < 15 * 60; frame++)
        {
            // The request is repeated before each of the frames, fifteen seconds at sixty a
            // second, so that it stays in force for the whole approach.
            if (asked)
                sign.AskToKeepMouthClear();
            game.Step();
        }

        Assert.True(coming.Vehicle.Engine.IsStopped);
        Assert.InRange(coming.FrontPoint.X, least, most);

        standing.SceneObject.Destroy();
        game.RunUntil(() => coming.FrontPoint.X > 30f, seconds: 20f);
    }

    [Theory]
    [InlineData(-15f, true)]
    [InlineData(11f, false)]
    public void A_waiting_driver_asks_traffic_to_let_it_in_only_while_it_can_still_stop_short_of_the_junction(float at, bool asked)
    {
        using var game = new TestGame();
        game.BuildTown(SideRoad);
        var sign = SceneLoader.FindAll<StopSign>().Single();
        var car = Drive(-60f, 18f, East);
        game.Run(0.5f);
        GoStraightOn(car);
        game.RunUntil(() => car.FrontPoint.X > at);
        // The call asks and answers at once, so it has to come before IsGivingWay is read. With
        // its nose at -15 the car can still stop and agrees; at 11 it is too late, and the sign
        // must report the lane as not clear.
        Assert.Equal(asked, sign.IsUpToLaneIndexClear(0, askToBeLetIn: true));
        Assert.Equal(asked, car.IsGivingWay);
    }

    [Fact]
    public void A_bulldozer_halts_at_a_stop_sign_with_its_blade_short_of_the_line()
    {
        using var game = new TestGame();
        game.BuildTown(SideRoad);
        var dozer = Drive(22f, -25f, North, Bulldozer.Template);
        var standing = Drive(-5f, 18f, East);
        game.Step(5);
        standing.SpeedNormal = standing.SpeedAtRoadBend = 0f;

        game.RunUntil(() => dozer.GetUpComingStopSignWayPoint() is not null);
        // The line is kept while it is still ahead, because the property describes the upcoming
        // sign and may change once the vehicle moves on.
        var line = dozer.GetUpComingStopSignWayPoint()!;
        game.Run(12f);
        // The blade is the part that must stay behind the line, so its own collider is measured;
        // heading north, its leading edge is Max.Z.
        var blade = ((WheelDozer)dozer.Vehicle.Engine)._bladeTransform.SceneObject.Require<BoxCollider>().Bounds;
        Assert.True(dozer.Vehicle.Engine.IsStopped);
        Assert.InRange(line.CachedPosition.Z - blade.Max.Z, 0f, 1.5f);
    }

    [Theory]
    [InlineData("Bus")]
    [InlineData("Bulldozer")]
    public void A_bus_turns_into_a_side_road_past_a_vehicle_that_waits_at_its_stop_line(string waiting)
    {
        using var game = new TestGame();
        game.BuildTown(SideRoad);
        var waiter = Drive(22f, -25f, North, waiting == "Bulldozer" ? Bulldozer.Template : VehicleTemplates.Bus);
        // A held car on the westbound lane keeps the waiter at its line, since the waiter's left
        // turn has to cross or join that lane.
        var coming = Drive(45f, 22f, West);
        game.Step(5);
        coming.SpeedNormal = coming.SpeedAtRoadBend = 0f;
        Turn(waiter, West);
        game.RunUntil(() => waiter.GetUpComingStopSignWayPoint() is { } line && waiter.Vehicle.Engine.IsStopped
            && Vector3.Distance(line.CachedPosition, waiter.FrontPoint) < 1.5f, seconds: 20f);

        // Held by its middle, the bus swung its nose across the side road's other lane and stopped for good in front of the waiter.
        var bus = Drive(-60f, 18f, East, VehicleTemplates.Bus);
        game.Step(5);
        Turn(bus, South);
        game.RunUntil(() => bus.Transform.Position.Z < -20f, seconds: 40f);
        // Undamaged vehicles show that the bus got past without scraping the waiter; reaching z =
        // -20 alone would not.
        Assert.Equal((bus.Vehicle.HP, waiter.Vehicle.HP), (bus.Vehicle.currentHP, waiter.Vehicle.currentHP));
    }

    [Fact]
    public void A_tank_that_coasts_over_a_stop_line_still_waits_there_until_the_main_road_is_clear()
    {
        using var game = new TestGame();
        game.BuildTown(SideRoad);
        var tank = Drive(22f, -25f, North, Tanks.Patrol);
        var standing = Drive(-5f, 18f, East);
        game.Step(5);
        standing.SpeedNormal = standing.SpeedAtRoadBend = 0f;

        game.RunUntil(() => tank.GetUpComingStopSignWayPoint() is not null);
        var line = tank.GetUpComingStopSignWayPoint()!;
        // The tank's nose is now past the line. Six seconds later it may be at most 2 units
        // beyond, so having crossed must not count as leave to go.
        game.RunUntil(() => line.IsPointInFront(tank.FrontPoint), seconds: 20f);
        game.Run(6f);
        Assert.InRange(tank.FrontPoint.Z - line.CachedPosition.Z, 0f, 2f);

        standing.SceneObject.Destroy();
        game.RunUntil(() => tank.FrontPoint.Z > 14f);
    }

    [Fact]
    public void A_tank_that_rolls_over_the_line_of_a_red_light_waits_there_until_it_turns_green()
    {
        using var game = new TestGame();
        game.BuildTown(Crossroads);
        var tank = Drive(22f, -25f, North, Tanks.Patrol);
        game.RunUntil(() => tank.GetUpComingTrafficLightWayPoint() is not null);
        var line = tank.GetUpComingTrafficLightWayPoint()!;
        var light = line.TrafficLight!;
        game.RunUntil(() => light.IsRedLight() && tank.Vehicle.Engine.IsStopped && line.CachedPosition.Z - tank.FrontPoint.Z < 3f, seconds: 60f);

        // As it would stand had it coasted a little further.
        tank.Vehicle.Body.Position += Vector3.Forward * (line.CachedPosition.Z - tank.FrontPoint.Z + 0.3f);
        // The tank was just moved by its gap to the line plus 0.3: a nose 2 units short goes
        // forward 2.3 and ends 0.3 past. During red it may creep no more than another 0.3. The
        // loop ends early if the light changes, as moving is then allowed.
        for (var frame = 0; frame < 60 && light.IsRedLight(); frame++)
        {
            game.Step();
            Assert.InRange(tank.FrontPoint.Z - line.CachedPosition.Z, 0f, 0.6f);
        }

        game.RunUntil(light.IsGreenLight, seconds: 40f);
        game.RunUntil(() => tank.FrontPoint.Z > line.CachedPosition.Z + 5f);
    }

    [Fact]
    public void A_car_waits_at_a_green_light_while_another_stands_in_the_box()
    {
        using var game = new TestGame();
        game.BuildTown(Crossroads);
        var stalled = Drive(16f, 23f, East);
        game.Step(5);
        // The pulse outlasts the fifty seconds below, so the car cannot recover and leave the box
        // by itself.
        stalled.Require<CanBeEmp>().EmpReceived(100f);
        var car = Drive(22f, -25f, North);
        // Four lights at about ten seconds each make a cycle of some forty seconds, so fifty
        // include a green for this car, which it must let pass.
        game.Run(50f);
        Assert.InRange(car.FrontPoint.Z, 5f, 8.3f);

        stalled.SceneObject.Destroy();
        game.RunUntil(() => car.FrontPoint.Z > 10f, seconds: 45f);
    }

    /// <summary>Sends the vehicle round the next junction it comes to, onto the arm that leaves it facing the heading.</summary>
    static void Turn(VehicleStateController vehicle, float heading)
    {
        var way = Quaternion.Yaw(heading) * Vector3.Forward;
        var entry = vehicle.CurrentWayPoint!.GetLastWayPointFromRoad().GetNextConnectingTileWayPoint()!;
        // Tiles with a single way on are plain road, so the walk goes on to the first entry that
        // offers a choice.
        while (entry.GetConnectingWayPoints().Count < 2)
            entry = entry.GetLastWayPointFromRoad().GetNextConnectingTileWayPoint()!;
        // A dot product above 0.9 accepts exits within about 26 degrees of the heading. Single
        // throws when no arm, or more than one, fits.
        var branch = entry.GetConnectingWayPoints().Single(branch => Vector3.Dot(branch.GetLastWayPointFromRoad().CachedForward, way) > 0.9f);
        Assert.True(vehicle.FindShortestPathTo(branch.GetLastWayPointFromRoad().CachedPosition));
    }

    /// <summary>From the west end of the side road's town, along the main road past the side road.</summary>
    static void GoStraightOn(VehicleStateController car) => Turn(car, East);
}
