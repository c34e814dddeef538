using Kestrune.Traffic.AI.Controllers;
using Kestrune.Vehicles;
using static Kestrune.World.CityController;

namespace Kestrune.Traffic.Spawning;

/// <summary>What both traffic spawners go by: the draw from the traffic table, and the room that a vehicle needs.</summary>
static class SpawnRules
{
    const float Headway = 2.5f;

    /// <summary>The first row, in a shuffled order, that is under its cap and wins its draw; none if no row does.</summary>
    public static Template<Vehicle>? GetRandomVehicleTemplate(VehicleSpawn[] rows, bool disaster)
    {
        rows.AsSpan().Shuffle();
        foreach (var row in rows)
        {
            var cap = row.maxOnScene + (disaster ? row.extraOnSceneWhenDisasterStruck : 0);
            if ((row.maxOnScene < 0 || UniqueTemplateTracker.GetTemplateInstanceCount(row.vehicleTemplate) < cap) && Rng.Value <= row.spawnRate)
                return row.vehicleTemplate;
        }

        return null;
    }

    /// <summary>None for a vehicle that does not follow roads.</summary>
    public static bool? SticksToDualCarriageWay(Template<Vehicle> template) => template.PrototypeObject.Get<VehicleStateController>()?.StickToDualCarriageWay;

    /// <summary>Half its width, its height, and half its length with its trailer and some headway.</summary>
    public static Vector3 SizeOf(Template<Vehicle> template)
    {
        var trailer = template.Prototype.attachedObject is { } attached ? Reach(attached).Z : 0f;
        return Reach(template) + Vector3.Forward * (Headway + trailer);
    }

    public static bool IsClear(Vector3 centre, Vector3 halfExtents, Quaternion rotation, int mask) =>
        PhysicsWorld.OverlapBox(centre, halfExtents, rotation, PhysicsUtility.Colliders, mask) == 0;

    static Vector3 Reach(Template template) => template.PrototypeObject.GetAllInChildren<MeshRenderer>()
        .Aggregate(Vector3.Zero, (reach, renderer) => Vector3.Max(reach, renderer.Mesh?.Bounds.Max ?? default));
}
