namespace Kestrune.Vehicles.Tyre;

/// <summary>
/// A tyre worked out in full, as an alternative to the engine's wheels: a ray finds the ground, a spring and damper carry the load,
/// the slip ratio and the slip angle lag behind the motion over their relaxation lengths, and a friction ellipse shares the grip
/// between driving and cornering. It sits on an object below the body that it pushes.
/// </summary>
public sealed class DidirIdaz : Component
{
    public const float RelaxationLengthLongitudinal = 0.103f, RelaxationLengthLateral = 0.303f;

    const float TurnInRadians = 6.2831855f, DegreesPerRadian = 57.29578f, SlowSpeed = 0.15f;

    float _wheelRadius = 0.353f, _inertia = 3f, _mass = 20f, _suspensionTravel = 0.3f, _spring = 35000f, _damper = 4500f;
    float _rollingResistance = 0.001f, _brakeTorque, _angularSpeed, _rotation, _differentialSlipRatio, _differentialTanOfSlipAngle;
    float _slipAngle, _previousSuspensionDistance, _normalForce;
    Vector3 _totalForce, _position;

    /// <summary>The vehicle body that takes the forces and whose axes they follow.</summary>
    public Body? Rigid { get; set; }

    public float WheelRadius { get => _wheelRadius; set => _wheelRadius = value; }

    public float Inertia { get => _inertia; set => _inertia = value; }

    /// <summary>Counted into the load as its weight.</summary>
    public float Mass { get => _mass; set => _mass = value; }

    public float SuspensionTravel { get => _suspensionTravel; set => _suspensionTravel = value; }

    public float Spring { get => _spring; set => _spring = value; }

    public float Damper { get => _damper; set => _damper = value; }

    public float RollingResistance { get => _rollingResistance; set => _rollingResistance = value; }

    /// <summary>Over the slip ratio.</summary>
    public FrictionCurve ForwardFriction { get; set; } = new(0.4f, 1f, 0.8f, 0.5f);

    /// <summary>Over the slip angle in degrees.</summary>
    public FrictionCurve SidewaysFriction { get; set; } = new(15f, 1f, 30f, 0.75f);

    /// <summary>In newton metres.</summary>
    public float MotorTorque { get; set; }

    /// <summary>In newton metres; its sign is dropped.</summary>
    public float BrakeTorque { get => _brakeTorque; set => _brakeTorque = MathF.Abs(value); }

    /// <summary>In degrees about the body's up axis.</summary>
    public float SteeringAngle { get; set; }

    public bool IsGrounded { get; private set; }

    /// <summary>Radians a second.</summary>
    public float AngularSpeed => _angularSpeed;

    /// <summary>The load of the last step, in newtons.</summary>
    public float NormalForce => _normalForce;

    Vector3 BodyUp => Rigid!.Rotation * Vector3.Up is var up && up.Length() is >= 0.00001f and var length ? up / length : Vector3.Zero;

    /// <summary>A new record each time: the slip ratio, the slip angle and the last force, or zeros off the ground.</summary>
    public bool GetGroundHit(out TyreHit hit)
    {
        hit = new TyreHit();
        if (!IsGrounded)
            return false;
        (hit.ForwardSlip, hit.SidewaysSlip, hit.Force) = (_differentialSlipRatio, _slipAngle, _totalForce);
        return true;
    }

