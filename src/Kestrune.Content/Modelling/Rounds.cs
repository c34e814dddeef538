namespace Kestrune.Content.Modelling;

/// <summary>Solids with a round section.</summary>
public static class Rounds
{
    const float Golden = 1.618034f;

    static readonly Vector3[] icosahedronCorners =
    [
        new(-1, Golden, 0), new(1, Golden, 0), new(-1, -Golden, 0), new(1, -Golden, 0), new(0, -1, Golden), new(0, 1, Golden),
        new(0, -1, -Golden), new(0, 1, -Golden), new(Golden, 0, -1), new(Golden, 0, 1), new(-Golden, 0, -1), new(-Golden, 0, 1),
    ];

    static readonly int[] icosahedronFaces =
    [
        0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
        3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
    ];

    extension(MeshBuilder mesh)
    {
        /// <summary>A rod between two points, which tapers if it is given an end radius.</summary>
        public void Cylinder(
            Vector3 from, Vector3 to, float radius, Coat coat, int sides = 8, float? endRadius = null, Shading shading = Shading.Round,
            Ends ends = Ends.Both)
        {
            using var _ = mesh.At(from, Quaternion.LookAlong(to - from));
            var far = Outline.Circle(endRadius ?? radius, sides).AtZ(Vector3.Distance(from, to));
            mesh.Loft([Outline.Circle(radius, sides).AtZ(0f), far], coat, shading, ends);
        }

        public void Cone(Vector3 foot, Vector3 tip, float radius, Coat coat, int sides = 8, Shading shading = Shading.Flat) =>
            mesh.Cylinder(foot, tip, radius, coat, sides, 0f, shading);

        /// <summary>Turns a profile of (radius, height) points about the y axis.</summary>
        public void Lathe(Vector2[] profile, Coat coat, int sides = 8, Shading shading = Shading.Round, Ends ends = Ends.Both) =>
            mesh.Lathe(profile, _ => coat, sides, shading, ends);

        /// <summary>A turned solid with a coat for each stretch of its profile, by the point that the stretch starts at.</summary>
        public void Lathe(Vector2[] profile, Func<int, Coat> coatAt, int sides = 8, Shading shading = Shading.Round, Ends ends = Ends.Both) =>
            mesh.Loft([.. profile.Select(point => Outline.Circle(point.X, sides).AtY(point.Y))], (ring, _) => coatAt(ring), shading, ends);

        /// <summary>A ball, or an egg when its radii differ.</summary>
        public void Sphere(Vector3 centre, Vector3 radii, Coat coat, int sides = 8, Shading shading = Shading.Smooth)
        {
            using var _ = mesh.At(centre, Quaternion.Identity, radii);
            var bands = Math.Max(sides / 2, 2);
            var profile = Enumerable.Range(0, bands + 1)
                .Select(i => new Vector2(i % bands == 0 ? 0f : MathF.Sin(i * MathF.PI / bands), -MathF.Cos(i * MathF.PI / bands)));
            mesh.Lathe([.. profile], coat, sides, shading, Ends.None);
        }

        /// <summary>A level hoop.</summary>
        public void Torus(Vector3 centre, float radius, float thickness, Coat coat, int sides = 12, int sectionSides = 4)
        {
            using var _ = mesh.At(centre);
            var section = Outline.Circle(thickness / 2f, sectionSides).Select(point => point + new Vector2(radius, 0f)).ToArray();
            mesh.Lathe([.. section, section[0]], coat, sides, Shading.Round, Ends.None);
        }

        /// <summary>A pipe along a path, which tapers if it is given an end radius.</summary>
        public void Tube(Vector3[] path, float radius, Coat coat, int sides = 6, float? endRadius = null, Ends ends = Ends.Both)
        {
            var rings = new Vector3[path.Length][];
            var turn = Quaternion.LookAlong(path[1] - path[0]);
            for (var i = 0; i < path.Length; i++)
            {
                var centre = path[i];
                var heading = (centre - path[Math.Max(i - 1, 0)]).Normalised + (path[Math.Min(i + 1, path.Length - 1)] - centre).Normalised;

                // Each ring is turned as little as possible from the last, so that the pipe does not twist.
                turn = Quaternion.FromTo(turn * Vector3.Forward, heading) * turn;
                var section = Outline.Circle(Scalar.Blend(radius, endRadius ?? radius, i / (path.Length - 1f)), sides).AtZ(0f);
                rings[i] = [.. section.Select(point => centre + turn * point)];
            }

            mesh.Loft(rings, coat, Shading.Smooth, ends);
        }

        /// <summary>A faceted lump of 20 triangles, or 80 when fine, each a slightly different shade: a stone, or a crown of leaves.</summary>
        public void Rock(Vector3 centre, Vector3 radii, Coat coat, int seed, float roughness = 0.2f, bool fine = false)
        {
            var random = new RandomStream(seed);
            var turn = random.Rotation;
            var moved = new Dictionary<Vector3, Vector3>();
            foreach (var face in icosahedronFaces.Chunk(3))
            {
                Vector3 a = icosahedronCorners[face[0]], b = icosahedronCorners[face[1]], c = icosahedronCorners[face[2]];
                Vector3[][] facets = fine ? [[a, a + b, a + c], [b, b + c, a + b], [c, a + c, b + c], [a + b, b + c, a + c]] : [[a, b, c]];
                foreach (var facet in facets)
                    mesh.Face(coat.Shaded(random.Range(0.94f, 1.04f)), [.. facet.Select(Moved)]);
            }

            Vector3 Moved(Vector3 corner) => moved.TryGetValue(corner, out var found)
                ? found
                : moved[corner] = centre + turn * corner.Normalised * radii * (1f + random.Range(-roughness, roughness));
        }
    }
}
