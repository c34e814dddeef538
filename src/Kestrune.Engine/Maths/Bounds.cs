namespace Kestrune.Engine.Maths;

/// <summary>A box aligned with the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing, so that the first point included becomes the whole box.</summary>
    public static Bounds Empty => new(new(float.MaxValue), new(float.MinValue));

    public Vector3 Centre => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;

    /// <summary>Half the size.</summary>
    public Vector3 Extents => (Max - Min) * 0.5f;

    public bool IsEmpty => Min.X > Max.X;

    public static Bounds Around(Vector3 centre, Vector3 size) => new(centre - size * 0.5f, centre + size * 0.5f);

    public bool Contains(Vector3 point) => ClosestPoint(point) == point;

    public bool Intersects(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>Whether the straight line between the two points passes through the box or ends in it.</summary>
    public bool IntersectsSegment(Vector3 from, Vector3 to)
    {
        var step = to - from;

        // A tiny slope in place of none keeps the arithmetic clear of 0 × infinity.
        var inverse = Vector3.One / Vector3.CopySign(Vector3.Max(Vector3.Abs(step), new(1e-20f)), step);
        var (low, high) = ((Min - from) * inverse, (Max - from) * inverse);
        var (near, far) = (Vector3.Min(low, high), Vector3.Max(low, high));
        return MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f)) <= MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, 1f));
    }

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    public float DistanceSquared(Vector3 point) => Vector3.DistanceSquared(point, ClosestPoint(point));

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The box with every face moved outwards by the margin.</summary>
    public Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>The smallest aligned box around this one after the transformation.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        var centre = Vector3.Transform(Centre, matrix);
        var half = Extents;
        var reach = (Vector4.Abs(matrix.X) * half.X + Vector4.Abs(matrix.Y) * half.Y + Vector4.Abs(matrix.Z) * half.Z).AsVector3();
        return new(centre - reach, centre + reach);
    }
}
