/*
 * Runs traffic under the simulation's own control and turns what happened into range checks, or
 * into timings when benchmarking. For each city, Play checks the starting count and overlaps,
 * Watch steps the frames while a TrafficWatch records each vehicle, and Judge tests the finished
 * journeys. FillTo tops up the traffic and LookDown sets the camera, which decides what is in
 * view. LookDown also switches off the shared CameraControl, so Play has to switch it on again
 * before it takes the queue pictures.
 */
using System.Diagnostics;
using Kestrune.Content.Cities;
using Kestrune.Content.Cities.Planning;
using Kestrune.Traffic.AI;
using Kestrune.Traffic.AI.Controllers;
using Kestrune.Traffic.Roads;
using Kestrune.Traffic.Spawning;
using Kestrune.Vehicles;
using Kestrune.Weapons.Environment;

namespace Kestrune.Lab.Scenarios.Traffic;

/// <summary>Leaves each city's traffic alone for five minutes; as a benchmark, times 100 and then 300 vehicles that are all in view.</summary>
public sealed class RushHourScenario : Scenario
{
    /// <summary>
    /// Ten spells of 30 seconds make the 300 seconds of a watch. Judge derives its limits for view
    /// changes from Spells.
    /// </summary>
    const int Full = 300, Spells = 10, SpellSeconds = 30;

    public override string Summary => "Five minutes of undisturbed traffic in each city, in and out of view";

    /// <summary>
    /// Builds a new list on each read, so a loop may destroy vehicles while it walks the result.
    /// </summary>
    static List<VehicleStateController> Drivers => [.. StateControllerBase.Instances.OfType<VehicleStateController>()];

    public override void Play(LabDriver game)
    {
        if (game.IsBenchmark)
        {
            Benchmark(game);
            return;
        }

        foreach (var city in CityCatalogue.All)
        {
            game.EnterBuiltCity(city);
            game.CheckBetween(Drivers.Count, 60, Full, $"{city}: vehicles at the start");
            if (city == CityCatalogue.Default)
            {
                game.Shot("start");
                // Filled before the overlap check, so that the check covers these added vehicles
                // too.
                FillTo(game, Full);
            }

            game.CheckBetween(Drivers.Count(Overlaps), 0, 0, $"{city}: vehicles that start overlapped");
            Judge(game, city, Watch(game));
            CameraControl.Instance!.Enabled = true;
            if (city == CityCatalogue.Default)
                PhotographQueue(game, "signals", driver => driver.GetUpComingTrafficLightWayPoint());
            if (city == CityCatalogue.Highcombe)
                PhotographQueue(game, "stop-sign", driver => driver.GetUpComingStopSignWayPoint());
        }
    }

    static void Benchmark(LabDriver game)
    {
        game.EnterBuiltCity();
        LookDown(seeingAll: true);
        // Keeps the first 100 drivers. A trailer has a scene object of its own, so it is destroyed
        // separately, while its driver can still be asked for it.
        foreach (var driver in Drivers.Skip(100))
        {
            driver.Trailer?.SceneObject.Destroy();
            driver.SceneObject.Destroy();
        }

        game.Run(8f);
        FillTo(game, 100);
        var light = MedianFrameMs(game);
        FillTo(game, Full);
        game.Run(3f);
        // Filled again because vehicles may have left during the three seconds of settling.
        FillTo(game, Full);
        game.Report("vehiclesInView", Drivers.Count(driver => driver.Vehicle.Engine.IsHighProcessingModeEnabled));
        // A ratio of medians: 4 ms with 100 vehicles and 10 ms with 300 would give 2.5.
        game.Report("costOf300Over100", MedianFrameMs(game) / light);
        FillTo(game, Full);
        game.Measure(() => game.Run(10f));
    }

