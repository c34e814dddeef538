using Kestrune.Traffic.Spawning;
using Kestrune.Vehicles;

namespace Kestrune.Content.Vehicles;

/// <summary>What a scene needs for its vehicles to run and be heard.</summary>
public static class VehicleManagers
{
    const float Earshot = 45f;

    /// <summary>Call once the scene has its camera.</summary>
    public static void Add()
    {
        new SceneObject("Vehicles").Add<VehicleManager>();
        for (var layer = 0; layer < 32; layer++)
            PhysicsWorld.SetLayersCollide(LayerData.CarAmbienceLayer, layer, layer == LayerData.VehicleLayer);
        PhysicsWorld.SetLayersCollide(LayerData.TrackLayer, LayerData.VehicleLayer, false);
        var ambience = new SceneObject("Car ambience", Camera.Main?.Transform) { Layer = LayerData.CarAmbienceLayer };
        ambience.Add(new SphereCollider { Radius = Earshot, IsTrigger = true });
        ambience.Add<CarAmbienceController>();
    }
}
