/*
 * Turns the keyboard axes into steering, drive and brake on one wheel each frame, by way of the
 * static methods of TControls, while each physics step overwrites the body's velocity with the
 * fixed speed.
 */
namespace Kestrune.TestScenarios.Rig;

/// <summary>Carries one wheel along at a fixed speed, steered, driven and braked from the keyboard.</summary>
public abstract class RigMachine<TWheel, TControls> : Component
    where TWheel : Component
    where TControls : IWheelControls<TWheel>
{
    public Body? Rigid;
    public TWheel? Tyre;
    public float _maxSteeringAngle = 30f, _maxBrakeTorque = 2000f, _maxMotorTorque = 1000f, _speed = 4f;

    protected override void OnUpdate()
    {
        var tyre = Tyre!;
        // Cleared first, because the branches below set the brake only while it is asked for, and
        // an earlier frame's torque would otherwise stay on.
        TControls.Brake(tyre, 0f);
        TControls.Steer(tyre, PlainControls.Horizontal * _maxSteeringAngle);
        var vertical = PlainControls.Vertical;
        // Half back, -0.5, brakes with 2000 * 0.5 = 1000.
        if (vertical < 0f)
            TControls.Brake(tyre, _maxBrakeTorque * -vertical);
        else
            TControls.Drive(tyre, vertical * _maxMotorTorque);
        // Comes last, so that the full brake replaces a partial one.
        if (PlainControls.Jump)
            TControls.Brake(tyre, _maxBrakeTorque);
    }

    protected override void OnFixedUpdate() => Rigid!.Velocity = new(0f, 0f, _speed);
}
