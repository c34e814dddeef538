using Kestrune.Traffic.AI.Controllers;

namespace Kestrune.Traffic.AI.Actions;

/// <summary>Steers along the route and slows for bends, and heeds nothing else.</summary>
public sealed class FollowRoadAction : States.Action<VehicleStateController>
{
    public override void ActUpdate(VehicleStateController controller)
    {
        var engine = controller.Vehicle.Engine;
        if (controller is { AnyPreCollisionDetected: false, RoadBendAhead: true, VehicleMovedPastRoadBend: false })
            engine.SetTargetSpeed(controller.SpeedAtRoadBend);
        if (engine.IsHighProcessingModeEnabled)
            controller.TurnWithRoadBend();
    }
}
