/*
 * Sets the bend speed while a bend lies ahead and has not been passed, then leaves the steering to
 * the controller.
 */
using Kestrune.Traffic.AI.Controllers;

namespace Kestrune.Traffic.AI.Actions;

/// <summary>Steers along the route and slows for bends, and heeds nothing else.</summary>
public sealed class FollowRoadAction : VehicleBaseAction
{
    public override void ActUpdate(VehicleStateController controller) => FollowRoad(controller);

    static void FollowRoad(VehicleStateController controller)
    {
        var engine = controller.Vehicle.Engine;
        // No other speed is set here, so after the bend the engine keeps this target until other
        // code changes it.
        if (controller is { AnyPreCollisionDetected: false, RoadBendAhead: true, VehicleMovedPastRoadBend: false }
            && engine.AbsoluteCurrentDriveSpeed != controller.SpeedAtRoadBend)
        {
            engine.SetTargetSpeed(controller.SpeedAtRoadBend);
        }

        // Steering is left out entirely while the engine is not in high processing mode.
        if (engine.IsHighProcessingModeEnabled)
            controller.TurnWithRoadBend();
    }
}
