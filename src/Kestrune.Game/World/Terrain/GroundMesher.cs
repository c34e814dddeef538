using System.Runtime.InteropServices;

namespace Kestrune.World.Terrain;

/// <summary>
/// Builds one chunk's mesh: a quad for each whole tile, unit quads for each damaged one, and skirts round the edge of the map.
/// The ground shader reads scorch from red, the tile's rotation in degrees from green, 1 in blue for a skirt, the unturned atlas
/// position from the first texture coordinates and the centre of the atlas cell from the second.
/// </summary>
sealed class GroundMesher
{
    const float SkirtBottom = -4f, SkirtUvPerUnit = 0.1f;

    // Needed only while a mesh is laid out or reshaped, so all chunks share them, and the mesh keeps the layout in between: a copy
    // for each chunk would grow with every blast that damages it.
    static readonly List<Vector3> vertices = [], normals = [];
    static readonly List<Colour> colours = [];
    static readonly List<Vector2> uvs = [], uvs2 = [];
    static readonly List<int> triangles = [];

    readonly TerrainSpawner ground;
    readonly Vector2Int chunk, corner;

    public GroundMesher(TerrainSpawner ground, Vector2Int chunk)
    {
        (this.ground, this.chunk) = (ground, chunk);
        corner = chunk * (ground.terrainChunkSize * ground.terrainBlockSize);

        // Room for a chunk whose every tile is damaged and edged with skirts, so that no blast grows them.
        int size = ground.terrainBlockSize, across = ground.terrainChunkSize, edges = 4 * across * size;
        int mostVertices = across * across * (size + 1) * (size + 1) + 4 * edges, mostIndices = 6 * (across * across * size * size + edges);
        vertices.EnsureCapacity(mostVertices);
        normals.EnsureCapacity(mostVertices);
        colours.EnsureCapacity(mostVertices);
        uvs.EnsureCapacity(mostVertices);
        uvs2.EnsureCapacity(mostVertices);
        triangles.EnsureCapacity(mostIndices);
    }

    /// <summary>Lays the tiles out afresh into the mesh.</summary>
    public void Generate(Mesh mesh)
    {
        vertices.Clear();
        normals.Clear();
        colours.Clear();
        uvs.Clear();
        uvs2.Clear();
        triangles.Clear();
        for (var x = 0; x < ground.terrainChunkSize; x++)
        {
            for (var y = 0; y < ground.terrainChunkSize; y++)
                AddTile(new(x, y));
        }

        mesh.SetUvs(uvs);
        mesh.SetUvs2(uvs2);
        mesh.SetTriangles(triangles);
        WriteShape(mesh);
    }

    /// <summary>Reads the grids into the mesh's vertices as they stand; false when nothing has changed.</summary>
    public bool Refresh(Mesh mesh)
    {
        var changed = false;
        Span<Vector3> points = default, shading = default;
        Span<Colour> tints = default;
        var shown = mesh.Positions;
        var shownTints = mesh.Colours;
        for (var n = 0; n < shown.Length; n++)
        {
            if (shown[n].Y == SkirtBottom)
                continue;
            int i = corner.X + (int)shown[n].X, j = corner.Y + (int)shown[n].Z;
            float height = ground.GetDensity(i, j), scorch = ground.GetDamage(i, j);
            if (height == shown[n].Y && scorch == shownTints[n].R)
                continue;

            if (!changed)
            {
                points = Copy(shown, vertices);
                shading = Copy(mesh.Normals, normals);
                tints = Copy(shownTints, colours);
                changed = true;
            }

            points[n].Y = height;
            tints[n] = tints[n] with { R = scorch, A = 1f };
            if (tints[n].B == 0f)
                shading[n] = NormalAt(i, j);
        }

        if (changed)
            WriteShape(mesh);
        return changed;
    }

    static void WriteShape(Mesh mesh)
    {
        mesh.SetPositions(vertices);
        mesh.SetNormals(normals);
        mesh.SetColours(colours);
    }

