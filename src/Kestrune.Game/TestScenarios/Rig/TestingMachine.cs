using Kestrune.Vehicles.Tyre;

namespace Kestrune.TestScenarios.Rig;

/// <summary>Carries one modelled tyre along at a fixed speed, steered, driven and braked from the keyboard.</summary>
public sealed class TestingMachine : Component
{
    public Body? Rigid;
    public DidirIdaz? Tyre;
    public float _maxSteeringAngle = 30f, _maxBrakeTorque = 2000f, _maxMotorTorque = 1000f, _speed = 4f;

    protected override void OnUpdate()
    {
        Tyre!.BrakeTorque = 0f;
        Tyre.SteeringAngle = PlainControls.Horizontal * _maxSteeringAngle;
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
