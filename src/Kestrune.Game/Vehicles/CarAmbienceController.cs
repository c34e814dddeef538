using Kestrune.Vehicles.Engine;

namespace Kestrune.Vehicles;

/// <summary>A trigger volume round the camera that lets only the nearest road vehicles inside it sound their engines.</summary>
public sealed class CarAmbienceController : Singleton<CarAmbienceController>, ITriggerEnter, ITriggerExit
{
    /// <summary>The last rank that is heard, counted from 0 for the nearest.</summary>
    public int _maxEngineAmbience = 7;

    readonly List<Vehicle> _vehicles = [];

    public void OnTriggerEnter(Collider other)
    {
        if (RoadVehicleOf(other) is { } vehicle && !_vehicles.Contains(vehicle))
            _vehicles.Add(vehicle);
    }

    public void OnTriggerExit(Collider other)
    {
        if (RoadVehicleOf(other) is not { } vehicle)
            return;
        vehicle.Engine.DisableDriveAndIdleSound();
        _vehicles.Remove(vehicle);
    }

    protected override void OnStart() => Initialise();

    protected override void OnUpdate()
    {
        _vehicles.RemoveAll(static vehicle => !vehicle.Exists());
        _vehicles.SortByDistance(Transform.Position);
        for (var rank = 0; rank < _vehicles.Count; rank++)
        {
            var vehicle = _vehicles[rank];
            if (!vehicle.Enabled)
                continue;

            // A stalled engine stays silent.
            if (rank > _maxEngineAmbience || vehicle.IsEmped)
                vehicle.Engine.DisableDriveAndIdleSound();
            else
            {
                vehicle.Engine.EnableDriveAndIdleSound();
                vehicle.Engine.UpdateDriveAndIdleAudioPriority(_vehicles.Count + EngineBase.PlayerAudioPriority - rank);
            }
        }
    }

    static Vehicle? RoadVehicleOf(Collider collider) => collider.Get<Vehicle>() is { Engine: not AirBasedEngine } vehicle ? vehicle : null;
}
