using Kestrune.Engine.Physics.Geometry;

namespace Kestrune.Engine.Physics.Solver;

/// <summary>
/// The working state of a wheel. Its grip is solved as the impulse that stops the tread sliding, up to what the load allows, so a
/// braked vehicle stands truly still, even on a slope.
/// </summary>
sealed class Tyre(WheelCollider wheel)
{
    /// <summary>Slip is measured against at least this speed, or it would be endless at a standstill.</summary>
    const float CrawlingSpeed = 4f;

    const float FastestSpin = 400f;

    /// <summary>The share of an overrun of the suspension's travel that is taken back in a step.</summary>
    const float BumpRecovery = 0.2f;

    Lever lift, forward, sideways;
    RaycastHit touched;
    Vector3 point, normal, groundVelocity;
    float inertia, freeSpin, brakeImpulse, load, springImpulse, forwardGrip, sidewaysGrip, bumpSpeed;
    float bumpImpulse, forwardImpulse, sidewaysImpulse, forwardSlip, sidewaysSlip;
    bool fresh;

    public Cast Ray { get; private set; }

    public Bounds Reach { get; private set; }

    public Collider? Ground { get; private set; }

    /// <summary>Metres above its resting place.</summary>
    public float Compression { get; private set; }

    /// <summary>In radians a second.</summary>
    public float Spin { get; private set; }

    public float Angle { get; private set; }

    public bool IsOnSlope => Ground is not null && normal.Y < 0.9995f;

    public WheelHit Hit => new(Ground!, point, normal, load, forwardSlip, sidewaysSlip);

    float HalfTravel => wheel.SuspensionDistance * 0.5f;

    /// <summary>The ray starts this far above the hub, so that it still finds the ground after a hard landing.</summary>
    float Headroom => HalfTravel + wheel.Radius * 0.5f;

    public void Reset() => (Ground, touched, Compression, Spin, forwardSlip, sidewaysSlip, fresh) = (null, default, 0f, 0f, 0f, 0f, true);

    public Bounds Aim()
    {
        var up = wheel.Transform.Up;
        var (start, length) = (wheel.Transform.Position + up * Headroom, Headroom + HalfTravel + wheel.Radius);
        Ray = new(start, -up, length);
        return Reach = new Bounds(start, start).Including(start - up * length);
    }

    /// <summary>Takes note of what the ray met, and of how fast it was going before anything moved in this step.</summary>
    public void Touch(in RaycastHit hit)
    {
        touched = Vector3.Dot(hit.Normal, Ray.Direction) < -0.3f ? hit : default;
        groundVelocity = touched.Collider?.Proxy.Owner?.VelocityAt(hit.Point) ?? Vector3.Zero;
    }

    /// <summary>Works out the spring's push from the body's motion before gravity is added to it.</summary>
    public void Press(in RigidMotion motion, float sprungMass, float step)
    {
        inertia = MathF.Max(0.5f * wheel.Mass * wheel.Radius * wheel.Radius, 0.01f);
        freeSpin = Spin + wheel.MotorTorque * step / inertia;
        brakeImpulse = (wheel.BrakeTorque + wheel.RollingDrag * MathF.Abs(Spin)) * step;
        bumpImpulse = forwardImpulse = sidewaysImpulse = 0f;
        Ground = touched.Collider;
        if (Ground is null)
        {
            Compression = Scalar.MoveTowards(Compression, -HalfTravel, 2f * step);
            return;
        }

        (point, normal) = (touched.Point, touched.Normal);
        var squeeze = Headroom + wheel.Radius - touched.Distance;
        Compression = MathF.Min(squeeze, HalfTravel);
        bumpSpeed = squeeze > HalfTravel ? MathF.Min((squeeze - HalfTravel) * BumpRecovery / step, 1f) : (squeeze - HalfTravel) / step;

        var arm = point - motion.Centre;
        lift = motion.LeverAt(arm, normal);
        var rate = MathF.Min(MathF.Tau * wheel.SpringFrequency, 0.5f / step);
        var support = PhysicsWorld.Gravity.Length() + rate * rate * Compression - 2f * wheel.DampingRatio * rate * Speed(motion, lift);
        load = sprungMass * MathF.Max(support, 0f);
        springImpulse = load * step;
        forwardGrip = springImpulse * wheel.ForwardFriction.GripAt(forwardSlip);
        sidewaysGrip = springImpulse * wheel.SidewaysFriction.GripAt(MathF.Max(MathF.Abs(sidewaysSlip), MathF.Abs(forwardSlip) * 0.5f));

        var (sin, cos) = MathF.SinCos(wheel.SteerAngle * Scalar.DegToRad);
        var heading = Vector3.Cross(wheel.Transform.Rotation * new Vector3(cos, 0f, -sin), normal).Normalised;
        arm -= normal * (Vector3.Dot(arm, normal) * (1f - wheel.RollInfluence));
        (forward, sideways) = (motion.LeverAt(arm, heading), motion.LeverAt(arm, Vector3.Cross(normal, heading)));

        // A wheel that is switched on under a moving vehicle is already rolling.
        if (fresh)
            freeSpin += Speed(motion, forward) / wheel.Radius - Spin;
        fresh = false;
    }

    public void Start(ref RigidMotion motion)
    {
        if (Ground is not null)
            motion.Apply(lift, springImpulse);
    }

    public void Grip(ref RigidMotion motion)
    {
        if (Ground is null)
            return;
        Revise(ref motion, lift, ref bumpImpulse, MathF.Max(bumpImpulse + (bumpSpeed - Speed(motion, lift)) / lift.Response, 0f));

        var holding = sidewaysImpulse - Speed(motion, sideways) / sideways.Response;
        Revise(ref motion, sideways, ref sidewaysImpulse, Scalar.Clamp(holding, -sidewaysGrip, sidewaysGrip));

        // The brake takes what it can of the effort of stopping both wheel and body; the tread then matches the two up.
        var (speed, radius) = (Speed(motion, forward) - forwardImpulse * forward.Response, wheel.Radius);
        var braking = Scalar.Clamp(-speed / forward.Response * radius - freeSpin * inertia, -brakeImpulse, brakeImpulse);
        var matching = ((freeSpin + braking / inertia) * radius - speed) / (forward.Response + radius * radius / inertia);
        Revise(ref motion, forward, ref forwardImpulse, Scalar.Clamp(matching, -forwardGrip, forwardGrip));
    }

    public void Roll(in RigidMotion motion, float step)
    {
        var spin = Scalar.MoveTowards(freeSpin - forwardImpulse * wheel.Radius / inertia, 0f, brakeImpulse / inertia);
        Spin = Scalar.Clamp(spin, -FastestSpin, FastestSpin);
        Angle = (Angle + Spin * step) % MathF.Tau;
        if (Ground is null)
        {
            forwardSlip = sidewaysSlip = 0f;
            return;
        }

        var speed = Speed(motion, forward);
        var measure = MathF.Max(MathF.Abs(speed), CrawlingSpeed);
        (forwardSlip, sidewaysSlip) = ((Spin * wheel.Radius - speed) / measure, Speed(motion, sideways) / measure);
    }

    static void Revise(ref RigidMotion motion, in Lever lever, ref float applied, float wanted)
    {
        motion.Apply(lever, wanted - applied);
        applied = wanted;
    }

    float Speed(in RigidMotion motion, in Lever lever) => motion.SpeedAlong(lever) - Vector3.Dot(groundVelocity, lever.Direction);
}
