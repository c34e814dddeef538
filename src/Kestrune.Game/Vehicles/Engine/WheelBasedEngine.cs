using Kestrune.Traffic.AI.Controllers;
using Kestrune.World.Weather;

namespace Kestrune.Vehicles.Engine;

/// <summary>The engine of road vehicles. In view it runs on sprung wheels; out of view it rests on a box and the AI slides it along.</summary>
public class WheelBasedEngine : GroundBasedEngine
{
    const float GroundProbe = 0.3f;

    (Vector3 At, bool Grounded)? probed;

    public float _steeringSpeed = 35f;
    public WheelCollider[] _frontWheels = [], _backWheels = [];

    /// <summary>In the order of their wheels.</summary>
    public Transform[] _frontWheelMesh = [], _backWheelMesh = [];

    /// <summary>Stands in for the wheels out of view, on an inactive object of its own.</summary>
    public BoxCollider? _lowProcessingWheels;

    public bool _canEnterLowProcessingMode = true;

    public enum WheelDriveTypeEnum { FrontWheelDrive, RearWheelDrive, AllWheelDrive }

    public WheelDriveTypeEnum WheelDriveType { get; set; }

    /// <summary>Whether any wheel touches the ground.</summary>
    public bool WheelsGrounded { get; set; } = true;

    public Trailer? Trailer { get; private set; }

    public Trailer? LastAttachedTrailer { get; private set; }

    public bool HasTrailer => Trailer.Exists();

    protected float ForwardSpeed => Vector3.Dot(Body.Velocity, Transform.Forward);

    /// <summary>Without one nothing could move the vehicle out of view, so it stays on its wheels.</summary>
    VehicleStateController? RoadController => Vehicle.StateController as VehicleStateController;

    /// <summary>Counts plain cars, but no motorbikes or bulldozers.</summary>
    public static int GetEngineCount() => CountOf(typeof(WheelBasedEngine));

    public void ForceWheelsGrounded() => WheelsGrounded = true;

    public void SetTrailer(Trailer? trailer)
    {
        if (trailer is null && HasTrailer)
            LastAttachedTrailer = Trailer;
        Trailer = trailer;
    }

    public override void SetAcceleration(float accelerate) => base.SetAcceleration(WheelsGrounded ? accelerate : 0f);

    public void ZeroBrakes()
    {
        foreach (var wheel in _frontWheels)
            wheel.BrakeTorque = 0f;
        foreach (var wheel in _backWheels)
            wheel.BrakeTorque = 0f;
    }

    public override void _Update()
    {
        base._Update();
        if (IsControlledByPlayer)
            SetApplyBrakes((movementInput.Y < 0f && ForwardSpeed > 0f) || movementInput == Vector2.Zero);
        if (IsHighProcessingModeEnabled)
        {
            UpdateWheels();
            return;
        }

        // No wheel is there to lift the brakes, and the AI does not slide a braked vehicle.
        SetApplyBrakes(IsStopping);
        var position = Transform.Position;
        WheelsGrounded = probed is { } ahead && ahead.At == position ? ahead.Grounded : HasGroundAt(position);
        probed = null;
    }

    /// <summary>
    /// Makes the ground test of the coming step ahead of time, on any thread, for the position that the vehicle has now. The step takes
    /// the answer only if the vehicle is still there.
    /// </summary>
    public void ProbeGroundAhead(Vector3 position) => probed = (position, HasGroundAt(position));

    static bool HasGroundAt(Vector3 position)
    {
        var above = position + Vector3.Up * GroundProbe;
        return PhysicsWorld.Linecast(above, above + Vector3.Down * (2f * GroundProbe), out _, 1 << LayerData.GroundLayer);
    }

    public override void _FixedUpdate()
    {
        base._FixedUpdate();
        if (WheelsGrounded && IsLowProcessingModeEnabled && RoadController is { IsFading: false } controller)
            controller.LowProcessingModeUpdate(AbsoluteCurrentDriveSpeed * Time.FixedDelta);
    }

    public override void OnBecameInvisible()
    {
        if (_lowProcessingWheels is not null && RoadController is not null && !IsControlledByPlayer)
            EnableLowProcessingMode();
    }

