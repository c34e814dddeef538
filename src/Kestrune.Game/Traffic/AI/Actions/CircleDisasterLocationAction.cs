using Kestrune.Traffic.AI.Controllers;

namespace Kestrune.Traffic.AI.Actions;

/// <summary>Flies on until the disaster falls behind one side and then turns towards it, which makes a circle.</summary>
public sealed class CircleDisasterLocationAction : HelicopterBaseAction
{
    const float Behind = 105f, Lead = 45f, Drift = 0.1f;

    protected override (float Forward, float Turn) Steer(HelicopterStateController controller, float bearing, bool isClear)
    {
        if (!isClear)
            return default;
        controller.UpdateTimeAtDisasterLocation(Time.FixedDelta);
        return MathF.Abs(bearing) <= Behind ? (Drift, 0f) : (0f, (bearing + Scalar.Sign(bearing) * Lead) * TurnGain);
    }
}
