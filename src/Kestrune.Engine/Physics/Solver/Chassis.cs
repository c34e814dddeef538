namespace Kestrune.Engine.Physics.Solver;

/// <summary>Carries a body on its wheels for one step.</summary>
sealed class Chassis(Broadphase broadphase, CollisionFilter filter)
{
    /// <summary>Each tyre's grip changes what the others must do; a few rounds settle it.</summary>
    const int Rounds = 4;

    /// <summary>Wheels do not climb on bodies lighter than this share of the vehicle, which they could only crush.</summary>
    const float LightestGround = 0.1f;

    readonly List<ColliderProxy> near = [];

    public void Drive(BodyState body, float step)
    {
        var reach = Bounds.Empty;
        foreach (var wheel in body.Wheels)
        {
            reach = reach.Including(wheel.Tyre.Aim());
            if (wheel.IsDriven)
                body.Wake();
        }

        broadphase.Gather(reach, near);
        var motion = new RigidMotion(body);
        foreach (var wheel in body.Wheels)
            wheel.Tyre.Press(FindGround(wheel, body), motion, body.Body.Mass / body.Wheels.Count, step);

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

    RaycastHit FindGround(WheelCollider wheel, BodyState body)
    {
        var nearest = default(RaycastHit);
        foreach (var other in near)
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
