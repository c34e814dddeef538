namespace Kestrune.Vehicles.Engine;

/// <summary>What tracks and hover pads share: they turn by slewing the whole hull, so its spin has to be damped.</summary>
public abstract class SkidSteeredEngine : GroundBasedEngine
{
    public float _angularVelocityDampner = 2f;

    public override void _FixedUpdate()
    {
        base._FixedUpdate();
        Rotate();
        MoveTank();
    }

    protected virtual void Rotate()
    {
        if (!IsControlledByPlayer || MathF.Abs(Joystick.movementDir.X) < 1e-4f)
            DampSpin(Time.FixedDelta * _angularVelocityDampner);
    }

    protected void DampSpin(float share)
    {
        // Setting it would wake a parked tank.
        if (!Body.IsSleeping)
            Body.AngularVelocity = Vector3.Blend(Body.AngularVelocity, Vector3.Zero, share);
    }

    protected abstract void MoveTank();
}
