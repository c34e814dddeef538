/*
 * Checks the solids that MeshBuilder makes and the moment at which a Model builds its mesh. The
 * first test looks up a recipe in `solids` by name, builds it and compares its volume with a
 * figure worked out beforehand. The second counts how often two models run their recipes.
 */
using Kestrune.Content.Modelling;

namespace Kestrune.Tests.Content;

public class MeshBuilderTests
{
    static readonly Coat grey = Colour.Grey(0.5f);
    /// <summary>
    /// An L of area 3, listed in one direction; extruded by 2 it holds 6. The reversed profile must
    /// give the same, whichever way its corners run.
    /// </summary>
    static readonly Vector2[] elbow = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    static readonly Dictionary<string, Action<MeshBuilder>> solids = new()
    {
        ["box"] = mesh => mesh.Box(new(5, 6, 7), new(1, 2, 3), grey),
        ["bevelled box"] = mesh => mesh.BevelledBox(default, new(2, 2, 2), 0.01f, grey),
        ["upright beam"] = mesh => mesh.Beam(default, new(0, 3, 0), 1f, grey),
        ["cone"] = mesh => mesh.Cone(default, new(0, 3, 0), 1f, grey, sides: 4),
        ["sphere"] = mesh => mesh.Sphere(default, Vector3.One, grey, sides: 48),
        ["torus"] = mesh => mesh.Torus(default, 2f, 1f, grey, sides: 48, sectionSides: 48),
        ["tube"] = mesh => mesh.Tube([default, new(0, 2, 0), new(0, 5, 0)], 1f, grey, sides: 4),
        ["rock"] = mesh => mesh.Rock(default, Vector3.One, grey, seed: 1, roughness: 0f),
        ["concave profile"] = mesh => mesh.ExtrudeSide(elbow, 2f, grey),
        ["reversed profile"] = mesh => mesh.ExtrudeSide([.. Enumerable.Reverse(elbow)], 2f, grey),
        ["mirrored"] = mesh => mesh.Mirrored(() => mesh.Box(new(3, 0, 0), Vector3.One, grey)),
    };

    [Theory]
    [InlineData("box", 6f)]
    [InlineData("bevelled box", 8f)]
    [InlineData("upright beam", 3f)]
    [InlineData("cone", 2f)]
    [InlineData("sphere", 4.16f)]
    [InlineData("torus", 9.81f)]
    [InlineData("tube", 10f)]
    [InlineData("rock", 2.54f)]
    [InlineData("concave profile", 6f)]
    [InlineData("reversed profile", 6f)]
    [InlineData("mirrored", 2f)]
    public void A_solid_is_closed_and_faces_outwards(string solid, float expectedVolume)
    {
        var mesh = new Model(solid, solids[solid]).Mesh;
        var volume = 0f;
        foreach (var triangle in mesh.Triangles.ToArray().Chunk(3))
        {
            Vector3 a = mesh.Positions[triangle[0]], b = mesh.Positions[triangle[1]], c = mesh.Positions[triangle[2]];
            // The cross product points to the side from which the corners run in the triangle's
            // winding order, and the stored normals must lie on that same side.
            var front = Vector3.Cross(b - a, c - a);
            Assert.All(triangle, corner => Assert.True(Vector3.Dot(front, mesh.Normals[corner]) > 0f));
            // Adds the signed volume of the tetrahedron between the triangle and the origin. In a
            // closed solid the parts outside cancel: the box gives 1 × 2 × 3 = 6 although it
            // stands away from the origin.
            volume += Vector3.Dot(a, front) / 6f;
        }

        Assert.Equal(expectedVolume, volume, 0.02f);
    }

    [Fact]
    public void The_warm_up_builds_each_model_made_so_far_once_and_leaves_later_ones_to_their_first_use()
    {
        var builds = 0;
        var early = new Model("Early", mesh => builds += Counted(mesh, 1));
        // Empties the queue, including models that other code has made before.
        while (Model.BuildNext())
        {
        }

        // The weights 1 and 10 tell the models apart in one sum: 1 means only the early one was
        // built, 11 that each was built once.
        var late = new Model("Late", mesh => builds += Counted(mesh, 10));

        Assert.False(Model.BuildNext());
        Assert.Equal((1, 24), (builds, early.Mesh.VertexCount));
        Assert.Equal(24, late.Mesh.VertexCount);
        Assert.Equal(11, builds);
    }

    /// <summary>
    /// A box has 6 faces of 4 vertices, hence the 24 expected above.
    /// </summary>
    static int Counted(MeshBuilder mesh, int count)
    {
        mesh.Box(default, Vector3.One, grey);
        return count;
    }
}
