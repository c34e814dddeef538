namespace Kestrune.World.Terrain;

/// <summary>
/// Builds one chunk's mesh: a quad for each whole tile, unit quads for each damaged one, and skirts round the edge of the map.
/// The ground shader reads scorch from red, the tile's rotation in degrees from green, 1 in blue for a skirt, the unturned atlas
/// position from the first texture coordinates and the centre of the atlas cell from the second.
/// </summary>
sealed class GroundMesher(TerrainSpawner ground, Vector2Int chunk)
{
    const float SkirtBottom = -4f, SkirtUvPerUnit = 0.1f;

    // Needed only while a mesh is being laid out, so all chunks share them: growing a set for each set off the collector mid-blast.
    static readonly List<Vector2> uvs = [], uvs2 = [];
    static readonly List<int> triangles = [];

    readonly Vector2Int corner = chunk * (ground.terrainChunkSize * ground.terrainBlockSize);
    // A chunk's layout grows tile by tile as a blast damages it; borrowed storage goes back to the pool as it is outgrown.
    readonly RentedArray<Vector3> vertices = new(), normals = new();
    readonly RentedArray<Colour> colours = new();

    /// <summary>Lays the tiles out afresh, and gives the mesh the channels that only a new layout changes.</summary>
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
    }

    /// <summary>Reads the grids into the vertices as they stand; false when nothing has changed.</summary>
    public bool Refresh()
    {
        var points = vertices.Span;
        var tints = colours.Span;
        var changed = false;
        for (var n = 0; n < points.Length; n++)
        {
            if (points[n].Y == SkirtBottom)
                continue;
            int i = corner.X + (int)points[n].X, j = corner.Y + (int)points[n].Z;
            float height = ground.GetDensity(i, j), scorch = ground.GetDamage(i, j);
            if (height == points[n].Y && scorch == tints[n].R)
                continue;

            changed = true;
            points[n].Y = height;
            tints[n] = tints[n] with { R = scorch, A = 1f };
            if (tints[n].B == 0f)
                normals[n] = NormalAt(i, j);
        }

        return changed;
    }

    public void WriteShape(Mesh mesh)
    {
        mesh.SetPositions(vertices.Span);
        mesh.SetNormals(normals.Span);
        mesh.SetColours(colours.Span);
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
