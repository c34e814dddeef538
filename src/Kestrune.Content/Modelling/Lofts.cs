namespace Kestrune.Content.Modelling;

/// <summary>Solids made by skinning a row of cross-sections.</summary>
public static class Lofts
{
    extension(MeshBuilder mesh)
    {
        /// <summary>Skins closed rings that all have the same number of points; see <see cref="Outline"/> for rings.</summary>
        public void Loft(IReadOnlyList<Vector3[]> rings, Coat coat, Shading shading = Shading.Flat, Ends ends = Ends.Both) =>
            mesh.Loft(rings, (_, _) => coat, shading, ends);

        /// <summary>
        /// A loft with a coat for each face, by the ring that it starts at and the side (from that point of the ring to the next).
        /// The two ends are asked for with side -1.
        /// </summary>
        public void Loft(IReadOnlyList<Vector3[]> rings, Func<int, int, Coat> coatAt, Shading shading = Shading.Flat, Ends ends = Ends.Both)
        {
            if (rings.Count < 2 || rings.Any(ring => ring.Length != rings[0].Length))
                throw new ArgumentException("A loft needs two or more rings of equal length.", nameof(rings));
            new Skin(rings).Build(mesh, coatAt, shading, ends);
        }

        /// <summary>A side view of (z, y) points, drawn out to a width about x = 0. A bevel shrinks the two flanks by that much.</summary>
        public void ExtrudeSide(Vector2[] profile, float width, Coat coat, float bevel = 0f)
        {
            var x = width / 2f;
            if (bevel <= 0f)
                mesh.Loft([profile.AtX(-x), profile.AtX(x)], coat);
            else
                mesh.Loft([Shrunk(profile, bevel).AtX(-x), profile.AtX(bevel - x), profile.AtX(x - bevel), Shrunk(profile, bevel).AtX(x)], coat);
        }

        /// <summary>A front view of (x, y) points, drawn out along z.</summary>
        public void ExtrudeFront(Vector2[] profile, float fromZ, float toZ, Coat coat) => mesh.Loft([profile.AtZ(fromZ), profile.AtZ(toZ)], coat);

        /// <summary>A plan of (x, z) points, raised from one height to another.</summary>
        public void ExtrudePlan(Vector2[] plan, float bottom, float top, Coat coat, Ends ends = Ends.Both) =>
            mesh.Loft([plan.AtY(bottom), plan.AtY(top)], coat, Shading.Flat, ends);
    }

    static Vector2[] Shrunk(Vector2[] profile, float margin)
    {
        Vector2 low = profile.Aggregate(Vector2.Min), high = profile.Aggregate(Vector2.Max), centre = (low + high) / 2f;
        var scale = Vector2.Max(Vector2.One - new Vector2(margin * 2f) / (high - low), Vector2.Zero);
        return [.. profile.Select(point => centre + (point - centre) * scale)];
    }

    sealed class Skin(IReadOnlyList<Vector3[]> rings)
    {
        readonly int sides = rings[0].Length, bands = rings.Count - 1;

        public void Build(MeshBuilder mesh, Func<int, int, Coat> coatAt, Shading shading, Ends ends)
        {
            var outwards = Scalar.Sign(Volume());
            for (var band = 0; band < bands; band++)
            {
                for (var side = 0; side < sides; side++)
                {
                    var coat = coatAt(band, side);
                    mesh.Face(Facing([Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1)], outwards));

                    MeshBuilder.Vertex Corner(int along, int across) =>
                        new(Point(band + along, side + across), NormalAt(band, side, along, across, shading) * outwards, coat);
                }
            }

            if (ends.HasFlag(Ends.First))
                mesh.Face(coatAt(0, -1), Facing(rings[0], outwards));
            if (ends.HasFlag(Ends.Last))
                mesh.Face(coatAt(bands, -1), Facing(rings[bands], -outwards));
        }

        static T[] Facing<T>(T[] polygon, float sign) => sign > 0f ? polygon : [.. Enumerable.Reverse(polygon)];

        Vector3 Point(int ring, int index) => rings[ring][(index + sides) % sides];

        Vector3 AreaNormal(int band, int side) => band < 0 || band >= bands
            ? Vector3.Zero
            : Outline.AreaNormal([Point(band, side), Point(band + 1, side), Point(band + 1, side + 1), Point(band, side + 1)]);

        Vector3 NormalAt(int band, int side, int along, int across, Shading shading)
        {
            if (shading == Shading.Flat)
                return AreaNormal(band, side);
            return shading == Shading.Round ? Pair(band) : Pair(band + along - 1) + Pair(band + along);

            Vector3 Pair(int inBand) => AreaNormal(inBand, side + across - 1) + AreaNormal(inBand, side + across);
        }

        /// <summary>Proportional to the volume within the closed skin, and below 0 when it is inside out.</summary>
        float Volume()
        {
            var origin = rings[0][0];
            var sum = -Vector3.Dot(rings[bands][0] - origin, Outline.AreaNormal(rings[bands]));
            for (var band = 0; band < bands; band++)
            {
                for (var side = 0; side < sides; side++)
                    sum += Vector3.Dot(Point(band, side) - origin, AreaNormal(band, side));
            }

            return sum;
        }
    }
}
