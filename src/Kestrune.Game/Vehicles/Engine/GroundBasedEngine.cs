using Kestrune.World.Weather;

namespace Kestrune.Vehicles.Engine;

/// <summary>What the engines on the ground share: motor and brake torque for one wheel at a time, and the brake lights.</summary>
public abstract class GroundBasedEngine : EngineBase
{
    const float BrakeLightDelay = 0.1f, MotorResponse = 8f;

    /// <summary>Torques for each wheel.</summary>
    public float _breakTorque = 200f, _acceleration = 1000f, _maxReverseAcceleration = 500f;

    /// <summary>Beyond the threshold's share of the full slip, the brake eases off towards <see cref="_minBrakeForce"/>.</summary>
    public float _maxSlip = 0.3f, _minBrakeForce = 100f, _slipRatioThreshold = 0.8f;

    /// <summary>When the lights catch up with the brakes; the wait keeps an AI that dabs its brakes from flickering.</summary>
    float? _breakLights;

    bool brakeLightsOn;

    public override void SetApplyBrakes(bool applyBrakes)
    {
        if (applyBrakes != IsBrakesOn && !IsControlledByPlayer)
            _breakLights = Time.Elapsed + BrakeLightDelay;
        base.SetApplyBrakes(applyBrakes);
    }

    public void SetBrakeLights(bool on)
    {
        if (on != brakeLightsOn)
            SetBodyValue(VehicleValues.BrakeIntensity, on ? 1f : 0f);
        brakeLightsOn = on;
    }

    public void LerpToTargetDriveSpeed(float rate) => SetCurrentDriveSpeed(Scalar.Blend(CurrentDriveSpeed, TargetSpeed, Time.FixedDelta * rate));

    public void LerpToTStop(float rate) => SetCurrentDriveSpeed(Scalar.Blend(CurrentDriveSpeed, 0f, Time.FixedDelta * rate));

    public float ClampMaxReverseMotorTorque(float motorTorque)
    {
        var strongest = -MathF.Abs(_maxReverseAcceleration);
        if (motorTorque >= strongest)
            return motorTorque;
        return Body.Velocity.Length() >= _maxReverseSpeed ? 0f : strongest;
    }

    public override void _LateUpdate()
    {
        if (_breakLights is not { } due || Time.Elapsed < due)
            return;
        _breakLights = null;
        SetBrakeLights(IsBrakesOn);
    }

    public override void OnEmpEnd()
    {
        // A pulse stalls whole streets; which of those engines are heard again is for the limiter to say.
        if (!CarAmbienceController.InstanceExists)
            base.OnEmpEnd();
    }

    /// <summary>Sets a wheel's brake and motor for this step. Only a wheel with <paramref name="handleDrive"/> works the AI's throttle.</summary>
    public virtual void HandleBrakeOrDriveWheels(float targetMotorTorque, WheelCollider wheel, bool handleDrive)
    {
        var target = IsControlledByPlayer ? DriveForPlayer(targetMotorTorque, wheel) : DriveForAi(targetMotorTorque, wheel, handleDrive);
        var present = float.IsNormal(wheel.MotorTorque) ? wheel.MotorTorque : 0f;
        wheel.MotorTorque = Scalar.BlendUnclamped(present, target, Time.FixedDelta * MotorResponse);
    }

    protected override void UpdateCurrentDriveSpeed() => LerpToTargetDriveSpeed(5f);

    float DriveForPlayer(float torque, WheelCollider wheel)
    {
        // Only a throttle against the motion lights the lamps; letting go of every control brakes in the dark.
        SetBrakeLights(movementInput.Y * CurrentDriveSpeed < 0f);
        if (IsBrakesOn)
            Brake(wheel, WeatherController.WheelWeatherModifier);
        else
            wheel.BrakeTorque = 0f;
        return movementInput.Y == 0f || Body.Velocity.Length() >= _maxSpeed ? 0f : ClampMaxReverseMotorTorque(torque);
    }

    float DriveForAi(float torque, WheelCollider wheel, bool handleDrive)
    {
        var tooFast = AbsoluteCurrentDriveSpeed > TargetSpeed || IsStopping;
        if (tooFast || IsBrakesOn)
        {
            SetAcceleration(0f);
            SetApplyBrakes(tooFast);
        }
        else if (handleDrive)
            SetAcceleration(1f - AbsoluteCurrentDriveSpeed / TargetSpeed);

        if (tooFast)
        {
            Brake(wheel, slipperiness: 1f);
            return 0f;
        }

        wheel.BrakeTorque = 0f;
        return handleDrive ? torque : ClampMaxReverseMotorTorque(torque);
    }

    void Brake(WheelCollider wheel, float slipperiness)
    {
        if (!wheel.GetGroundHit(out var hit))
            return;
        var slip = MathF.Max(MathF.Abs(hit.ForwardSlip), MathF.Abs(hit.SidewaysSlip)) / _maxSlip;
        wheel.BrakeTorque = slip > _slipRatioThreshold || slipperiness != 1f
            ? Scalar.Blend(_breakTorque, _minBrakeForce, slip) / slipperiness
            : _breakTorque;
    }
}
