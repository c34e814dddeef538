/*
 * Coarsens a mesh by collapsing edges, one connected piece at a time. Vertices are first welded by
 * position into points; a face takes its shape from points and its looks from source vertices. The
 * order matters: the constructor welds and links, FindPlanes records planes while the shape is
 * untouched, Thin collapses edges, and Build gathers the faces that are left. The lists points,
 * facesAt and planesAt share one numbering, and a collapse rewrites the last two but never moves
 * or removes a point.
 */
namespace Kestrune.Engine.Rendering;

/// <summary>
/// Thins a model out for viewing from afar. Corners slide along edges onto their neighbours while they stay near the planes that
/// they lay in, and keep their own normals and colours; loose details too small to see are dropped.
/// </summary>
public sealed class MeshSimplifier
{
    readonly Mesh mesh;
    readonly List<Vector3> points = [];
    readonly List<Face> faces = [];
    readonly List<List<Face>> facesAt = [];

    /// <summary>For each point, the planes that it has to stay near.</summary>
    readonly List<List<Plane>> planesAt = [];

    MeshSimplifier(Mesh mesh)
    {
        this.mesh = mesh;
        var welded = new Dictionary<Vector3, int>();
        for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            for (var rest = mesh.GetTriangles(subMesh); rest.Length >= 3; rest = rest[3..])
            {
                var face = new Face(subMesh, [rest[0], rest[1], rest[2]], [Weld(rest[0]), Weld(rest[1]), Weld(rest[2])]);
                face.Normal = Area(face).Normalised;
                // A triangle without area, such as one with two corners welded together, has no
                // plane to hold its points to, so it is left out.
                if (face.Normal == Vector3.Zero)
                    continue;
                faces.Add(face);
                foreach (var point in face.Points)
                    facesAt[point].Add(face);
            }
        }

