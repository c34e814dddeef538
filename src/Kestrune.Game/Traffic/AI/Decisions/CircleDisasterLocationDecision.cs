/*
 * Answers yes once the helicopter's distance to its waypoint is at most its disaster distance plus
 * 15, exactly negating GoToDisasterLocationDecision.
 */
using Kestrune.Traffic.AI.Controllers;
using Kestrune.Traffic.AI.States;

namespace Kestrune.Traffic.AI.Decisions;

/// <summary>Whether a helicopter has reached its disaster.</summary>
public sealed class CircleDisasterLocationDecision : Decision<HelicopterStateController>
{
    public override bool Decide(HelicopterStateController controller) => !GoToDisasterLocationDecision.IsFarAway(controller);
}
