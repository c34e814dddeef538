namespace Kestrune.TestScenarios.StraightLine;

/// <summary>The traction test's torque: nothing for a second, a fixed pull until four, then a ramp that backs off on wheelspin.</summary>
public static class StraigtLineTestLogic
{
    public static float GetTorque(float currentTorque, float slip1, float slip2, float slipLimit, out bool tractionControl)
    {
        tractionControl = false;
        if (Time.SinceSceneLoad < 1f)
            return 0f;
        if (Time.SinceSceneLoad < 4f)
            return 200f;
        if (slip1 < slipLimit && slip2 < slipLimit)
            return currentTorque + 2f;
        tractionControl = true;
        return currentTorque - 2f;
    }
}
