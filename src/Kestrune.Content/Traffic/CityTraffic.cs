using Kestrune.Content.Vehicles;
using Kestrune.Content.Vehicles.Aircraft;
using Kestrune.Content.Vehicles.Armour;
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
        new(VehicleTemplates.Saloon, NoCap, 0, 1f),
        new(VehicleTemplates.Hatchback, NoCap, 0, 1f),
        new(VehicleTemplates.Taxi, 40, 0, 0.6f),
        new(VehicleTemplates.Van, 30, 0, 0.45f),
        new(VehicleTemplates.Pickup, 30, 0, 0.45f),
        new(VehicleTemplates.SportsCar, 14, 0, 0.25f),
        new(VehicleTemplates.Bus, 8, 0, 0.3f),
        new(VehicleTemplates.Lorry, 5, 0, 0.25f),
        new(Motorbike.Template, 14, 0, 0.35f),
        new(Bulldozer.Template, 3, 0, 0.15f),
        new(Tanks.Patrol, 1, 2, 0.15f),
        new(EmergencyVehicles.PoliceCar, 5, 6, 0.5f),
        new(EmergencyVehicles.Ambulance, 2, 4, 0.4f),
        new(EmergencyVehicles.FireEngine, 2, 3, 0.4f),
    ];

    public static void AddManagers()
    {
        var traffic = new SceneObject("Traffic");
        traffic.Add<DisasterLocations>();
        traffic.Add(new SpawnMovingCarController { _checkCollisionBeforeSpawning = 1 << LayerData.VehicleLayer });
        traffic.Add(new VehicleEdgeSpawner
        {
            _checkCollisionBeforeSpawning = 1 << LayerData.VehicleLayer,
            _helicopterTemplate = [Helicopters.News, Helicopters.Police],
        });
    }
}
