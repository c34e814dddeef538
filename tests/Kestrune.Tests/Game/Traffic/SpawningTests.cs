/*
 * Checks what traffic is put into the city and when it stops coming: caps per template, lanes, the
 * vehicle limits, the damage threshold, and where helicopters arrive. Most checks change the
 * limits of the live controllers and then count what appears. Arrivals does that counting over a
 * fixed stretch of time, so the order of the changes matters: each count reflects the limits and
 * damage set before it.
 */
using Kestrune.Content.Traffic;
using Kestrune.Content.Vehicles;
using Kestrune.Traffic.AI;
using Kestrune.Traffic.AI.Controllers;
using Kestrune.Traffic.Disasters;
using Kestrune.Traffic.Roads;
using Kestrune.Traffic.Spawning;
using Kestrune.Vehicles;
using Kestrune.Weapons;
using Kestrune.Weapons.Environment;
using Kestrune.World.Terrain;

namespace Kestrune.Tests.Game.Traffic;

public class SpawningTests
{
    [Fact]
    public void The_first_traffic_keeps_to_its_caps_and_lanes_and_the_edges_to_the_limit_and_the_damage_threshold()
    {
        using var game = new TestGame();
        game.EnterBuiltCity();
        // Rows with a negative maxOnScene have no cap to check and are left out.
        Assert.All(CityTraffic.Table.Where(row => row.maxOnScene >= 0), row =>
            Assert.InRange(UniqueTemplateTracker.GetTemplateInstanceCount(row.vehicleTemplate), 0, row.maxOnScene));
        var buses = SceneLoader.FindAll<VehicleStateController>().FindAll(driver => driver.SceneObject.Template == VehicleTemplates.Bus);
        Assert.NotEmpty(buses);
        Assert.All(buses, bus => Assert.True(bus.CurrentWayPoint!.IsDualCarriageWay));

        // ToList takes a copy first, because destroying drivers can change Instances while it is
        // being walked.
        foreach (var driver in StateControllerBase.Instances.Skip(1).ToList())
            driver.SceneObject.Destroy();
        var limits = WeaponController.Instance!;
        limits._totalMaxCars = limits._lowPerformanceMaxCars = 0;
        Assert.Equal(0, Arrivals(game));

        limits._totalMaxCars = limits._lowPerformanceMaxCars = 300;
        // The threshold itself still lets traffic in, and one more, 50001, stops it.
        EnvironmentController.Instance!.ModifyDamageCounter(50000, forceOverride: true);
        Assert.InRange(Arrivals(game), 1, 4);

        EnvironmentController.Instance.ModifyDamageCounter(50001, forceOverride: true);
        Assert.Equal(0, Arrivals(game));
        // Setting the damage back does not bring traffic back by itself; the edge tiles have to be
        // collected again first.
        EnvironmentController.Instance.ModifyDamageCounter(0, forceOverride: true);
        Assert.Equal(0, Arrivals(game));

        VehicleEdgeSpawner.UpdateRoadEdgeTileCoordinates();
        // The second call must replace the tiles and not add them again, so the arrivals stay
        // within the usual range.
        VehicleEdgeSpawner.UpdateRoadEdgeTileCoordinates();
        Assert.InRange(Arrivals(game), 1, 3);
    }

    [Fact]
    public void A_template_drawn_past_one_is_never_that_one_and_may_be_any_other()
    {
        using var game = new TestGame();
        Template<Vehicle>[] templates = [VehicleTemplates.Saloon, VehicleTemplates.Bus, VehicleTemplates.Taxi];
        var spawner = new SceneObject("Spawner").Add(new SpawnMovingCarController { _checkCollisionBeforeSpawning = 0 });
        // Index 1 is the bus. Sixty draws make it practically certain that both other templates
        // turn up, and the set reduces them to the distinct ones.
        var drawn = Enumerable.Range(0, 60).Select(_ => spawner.GetRandomTemplateExcludePoliceCar(templates, 1)).ToHashSet();
        Assert.Equal([VehicleTemplates.Saloon, VehicleTemplates.Taxi], drawn.OrderBy(template => template.Name));
    }

    [Fact]
    public void Helicopters_come_in_high_over_a_road_end_and_over_every_border_road_alike()
    {
        using var game = new TestGame();
        game.EnterBuiltCity();
        var (terrain, spawner) = (TerrainSpawner.Instance!, VehicleEdgeSpawner.Instance!);
        (DisasterLocations.Instance!._maxHelicopter, spawner._startRandomSpawnTime, spawner._endRandomSpawnTime) = (int.MaxValue, 0f, 0f);
        List<Vector2Int> border = [];
        terrain.GetEdgesOfTileCoordinates(border);
        var ends = new Dictionary<Vector2Int, List<RoadWayPoint>>();
        foreach (var tile in border)
        {
            if (terrain.GetWayPointContainer(tile) is { } road)
                road.GetEndEdgeWayPoint(ends[tile] = []);
        }

        // Both kinds of tile have to exist, or the comparison at the end would have nothing to
        // compare.
        Assert.Contains(ends.Values, lanes => lanes.Count == 1);
        Assert.Contains(ends.Values, lanes => lanes.Count == 2);
        // Starting from zero keeps a tile that gets no helicopter in the average.
        var arrivals = ends.Keys.ToDictionary(tile => tile, _ => 0);
        for (var helicopter = 0; helicopter < 240; helicopter++)
        {
            spawner.SpawnHelicopter();
            game.RunUntil(() => StateControllerBase.Instances.OfType<HelicopterStateController>().Any());
            var pilot = StateControllerBase.Instances.OfType<HelicopterStateController>().Single();
            var tile = terrain.GetTileCoordinatesFromPosition(pilot.Transform.Position);
            Assert.Contains(ends[tile], end => end.CachedPosition.WithY(70f) == pilot.Transform.Position);
            arrivals[tile]++;
            // The helicopter is removed before the next round, since Single above accepts just one
            // at a time.
            pilot.SceneObject.Destroy();
            game.Step();
        }

        // Drawn by lane end, a tile with two would get twice as many as a tile with one.
        Assert.InRange(Average(2) / Average(1), 0.7, 1.4);

        double Average(int lanes) => arrivals.Where(tile => ends[tile.Key].Count == lanes).Average(tile => tile.Value);
    }

    [Fact]
    public void The_player_cannot_place_the_vehicle_that_would_reach_the_limit()
    {
        using var game = new TestGame();
        game.BuildTown(SmallTown.SideRoad);
        WeaponController.Instance!._totalMaxCars = WeaponController.Instance._lowPerformanceMaxCars = 3;
        WeaponController.SelectWeaponSpawner(VehicleSpawners.All[0], masterOverride: true);
        // Four placements are tried, at x = 0, 10, 20 and 30. With a limit of 3 the third would
        // reach it, so two vehicles remain.
        for (var x = 0f; x < 40f; x += 10f)
        {
            PhysicsWorld.Raycast(new(x, 10f, 60f), Vector3.Down, out var ground);
            WeaponController.UseWeapon(ground);
            WeaponController.StopUsingWeapon();
            game.Run(1f);
        }

        Assert.Equal(2, StateControllerBase.Instances.Count);
    }

    static int Arrivals(TestGame game)
    {
        var before = SceneLoader.FindAll<Vehicle>();
        game.Run(11f);
        // Comparing the vehicles themselves, and not their number, keeps departures from hiding
        // arrivals. One that comes and goes within the eleven seconds is not counted.
        return SceneLoader.FindAll<Vehicle>().Except(before).Count();
    }
}
