/*
 * Checks who owns mesh data and per-renderer values, and what simplifying a mesh keeps. Meshes
 * belong to an owner and give up their storage once it is destroyed, which the first two tests
 * follow through counts and allocated bytes. The next two check that values set on a renderer
 * cover its material's without touching other renderers.
 */
using Kestrune.Content.Modelling;

namespace Kestrune.Tests.Engine.Rendering;

public class MeshTests
{
    [Fact]
    public void A_rewritten_mesh_moves_its_renderers_bounds_and_goes_with_its_owner()
    {
        using var game = new TestGame();
        var renderer = game.Add(new MeshRenderer(), new(10f, 0f, 0f));
        // A copy owned by the renderer's object, because the test rewrites it and the shared cube
        // must stay whole.
        var mesh = renderer.Mesh = TestShapes.Cube.Copy(renderer.SceneObject);
        Assert.Equal(10.5f, renderer.Bounds.Max.X);

        mesh.Clear();
        mesh.SetPositions(new[] { Vector3.Zero, Vector3.Forward, Vector3.Right * 4f });
        mesh.SetTriangles(new[] { 0, 1, 2 });
        mesh.RecalculateNormals();
        // The new triangle reaches 4 to the right of a renderer at 10, hence 14. The single live
        // mesh is the copy, so the shared cube is not counted.
        Assert.Equal((14f, Vector3.Up, 1), (renderer.Bounds.Max.X, mesh.Normals[0], Mesh.LiveCount));

        renderer.SceneObject.Destroy();
        game.Step();
        Assert.Equal((0, 0), (Mesh.LiveCount, mesh.VertexCount));
    }

    [Fact]
    public void A_gone_pieces_storage_serves_the_next_piece()
    {
        // Made outside the measured code, so these arrays do not count towards its bytes.
        var (positions, uvs, indices) = (new Vector3[3000], new Vector2[3000], new int[4500]);
        var bytes = Allocation.Of(() =>
        {
            var owner = new Owner();
            var mesh = new Mesh("Piece", owner);
            mesh.SetPositions(positions);
            mesh.SetNormals(positions);
            mesh.SetUvs(uvs);
            mesh.SetTriangles(indices);
            // Marking the owner destroyed is not enough; the call after it releases the storage,
            // which the next of the 50 calls then takes over.
            owner.IsDestroyed = true;
            Mesh.ForgetDestroyed();
        }, calls: 50);

        // The mesh object itself, against some 120 kB for its storage.
        Assert.InRange(bytes, 0, 50 * 1024);
    }

    [Fact]
    public void A_renderers_own_values_cover_the_materials_and_outlast_it()
    {
        using var game = new TestGame();
        var shader = new Shader("Any", ShaderValue.Float("_Heat", 3f), ShaderValue.Colour("_Tint"));
        var material = new Material(shader);
        var (first, second) = (game.Add(new MeshRenderer { Material = material }), game.Add(new MeshRenderer { Material = material }));
        // The colour comes before the number, although the shader lists them the other way round.
        Assert.Equal([1f, 1f, 1f, 1f, 3f], first.InstanceValues(0));

        first.SetFloat("_Heat", 7f);
        material.SetColour("_Tint", Colour.Black);
        // The tint still follows the material, as only the heat was set on the renderer.
        Assert.Equal([0f, 0f, 0f, 1f, 7f], first.InstanceValues(0));
        Assert.Equal((3f, true, false), (second.GetFloat("_Heat"), second.Has("_Heat"), second.Has("_Power")));

        first.Material = new(shader);
        // The new material brings back the shader's white tint, while the renderer's own heat of 7
        // outlasts the change.
        Assert.Equal([1f, 1f, 1f, 1f, 7f], first.InstanceValues(0));
    }

    [Fact]
    public void Renderers_of_one_model_keep_their_materials_and_values_apart()
    {
        using var game = new TestGame();
        var model = new Model("Block", builder => builder.Box(Vector3.Zero, Vector3.One, Colour.White));
        var (first, second) = (model.AddTo(new SceneObject("First")), model.AddTo(new SceneObject("Second")));
        // Copied before the first renderer changes, so the later comparison has something
        // unaffected to hold on to.
        var values = second.InstanceValues(0).ToArray();

        first.Material = new(Shader.Unlit);
        first.SetColour("_ObjectColour", Colour.Black);
        Assert.Same(Model.Coated, second.Material);
        Assert.Equal(values, second.InstanceValues(0).ToArray());
        Assert.Equal(Colour.Black, first.GetColour("_ObjectColour"));
    }

    [Fact]
    public void Simplifying_keeps_a_thin_pole_and_its_head_and_drops_a_speck()
    {
        var lamp = new Model("Lamp", model =>
        {
            model.Cylinder(Vector3.Zero, Vector3.Up * 6f, 0.12f, Colour.Black);
            model.Sphere(Vector3.Up * 8f, new(2f), Colour.White, sides: 24);
            // At 0.1 wide the speck is smaller than the 0.3 given to the simplifier, and it stands
            // alone.
            model.Box(Vector3.Right * 9f, new(0.1f), Colour.White);
        }).Mesh;

        var simple = MeshSimplifier.Simplify(lamp, 0.3f);

        var points = simple.Positions.ToArray();
        // Lengths count indices, three to a triangle: at least 12 triangles, and at most a third
        // of the lamp's.
        Assert.InRange(simple.Triangles.Length, 3 * 12, lamp.Triangles.Length / 3);
        Assert.Contains(points, point => point.Y < 0.01f);
        // The head reaches X = 2 and the speck stood at 9, so a maximum below 2 shows the head
        // kept and the speck gone.
        Assert.InRange(points.Max(point => point.X), 1.6f, 2f);
        Assert.InRange(points.Max(point => point.Y), 9.6f, 10f);
    }

    sealed class Owner : IDestroyable
    {
        public bool IsDestroyed { get; set; }
    }
}
