namespace Kestrune.TestScenarios.StraightLine;

/// <summary>Drives two of the engine's wheels through the traction test.</summary>
public sealed class NormalCarController : Component
{
    public WheelCollider? wheelCollider1, wheelCollider2;
    public float slipLimit = 0.5f, torque = 200f;

    public bool TractionControl { get; private set; }

    protected override void OnFixedUpdate()
    {
        var slip1 = wheelCollider1!.GetGroundHit(out var hit1) ? hit1.ForwardSlip : 0f;
        var slip2 = wheelCollider2!.GetGroundHit(out var hit2) ? hit2.ForwardSlip : 0f;
        torque = StraigtLineTestLogic.GetTorque(torque, slip1, slip2, slipLimit, out var tractionControl);
        TractionControl = tractionControl;
        wheelCollider1.MotorTorque = wheelCollider2.MotorTorque = tractionControl ? 0f : torque;
    }
}
