using Kestrune.Traffic.AI.Controllers;
using Kestrune.Traffic.AI.States;

namespace Kestrune.Traffic.AI.Decisions;

/// <summary>Whether a helicopter is too far from its disaster to circle it.</summary>
public sealed class GoToDisasterLocationDecision : Decision<HelicopterStateController>
{
    const float CirclingRoom = 15f;

    public static bool IsFarAway(HelicopterStateController controller) =>
        controller.DistanceToWayPoint > controller.DistanceAwayFromDisaster + CirclingRoom;

    public override bool Decide(HelicopterStateController controller) => IsFarAway(controller);
}