    static Span<T> Copy<T>(ReadOnlySpan<T> values, List<T> into)
    {
        CollectionsMarshal.SetCount(into, values.Length);
        var copy = CollectionsMarshal.AsSpan(into);
        values.CopyTo(copy);
        return copy;
    }

    void AddTile(Vector2Int local)
    {
        var coordinates = chunk * ground.terrainChunkSize + local;
        var tile = ground.TileAt(coordinates);
        var size = ground.terrainBlockSize;
        var quads = tile.damaged ? size : 1;
        var step = size / quads;
        var start = local * size;
        AddSurface(tile, start, quads, step);

        // Each skirt runs from left to right as seen from outside.
        if (coordinates.Y == 0)
            AddSkirt(start, new(step, 0), quads);
        if (coordinates.X == ground.MaxXCoordinates)
            AddSkirt(start + new Vector2Int(size, 0), new(0, step), quads);
        if (coordinates.Y == ground.MaxYCoordinates)
            AddSkirt(start + new Vector2Int(size, size), new(-step, 0), quads);
        if (coordinates.X == 0)
            AddSkirt(start + new Vector2Int(0, size), new(0, -step), quads);
    }

    void AddSurface(in TerrainSpawner.TerrainTile tile, Vector2Int start, int quads, int step)
    {
        var cell = 1f / ground.atlasSize;
        var first = vertices.Count;
        for (var k = 0; k <= quads; k++)
        {
            for (var l = 0; l <= quads; l++)
            {
                var point = start + new Vector2Int(k, l) * step;
                var (i, j) = corner + point;
                AddVertex(
                    new(point.X, ground.GetDensity(i, j), point.Y), NormalAt(i, j), new(ground.GetDamage(i, j), tile.rotation, 0f, 0f),
                    tile.uvCoords + new Vector2(k, l) * (cell / quads), tile.uvCoords + new Vector2(cell / 2f));
            }
        }

        var column = quads + 1;
        for (var k = 0; k < quads; k++)
        {
            for (var l = 0; l < quads; l++)
            {
                var index = first + k * column + l;
                AddQuad(index, index + 1, index + column + 1, index + column);
            }
        }
    }

    void AddSkirt(Vector2Int start, Vector2Int step, int quads)
    {
        var outward = new Vector3(step.Y, 0f, -step.X).Normalised;
        for (var n = 0; n < quads; n++)
        {
            var first = vertices.Count;
            AddSkirtEdge(start + step * n, outward);
            AddSkirtEdge(start + step * (n + 1), outward);
            AddQuad(first, first + 1, first + 3, first + 2);
        }
    }

    void AddSkirtEdge(Vector2Int point, Vector3 outward)
    {
        var (i, j) = corner + point;
        var u = (i + j) * SkirtUvPerUnit;
        AddVertex(new(point.X, SkirtBottom, point.Y), outward, new(0f, 0f, 1f), new(u, 0f), default);
        AddVertex(new(point.X, ground.GetDensity(i, j), point.Y), outward, new(ground.GetDamage(i, j), 0f, 1f), new(u, 1f), default);
    }

    void AddVertex(Vector3 position, Vector3 normal, Colour colour, Vector2 uv, Vector2 cellCentre)
    {
        vertices.Add(position);
        normals.Add(normal);
        colours.Add(colour);
        uvs.Add(uv);
        uvs2.Add(cellCentre);
    }

    void AddQuad(int a, int b, int c, int d)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
        triangles.Add(c);
        triangles.Add(d);
        triangles.Add(a);
    }

    /// <summary>From the grid and not the triangles, so that the light shows no seam between tiles or chunks.</summary>
    Vector3 NormalAt(int i, int j)
    {
        var last = ground.LastVertex;
        var fallX = ground.GetDensity(Math.Max(i - 1, 0), j) - ground.GetDensity(Math.Min(i + 1, last.X), j);
        var fallZ = ground.GetDensity(i, Math.Max(j - 1, 0)) - ground.GetDensity(i, Math.Min(j + 1, last.Y));
        return new Vector3(fallX, 2f, fallZ).Normalised;
    }
}
