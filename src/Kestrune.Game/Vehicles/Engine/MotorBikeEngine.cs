using Kestrune.Vehicles.Parts;
using Kestrune.Vehicles.Player;

namespace Kestrune.Vehicles.Engine;

/// <summary>Keeps a motorbike upright and leans it into turns, until a crash, a tumble or its end throws the rider off.</summary>
public sealed class MotorBikeEngine : WheelBasedEngine
{
    /// <summary>The speed from which the lean begins to grow.</summary>
    const float LeanSpeed = 5f;

    public float _uprightSpeed = 4f, _maxLeanAngle = 30f;

    /// <summary>The span of speed over which the lean grows to full.</summary>
    public float _speedBeforeLeaningWhenTurning = 3f;

    /// <summary>The rates of the rider's two animations.</summary>
    public float _leanSpeed = 10f, _stopAnimationSpeed = 4f;

    public float _collisionSpeedBeforeDummyFallOfBike = 20f, _tiltOverDegreesBeforeDummyFallOfBike = 50f;
    public required Template<DummyRagdoll> _ragdollTemplate;
    public required Dummy _dummy;

    public bool _bodyLaunched;

    public override void Start()
    {
        base.Start();
        Vehicle.OnCollisionCallback += OnVehicleCollision;
        Vehicle.OnCollisionTakeDamageCallback += OnVehicleCollisionTakeDamage;
    }

    public override void _FixedUpdate()
    {
        if (_bodyLaunched)
            return;
        base._FixedUpdate();
        _dummy.BikeStoppedAni(AbsoluteCurrentDriveSpeed, _stopAnimationSpeed);
        if (IsBikeTiltedOverDegrees())
            LaunchBody();
        else if (WheelsGrounded && !Body.IsSleeping)
            Body.AngularVelocity = Vector3.Zero;
    }

    public override void _LateUpdate()
    {
        base._LateUpdate();

        // Out of view it stands on a box, and the AI sets its rotation.
        if (_bodyLaunched || !WheelsGrounded || IsLowProcessingModeEnabled)
            return;
        var lean = GetTargetLeanAngle();
        Body.MoveRotation(Quaternion.Blend(Body.Rotation, Quaternion.Euler(Body.Rotation.EulerAngles.WithZ(lean)), Time.FixedDelta * _uprightSpeed));
        _dummy.BikeLeanAni(_leanSpeed, lean);
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (!Vehicle.IsAlive)
            LaunchBody();
    }

    public void LaunchBody()
    {
        if (_bodyLaunched)
            return;
        (_bodyLaunched, CanBeControlledByPlayer) = (true, false);
        _dummy.SceneObject.SetActive(false);
        Vehicle.Get<PlayerVehicleControllerVehicle>()?.DestroyComponent();
        _ragdollTemplate.Create(_dummy.Transform.Position, _dummy.Transform.Rotation).AddForce(Vehicle.LastKnownVelocity, ForceMode.Impulse);
    }

    /// <summary>The roll in degrees, which is negative in a turn to the right.</summary>
    public float GetTargetLeanAngle()
    {
        if (MathF.Abs(movementInput.X) <= 0.01f || AbsoluteCurrentDriveSpeed <= 1f)
            return 0f;
        var share = Scalar.Clamp01(MathF.Max(AbsoluteCurrentDriveSpeed - LeanSpeed, 1f) / _speedBeforeLeaningWhenTurning);
        return ClampEitherWay(-movementInput.X * share * _maxLeanAngle, _maxLeanAngle);
    }

    bool IsBikeTiltedOverDegrees()
    {
        var angles = Body.Rotation.EulerAngles;
        return MathF.Max(MathF.Abs(Scalar.DeltaAngle(0f, angles.X)), MathF.Abs(Scalar.DeltaAngle(0f, angles.Z))) >= _tiltOverDegreesBeforeDummyFallOfBike;
    }

    void OnVehicleCollision(Collision collision)
    {
        if (collision.RelativeVelocity.Length() >= _collisionSpeedBeforeDummyFallOfBike)
            LaunchBody();
    }

    void OnVehicleCollisionTakeDamage(Collision collision)
    {
        if (!Vehicle.IsAlive)
            LaunchBody();
    }
}
