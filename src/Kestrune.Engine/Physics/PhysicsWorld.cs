using Kestrune.Engine.Physics.Geometry;
using Kestrune.Engine.Physics.Solver;

namespace Kestrune.Engine.Physics;

/// <summary>
/// The rules of the physical world, and questions put to it. Queries allocate nothing and see every change made before them. A cast
/// ignores what it starts in, except that a shape cast of length zero reports what it overlaps. Those that fill a buffer return the
/// count: casts nearest first, overlaps oldest collider first. A mask has bit n set for layer n.
/// </summary>
public static class PhysicsWorld
{
    public const int AllLayers = ~0;

    /// <summary>The layer that a query skips unless its mask asks for it.</summary>
    public const int IgnoreRaycastLayer = 2;

    public const int DefaultLayers = ~(1 << IgnoreRaycastLayer);

    const float Endless = float.PositiveInfinity;

    static readonly Vector3 EarthGravity = new(0f, -9.81f, 0f);

    public static Vector3 Gravity { get; set; } = EarthGravity;

    /// <summary>All the time spent inside the library's step since launch, the search for contacts included.</summary>
    public static double StepMilliseconds => Simulation.StepMilliseconds;

    public static int AwakeBodyCount => Simulation.AwakeCount;

    internal static Simulation Simulation { get; private set; } = new();

    /// <summary>Every layer collides with every other until told otherwise. Triggers follow the same table.</summary>
    public static void SetLayersCollide(int first, int second, bool collide) => Simulation.Filter.SetLayers(first, second, collide);

    public static bool LayersCollide(int first, int second) => Simulation.Filter.LayersCollide(first, second);

    public static void IgnoreCollision(Collider first, Collider second, bool ignore = true)
    {
        if (CollisionFilter.SetIgnored(first.Proxy, second.Proxy, ignore))
            Simulation.Broadphase.Disturb(first.Proxy.Owner is null ? second.Proxy : first.Proxy);
    }

    public static bool IsCollisionIgnored(Collider first, Collider second) => first.Proxy.Ignores(second.Proxy);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = Endless, int mask = DefaultLayers, bool hitTriggers = false) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, mask, hitTriggers);

    public static bool Raycast(
        Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = Endless, int mask = DefaultLayers, bool hitTriggers = false) =>
        Nearest(new(origin, direction, maxDistance), out hit, mask, hitTriggers);

    public static int RaycastAll(
        Ray ray, Span<RaycastHit> results, float maxDistance = Endless, int mask = DefaultLayers, bool hitTriggers = false) =>
        Queries.Cast(new(ray.Origin, ray.Direction, maxDistance), results, new(mask, hitTriggers));

    public static bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit, int mask = DefaultLayers, bool hitTriggers = false) =>
        Raycast(from, to - from, out hit, Vector3.Distance(from, to), mask, hitTriggers);

    public static bool SphereCast(
        Vector3 centre, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = Endless, int mask = DefaultLayers, bool hitTriggers = false) =>
        Nearest(new(Volume.Sphere(centre, radius), direction, maxDistance), out hit, mask, hitTriggers);

    public static int SphereCastAll(
        Vector3 centre, float radius, Vector3 direction, Span<RaycastHit> results,
        float maxDistance = Endless, int mask = DefaultLayers, bool hitTriggers = false) =>
        Queries.Cast(new(Volume.Sphere(centre, radius), direction, maxDistance), results, new(mask, hitTriggers));

    public static bool BoxCast(
        Vector3 centre, Vector3 halfExtents, Quaternion rotation, Vector3 direction, out RaycastHit hit,
        float maxDistance = Endless, int mask = DefaultLayers, bool hitTriggers = false) =>
        Nearest(new(Volume.Box(centre, halfExtents, rotation), direction, maxDistance), out hit, mask, hitTriggers);

    public static int BoxCastAll(
        Vector3 centre, Vector3 halfExtents, Quaternion rotation, Vector3 direction, Span<RaycastHit> results,
        float maxDistance = Endless, int mask = DefaultLayers, bool hitTriggers = false) =>
        Queries.Cast(new(Volume.Box(centre, halfExtents, rotation), direction, maxDistance), results, new(mask, hitTriggers));

    /// <summary>The two points are the centres of the capsule's round ends.</summary>
    public static bool CapsuleCast(
        Vector3 from, Vector3 to, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = Endless, int mask = DefaultLayers, bool hitTriggers = false) =>
        Nearest(new(Volume.Capsule(from, to, radius), direction, maxDistance), out hit, mask, hitTriggers);

    /// <inheritdoc cref="CapsuleCast"/>
    public static int CapsuleCastAll(
        Vector3 from, Vector3 to, float radius, Vector3 direction, Span<RaycastHit> results,
        float maxDistance = Endless, int mask = DefaultLayers, bool hitTriggers = false) =>
        Queries.Cast(new(Volume.Capsule(from, to, radius), direction, maxDistance), results, new(mask, hitTriggers));

    public static int OverlapSphere(Vector3 centre, float radius, Span<Collider> results, int mask = AllLayers, bool hitTriggers = false) =>
        Queries.Overlap(Volume.Sphere(centre, radius), results, new(mask, hitTriggers));

    public static int OverlapBox(
        Vector3 centre, Vector3 halfExtents, Quaternion rotation, Span<Collider> results, int mask = AllLayers, bool hitTriggers = false) =>
        Queries.Overlap(Volume.Box(centre, halfExtents, rotation), results, new(mask, hitTriggers));

    /// <inheritdoc cref="CapsuleCast"/>
    public static int OverlapCapsule(
        Vector3 from, Vector3 to, float radius, Span<Collider> results, int mask = AllLayers, bool hitTriggers = false) =>
        Queries.Overlap(Volume.Capsule(from, to, radius), results, new(mask, hitTriggers));

    static Queries Queries
    {
        get
        {
            Simulation.Sync();
            return Simulation.Queries;
        }
    }

    static bool Nearest(in Cast cast, out RaycastHit hit, int mask, bool hitTriggers)
    {
        hit = default;
        return Queries.Cast(cast, new(ref hit), new(mask, hitTriggers)) > 0;
    }

    [OnLaunch]
    static void ResetStatics()
    {
        Gravity = EarthGravity;
        Simulation.Dispose();
        Simulation = new();
    }
}
