namespace Kestrune.Content.Modelling;

/// <summary>Flat polygons: cross-sections for lofts, and their division into triangles.</summary>
public static class Outline
{
    /// <summary>A regular polygon round the origin, with a level side at the bottom.</summary>
    public static Vector2[] Circle(float radius, int sides)
    {
        var points = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var (sin, cos) = MathF.SinCos((i + 0.5f) * MathF.Tau / sides);
            points[i] = new Vector2(sin, -cos) * radius;
        }

        return points;
    }

    /// <summary>A rectangle round the origin; its sides run bottom, right, top, left.</summary>
    public static Vector2[] Rectangle(float width, float height)
    {
        float x = width / 2f, y = height / 2f;
        return [new(-x, -y), new(x, -y), new(x, y), new(-x, y)];
    }

    /// <summary>A rectangle with its corners cut off; sides 0, 2, 4 and 6 are the bottom, right, top and left.</summary>
    public static Vector2[] Chamfered(float width, float height, float cut)
    {
        float x = width / 2f, y = height / 2f;
        return [new(cut - x, -y), new(x - cut, -y), new(x, cut - y), new(x, y - cut), new(x - cut, y), new(cut - x, y), new(-x, y - cut),
            new(-x, cut - y)];
    }

    /// <summary>A star round the origin with one point straight up.</summary>
    public static Vector2[] Star(float outer, float inner, int points) =>
    [
        .. Enumerable.Range(0, points * 2).Select(i =>
            new Vector2(MathF.Sin(i * MathF.PI / points), MathF.Cos(i * MathF.PI / points)) * (i % 2 == 0 ? outer : inner)),
    ];

    extension(IEnumerable<Vector2> outline)
    {
        /// <summary>Stands the outline across the z axis, raised by <paramref name="y"/>.</summary>
        public Vector3[] AtZ(float z, float y = 0f) => [.. outline.Select(point => new Vector3(point.X, point.Y + y, z))];

        /// <summary>Lays the outline level, its y becoming z.</summary>
        public Vector3[] AtY(float y) => [.. outline.Select(point => point.AtHeight(y))];

        /// <summary>Stands the outline across the x axis, its x becoming z: a view from the side.</summary>
        public Vector3[] AtX(float x) => [.. outline.Select(point => new Vector3(x, point.Y, point.X))];
    }

    /// <summary>Points out of the side from which the corners run clockwise; its length is twice the area.</summary>
    public static Vector3 AreaNormal(ReadOnlySpan<Vector3> corners)
    {
        var sum = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
            sum += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        return sum;
    }

    /// <summary>Clips ears off a polygon, which may be concave; returns three corner numbers for each triangle.</summary>
    public static List<int> Triangulate(Vector3[] corners)
    {
        var normal = AreaNormal(corners);
        List<int> left = [.. Enumerable.Range(0, corners.Length)], triangles = [];
        while (left.Count >= 3)
        {
            // A polygon that crosses itself may have no ear; any corner then keeps the loop going.
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(IsEar);
            triangles.AddRange(Corner(ear - 1), Corner(ear), Corner(ear + 1));
            left.RemoveAt(ear);
        }

        return triangles;

        int Corner(int place) => left[(place + left.Count) % left.Count];

        float Turn(Vector3 a, Vector3 b, Vector3 c) => Vector3.Dot(Vector3.Cross(b - a, c - a), normal);

        bool IsEar(int place)
        {
            Vector3 a = corners[Corner(place - 1)], b = corners[Corner(place)], c = corners[Corner(place + 1)];
            return Turn(a, b, c) > 0f && !left.Select(i => corners[i])
                .Any(p => p != a && p != b && p != c && Turn(a, b, p) >= 0f && Turn(b, c, p) >= 0f && Turn(c, a, p) >= 0f);
        }
    }
}
