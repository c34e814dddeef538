namespace Kestrune.TestScenarios.Rig;

/// <summary>The same rig on one of the engine's wheels.</summary>
public sealed class TestingMachineEngineCollider : Component
{
    public Body? Rigid;
    public WheelCollider? Tyre;
    public float _maxSteeringAngle = 30f, _maxBrakeTorque = 2000f, _maxMotorTorque = 1000f, _speed = 4f;

    protected override void OnUpdate()
    {
        Tyre!.BrakeTorque = 0f;
        Tyre.SteerAngle = PlainControls.Horizontal * _maxSteeringAngle;
        var vertical = PlainControls.Vertical;
        if (vertical < 0f)
            Tyre.BrakeTorque = _maxBrakeTorque * -vertical;
        else
            Tyre.MotorTorque = vertical * _maxMotorTorque;
        if (PlainControls.Jump)
            Tyre.BrakeTorque = _maxBrakeTorque;
    }

    protected override void OnFixedUpdate() => Rigid!.Velocity = new(0f, 0f, _speed);
}