    /// <summary>Where to draw the wheel: on the ground, steered and turned through its spin.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        position = GetTyrePosition();
        rotation = Transform.Rotation * Quaternion.AngleAxis(_rotation * DegreesPerRadian, Vector3.Right);
    }

    protected override void OnStart()
    {
        _previousSuspensionDistance = _suspensionTravel;
        if (Rigid.Exists())
            _position = GetTyrePosition();
    }

    protected override void OnFixedUpdate()
    {
        var dt = Time.Delta;
        if (!Rigid.Exists() || dt <= 0f)
            return;
        SetStreeringRotation();
        var centre = GetTyrePosition();
        var velocity = (centre - _position) / dt;
        _position = centre;

        _normalForce = GetSuspensionForce(dt) + _mass * MathF.Abs(PhysicsWorld.Gravity.Y);
        var v = Vector3.Dot(velocity, Transform.Forward);
        var u = -Vector3.Dot(velocity, Transform.Right);
        var fx = GetLongitudinalForce(v, dt);
        var fy = GetLateralForce(u, v, dt);

        var body = Rigid!.Rotation;
        _totalForce = _normalForce * (body * Vector3.Up) + fx * (body * Vector3.Forward) + fy * (body * Vector3.Right);
        if (IsGrounded)
            Rigid.AddForceAtPosition(_totalForce, _position);
        UpdateAngularSpeed(fx, dt);
    }

    void SetStreeringRotation() => Transform.Rotation = Quaternion.AngleAxis(SteeringAngle, BodyUp) * Rigid!.Rotation;

    /// <summary>Casts the ray and returns the wheel's centre: on the ground, or hanging at full travel.</summary>
    Vector3 GetTyrePosition()
    {
        var up = BodyUp;
        IsGrounded = PhysicsWorld.Raycast(Transform.Position, -up, out var hit, _wheelRadius + _suspensionTravel);
        return IsGrounded ? hit.Point + up * _wheelRadius : Transform.Position - up * _suspensionTravel;
    }

    float GetSuspensionForce(float dt)
    {
        var rest = Transform.Position - BodyUp * _suspensionTravel;
        var compression = Vector3.Distance(rest, _position);
        var force = compression * _spring + _damper * (compression - _previousSuspensionDistance) / dt;
        _previousSuspensionDistance = compression;
        return force;
    }

    float GetLongitudinalForce(float v, float dt)
    {
        var delta = CalculateSlipDelta(v);
        _differentialSlipRatio += dt * delta;
        var slip = _differentialSlipRatio + DampenForLowSpeeds(v, 0.02f) * delta;
        return (slip >= 0f ? _normalForce : -_normalForce) * ForwardFriction.CalculateCoefficient(_differentialSlipRatio);
    }

    float CalculateSlipDelta(float v) => (_angularSpeed * _wheelRadius - v - MathF.Abs(v) * _differentialSlipRatio) / RelaxationLengthLongitudinal;

    /// <summary>Slow wheels add a share of the state's rate of change, which keeps them from rocking about a standstill.</summary>
    static float DampenForLowSpeeds(float speed, float share) => speed > SlowSpeed ? 0f : share;

    float GetLateralForce(float u, float v, float dt)
    {
        var alpha = CalculateSlipAngle(u, v, dt);
        var forward = ForwardFriction;
        var used = forward.ExtremumValue != 0f ? forward.CalculateCoefficient(_differentialSlipRatio) / forward.ExtremumValue : 1f;
        var left = MathF.Sqrt(MathF.Max(0f, 1f - used * used));
        return (alpha >= 0f ? 1f : -1f) * SidewaysFriction.CalculateCoefficient(alpha) * left * _normalForce;
    }

    float CalculateSlipAngle(float u, float v, float dt)
    {
        var delta = (u - MathF.Abs(v) * _differentialTanOfSlipAngle) / RelaxationLengthLateral;
        _differentialTanOfSlipAngle += dt * delta;
        _slipAngle = MathF.Atan(_differentialTanOfSlipAngle + DampenForLowSpeeds(u, 0.1f) * delta) * DegreesPerRadian;
        return _slipAngle;
    }

    void UpdateAngularSpeed(float fx, float dt)
    {
        var tyreTorque = _wheelRadius * (_angularSpeed * _wheelRadius * _rollingResistance * _normalForce + fx);
        var brake = _angularSpeed >= 0f ? _brakeTorque : -_brakeTorque;
        var acceleration = _inertia > 0f ? (MotorTorque - brake - tyreTorque) / _inertia : 0f;
        if (WillBrakesLock(tyreTorque, acceleration, dt))
        {
            _angularSpeed = 0f;
            return;
        }

        _angularSpeed += dt * acceleration;
        _rotation = (_rotation + dt * _angularSpeed) % TurnInRadians;
    }

    /// <summary>A brake that would turn the spin round within the step holds the wheel still instead.</summary>
    bool WillBrakesLock(float tyreTorque, float acceleration, float dt) =>
        _brakeTorque > 0f && _brakeTorque >= MathF.Abs(MotorTorque - tyreTorque) && (_angularSpeed >= 0f) != (_angularSpeed + dt * acceleration >= 0f);
}
