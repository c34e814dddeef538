/*
 * Checks that a mesh collider works from its own copy of the triangles, taken when Mesh is
 * assigned. One mesh is given to two colliders, then rewritten, enlarged and destroyed. Floor
 * writes a flat mesh at a chosen height and HeightUnder reads a collider's height with a ray, so
 * the number shows which version a collider holds.
 */
using System.Buffers;

namespace Kestrune.Tests.Engine.Physics;

public class MeshColliderTests
{
    [Fact]
    public void A_collider_keeps_the_triangles_that_it_was_given_while_its_mesh_changes_grows_and_goes()
    {
        using var game = new TestGame();
        var (collider, other) = (game.Add(new MeshCollider()), game.Add(new MeshCollider(), new(10f, 0f, 0f)));
        var owner = new SceneObject("Owner");
        var mesh = new Mesh("Piece", owner);
        Floor(mesh, height: 1f, squares: 1);
        (collider.Mesh, other.Mesh) = (mesh, mesh);

        // Rewritten in place, then outgrowing its storage, whose old array the next taker scribbles on.
        Floor(mesh, height: 2f, squares: 1);
        Assert.Equal((1f, 1f), (HeightUnder(collider), HeightUnder(other)));
        Floor(mesh, height: 3f, squares: 40);
        // Rents the sizes of the one-square floor, 4 positions and 12 indices, and spoils them. A
        // collider still reading an array that the mesh gave back would lose its height.
        ArrayPool<Vector3>.Shared.Rent(4).AsSpan().Fill(new(float.NaN));
        ArrayPool<int>.Shared.Rent(12).AsSpan().Fill(-1);
        Assert.Equal((1f, 1f), (HeightUnder(collider), HeightUnder(other)));

        // Assigning the same mesh again must count as a change and take the new triangles, for
        // this collider only.
        collider.Mesh = mesh;
        Assert.Equal((3f, 1f), (HeightUnder(collider), HeightUnder(other)));
        owner.Destroy();
        game.Step();
        // The mesh is emptied with its owner, but the collider keeps its floor.
        Assert.Equal((0, 3f), (mesh.VertexCount, HeightUnder(collider)));
    }

    /// <summary>A square floor facing both ways, of squares by squares quads, centred on the origin.</summary>
    static void Floor(Mesh mesh, float height, int squares)
    {
        var (positions, triangles) = (new List<Vector3>(), new List<int>());
        for (var x = 0; x < squares; x++)
        {
            for (var z = 0; z < squares; z++)
            {
                var corner = new Vector3(x - squares / 2f, height, z - squares / 2f);
                var first = positions.Count;
                positions.AddRange([corner, corner + Vector3.Forward, corner + Vector3.Forward + Vector3.Right, corner + Vector3.Right]);
                triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
                // The same two triangles with their corners in reverse order, for the other face.
                triangles.AddRange([first, first + 2, first + 1, first, first + 3, first + 2]);
            }
        }

        mesh.SetPositions(positions);
        mesh.SetTriangles(triangles);
    }

    /// <summary>
    /// The ray is 0.3 off the centre, inside even a floor of one square. A miss gives NaN, which
    /// equals no expected height and so fails the test.
    /// </summary>
    static float HeightUnder(MeshCollider collider) =>
        collider.Raycast(new(collider.Transform.Position + new Vector3(0.3f, 50f, 0.3f), Vector3.Down), out var hit) ? hit.Point.Y : float.NaN;
}
