using Jitter2.LinearMath;

namespace Kestrune.Engine.Physics.Solver;

/// <summary>A working copy of a body's velocities, for trying impulses on.</summary>
struct RigidMotion(BodyState body)
{
    readonly Vector3 inverseMass = body.Data.InverseMassVector;
    readonly JSymmetricMatrix inverseInertia = body.Data.InverseInertiaWorld;
    Vector3 velocity = body.Velocity, spin = body.Spin;

    public Vector3 Centre { get; } = body.Centre;

    /// <summary>A way to push the body: along a direction, at a point given from its centre of mass.</summary>
    public readonly Lever LeverAt(Vector3 arm, Vector3 direction)
    {
        var moment = Vector3.Cross(arm, direction);
        var (linear, angular) = (direction * inverseMass, (Vector3)JVector.Transform(moment, inverseInertia));
        return new(direction, moment, linear, angular, MathF.Max(Vector3.Dot(direction, linear) + Vector3.Dot(moment, angular), 1e-9f));
    }

    public readonly float SpeedAlong(in Lever lever) => Vector3.Dot(velocity, lever.Direction) + Vector3.Dot(spin, lever.Moment);

    public void Apply(in Lever lever, float impulse) => (velocity, spin) = (velocity + lever.Linear * impulse, spin + lever.Angular * impulse);

    public readonly void Store(BodyState into) => (into.Data.Velocity, into.Data.AngularVelocity) = (velocity, spin);
}

/// <summary>What a unit impulse along a line does to a body; the response is the speed that it gives along that line.</summary>
readonly record struct Lever(Vector3 Direction, Vector3 Moment, Vector3 Linear, Vector3 Angular, float Response);
