namespace Kestrune.TestScenarios.DemoCars;

/// <summary>
/// A wheel worked out in script for the demo cars: a sprung ray, a drive and a brake force held to what the friction curves allow,
/// and a sideways force that takes out the wheel's sliding. Its friction curves give newtons over metres a second of slip.
/// </summary>
public sealed class ScriptedWheelCollider : Component
{
    /// <summary>The share of one step's sliding that the tyre takes out; all of it would rock the car about its wheels.</summary>
    const float Settling = 0.5f;

    float previousCompression, spin;

    public float suspensionSpring = 35000f, suspensionDamper = 4500f, suspensionDistance = 0.2f, wheelRadius = 0.4f, wheelMass = 1f;
    public ScriptedFrictionCurve forwardFriction = new(), sidewaysFriction = new();

    public float motorTorque { get; set; }

    public float brakeTorque { get; set => field = MathF.Abs(value); }

    /// <summary>In degrees, positive to the right.</summary>
    public float steerAngle { get; set; }

    /// <summary>In turns a minute.</summary>
    public float wheelAngularVelocity => spin * 60f / MathF.Tau;

    public bool isGrounded { get; private set; }

    /// <summary>A drawn wheel to keep on the ground, turned and rolled.</summary>
    public Transform? Visual { get; set; }

    float angle, compression;

    Body Body => field ??= GetInParent<Body>()!;

    protected override void OnFixedUpdate()
    {
        var dt = Time.Delta;
        var body = Body;
        var up = body.Rotation * Vector3.Up;
        isGrounded = PhysicsWorld.Raycast(Transform.Position, -up, out var hit, suspensionDistance + wheelRadius);
        if (!isGrounded)
        {
            (compression, previousCompression) = (0f, 0f);
            spin *= 0.99f;
            return;
        }

        compression = suspensionDistance + wheelRadius - hit.Distance;
        var load = MathF.Max(0f, compression * suspensionSpring + suspensionDamper * (compression - previousCompression) / dt);
        previousCompression = compression;

        var steered = body.Rotation * Quaternion.AngleAxis(steerAngle, Vector3.Up);
        var forward = Vector3.ProjectOnPlane(steered * Vector3.Forward, hit.Normal).Normalised;
        var right = Vector3.ProjectOnPlane(steered * Vector3.Right, hit.Normal).Normalised;
        var velocity = body.GetPointVelocity(hit.Point);
        var (along, across) = (Vector3.Dot(velocity, forward), Vector3.Dot(velocity, right));
        var carried = load / MathF.Max(MathF.Abs(PhysicsWorld.Gravity.Y), 0.1f);

        var grip = forwardFriction.Evaluate(forwardFriction.m_extremumSlip);
        var push = motorTorque / wheelRadius;
        var brake = brakeTorque > 0f ? MathF.Min(brakeTorque / wheelRadius, Settling * carried * MathF.Abs(along) / dt) * -MathF.Sign(along) : 0f;
        var wanted = push + brake;
        var sliding = MathF.Abs(wanted) > grip;
        var drive = sliding ? MathF.Sign(wanted) * forwardFriction.Evaluate(forwardFriction.m_asymptoteSlip) : wanted;
        var side = -MathF.Sign(across) * MathF.Min(sidewaysFriction.Evaluate(across), Settling * carried * MathF.Abs(across) / dt);

        body.AddForceAtPosition(up * load + forward * drive + right * side, hit.Point);
        spin = sliding && brake != 0f ? 0f : along / wheelRadius * (sliding ? 1.3f : 1f);
    }

    protected override void OnUpdate()
    {
        angle = (angle + spin * Time.Delta * Scalar.RadToDeg) % 360f;
        if (Visual is null)
            return;
        var rotation = Body.Rotation * Quaternion.AngleAxis(steerAngle, Vector3.Up) * Quaternion.AngleAxis(angle, Vector3.Right);
        Visual.SetPose(Transform.Position - Body.Rotation * Vector3.Up * (suspensionDistance - compression), rotation);
    }
}
