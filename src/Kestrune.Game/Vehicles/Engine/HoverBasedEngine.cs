namespace Kestrune.Vehicles.Engine;

/// <summary>Floats on thrusters that push harder the nearer the ground is, keeps itself level, and steers with a torque.</summary>
public abstract class HoverBasedEngine : SkidSteeredEngine
{
    const float ProbeRadius = 0.2f, Stiffness = 20f, LevellingRate = 0.15f;

    /// <summary>The thrusters, in the vehicle's frame.</summary>
    public Vector3[] _hoverPoint = [];

    /// <summary>What each thruster stirs up where it meets the ground.</summary>
    public ParticleSystem[] _hoverParticles = [];

    public float _rotationSpeed = 5f;

    /// <summary>How far down a thruster reaches; it pushes only within the upper half.</summary>
    public float _hoverHeight = 2f;

    public int _hoverMask;

    /// <summary>How hard it is working, from 0 to 1.</summary>
    float engineVelocity;

    public override void _Update()
    {
        base._Update();
        _driveAudioSource?.Volume = engineVelocity;
        _idleAudioSource?.Pitch = 1f + engineVelocity * 0.2f;
    }

    protected override void MoveTank()
    {
        var step = Time.FixedDelta;
        var throttle = IsControlledByPlayer ? movementInput.Y : GetForwardMotionNormalized();
        engineVelocity = Scalar.Blend(engineVelocity, MathF.Min(MathF.Abs(throttle) + MathF.Abs(movementInput.X), 1f), step);

        var (hits, lift) = (0, 0f);
        for (var i = 0; i < _hoverPoint.Length; i++)
        {
            if (Hover(_hoverPoint[i], _hoverParticles[i]) is { } nearness)
                (hits, lift) = (hits + 1, lift - (PhysicsWorld.Gravity.Y / 6f * nearness + 0.3f));
        }

        Level(step * LevellingRate * hits);
        if (!IsControlledByPlayer || movementInput.Length() > 0.1f)
            Body.AddForce(Transform.Forward * throttle * _acceleration + Vector3.Up * lift, ForceMode.Acceleration);
        else
            Body.Velocity = Vector3.Blend(Body.Velocity, Vector3.Up * Body.Velocity.Y, step);
        Body.AddTorque(Vector3.Up * movementInput.X * _rotationSpeed, ForceMode.Acceleration);
    }

    float GetForwardMotionNormalized() => MathF.Abs(TargetSpeed) >= 0.001f ? Scalar.Sign(TargetSpeed) : 0f;

    /// <summary>Runs one thruster, and returns how near the ground is: 1 touching, 0 at the end of its reach, none beyond.</summary>
    float? Hover(Vector3 point, ParticleSystem wash)
    {
        var origin = Transform.TransformPoint(point);
        if (!PhysicsWorld.SphereCast(origin, ProbeRadius, -Transform.Up, out var hit, _hoverHeight, _hoverMask))
        {
            wash.Stop();
            return null;
        }

        var nearness = 1f - Vector3.Distance(origin, hit.Point) / _hoverHeight;
        Body.AddForceAtPosition(Transform.Up * (Time.FixedDelta * MathF.Max(nearness - 0.5f, 0f) * Stiffness), origin, ForceMode.VelocityChange);
        wash.Transform.Position = hit.Point;
        if (!wash.IsEmitting)
            wash.Play();
        return nearness;
    }

    void Level(float share)
    {
        var rotation = Body.Rotation;
        Body.MoveRotation(Quaternion.Blend(rotation, Quaternion.FromTo(rotation * Vector3.Up, Vector3.Up) * rotation, share));
        DampSpin(share);
    }
}
