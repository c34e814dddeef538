using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kestrune.Engine.Physics.Geometry;

/// <summary>A few corners around the origin, padded by a radius: one corner makes a sphere, two a capsule, eight a box.</summary>
readonly struct ConvexShape : ISupportMappable
{
    public const int MaxCorners = ConvexHull.MaxCorners;

    /// <summary>Things scaled to nothing still need a volume.</summary>
    const float Thinnest = 0.001f;

    readonly Vector3[]? hull;
    readonly Vector3 hullScale;

    ConvexShape(Vector3 core, float radius, Vector3[]? hull = null, Vector3 hullScale = default) =>
        (Core, Radius, this.hull, this.hullScale) = (core, radius, hull, hullScale);

    /// <summary>Half the size of the box around the corners.</summary>
    public Vector3 Core { get; }

    public float Radius { get; }

    public Vector3 Extents => Core + new Vector3(Radius);

    /// <summary>From the centre to the nearest side, roughly.</summary>
    public float Thickness => MathF.Min(Core.X, MathF.Min(Core.Y, Core.Z)) + Radius;

    public static ConvexShape Box(Vector3 halfExtents) => new(Vector3.Max(Vector3.Abs(halfExtents), new(Thinnest)), 0f);

    public static ConvexShape Sphere(float radius) => Capsule(Vector3.Zero, radius);

    /// <summary>The tip is the centre of one round end, on an axis.</summary>
    public static ConvexShape Capsule(Vector3 tip, float radius) => new(tip, MathF.Max(radius, Thinnest));

    public static ConvexShape Hull(ConvexHull hull, Vector3 scale) => new(Vector3.Abs(hull.Extents * scale), Thinnest, hull.Corners, scale);

    public Bounds BoundsAt(in Pose pose) => pose.Around(Vector3.Zero, Core).Grown(Radius);

    /// <returns>How many were written.</returns>
    public int GetCorners(Quaternion rotation, Span<Vector3> corners)
    {
        if (hull is not null)
        {
            for (var i = 0; i < hull.Length; i++)
                corners[i] = rotation * (hull[i] * hullScale);
            return hull.Length;
        }

        if (Radius > 0f)
        {
            corners[0] = rotation * Core;
            corners[1] = -corners[0];
            return Core == Vector3.Zero ? 1 : 2;
        }

        var axes = Matrix4x4.CreateFromQuaternion(rotation);
        var (x, y, z) = (axes.X.AsVector3() * Core.X, axes.Y.AsVector3() * Core.Y, axes.Z.AsVector3() * Core.Z);
        (corners[0], corners[1], corners[2], corners[3]) = (x + y + z, x + y - z, x - y + z, x - y - z);
        for (var i = 0; i < 4; i++)
            corners[i + 4] = -corners[i];
        return 8;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 along = direction;
        var corner = hull is null ? Vector3.CopySign(Core, along) : ConvexHull.Furthest(hull, along * hullScale) * hullScale;
        if (Radius > 0f && along.LengthSquared() is > 1e-30f and var square)
            corner += along * (Radius / MathF.Sqrt(square));
        result = corner;
    }

    public void GetCenter(out JVector point) => point = JVector.Zero;

    public Vector3 ClosestPoint(in Pose pose, Vector3 point)
    {
        var local = pose.ToLocal(point);
        if (hull is not null)
        {
            var apart = NarrowPhase.Distance(this, SupportPrimitives.CreatePoint(), JQuaternion.Identity, local, out var on, out _, out _, out _);
            return apart ? pose * (Vector3)on : point;
        }

        var core = Vector3.Clamp(local, -Core, Core);
        return pose * (core + (local - core).ClampLength(Radius));
    }

    /// <summary>In the shape's own frame. A ray that starts inside misses.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        if (Radius > 0f)
        {
            // Starting close by keeps the iteration accurate for a ray from far away.
            var skipped = MathF.Max(-Vector3.Dot(origin, direction) - 2f * Extents.Length(), 0f);
            var hit = NarrowPhase.RayCast(this, origin + direction * skipped, direction, out distance, out var found) && distance > 0f;
            (distance, normal) = (distance + skipped, found);
            return hit;
        }

        var slabs = new Slabs(origin, direction);
        var entries = slabs.Entries(new(-Core, Core));
        var axis = entries.X >= entries.Y && entries.X >= entries.Z ? 0 : entries.Y >= entries.Z ? 1 : 2;
        normal = Vector3.Zero;
        normal[axis] = -Scalar.Sign(direction[axis]);
        distance = entries[axis];
        return distance >= 0f && slabs.Crosses(new(-Core, Core), float.MaxValue, out _, out _);
    }
}
