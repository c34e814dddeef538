using Kestrune.Vehicles;

namespace Kestrune.Traffic.Spawning;

/// <summary>Steps every vehicle, in the order in which they started, so that none needs callbacks of its own.</summary>
public sealed class VehicleManager : Component
{
    static readonly List<Vehicle> _vehicles = new(1000);

    public static IReadOnlyList<Vehicle> Vehicles => _vehicles;

    public static void Add(Vehicle vehicle)
    {
        _vehicles.Add(vehicle);
        FPSTracker.UpdateVehicleCount(_vehicles.Count);
    }

    public static void Remove(Vehicle vehicle)
    {
        _vehicles.Remove(vehicle);
        FPSTracker.UpdateVehicleCount(_vehicles.Count);
    }

    protected override void OnFixedUpdate()
    {
        foreach (var vehicle in _vehicles)
        {
            if (!vehicle.SceneObject.ActiveInHierarchy)
                continue;
            vehicle._Update();
            vehicle._FixedUpdate();
        }
    }

    protected override void OnLateUpdate()
    {
        foreach (var vehicle in _vehicles)
        {
            if (vehicle.SceneObject.ActiveInHierarchy)
                vehicle._LateUpdate();
        }
    }

    [OnLaunch]
    static void ResetStatics() => _vehicles.Clear();
}
