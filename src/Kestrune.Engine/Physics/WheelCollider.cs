using Kestrune.Engine.Physics.Solver;

namespace Kestrune.Engine.Physics;

/// <summary>
/// A sprung wheel of the nearest body above it. Put its object where the hub is when the vehicle stands at rest: the springs are
/// sized to the body's mass. It finds the ground with a ray, and nothing collides with it.
/// </summary>
public sealed class WheelCollider : BodyPart
{
    BodyState? owner;

    public WheelCollider() => Tyre = new(this);

    public float Radius { get; set; } = 0.35f;

    /// <summary>Sets how readily the wheel spins up; it adds no weight.</summary>
    public float Mass { get; set; } = 20f;

    /// <summary>The whole travel, half above the resting place and half below.</summary>
    public float SuspensionDistance { get; set; } = 0.3f;

    /// <summary>Bounces a second: about 1.3 is soft and 2.5 is hard.</summary>
    public float SpringFrequency { get; set; } = 1.8f;

    /// <summary>0 bounces for ever; 1 settles without a bounce.</summary>
    public float DampingRatio { get; set; } = 0.55f;

    /// <summary>How much the tyre's forces lean the body: at 1 they act on the ground, at 0 level with the centre of mass.</summary>
    public float RollInfluence { get; set; } = 0.4f;

    /// <summary>Newton metres of resistance for each radian a second.</summary>
    public float RollingDrag { get; set; } = 0.25f;

    public WheelFriction ForwardFriction { get; set; } = new(0.4f, 1.2f, 0.8f, 0.9f);

    public WheelFriction SidewaysFriction { get; set; } = new(0.2f, 1.2f, 0.5f, 0.9f);

    /// <summary>In newton metres; a negative torque reverses.</summary>
    public float MotorTorque
    {
        get;
        set
        {
            field = float.IsFinite(value) ? value : 0f;
            if (IsDriven)
                owner?.Wake();
        }
    }

    /// <summary>In newton metres.</summary>
    public float BrakeTorque
    {
        get;
        set
        {
            var held = field > 0f;
            field = value > 0f ? MathF.Min(value, 1e9f) : 0f;
            if (IsDriven || (held && field == 0f && Tyre.IsOnSlope))
                owner?.Wake();
        }
    }

    /// <summary>In degrees, positive to the right.</summary>
    public float SteerAngle { get; set => field = float.IsFinite(value) ? value : 0f; }

    /// <summary>Turns a minute, positive when rolling forwards.</summary>
    public float Rpm => owner is { IsAwake: true } ? Tyre.Spin * 60f / MathF.Tau : 0f;

    public bool IsGrounded => IsActiveAndEnabled && Tyre.Ground is not null;

    internal Tyre Tyre { get; }

    internal bool IsDriven => MathF.Abs(MotorTorque) > BrakeTorque + 1f;

    public bool GetGroundHit(out WheelHit hit)
    {
        hit = IsGrounded ? Tyre.Hit : default;
        return IsGrounded;
    }

    /// <summary>Where to draw the wheel: sprung, steered and rolled about its x axis.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        position = Transform.Position + Transform.Up * Tyre.Compression;
        rotation = Transform.Rotation * Quaternion.CreateFromYawPitchRoll(SteerAngle * Scalar.DegToRad, Tyre.Angle, 0f);
    }

    /// <summary>Puts a model of the wheel where <see cref="GetWorldPose"/> says.</summary>
    public void Pose(Transform model)
    {
        GetWorldPose(out var position, out var rotation);
        model.SetPose(position, rotation);
    }

    internal override void Rebuild()
    {
        var state = IsActiveAndEnabled ? FindBody()?.State : null;
        if (state == owner)
            return;
        owner?.RemoveWheel(this);
        owner?.Wake();
        owner = state;
        owner?.AddWheel(this);
        owner?.Wake();
        Tyre.Reset();
    }
}
