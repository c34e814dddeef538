namespace Kestrune.Content.Modelling;

/// <summary>Builds a mesh of grids whose texture coordinates carry data, for shaders that shape and paint it themselves.</summary>
public sealed class GridMesh(string name)
{
    readonly List<Point> points = [];
    readonly List<int> triangles = [];

    /// <summary>Adds a grid of quads, leaving out those whose corners are all unwanted. Seen from its front, columns go right and rows up.</summary>
    public GridMesh Add(int columns, int rows, Func<int, int, Point> pointAt, Predicate<Point>? isWanted = null)
    {
        var first = points.Count;
        for (var column = 0; column <= columns; column++)
        {
            for (var row = 0; row <= rows; row++)
            {
                points.Add(pointAt(column, row));
                if (column == 0 || row == 0)
                    continue;
                var last = first + column * (rows + 1) + row;
                int[] quad = [last - rows - 2, last - rows - 1, last, last, last - 1, last - rows - 2];
                if (isWanted is null || Array.Exists(quad, corner => isWanted(points[corner])))
                    triangles.AddRange(quad);
            }
        }

        return this;
    }

    /// <param name="margin">How far the shader moves the vertices.</param>
    public Mesh ToMesh(float margin = 0f)
    {
        var mesh = new Mesh(name) { KeepsDetail = true };
        mesh.SetPositions(points.ConvertAll(point => point.Position));
        mesh.SetNormals(points.ConvertAll(point => point.Normal));
        mesh.SetColours(points.ConvertAll(point => point.Colour));
        mesh.SetUvs(points.ConvertAll(point => point.Uv));
        mesh.SetTriangles(triangles);
        mesh.Bounds = new(mesh.Bounds.Min - new Vector3(margin), mesh.Bounds.Max + new Vector3(margin));
        return mesh;
    }

    /// <summary>One vertex.</summary>
    public readonly record struct Point(Vector3 Position, Vector4 Uv)
    {
        public Vector3 Normal { get; init; } = Vector3.Up;
        public Colour Colour { get; init; } = Colour.White;
    }
}
