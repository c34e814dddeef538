using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Kestrune.Engine.Physics.Solver;

/// <summary>The three sliding or the three turning motions of a joint, each held within its range.</summary>
sealed class JointAxes(bool linear)
{
    /// <summary>The share of an error that is taken back in a step.</summary>
    const float Recovery = 0.2f;

    const float FastestRecovery = 30f;

    Situation now;
    JSymmetricMatrix mass;
    Vector3 response, slowest, fastest, impulse;
    float strongest, step;
    bool locked, saturated;

    public Bounds Range { get; set; }

    /// <summary>The load asked of it in the last step, if that was more than it bears.</summary>
    public float? Overload => saturated ? Demand / step : null;

    float Demand { get; set; }

    public void Prepare(ref RigidBodyData own, ref RigidBodyData other, in Situation situation, float strength, float stepLength)
    {
        (now, step, strongest, saturated) = (situation, stepLength, strength * stepLength, false);

        // Inside the range it may move right up to a limit; outside, it must come part of the way back.
        var (toMin, toMax) = (Range.Min - now.Offset, Range.Max - now.Offset);
        slowest = Vector3.Min(Vector3.Min(toMin, toMin * Recovery) / step, new(FastestRecovery));
        fastest = Vector3.Max(Vector3.Max(toMax, toMax * Recovery) / step, new(-FastestRecovery));
        for (var axis = 0; axis < 3; axis++)
        {
            if (Range.Min[axis] == Range.Max[axis])
                slowest[axis] = fastest[axis] = Scalar.Clamp(toMin[axis] * Recovery / step, -FastestRecovery, FastestRecovery);
            else
                impulse[axis] = 0f;
        }

        var (x, y, z) = (Response(own, other, Vector3.UnitX), Response(own, other, Vector3.UnitY), Response(own, other, Vector3.UnitZ));
        response = new(x.X, y.Y, z.Z);
        var padding = (x.X + y.Y + z.Z) * 1e-5f;
        locked = Range.Min == Range.Max
            && JSymmetricMatrix.Inverse(new(x.X + padding, x.Y, x.Z, y.Y + padding, y.Z, z.Z + padding), out mass);
        impulse *= 0.8f;
        Apply(ref own, ref other, impulse);
    }

    public void Solve(ref RigidBodyData own, ref RigidBodyData other)
    {
        saturated = false;
        if (locked)
        {
            Revise(ref own, ref other, impulse + (Vector3)JVector.Transform(slowest - Speed(own, other), mass));
            return;
        }

        for (var axis = 0; axis < 3; axis++)
        {
            if (response[axis] <= 0f || (float.IsInfinity(slowest[axis]) && float.IsInfinity(fastest[axis])))
                continue;
            var unheld = Speed(own, other)[axis] - impulse[axis] * response[axis];
            var wanted = impulse;
            wanted[axis] = (Scalar.Clamp(unheld, slowest[axis], fastest[axis]) - unheld) / response[axis];
            Revise(ref own, ref other, wanted);
        }
    }

    static Vector3 Spin(in RigidBodyData body, Vector3 angularImpulse) => JVector.Transform(angularImpulse, body.InverseInertiaWorld);

    void Revise(ref RigidBodyData own, ref RigidBodyData other, Vector3 wanted)
    {
        if (wanted.Length() > strongest)
            (saturated, Demand, wanted) = (true, wanted.Length(), wanted * (strongest / wanted.Length()));
        Apply(ref own, ref other, wanted - impulse);
        impulse = wanted;
    }

    Vector3 Speed(in RigidBodyData own, in RigidBodyData other) => now.Axes.Inverted * (linear
        ? (Vector3)(own.Velocity - other.Velocity) + Vector3.Cross(own.AngularVelocity, now.OwnArm) - Vector3.Cross(other.AngularVelocity, now.OtherArm)
        : (Vector3)(own.AngularVelocity - other.AngularVelocity));

    /// <summary>The change of speed that a unit impulse brings, both in the joint's axes.</summary>
    Vector3 Response(in RigidBodyData own, in RigidBodyData other, Vector3 local)
    {
        var push = now.Axes * local;
        return now.Axes.Inverted * (linear ? At(own, now.OwnArm) + At(other, now.OtherArm) : Spin(own, push) + Spin(other, push));

        Vector3 At(in RigidBodyData body, Vector3 arm) =>
            push * (Vector3)body.InverseMassVector + Vector3.Cross(Spin(body, Vector3.Cross(arm, push)), arm);
    }

    void Apply(ref RigidBodyData own, ref RigidBodyData other, Vector3 local)
    {
        var push = now.Axes * local;
        Apply(ref own, push, now.OwnArm);
        Apply(ref other, -push, now.OtherArm);
    }

    void Apply(ref RigidBodyData body, Vector3 push, Vector3 arm)
    {
        if (body.MotionType != MotionType.Dynamic)
            return;
        if (linear)
            body.Velocity += (JVector)(push * (Vector3)body.InverseMassVector);
        body.AngularVelocity += (JVector)Spin(body, linear ? Vector3.Cross(arm, push) : push);
    }

    /// <summary>The joint's axes in the world, how far it has moved along them, and its anchor from each centre of mass.</summary>
    internal readonly record struct Situation(Quaternion Axes, Vector3 Offset, Vector3 OwnArm, Vector3 OtherArm);
}
