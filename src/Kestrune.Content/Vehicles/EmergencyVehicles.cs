/*
 * Defines a police car, an ambulance and a fire engine as templates that drive themselves. Each
 * template first builds its road vehicle from a kind, then hands it with a state controller and a
 * siren to Crew, which sets up the controller, seats it and returns the vehicle.
 */
using Kestrune.Content.Audio;
using Kestrune.Content.Traffic;
using Kestrune.Content.Vehicles.Models;
using Kestrune.Traffic.AI.Controllers;
using Kestrune.Vehicles;
using static Kestrune.Content.Vehicles.VehicleKind;

namespace Kestrune.Content.Vehicles;

/// <summary>The road vehicles that answer disasters, each with its crew and siren.</summary>
public static class EmergencyVehicles
{
    static readonly VehicleKind PoliceKind = new(EmergencyModels.PoliceCar)
    {
        Paints = Glossy(0x1B2740),
        Mass = 1500f,
        HitPoints = 120f,
        Cost = 5200,
        TopSpeed = 28f,
        Acceleration = 11.5f,
        Braking = 14f,
        Grip = 2.25f,
        Springs = 2f,
        IdleSound = Sounds.SportsIdle,
    };

    /// <summary>
    /// Starts from the ordinary van, so changes to that carry over unless they are overridden here.
    /// Decals is set back to 0 because a copy would otherwise keep the van's value.
    /// </summary>
    static readonly VehicleKind AmbulanceKind = VehicleKinds.Van with
    {
        Shape = EmergencyModels.Ambulance,
        Paints = Glossy(0xF7F7F2),
        Decals = 0,
        Cost = 7500,
        TopSpeed = 23f,
        Acceleration = 8f,
    };

    static readonly VehicleKind FireEngineKind = VehicleKinds.Bus with
    {
        Shape = EmergencyModels.FireEngine,
        Paints = Glossy(0xD9221A),
        Decals = 0,
        HitPoints = 220f,
        Cost = 16000,
        TopSpeed = 21f,
        Acceleration = 7.5f,
        Steering = 50f,
        CameraDistance = 12f,
    };

    /// <summary>
    /// The vehicle is added before Crew runs, which Crew depends on: it hangs an object on the
    /// vehicle.
    /// </summary>
    public static readonly Template<Vehicle> PoliceCar = new("Police car", root =>
        Crew(new PoliceCarStateController { Vehicle = root.AddRoadVehicle(PoliceKind) }, Sounds.PoliceSiren));

    public static readonly Template<Vehicle> Ambulance = new("Ambulance", root =>
        Crew(new AmbulanceCarStateController { Vehicle = root.AddRoadVehicle(AmbulanceKind) }, Sounds.AmbulanceSiren));

    public static readonly Template<Vehicle> FireEngine = new("Fire engine", root =>
        Crew(new EmergencyCarStateController { Vehicle = root.AddRoadVehicle(FireEngineKind) }, Sounds.FireEngineSiren));

    /// <summary>The button that would sound the horn works the siren instead.</summary>
    static Vehicle Crew(EmergencyCarStateController crew, AudioClip siren)
    {
        (crew._emergencySirenAudioClip, crew.hasHorn, crew._boxHalfExtent) = (siren, false, new(2f, 2f, 10f));
        // With half extents of 10 along z, a box centred on this point covers the road from 2 to
        // 22 ahead of the vehicle's origin, and 2 to either side. Moving the point without
        // resizing the box shifts both ends.
        crew._getCarAheadToDriveAside = crew.Vehicle.SceneObject.AddChild("Road ahead", new(0f, 1f, 12f)).Transform;
        return Drivers.Seat(crew).Vehicle;
    }
}