    public override void OnBecameVisible()
    {
        if (IsLowProcessingModeEnabled)
            EnableHighProcessingMode();
    }

    public override void EnableLowProcessingMode()
    {
        if (!_canEnterLowProcessingMode)
            return;
        base.EnableLowProcessingMode();
        SetUndercarriage(wheels: false, box: true);
    }

    public override void EnableHighProcessingMode()
    {
        if (!_canEnterLowProcessingMode)
            return;
        base.EnableHighProcessingMode();
        SetUndercarriage(wheels: true, box: false);
        SetInitialSpeed();
    }

    public override void DestroyVehicle(bool destroyObject)
    {
        base.DestroyVehicle(destroyObject);
        SetUndercarriage(wheels: false, box: false);
    }

    protected override void UpdateCurrentDriveSpeed()
    {
        if (IsLowProcessingModeEnabled)
        {
            CurrentDriveSpeed = ClampEitherWay(CurrentDriveSpeed, RoadController?.SpeedAtUpComingTrafficLight ?? 0f);
            LerpToTargetDriveSpeed(15f);
        }
        else if (WheelsGrounded)
            SetCurrentDriveSpeed(ForwardSpeed);
        else
            CurrentDriveSpeed = 0f;
    }

    protected virtual void UpdateWheels()
    {
        var steering = ClampEitherWay(movementInput.X * _maxSteering, _maxSteering);
        foreach (var wheel in _frontWheels)
            wheel.SteerAngle = Scalar.Blend(wheel.SteerAngle, steering, Time.Delta * _steeringSpeed * WeatherController.WheelWeatherModifier);
        DriveWheels();
    }

    /// <summary>All of a step's wheel work but the steering.</summary>
    protected void DriveWheels()
    {
        var torque = movementInput.Y * _acceleration;
        var front = DriveAxles(_frontWheels, _frontWheelMesh, torque, WheelDriveType != WheelDriveTypeEnum.RearWheelDrive);
        var back = DriveAxles(_backWheels, _backWheelMesh, torque, WheelDriveType != WheelDriveTypeEnum.FrontWheelDrive);
        WheelsGrounded = front || back;
        if (_frontWheels.Length == 0)
            return;
        _driveAudioSource?.Volume = Scalar.Blend(_driveAudioSource.Volume, WheelsGrounded && Body.Velocity.Length() >= 0.1f ? 1f : 0f, Time.Delta * 10f);
        _idleAudioSource?.Pitch = MathF.Min(1f + MathF.Abs(_frontWheels[0].Rpm) / 200f, 1.8f);
    }

    static void ShowAxles(WheelCollider[] wheels, Transform[] meshes, bool show)
    {
        for (var i = 0; i < wheels.Length; i++)
        {
            wheels[i].SceneObject.SetActive(show);
            meshes[i].SceneObject.SetActive(show);
        }
    }

    /// <summary>True when any of the wheels is on the ground.</summary>
    bool DriveAxles(WheelCollider[] wheels, Transform[] meshes, float torque, bool driven)
    {
        var grounded = false;
        for (var i = 0; i < wheels.Length; i++)
        {
            HandleBrakeOrDriveWheels(torque, wheels[i], driven);
            wheels[i].Pose(meshes[i]);
            grounded |= wheels[i].IsGrounded;
        }

        return grounded;
    }

    void SetUndercarriage(bool wheels, bool box)
    {
        ShowAxles(_frontWheels, _frontWheelMesh, wheels);
        ShowAxles(_backWheels, _backWheelMesh, wheels);
        _lowProcessingWheels?.SceneObject.SetActive(box);
    }

    /// <summary>Out of view the body was held still, so it needs a push to roll on.</summary>
    void SetInitialSpeed()
    {
        if (Body.IsKinematic || IsBrakesOn || IsStopped || !WheelsGrounded || RoadController is not { } controller)
            return;
        var velocity = Transform.Forward * controller.SpeedAtUpComingTrafficLight;
        Body.Velocity = velocity.Length() > controller.SpeedAtRoadBend ? velocity.ClampLength(controller.SpeedAtRoadBend).WithY(0f) : velocity;
    }
}
