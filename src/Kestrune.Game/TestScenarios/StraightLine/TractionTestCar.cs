/*
 * Reads both wheels' forward slip in each physics step, has StraigtLineTestLogic work out the next
 * torque from it, and gives both wheels the same drive.
 */
namespace Kestrune.TestScenarios.StraightLine;

/// <summary>Drives two wheels of one kind through the traction test.</summary>
public abstract class TractionTestCar<TWheel, TControls> : Component
    where TWheel : Component
    where TControls : IWheelControls<TWheel>
{
    public TWheel? wheelCollider1, wheelCollider2;
    public float slipLimit = 0.5f, torque = 200f;

    public bool TractionControl { get; private set; }

    protected override void OnFixedUpdate()
    {
        var (wheel1, wheel2) = (wheelCollider1!, wheelCollider2!);
        // The result is fed back in the next step, so the ramp builds on it: 200, 202, 204 while
        // both slips stay under the limit.
        torque = StraigtLineTestLogic.GetTorque(torque, TControls.ForwardSlip(wheel1), TControls.ForwardSlip(wheel2), slipLimit, out var tractionControl);
        TractionControl = tractionControl;
        // While either wheel slips too much the drive is cut whole, yet the stored torque falls by
        // only 2 a step, so the pull comes back near where it left off.
        TControls.Drive(wheel1, tractionControl ? 0f : torque);
        TControls.Drive(wheel2, tractionControl ? 0f : torque);
    }
}
