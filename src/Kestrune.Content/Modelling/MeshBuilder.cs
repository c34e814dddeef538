namespace Kestrune.Content.Modelling;

/// <summary>
/// Collects coloured faces into a mesh. The solids are in <see cref="Blocks"/>, <see cref="Rounds"/> and <see cref="Lofts"/>; they
/// face outwards whichever way their points run, and under any mirroring.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vertex> corners = [];
    Matrix4x4 toModel = Matrix4x4.Identity, normalsToModel = Matrix4x4.Identity;
    bool mirrored;

    public int TriangleCount => corners.Count / 3;

    /// <summary>Places what is built until the result is disposed: scaled, then turned by Euler degrees, then moved.</summary>
    public Placement At(Vector3 position, Vector3 degrees = default, Vector3? scale = null) => At(position, Quaternion.Euler(degrees), scale);

    /// <inheritdoc cref="At(Vector3, Vector3, Vector3?)"/>
    public Placement At(Vector3 position, Quaternion rotation, Vector3? scale = null)
    {
        var placement = new Placement(this, toModel);
        var local = Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation);
        local.Translation = position;
        Place(local * toModel);
        return placement;
    }

    /// <summary>Builds something and its mirror image across x = 0.</summary>
    public void Mirrored(Action build)
    {
        build();
        using (At(default, scale: new Vector3(-1f, 1f, 1f), degrees: default))
            build();
    }

    /// <summary>Builds something several times, evenly turned about the y axis.</summary>
    public void Around(int count, Action<int> build)
    {
        for (var i = 0; i < count; i++)
        {
            using (At(default, Quaternion.Yaw(360f * i / count)))
                build(i);
        }
    }

    /// <summary>A flat polygon, seen from the side on which its points run clockwise.</summary>
    public void Face(Coat coat, params Vector3[] points)
    {
        var normal = Outline.AreaNormal(points);
        Face([.. points.Select(point => new Vertex(point, normal, coat))]);
    }

    /// <summary>A flat polygon that is seen from both sides.</summary>
    public void Sheet(Coat coat, params Vector3[] points)
    {
        Face(coat, points);
        Face(coat, [.. Enumerable.Reverse(points)]);
    }

    /// <summary>A one-sided rectangle with texture coordinates 0..1: a window, a lamp, a plate, a poster.</summary>
    public void Panel(Vector3 centre, Vector2 size, Vector3 facing, Coat coat)
    {
        using var _ = At(centre, Quaternion.LookAlong(-facing));
        Face([Corner(0f, 0f), Corner(0f, 1f), Corner(1f, 1f), Corner(1f, 0f)]);

        Vertex Corner(float u, float v) => new(new((u - 0.5f) * size.X, (v - 0.5f) * size.Y, 0f), Vector3.Back, coat, new(u, v));
    }

    /// <summary>A polygon with its own normal and coat at each corner.</summary>
    public void Face(Vertex[] polygon)
    {
        var triangles = Outline.Triangulate([.. polygon.Select(vertex => vertex.Position)]);
        for (var i = 0; i < triangles.Count; i += 3)
        {
            Vertex a = Placed(polygon[triangles[i]]), b = Placed(polygon[triangles[i + 1]]), c = Placed(polygon[triangles[i + 2]]);
            if (Vector3.Cross(b.Position - a.Position, c.Position - a.Position).LengthSquared() > 1e-14f)
                corners.AddRange(a, mirrored ? c : b, mirrored ? b : c);
        }
    }

    /// <summary>Builds something, then changes each of its vertices in the model's own space: to shade, bend or map it.</summary>
    public void Altered(Func<Vertex, Vertex> change, Action build)
    {
        var first = corners.Count;
        build();
        for (var i = first; i < corners.Count; i++)
            corners[i] = change(corners[i]);
    }

    /// <summary>Halves every edge built so far until none is longer than this. Neighbours are cut alike, so bending opens no cracks.</summary>
    public void Subdivide(float longestEdge)
    {
        Vertex[] whole = [.. corners];
        corners.Clear();
        for (var i = 0; i < whole.Length; i += 3)
            Cut(whole[i], whole[i + 1], whole[i + 2]);

        void Cut(Vertex a, Vertex b, Vertex c)
        {
            while (Span(a, b) < MathF.Max(Span(b, c), Span(c, a)))
                (a, b, c) = (b, c, a);
            if (Span(a, b) <= longestEdge)
            {
                corners.AddRange(a, b, c);
                return;
            }

            var middle = new Vertex((a.Position + b.Position) / 2f, (a.Normal + b.Normal) / 2f, a.Coat, (a.Uv + b.Uv) / 2f);
            Cut(a, middle, c);
            Cut(middle, b, c);
        }

        static float Span(Vertex from, Vertex to) => Vector3.Distance(from.Position, to.Position);
    }

    public Mesh ToMesh(string name)
    {
        var numbers = new Dictionary<Vertex, int>();
        var vertices = new List<Vertex>();
        foreach (var corner in corners)
        {
            if (numbers.TryAdd(corner, vertices.Count))
                vertices.Add(corner);
        }

        var mesh = new Mesh(name);
        mesh.SetPositions(Each(vertex => vertex.Position));
        mesh.SetNormals(Each(vertex => vertex.Normal));
        mesh.SetColours(Each(vertex => vertex.Coat.Colour));
        mesh.SetUvs(Each(vertex => vertex.Uv));
        mesh.SetUvs2(Each(vertex => (Vector4)vertex.Coat.Finish));
        mesh.SetTriangles(corners.Select(corner => numbers[corner]).ToArray());
        return mesh;

        T[] Each<T>(Func<Vertex, T> part) => [.. vertices.Select(part)];
    }

    Vertex Placed(Vertex vertex)
    {
        var normal = Vector3.TransformNormal(vertex.Normal, normalsToModel);
        return vertex with
        {
            Position = Vector3.Transform(vertex.Position, toModel),
            Normal = normal == default ? normal : normal / normal.Length()
        };
    }

    void Place(Matrix4x4 matrix)
    {
        if (!Matrix4x4.Invert(matrix, out var inverse))
            throw new ArgumentException("A placement cannot have a scale of zero.", nameof(matrix));
        (toModel, normalsToModel, mirrored) = (matrix, Matrix4x4.Transpose(inverse), matrix.GetDeterminant() < 0f);
    }

    /// <summary>A corner of a face.</summary>
    public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Coat Coat, Vector2 Uv = default);

    /// <summary>Returns the builder to its earlier placement when disposed.</summary>
    public readonly struct Placement(MeshBuilder builder, Matrix4x4 earlier) : IDisposable
    {
        public void Dispose() => builder.Place(earlier);
    }
}
