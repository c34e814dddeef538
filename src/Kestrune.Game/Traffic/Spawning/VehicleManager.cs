using System.Runtime.InteropServices;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Engine;

namespace Kestrune.Traffic.Spawning;

/// <summary>Steps every vehicle, in the order in which they started, so that none needs callbacks of its own.</summary>
public sealed class VehicleManager : Component
{
    static readonly List<Vehicle> _vehicles = new(1000);
    static readonly List<(WheelBasedEngine Engine, Vector3 Position)> probing = new(1000);
    static readonly Action<int, int> probeSome = ProbeSome;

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
        ProbeGroundAhead();
        foreach (var vehicle in _vehicles)
        {
            if (!vehicle.SceneObject.ActiveInHierarchy)
                continue;
            vehicle._Update();
            vehicle._FixedUpdate();
        }
    }

    /// <summary>
    /// The vehicles off screen each test the ground under them in every step. The tests only read the world, so they are made first,
    /// side by side on the shared threads; the positions are read here, since working out a pose is not for several threads.
    /// </summary>
    static void ProbeGroundAhead()
    {
        probing.Clear();
        foreach (var vehicle in _vehicles)
        {
            if (vehicle.SceneObject.ActiveInHierarchy && vehicle.Engine is WheelBasedEngine { IsLowProcessingModeEnabled: true } wheeled)
                probing.Add((wheeled, vehicle.Engine.Transform.Position));
        }

        SharedWork.Run(probing.Count, probeSome, SharedWork.Heavy);
    }

    static void ProbeSome(int start, int end)
    {
        foreach (var (engine, position) in CollectionsMarshal.AsSpan(probing)[start..end])
            engine.ProbeGroundAhead(position);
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
