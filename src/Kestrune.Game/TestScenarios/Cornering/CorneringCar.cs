/*
 * Turns the player's input into steering, motor torque and brake torque on each physics step.
 * Wheels are reached through the static members of TControls, so the same driving code serves
 * different wheel types. The pedal is handled first, then Space and Fire1 with full brake torque,
 * then the pushes; all four wheels must be assigned before the first step.
 */
namespace Kestrune.TestScenarios.Cornering;

/// <summary>
/// A rear-driven car on four wheels of one kind: arrows or WASD drive and steer, Space brakes the rear, Fire1 the front, N and M
/// push.
/// </summary>
public abstract class CorneringCar<TWheel, TControls> : Component
    where TWheel : Component
    where TControls : IWheelControls<TWheel>
{
    const float Push = 10000f;

    public TWheel? FrontRightWheel, FrontLeftWheel, RearRightWheel, RearLeftWheel;
    public float _maxEngineTorque = 5600f, _maxBrakeTorque = 2500f, _maxSteeringAngle = 35f;

    Body Body => field ??= Require<Body>();

    protected override void OnFixedUpdate()
    {
        var steering = PlainControls.Horizontal * _maxSteeringAngle;
        TControls.Steer(FrontRightWheel!, steering);
        TControls.Steer(FrontLeftWheel!, steering);
        var vertical = PlainControls.Vertical;
        // Negative input brakes and does not reverse: -0.5 cuts the drive and brakes each of the
        // four wheels with 2500 * 0.5 = 1250.
        if (vertical < 0f)
        {
            DriveRear(0f);
            BrakeFront(MathF.Abs(_maxBrakeTorque * -vertical));
            BrakeRear(MathF.Abs(_maxBrakeTorque * -vertical));
        }
        else
        {
            BrakeFront(0f);
            BrakeRear(0f);
            DriveRear(vertical * _maxEngineTorque);
        }

        // Follows the pedal's own brake calls, which would otherwise have the last word on the
        // rear wheels, with 0 when the pedal is not braking.
        if (PlainControls.Jump)
            BrakeRear(MathF.Abs(_maxBrakeTorque));
        if (PlainControls.Fire)
            BrakeFront(MathF.Abs(_maxBrakeTorque));
        if (Keyboard.IsHeld(Key.N))
            Body.AddForce(Transform.Forward * Push);
        if (Keyboard.IsHeld(Key.M))
            Body.AddForce(Transform.Right * Push);
    }

    void DriveRear(float torque)
    {
        TControls.Drive(RearRightWheel!, torque);
        TControls.Drive(RearLeftWheel!, torque);
    }

    void BrakeFront(float torque)
    {
        TControls.Brake(FrontRightWheel!, torque);
        TControls.Brake(FrontLeftWheel!, torque);
    }

    void BrakeRear(float torque)
    {
        TControls.Brake(RearRightWheel!, torque);
        TControls.Brake(RearLeftWheel!, torque);
    }
}
