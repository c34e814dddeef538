namespace Kestrune.Engine.Physics.Solver;

/// <summary>
/// Carries a body on its wheels for one step. The ground is felt for every vehicle before any of them moves, so that the vehicles can
/// be driven on several threads in any order.
/// </summary>
sealed class Chassis(Broadphase broadphase, CollisionFilter filter)
{
    /// <summary>Each tyre's grip changes what the others must do; a few rounds settle it.</summary>
    const int Rounds = 4;

    /// <summary>Wheels do not climb on bodies lighter than this share of the vehicle, which they could only crush.</summary>
    const float LightestGround = 0.1f;

    [ThreadStatic]
    static List<ColliderProxy>? near;

    /// <summary>
    /// Points the wheels' rays. Reading the wheels' transforms refreshes them and perhaps what they hang from, so another thread may do
    /// it only if all that belongs to this body alone.
    /// </summary>
    public static void Aim(BodyState body)
    {
        foreach (var wheel in body.Wheels)
            wheel.Tyre.Aim();
    }

    /// <summary>Finds what each wheel stands on, and how fast that goes. Any thread may do it while no body's motion changes.</summary>
    public void Feel(BodyState body)
    {
        var reach = Bounds.Empty;
        foreach (var wheel in body.Wheels)
            reach = reach.Including(wheel.Tyre.Reach);
        var candidates = near ??= [];
        broadphase.Gather(reach, candidates);
        foreach (var wheel in body.Wheels)
            wheel.Tyre.Touch(FindGround(wheel, body, candidates));

        // A worker thread may not come back for a long time, and its list would keep a city's colliders alive after its scene.
        candidates.Clear();
    }

    /// <summary>Works out the body's velocities from its tyres. Any thread may do it, as it touches this body alone.</summary>
    public static void Drive(BodyState body, float step)
    {
        var motion = new RigidMotion(body);
        foreach (var wheel in body.Wheels)
            wheel.Tyre.Press(motion, body.Body.Mass / body.Wheels.Length, step);

        body.Accelerate(step);
        motion = new(body);
        foreach (var wheel in body.Wheels)
            wheel.Tyre.Start(ref motion);
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var wheel in body.Wheels)
                wheel.Tyre.Grip(ref motion);
        }

        foreach (var wheel in body.Wheels)
            wheel.Tyre.Roll(motion, step);
        motion.Store(body);
    }

    RaycastHit FindGround(WheelCollider wheel, BodyState body, List<ColliderProxy> candidates)
    {
        var nearest = default(RaycastHit);
        foreach (var other in candidates)
        {
            if (other.Owner == body || other.IsTrigger || !other.Bounds.Intersects(wheel.Tyre.Reach)
                || !filter.LayersCollide(wheel.SceneObject.Layer, other.Layer) || body.IsJointedTo(other.Owner)
                || (other.Owner is { IsDynamic: true } owner && owner.Body.Mass < body.Body.Mass * LightestGround))
                continue;
            if (wheel.Tyre.Ray.Hits(other, out var hit) && (nearest.Collider is null || Queries.Precedes(hit, nearest)))
                nearest = hit;
        }

        return nearest;
    }
}
