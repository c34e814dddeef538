namespace Kestrune.Content.Modelling;

/// <summary>Solids with square corners.</summary>
public static class Blocks
{
    extension(MeshBuilder mesh)
    {
        /// <summary>12 triangles.</summary>
        public void Box(Vector3 centre, Vector3 size, Coat coat, Ends ends = Ends.Both) =>
            mesh.TaperedBox(centre, size, size.XZ, coat, default, ends);

        /// <summary>A box whose top has another width and length, and may be shifted in x and z.</summary>
        public void TaperedBox(Vector3 centre, Vector3 size, Vector2 topSize, Coat coat, Vector2 topShift = default, Ends ends = Ends.Both)
        {
            using var _ = mesh.At(centre);
            var top = Outline.Rectangle(topSize.X, topSize.Y).Select(point => point + topShift);
            mesh.Loft([Outline.Rectangle(size.X, size.Z).AtY(-size.Y / 2f), top.AtY(size.Y / 2f)], coat, Shading.Flat, ends);
        }

        /// <summary>A box with every edge cut off; 44 triangles.</summary>
        public void BevelledBox(Vector3 centre, Vector3 size, float bevel, Coat coat)
        {
            using var _ = mesh.At(centre);
            var y = size.Y / 2f;
            var waist = Outline.Chamfered(size.X, size.Z, bevel);
            var end = Outline.Chamfered(size.X - bevel * 2f, size.Z - bevel * 2f, 0f);
            mesh.Loft([end.AtY(-y), waist.AtY(bevel - y), waist.AtY(y - bevel), end.AtY(y)], coat);
        }

        /// <summary>A bar between two points; a square one unless a height is given.</summary>
        public void Beam(Vector3 from, Vector3 to, float width, Coat coat, float? height = null, Ends ends = Ends.Both)
        {
            using var _ = mesh.At(from, Quaternion.LookAlong(to - from));
            var section = Outline.Rectangle(width, height ?? width);
            mesh.Loft([section.AtZ(0f), section.AtZ(Vector3.Distance(from, to))], coat, Shading.Flat, ends);
        }
    }
}
