using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kestrune.Engine.Physics.Geometry;

/// <summary>One face of a mesh; it is solid only from the front.</summary>
readonly struct Triangle(Vector3 a, Vector3 b, Vector3 c) : ISupportMappable
{
    /// <summary>Lets neighbours overlap a hair, so that nothing slips through the seam between them.</summary>
    const float Seam = 1e-4f;

    public Vector3 A => a;

    /// <summary>Zero for a triangle without area.</summary>
    public Vector3 Normal { get; } = Vector3.Cross(b - a, c - a) is var cross && cross.LengthSquared() > 1e-16f
        ? Vector3.Normalize(cross)
        : Vector3.Zero;

    /// <summary>Whether the point is straight above or below the triangle.</summary>
    public bool Covers(Vector3 point) => IsInside(a, b, point) && IsInside(b, c, point) && IsInside(c, a, point);

    public bool Raycast(Vector3 origin, Vector3 direction, out float distance)
    {
        var approach = Vector3.Dot(direction, Normal);
        distance = Vector3.Dot(a - origin, Normal) / approach;
        return approach < 0f && distance >= 0f && Covers(origin + direction * distance);
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 along = direction;
        var (toA, toB, toC) = (Vector3.Dot(a, along), Vector3.Dot(b, along), Vector3.Dot(c, along));
        result = toA >= toB && toA >= toC ? a : toB >= toC ? b : c;
    }

    public void GetCenter(out JVector point) => point = (a + b + c) / 3f;

    bool IsInside(Vector3 from, Vector3 to, Vector3 point) =>
        Vector3.Dot(Vector3.Cross(to - from, point - from), Normal) is var side
        && (side >= 0f || side * side <= Seam * Seam * Vector3.DistanceSquared(from, to));
}
