using Kestrune.Engine.Physics.Geometry;
using Kestrune.Engine.Physics.Solver;

namespace Kestrune.Engine.Physics;

/// <summary>A solid shape or trigger volume. It is part of the nearest <see cref="Physics.Body"/> at or above it, or else static.</summary>
public abstract class Collider : BodyPart
{
    // Only a collider below its body watches anything; the many that sit beside it, such as debris, need no list.
    List<Transform>? watched;
    Action? invalidate;

    private protected Collider() => Proxy = new(this);

    /// <summary>A trigger stops nothing and reports what is inside it.</summary>
    public bool IsTrigger { get; set => Change(ref field, value); }

    public PhysicsMaterial Material { get; set; } = PhysicsMaterial.Default;

    /// <summary>The body that it is part of; none for a static collider.</summary>
    public Body? Body => Current.Owner?.Body;

    /// <summary>The world box around it; a point while it is disabled.</summary>
    public Bounds Bounds => Current.IsListed ? Proxy.Bounds : new(Transform.Position, Transform.Position);

    internal ColliderProxy Proxy { get; }

    ColliderProxy Current
    {
        get
        {
            PhysicsWorld.Simulation.Sync();
            return Proxy;
        }
    }

    /// <summary>The nearest point on or in the collider. A concave mesh answers for its bounds.</summary>
    public Vector3 ClosestPoint(Vector3 point) =>
        Current is { IsListed: true, Grid: null } ? Proxy.Shape.ClosestPoint(Proxy.Pose, point) : Bounds.ClosestPoint(point);

    /// <summary>Casts a ray at this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        return Current.IsListed && new Cast(ray.Origin, ray.Direction, maxDistance).Hits(Proxy, out hit);
    }

    /// <summary>Gives the proxy its shape at a world scale.</summary>
    /// <returns>The shape's pose in the object's frame, or none when there is nothing to collide with.</returns>
    internal abstract Pose? Describe(Vector3 scale, bool mayBeConcave);

    internal override void OnMoved()
    {
        if (Proxy.Owner is null)
            Invalidate();
    }

    internal override void OnLayerChanged() => PhysicsWorld.Simulation.Broadphase.ChangeLayer(Proxy, SceneObject.Layer);

    internal override void Rebuild()
    {
        var body = IsActiveAndEnabled ? FindBody() : null;
        WatchUpTo(body);
        var broadphase = PhysicsWorld.Simulation.Broadphase;
        if (!IsActiveAndEnabled || Describe(Transform.WorldScale, body is null && !IsTrigger) is not { } offset)
        {
            broadphase.Remove(Proxy);
            return;
        }

        var pose = new Pose(Transform.Position, Transform.Rotation) * offset;
        if (body is not null)
            pose = new Pose(body.Transform.Position, body.Transform.Rotation).Inverse * pose;
        broadphase.Put(Proxy, body?.State, pose);
    }

    /// <summary>A body carries its colliders for free; only a move within the body has to be noticed.</summary>
    void WatchUpTo(Body? body)
    {
        var (count, watching) = (0, watched?.Count ?? 0);
        var same = true;
        for (var place = Transform; body is not null && place != body.Transform; place = place.Parent!, count++)
            same &= count < watching && watched![count] == place;
        if (same && count == watching)
            return;

        invalidate ??= Invalidate;
        watched ??= [];
        foreach (var place in watched)
            place.LocalPoseChanged -= invalidate;
        watched.Clear();
        for (var place = Transform; watched.Count < count; place = place.Parent!)
        {
            place.LocalPoseChanged += invalidate;
            watched.Add(place);
        }
    }
}
