using Kestrune.Traffic.Disasters;
using Kestrune.Traffic.Spawning;
using static Kestrune.World.CityController;

namespace Kestrune.Content.Traffic;

/// <summary>Which vehicles the cities' traffic is made of, and the managers that put them on the roads.</summary>
public static class CityTraffic
{
    const int NoCap = -1;

    /// <summary>Vehicle, cap, extra in a disaster, and chance. A fresh array each time, because the spawners shuffle it.</summary>
    public static VehicleSpawn[] Table =>
    [
    ];

    public static void AddManagers()
    {
        var traffic = new SceneObject("Traffic");
        traffic.Add<DisasterLocations>();
        traffic.Add(new SpawnMovingCarController { _checkCollisionBeforeSpawning = 1 << LayerData.VehicleLayer });
        traffic.Add(new VehicleEdgeSpawner { _checkCollisionBeforeSpawning = 1 << LayerData.VehicleLayer });
    }
}
