using Kestrune.Traffic.AI.Controllers;
using Kestrune.Vehicles;

namespace Kestrune.Traffic.Junctions;

/// <summary>Gives a junction's arms green in turn, and keeps track of the vehicles in the box that its trigger covers.</summary>
public sealed class TrafficLightGroup : Component, ITriggerEnter, ITriggerExit
{
    const float ChangeTrafficLight = 10f, GreenLightWaitTime = 4f;

    /// <summary>With this many degrees of its turn to go, a vehicle is out of the way.</summary>
    const float NearlyRound = 30f;

    /// <summary>In the order of their turns.</summary>
    public TrafficLight[] _trafficLights = [];

    public float _timerBeforeEmergencyExpiring = 1f;

    /// <summary>By collider, since a vehicle has several and swaps some of them as it leaves the view.</summary>
    readonly List<(Collider Collider, Vehicle Vehicle)> _vehicles = [];

    int _greenTrafficLightIndex;
    float emergencyExpires = float.MinValue;

    public bool AllowEmergencyVehicleThrough => Time.Elapsed < emergencyExpires;

    public void SetAllowEmergencyThrough() => emergencyExpires = Time.Elapsed + _timerBeforeEmergencyExpiring;

    /// <summary>Whether another vehicle stands still in the box.</summary>
    public bool IsBoxJunctionStalled(Vehicle? excludeVehicle)
    {
        foreach (var (_, vehicle) in _vehicles)
        {
            if (vehicle != excludeVehicle && vehicle.Exists() && vehicle.Engine.IsStopped)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether a vehicle that came by another light is still turning left through the box. It would meet this light's traffic nose to
    /// nose, and neither could ever move again.
    /// </summary>
    public bool IsStillCrossing(TrafficLight light)
    {
        foreach (var (_, vehicle) in _vehicles)
        {
            if (vehicle is { IsDestroyed: false, StateController: VehicleStateController { CurrentWayPoint: { } place } }
                && place.Lane.TrafficLight is { } cameBy && cameBy != light
                && Vector3.SignedAngle(place.CachedForward, place.GetLastWayPointFromRoad().CachedForward, Vector3.Up) < -NearlyRound)
            {
                return true;
            }
        }

        return false;
    }

    public bool IsBoxJunctionClear(Vehicle? excludeVehicle) => !_vehicles.Exists(entry => entry.Vehicle != excludeVehicle && entry.Vehicle.Exists());

    public bool IsCarInBoxJunction(Vehicle vehicle) => _vehicles.Exists(entry => entry.Vehicle == vehicle);

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Layer == LayerData.VehicleLayer && other.GetInParent<Vehicle>() is { } vehicle)
            _vehicles.Add((other, vehicle));
    }

    public void OnTriggerExit(Collider other)
    {
        for (var i = _vehicles.Count - 1; i >= 0; i--)
        {
            if (_vehicles[i].Collider == other)
                _vehicles.RemoveAt(i);
        }
    }

    protected override void OnStart()
    {
        if (_trafficLights.Length == 0)
            return;
        _greenTrafficLightIndex = Rng.Range(0, _trafficLights.Length);
        StartRoutine(Cycle());
    }

    IEnumerator<Wait> Cycle()
    {
        while (true)
        {
            _greenTrafficLightIndex = (_greenTrafficLightIndex + 1) % _trafficLights.Length;
            var next = _trafficLights[_greenTrafficLightIndex];
            foreach (var light in _trafficLights)
            {
                if (light != next && light.Exists())
                    light.ChangeToRedLight();
            }

            yield return Wait.Seconds(GreenLightWaitTime);
            if (next.Exists())
                next.ChangeToGreenLight();
            yield return Wait.Seconds(ChangeTrafficLight - GreenLightWaitTime);
        }
    }
}
