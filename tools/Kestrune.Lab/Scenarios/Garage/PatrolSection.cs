using Kestrune.Content.Vehicles;
using Kestrune.Content.Vehicles.Armour;
using Kestrune.Lab.Scenarios.Vehicles;
using Kestrune.Traffic.AI.Controllers;
using Kestrune.Traffic.Spawning;
using Kestrune.Vehicles;
using Kestrune.World.Terrain;

namespace Kestrune.Lab.Scenarios.Garage;

/// <summary>The motorbike, the bulldozer and the tank as the AI drives them in traffic.</summary>
static class PatrolSection
{
    /// <summary>Traffic nearer than this to the spot is taken away first, or the vehicle would be set down inside a bus.</summary>
    const float Room = 12f;

    public static void Play(LabDriver game)
    {
        foreach (var template in (Template<Vehicle>[])[Motorbike.Template, Bulldozer.Template])
            Follow(game, JoinTraffic(game, template, Handling.Avenue));
        var tank = JoinTraffic(game, Tanks.Patrol, Handling.Avenue);
        Follow(game, tank);

        game.Hijack(tank);
        game.Run(1f);
        game.Shot("hijacked-tank");
        game.CheckLeaving(new(game, gamepad: false));
        game.Run(1f);
        game.Check(tank.destroyed && !tank.SceneObject.IsDestroyed, "a hijacked tank is left as a wreck");
        game.Shot("tank-wreck");
    }

    /// <summary>
    /// Sets a vehicle on the lane under a point, as the traffic's spawner does, once the spot is clear of the traffic there. Every way
    /// on from the avenue's northbound lane runs far longer than a follow, so the vehicle cannot reach the map's edge and fade first.
    /// </summary>
    static Vehicle JoinTraffic(LabDriver game, Template<Vehicle> template, Vector3 point)
    {
        var lane = TerrainSpawner.Instance!.GetWayPointContainer(point)!.GetActiveWayPoint(point, Vector3.Forward)!;
        foreach (var other in SceneLoader.FindAll<Component>().Where(other => other is Vehicle or Trailer && Vector3.Distance(other.Transform.Position, point) < Room))
            other.SceneObject.Destroy();
        var vehicle = UniqueTemplateTracker.Spawn(template, point, Quaternion.LookAlong(lane.CachedForward)).Require<Vehicle>();
        var driver = vehicle.Require<VehicleStateController>();
        driver.SpawnAttachedObject();

        // A new vehicle takes up its lane three frames after it starts.
        game.Step(5);
        game.Check(driver.Enabled && driver.CurrentWayPoint?.Lane == lane.Lane, $"a {template} is in the traffic");
        return vehicle;
    }

    static void Follow(LabDriver game, Vehicle vehicle)
    {
        var (distance, last) = (0f, vehicle.Transform.Position);
        for (var look = 0; look < 200 && distance < 110f && vehicle.Exists() && !vehicle.IsFading; look++)
        {
            game.View(last, zoom: 40f, pitch: 75f);
            (distance, last) = (distance + Vector3.Distance(last, vehicle.Transform.Position), vehicle.Transform.Position);
        }

        game.CheckBetween(distance, 110, 130, $"the AI drives the {vehicle.SceneObject}");
        game.Check(vehicle.currentHP == vehicle.HP && vehicle.Engine.CanBeControlledByPlayer, "without a scratch");
    }
}
