using Kestrune.Traffic.AI.Controllers;
using Kestrune.Traffic.AI.States;

namespace Kestrune.Traffic.AI.Decisions;

/// <summary>Whether the sensor sees something in the way.</summary>
public sealed class CheckCollisionAheadDecision : Decision<VehicleStateController>
{
    public override bool Decide(VehicleStateController controller) => controller.FrontPreCollisionDetected;
}