        int Weld(int vertex)
        {
            var position = mesh.Positions[vertex];
            // Positions that round to the same thousandth become one point, at the place of the
            // first: 0.0012 and 0.0014 both give 1. Adding zero turns -0 into 0, so both signs
            // make one key.
            var key = Vector3.Round(position * 1000f) + Vector3.Zero;
            if (welded.TryGetValue(key, out var point))
                return point;
            points.Add(position);
            facesAt.Add([]);
            planesAt.Add([]);
            return welded[key] = points.Count - 1;
        }
    }

    /// <summary>A new mesh whose surface lies within about <paramref name="error"/> of the old one.</summary>
    public static Mesh Simplify(Mesh mesh, float error)
    {
        var simplifier = new MeshSimplifier(mesh);
        simplifier.FindPlanes();
        foreach (var piece in simplifier.Pieces())
            simplifier.Thin(piece, error);
        return simplifier.Build();
    }

    /// <summary>
    /// The cross product of two sides, as if the point from lay at to. With the defaults nothing is
    /// replaced, since no point is numbered -1.
    /// </summary>
    Vector3 Area(Face face, int from = -1, int to = -1)
    {
        return Vector3.Cross(At(1) - At(0), At(2) - At(0));

        Vector3 At(int corner) => points[face.Points[corner] == from ? to : face.Points[corner]];
    }

    void FindPlanes()
    {
        foreach (var face in faces)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                var (a, b) = (face.Points[corner], face.Points[(corner + 1) % 3]);
                Hold(a, face.Normal);

                // An open edge, or one between two colours, must also keep its place within the surface.
                if (facesAt[a].Exists(other => other != face && other.Points.Contains(b) && LookAlike(face, other)))
                    continue;
                // This plane contains the edge and stands upright on the face, so either end may
                // slide along the edge but not away from it.
                var across = Vector3.Cross(face.Normal, points[b] - points[a]).Normalised;
                Hold(a, across);
                Hold(b, across);
            }
        }

        void Hold(int point, Vector3 normal) => planesAt[point].Add(new(normal, -Vector3.Dot(normal, points[point])));
    }

    bool LookAlike(Face a, Face b) =>
        a.SubMesh == b.SubMesh
        && (mesh.Colours.IsEmpty || Vector4.Distance(mesh.Colours[a.Vertices[0]], mesh.Colours[b.Vertices[0]]) < 0.25f);

    IEnumerable<List<int>> Pieces()
    {
        var reached = new bool[points.Count];
        for (var seed = 0; seed < points.Count; seed++)
        {
            if (reached[seed])
                continue;
            reached[seed] = true;
            List<int> piece = [seed];
            // The list grows while it is walked, so the loop ends once no face leads to a new
            // point.
            for (var i = 0; i < piece.Count; i++)
            {
                foreach (var next in facesAt[piece[i]].SelectMany(face => face.Points).Where(next => !reached[next]))
                {
                    reached[next] = true;
                    piece.Add(next);
                }
            }

            yield return piece;
        }
    }

    void Thin(List<int> piece, float error)
    {
        var size = piece.Aggregate(Bounds.Empty, (box, point) => box.Including(points[point])).Size;
        float[] sides = [size.X, size.Y, size.Z];
        Array.Sort(sides);
        // Compares the two longest sides of the piece's box: with an error of 0.1 the bound is
        // 0.015, so 0.1 by 0.1 is dropped and a pole 0.05 thick and 2 long stays.
        if (sides[1] * sides[2] < 1.5f * error * error)
        {
            foreach (var face in piece.SelectMany(point => facesAt[point]))
                face.Gone = true;
            return;
        }

        // A pole thinner than the error would otherwise shrink to a line. Cheap moves go first.
        var allowed = MathF.Min(error, 0.4f * sides[1]);
        // The full share comes twice, because moves in one pass can open others for points already
        // visited.
        foreach (var share in (float[])[0.05f, 0.3f, 0.6f, 1f, 1f])
        {
            foreach (var point in piece)
            {
                if (BestMove(point, allowed * share) is var target and >= 0)
                    Move(point, target);
            }
        }
    }

    int BestMove(int from, float limit)
    {
        var best = -1;
        foreach (var face in facesAt[from])
        {
            foreach (var to in face.Points)
            {
                if (to == from)
                    continue;
                var stray = 0f;
                foreach (var plane in planesAt[from])
                    stray = MathF.Max(stray, MathF.Abs(Plane.DotCoordinate(plane, points[to])));
                // The limit shrinks to each accepted stray, so the neighbour nearest to the planes
                // wins and a tie keeps the earlier one.
                if (stray < limit && !Folds(from, to))
                    (best, limit) = (to, stray);
            }
        }

        return best;
    }

    /// <summary>
    /// Tries the move on the faces that would survive it. Each is compared with its first normal,
    /// which is not updated, so small turns cannot add up unnoticed; 0.4 allows about 66 degrees.
    /// </summary>
    bool Folds(int from, int to)
    {
        foreach (var face in facesAt[from])
        {
            if (!face.Points.Contains(to) && Vector3.Dot(Area(face, from, to).Normalised, face.Normal) < 0.4f)
                return true;
        }

        return false;
    }

    void Move(int from, int to)
    {
        // Walks a copy, since removing a face also edits the list of the point that moves.
        foreach (var face in facesAt[from].ToArray())
        {
            face.Gone = face.Points.Contains(to);
            if (face.Gone)
            {
                foreach (var point in face.Points)
                    facesAt[point].Remove(face);
            }
            else
            {
                face.Points.AsSpan().Replace(from, to);
                facesAt[to].Add(face);
            }
        }

        facesAt[from].Clear();
        // The target inherits the planes, so later moves are measured against the first surface
        // and errors do not pile up.
        planesAt[to].AddRange(planesAt[from]);
    }

    Mesh Build()
    {
        var result = new Mesh(mesh.Name);
        // Numbers the new vertices in order of first use. Source vertices that meet at one point
        // stay separate, which keeps hard edges and colour borders.
        var corners = new OrderedDictionary<(int Vertex, int Point), int>();
        for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            var kept = faces.Where(face => !face.Gone && face.SubMesh == subMesh).SelectMany(face => face.Vertices.Zip(face.Points));
            result.SetTriangles(kept.Select(IndexOf).ToList(), subMesh);
        }

        result.SetPositions(corners.Keys.Select(corner => points[corner.Point]).ToList());
        result.SetNormals(Kept(mesh.Normals));
        result.SetColours(Kept(mesh.Colours));
        result.SetUvs(Kept(mesh.Uvs));
        result.SetUvs2(Kept(mesh.Uvs2));
        // Must follow SetPositions, which works out bounds from the thinned points.
        result.Bounds = mesh.Bounds;
        return result;

        int IndexOf((int, int) corner) => corners.TryAdd(corner, corners.Count) ? corners.Count - 1 : corners[corner];

        List<T> Kept<T>(ReadOnlySpan<T> channel)
        {
            List<T> values = [];
            // A channel that does not match the vertex count, such as an absent one, comes out
            // empty.
            for (var i = 0; i < corners.Count && channel.Length == mesh.VertexCount; i++)
                values.Add(channel[corners.GetAt(i).Key.Vertex]);
            return values;
        }
    }

    /// <summary>
    /// Points change as corners move, while Vertices stay as they were, for Build to look up
    /// normals, colours and uvs.
    /// </summary>
    sealed class Face(int subMesh, int[] vertices, int[] points)
    {
        public int SubMesh => subMesh;
        public int[] Vertices => vertices;
        public int[] Points => points;
        public Vector3 Normal { get; set; }
        public bool Gone { get; set; }
    }
}