    static double MedianFrameMs(LabDriver game)
    {
        var frames = new double[5 * GameDriver.FramesPerSecond];
        for (var i = 0; i < frames.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            game.Step();
            frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        // The middle of the sorted times, so a few slow frames hardly shift the result.
        return frames.Order().ElementAt(frames.Length / 2);
    }

    /// <summary>Brings the traffic up to a number of vehicles, however many are already there.</summary>
    internal static void FillTo(LabDriver game, int count)
    {
        var spawner = game.Find<SpawnMovingCarController>();
        // Asks for half the gap each round: at 60 of 300 it asks for 120. A gap of 1 would halve
        // to 0, hence the minimum of 1. The cap on rounds ends the loop if the count is never
        // reached, and the check below then reports it.
        for (var round = 0; round < 2000 && StateControllerBase.Instances.Count < count; round++)
            spawner.SpawnMovingCars(Math.Max((count - StateControllerBase.Instances.Count) / 2, 1));
        game.Step(3);
        game.CheckBetween(Drivers.Count, count - 3, count + 3, "vehicles after filling");
    }

    /// <summary>From higher than the player can go, at the whole city or away from it.</summary>
    static void LookDown(bool seeingAll)
    {
        CameraControl.Instance!.Enabled = false;
        // A pitch of 90 degrees faces straight down on the city, and -90 straight up.
        Camera.Main!.Transform.SetPose(new(0f, 640f, 0f), Quaternion.Euler(seeingAll ? 90f : -90f, 0f, 0f));
    }

    static IReadOnlyCollection<TrafficWatch.Journey> Watch(LabDriver game)
    {
        var watch = new TrafficWatch();
        for (var spell = 0; spell < Spells; spell++)
        {
            // Even spells look away and odd ones see the city, so the watch starts out of view and
            // ends in view.
            LookDown(seeingAll: spell % 2 == 1);
            for (var frame = 0; frame < SpellSeconds * GameDriver.FramesPerSecond; frame++)
            {
                game.Step();
                // Once per step, since a journey measures stride and turn against the frame
                // before.
                watch.Observe();
            }
        }

        return watch.Journeys;
    }

    static void Judge(LabDriver game, CityPlan city, IReadOnlyCollection<TrafficWatch.Journey> journeys)
    {
        // With 200 journeys, 197 in lane give 98.5 and pass, while 195 give 97.5 and fail.
        game.CheckBetween(100.0 * journeys.Count(journey => journey.FarthestFromLane <= 1.5f) / journeys.Count, 98, 100, $"{city}: % that kept their lane");
        game.CheckBetween(journeys.Count(journey => journey.Damaged), 0, 0, $"{city}: damaged");
        game.CheckBetween(EnvironmentController.Instance!.CurrentDamage, 0, 0, $"{city}: cost of damage to anything");
        game.CheckBetween(SceneLoader.FindAll<Trailer>().Count(trailer => !trailer.AttachedVehicle.Exists()), 0, 0, $"{city}: trailers left behind");
        game.CheckBetween(journeys.Sum(journey => journey.RedLightsRun), 0, 0, $"{city}: red lights run");
        game.CheckBetween(journeys.Sum(journey => journey.GreenLightsPassed), 50, 10000, $"{city}: green lights passed");
        game.CheckBetween(journeys.Max(journey => journey.LongestStand), 0, 90, $"{city}: longest standstill");
        game.CheckBetween(journeys.Count(journey => journey.EnteredAtEdge), 20, 100, $"{city}: entered at the edges");
        // Journeys stay on record after their driver is destroyed, so those that faded out at an
        // end way point can be told from those lost elsewhere.
        game.CheckBetween(journeys.Count(journey => journey is { LeftAtEdge: true, Driver.IsDestroyed: true }), 20, 400, $"{city}: left at the edges");
        game.CheckBetween(journeys.Count(journey => journey is { LeftAtEdge: false, Driver.IsDestroyed: true }), 0, 0, $"{city}: lost elsewhere");
        game.Report($"{city}: vehicles at the end", Drivers.Count);
        // A journey begins as in view, so the first spell, looking away, counts as one change and
        // the nine later switches bring a vehicle that stays throughout to 10, within 9 to 12.
        game.CheckBetween(journeys.Max(journey => journey.ViewChanges), Spells - 1, Spells + 2, $"{city}: passes into and out of view");
        game.CheckBetween(journeys.Max(journey => journey.LongestStride), 0, 0.3, $"{city}: longest move in a frame");
        game.CheckBetween(journeys.Max(journey => journey.SharpestTurn), 0, 5, $"{city}: sharpest turn in a frame");
    }

    static bool Overlaps(VehicleStateController driver)
    {
        var (engine, pose) = (driver.Vehicle.Engine, driver.Transform);
        var half = new Vector3(engine.WidthSpaceUsed, engine.HalfHeightUsed, engine.FrontSpaceUsed);
        // The box is raised by half its height to stand on the vehicle's position. Hits go into a
        // shared buffer, of which only the first count entries belong to this query.
        var count = PhysicsWorld.OverlapBox(pose.Position + Vector3.Up * half.Y, half, pose.Rotation, PhysicsUtility.Colliders, 1 << LayerData.VehicleLayer);
        return PhysicsUtility.Colliders.Take(count).Any(other => other.Body != driver.Vehicle.Body && other.Body != driver.Trailer?.Body);
    }

    /// <summary>From behind the stop line with the most vehicles before it.</summary>
    static void PhotographQueue(LabDriver game, string name, Func<VehicleStateController, RoadWayPoint?> lineAhead)
    {
        // Without a driver approaching such a line, the grouping below would have nothing to
        // choose from.
        game.RunUntil(() => Drivers.Exists(driver => lineAhead(driver) is not null), seconds: 60f);
        // One entry per driver, grouped by junction, so the largest group is the longest queue;
        // its first line sets the view.
        var line = Drivers.Select(lineAhead).OfType<RoadWayPoint>().GroupBy(ahead => ahead.RoadWayPointContainer).MaxBy(junction => junction.Count())!.First();
        game.View(line.CachedPosition + line.CachedForward * 6f, zoom: 42f, yaw: line.Transform.EulerAngles.Y + 12f, pitch: 32f);
        game.Shot(name);
    }
}
