/*
 * Pairs a shape with a pose so that queries can cast it or test it against colliders. Overlaps
 * works in a local frame: a convex collider is brought into this volume's frame, while for a mesh
 * the volume goes into the grid's frame and meets only the triangles near it.
 */
using Jitter2.Collision;
using Kestrune.Engine.Physics.Solver;

namespace Kestrune.Engine.Physics.Geometry;

/// <summary>A convex shape somewhere in the world.</summary>
readonly record struct Volume(ConvexShape Shape, Pose Pose)
{
    public Bounds Bounds => Shape.BoundsAt(Pose);

    /// <summary>
    /// A sum with a NaN or infinite term is never finite, so one test covers both position and
    /// size.
    /// </summary>
    public bool IsFinite => (Pose.Position + Shape.Extents).HasFiniteParts && Pose.Rotation.HasFiniteParts;

    public static Volume Sphere(Vector3 centre, float radius) => new(ConvexShape.Sphere(radius), new(centre, Quaternion.Identity));

    public static Volume Box(Vector3 centre, Vector3 halfExtents, Quaternion rotation) => new(ConvexShape.Box(halfExtents), new(centre, rotation));

    /// <summary>
    /// From (0, 0, 0) to (4, 0, 0), the tip is (0, 2, 0) and the pose sits at (2, 0, 0), turning up
    /// towards X.
    /// </summary>
    public static Volume Capsule(Vector3 from, Vector3 to, float radius) => new(
        ConvexShape.Capsule(Vector3.Up * (Vector3.Distance(from, to) * 0.5f), radius),
        new((from + to) * 0.5f, Quaternion.FromTo(Vector3.Up, to - from)));

    public bool Overlaps(ColliderProxy other)
    {
        if (other.Grid is not { } grid)
        {
            // A zero core leaves only the radius, a sphere; a centre inside the other shape is its
            // own closest point, at distance 0.
            if (Shape.Core == Vector3.Zero)
                return Vector3.Distance(other.Shape.ClosestPoint(other.Pose, Pose.Position), Pose.Position) <= Shape.Radius;
            var relative = Pose.ToLocal(other.Pose);
            return NarrowPhase.Overlap(Shape, other.Shape, relative.Rotation, relative.Position);
        }

        // A wide blast swallows most meshes whole, and sorting their triangles to say so would be most of its cost.
        if (Shape.Core == Vector3.Zero && (Vector3.Abs(other.Bounds.Centre - Pose.Position) + other.Bounds.Extents).Length() <= Shape.Radius)
            return true;

        var local = other.Pose.ToLocal(Pose);
        foreach (var index in grid.Near(Shape.BoundsAt(local)))
        {
            if (NarrowPhase.Overlap(grid[index], Shape, local.Rotation, local.Position))
                return true;
        }

        return false;
    }
}
