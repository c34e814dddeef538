using Kestrune.Traffic.AI.Controllers;

namespace Kestrune.Traffic.AI.Actions;

/// <summary>Turns a helicopter to its disaster and flies there.</summary>
public sealed class GoToDisasterLocationAction : HelicopterBaseAction
{
    const float RoughlyAhead = 45f, DeadAhead = 2.2f;

    protected override (float Forward, float Turn) Steer(HelicopterStateController controller, float bearing, bool isClear)
    {
        // Full input from twice the standoff distance, fading to none at it: with a standoff of
        // 200, a distance of 300 gives 0.5.
        var approach = Scalar.Clamp01(controller.DistanceToWayPoint / controller.DistanceAwayFromDisaster - 1f);
        // Between 2.2 and 45 degrees it flies and turns at once; a bearing of 30 gives a turn of
        // 0.06.
        return (isClear && MathF.Abs(bearing) <= RoughlyAhead ? approach : 0f, MathF.Abs(bearing) <= DeadAhead ? 0f : bearing * TurnGain);
    }
}
