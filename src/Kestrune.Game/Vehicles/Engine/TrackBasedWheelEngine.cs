namespace Kestrune.Vehicles.Engine;

/// <summary>Drives on two tracks, and steers by running one faster than the other; with no throttle it pivots on the spot.</summary>
public abstract class TrackBasedWheelEngine : SkidSteeredEngine
{
    const float Negligible = 1e-4f, TrackThickness = 0.05f, FastestScroll = 0.1f;

    public WheelCollider[] _wheelsLeft = [], _wheelsRight = [];

    /// <summary>The pieces that ride up and down with the wheels, in their order.</summary>
    public Transform[] _tracksLeft = [], _tracksRight = [];

    /// <summary>The revolutions a minute that give the full drive volume, and the full rise of the idle's pitch.</summary>
    public float _driveAudioSourceRPMDivision = 200f, _idleAudioSourceRPMDivision = 300f;

    public override void _Update()
    {
        base._Update();
        var rpm = MathF.Abs(_wheelsRight[0].Rpm) + MathF.Abs(_wheelsLeft[0].Rpm);
        _driveAudioSource?.Volume = Scalar.Clamp01(rpm / _driveAudioSourceRPMDivision);
        _idleAudioSource?.Pitch = MathF.Min(1f + rpm / _idleAudioSourceRPMDivision, 1.8f);
    }

    public override void HandleBrakeOrDriveWheels(float targetMotorTorque, WheelCollider wheel, bool handleDrive)
    {
        if (IsControlledByPlayer)
            DriveForPlayer(targetMotorTorque, wheel);
        else
            DriveForAi(targetMotorTorque, wheel, handleDrive);
    }

    /// <summary>Measured, since the AI's throttle closes as this nears the target: a figure that only eased there would stall the tank.</summary>
    protected override void UpdateCurrentDriveSpeed() => SetCurrentDriveSpeed(MathF.Abs(Vector3.Dot(Body.Velocity, Transform.Forward)));

    protected override void MoveTank()
    {
        var (turn, forward) = (_acceleration * movementInput.X, _acceleration * movementInput.Y);
        if (MathF.Abs(forward) < Negligible)
            turn *= 2f;
        var right = DriveTrack(_wheelsRight, _tracksRight, forward - turn);
        var left = DriveTrack(_wheelsLeft, _tracksLeft, forward + turn);
        ShowTracks(right, left);
    }

    /// <summary>Returns the revolutions a minute of its fastest wheel.</summary>
    float DriveTrack(WheelCollider[] wheels, Transform[] pieces, float torque)
    {
        var fastest = 0f;
        for (var i = 0; i < wheels.Length; i++)
        {
            HandleBrakeOrDriveWheels(torque, wheels[i], handleDrive: true);
            wheels[i].GetWorldPose(out var hub, out var roll);
            pieces[i].SetPose(hub + Transform.Up * TrackThickness, roll);
            if (MathF.Abs(wheels[i].Rpm) > MathF.Abs(fastest))
                fastest = wheels[i].Rpm;
        }

        return fastest;
    }

    void ShowTracks(float rightRpm, float leftRpm)
    {
        var scroll = Vector4.Clamp(new Vector4(rightRpm, leftRpm, 0f, 0f) / 1000f, new(-FastestScroll), new(FastestScroll));
        _meshRenderer[0].SetVector(VehicleValues.TrackOffset, _meshRenderer[0].GetVector(VehicleValues.TrackOffset) + scroll);
    }

    void DriveForPlayer(float torque, WheelCollider wheel)
    {
        if (movementInput.LengthSquared() > 0.001f)
        {
            (wheel.BrakeTorque, wheel.MotorTorque) = (0f, ClampMaxReverseMotorTorque(torque));
            return;
        }

        wheel.MotorTorque = 0f;
        if (wheel.Rpm != 0f)
            wheel.BrakeTorque = MathF.Abs(_breakTorque * wheel.Rpm);
    }

    /// <summary>Told to stop, it only loses its throttle, and the drag of the tracks does the rest.</summary>
    void DriveForAi(float torque, WheelCollider wheel, bool handleDrive)
    {
        var moving = TargetSpeed >= Negligible;
        var faster = moving && AbsoluteCurrentDriveSpeed > TargetSpeed;
        var wasBraking = IsBrakesOn;
        SetApplyBrakes(faster);
        wheel.BrakeTorque = faster ? _breakTorque * MathF.Max(MathF.Abs(wheel.Rpm), 1f) : 0f;
        wheel.MotorTorque = faster || wasBraking ? 0f : handleDrive ? torque : ClampMaxReverseMotorTorque(torque);
        if (handleDrive && !faster)
            SetAcceleration(moving ? 1f - AbsoluteCurrentDriveSpeed / TargetSpeed : 0f);
    }
}
