using Kestrune.Vehicles.Tyre;

namespace Kestrune.TestScenarios.Cornering;

/// <summary>A rear-driven car on four modelled tyres: arrows or WASD drive, Space brakes the rear, Fire1 the front, N and M push.</summary>
public sealed class DidirIdazCarController : Component
{
    const float Push = 10000f;

    public DidirIdaz? FrontRightWheel, FrontLeftWheel, RearRightWheel, RearLeftWheel;
    public float _maxEngineTorque = 5600f, _maxBrakeTorque = 2500f, _maxSteeringAngle = 35f;

    Body Body => field ??= Require<Body>();

    protected override void OnFixedUpdate()
    {
        var (fr, fl, rr, rl) = (FrontRightWheel!, FrontLeftWheel!, RearRightWheel!, RearLeftWheel!);
        fr.SteeringAngle = fl.SteeringAngle = PlainControls.Horizontal * _maxSteeringAngle;
        var vertical = PlainControls.Vertical;
        if (vertical < 0f)
        {
            rr.MotorTorque = rl.MotorTorque = 0f;
            fr.BrakeTorque = fl.BrakeTorque = rr.BrakeTorque = rl.BrakeTorque = MathF.Abs(_maxBrakeTorque * -vertical);
        }
        else
        {
            fr.BrakeTorque = fl.BrakeTorque = rr.BrakeTorque = rl.BrakeTorque = 0f;
            rr.MotorTorque = rl.MotorTorque = vertical * _maxEngineTorque;
        }

        if (PlainControls.Jump)
            rr.BrakeTorque = rl.BrakeTorque = MathF.Abs(_maxBrakeTorque);
        if (PlainControls.Fire)
            fr.BrakeTorque = fl.BrakeTorque = MathF.Abs(_maxBrakeTorque);
        if (Keyboard.IsHeld(Key.N))
            Body.AddForce(Transform.Forward * Push);
        if (Keyboard.IsHeld(Key.M))
            Body.AddForce(Transform.Right * Push);
    }
}
