using Kestrune.Vehicles;

namespace Kestrune.Traffic.AI.Controllers;

/// <summary>The AI of a road vehicle.</summary>
public class VehicleStateController : StateController<VehicleStateController>
{
    public required Vehicle Vehicle;
    public float SpeedAtRoadBend = 5f, SpeedAtUpComingTrafficLight = 3.5f;

    public void ResetWayPoints() => Vehicle.Engine.Stop();

    public void LowProcessingModeUpdate(float distance) => Vehicle.Body.Velocity = Transform.Forward * (distance / Time.FixedDelta);

    public void DoCarHorn(bool playerHorn) { }

    protected override void OnStart()
    {
        if (Vehicle.attachedObjectSpawn is not { } spawn || Vehicle.attachedObject?.CreateObject(spawn.Position, spawn.Rotation).Get<Trailer>() is not { } trailer)
            return;
        trailer.Initialise(Vehicle);
        trailer.AttachToVehicle();
    }
}
