namespace Kestrune.Engine.Physics.Geometry;

/// <summary>The outermost points of a mesh in 26 directions, which outline it well enough and keep contacts cheap.</summary>
sealed class ConvexHull
{
    public const int MaxCorners = 26;

    public ConvexHull(ReadOnlySpan<Vector3> points, Bounds bounds)
    {
        var stretch = Vector3.One / Vector3.Max(bounds.Size, new(1e-4f));
        var corners = new List<Vector3>();
        for (var i = 0; i < 27; i++)
        {
            var direction = new Vector3(i % 3 - 1, i / 3 % 3 - 1, i / 9 - 1);
            if (direction != Vector3.Zero && Furthest(points, direction * stretch) is var corner && !corners.Contains(corner))
                corners.Add(corner);
        }

        foreach (var corner in corners)
            Centre += corner / corners.Count;
        Corners = [.. corners.Select(corner => corner - Centre)];
        Extents = Vector3.Max(bounds.Max - Centre, Centre - bounds.Min);
    }

    /// <summary>A point inside, in the mesh's frame, from which the corners are measured.</summary>
    public Vector3 Centre { get; }

    public Vector3[] Corners { get; }

    public Vector3 Extents { get; }

    public static Vector3 Furthest(ReadOnlySpan<Vector3> points, Vector3 direction)
    {
        var (best, reach) = (0, float.MinValue);
        for (var i = 0; i < points.Length; i++)
        {
            if (Vector3.Dot(points[i], direction) is var along && along > reach)
                (best, reach) = (i, along);
        }

        return points[best];
    }
}
