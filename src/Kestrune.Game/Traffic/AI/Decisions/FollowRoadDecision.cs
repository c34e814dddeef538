using Kestrune.Traffic.AI.Controllers;
using Kestrune.Traffic.AI.States;

namespace Kestrune.Traffic.AI.Decisions;

/// <summary>Always yes: the way back from any state to following the road.</summary>
public sealed class FollowRoadDecision : Decision<VehicleStateController>
{
    public override bool Decide(VehicleStateController controller) => true;
}
