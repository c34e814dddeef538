using Kestrune.Content.Buildings.Atlas;
using Kestrune.World.Buildings.Blocks;

namespace Kestrune.Content.Buildings.Shapes;

/// <summary>Collects flat faces in a unit cell into a <see cref="BlockCache"/>. Pictures are projected on as if they covered the cell.</summary>
sealed class CacheBuilder
{
    readonly List<int> triangles = [];
    readonly List<Vector3> vertices = [], normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<Colour> colours = [];

    public static BlockCache Make(Action<CacheBuilder> build)
    {
        var builder = new CacheBuilder();
        build(builder);
        return builder.ToCache();
    }

    /// <summary>A fan from the first point, seen from the side that <paramref name="facing"/> points to.</summary>
    public void Face(Skin skin, Vector3 facing, params ReadOnlySpan<Vector3> points)
    {
        var first = vertices.Count;
        var normal = Vector3.Cross(points[1] - points[0], points[2] - points[0]).Normalised;
        var forwards = Vector3.Dot(normal, facing) > 0f;
        for (var i = 1; i < points.Length - 1; i++)
            triangles.AddRange(first, first + (forwards ? i : i + 1), first + (forwards ? i + 1 : i));
        foreach (var point in points)
        {
            vertices.Add(point);
            normals.Add(forwards ? normal : -normal);
            uvs.Add(skin.AtlasOffset + BuildingAtlas.Within(Project(point, facing) + new Vector2(0.5f)));
            colours.Add(skin.VertexColour);
        }
    }

    /// <summary>A box without a bottom.</summary>
    public void Box(Vector3 foot, Vector3 size, Skin sides, Skin top)
    {
        var (x, z) = (size.X / 2f, size.Z / 2f);
        Prism([foot + new Vector3(-x, 0f, -z), foot + new Vector3(x, 0f, -z), foot + new Vector3(x, 0f, z), foot + new Vector3(-x, 0f, z)],
            size.Y, sides, top);
    }

    /// <summary>An upright prism without a bottom, whose top may be narrower.</summary>
    public void Prism(Vector3[] outline, float height, Skin sides, Skin top, float taper = 1f)
    {
        var centre = outline.Aggregate(Vector3.Add) / outline.Length;
        var lid = Array.ConvertAll(outline, point => centre + (point - centre) * taper + Vector3.Up * height);
        for (var i = 0; i < outline.Length; i++)
        {
            var next = (i + 1) % outline.Length;
            Face(sides, (outline[i] + outline[next]) / 2f - centre, outline[i], outline[next], lid[next], lid[i]);
        }

        Face(top, Vector3.Up, lid);
    }

    public BlockCache ToCache() => new([.. triangles], [.. vertices], [.. normals], [.. uvs], [.. colours]);

    static Vector2 Project(Vector3 point, Vector3 facing)
    {
        var level = facing.WithY(0f).Normalised;
        return level == Vector3.Zero ? point.XZ : new(Vector3.Dot(point, Vector3.Cross(level, Vector3.Up)), point.Y);
    }
}
