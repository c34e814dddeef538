/*
 * Draws small scenes with the real renderer into a hidden window and checks the colours of chosen
 * pixels, along with draw call and mesh counts. The constructor sets up the window, camera, sun
 * and floor; a test adds its own objects, mostly with AddBox, and then calls Draw to run whole
 * game frames. ColourAt turns a world point into a pixel of the captured picture, so it shows the
 * state of the last Draw, and a change to the scene needs another Draw before it can be seen.
 */
using System.Reflection;
using Kestrune.Content.DeveloperScenes.AnimationBaker;
using Kestrune.Content.Modelling;
using Kestrune.Desktop.Hosting;
using Kestrune.Desktop.Rendering;
using Kestrune.Tests.Engine.Rendering;
using Kestrune.Vehicles.Parts;

namespace Kestrune.Tests.Desktop;

/// <summary>Draws a grey floor from above, under a sun that throws shadows as far along x as their casters are high.</summary>
public sealed class RendererTests : IDisposable
{
    readonly TestGame game = new();
    readonly GameWindow window = GameWindow.OpenHidden();
    readonly Material lit = new(Shader.Lit);
    readonly Renderer renderer;
    readonly Camera camera;

    public RendererTests()
    {
        game.Resize(320, 240);
        renderer = new(window.GL) { Offscreen = true };
        camera = game.Add(new Camera(), new(0f, 40f, 0f));
        camera.Transform.Rotation = Quaternion.Euler(89f, 0f, 0f);
        game.Add(new Sun()).Transform.Rotation = Quaternion.Euler(45f, 90f, 0f);
        // Centred half a unit down and one unit thick, the floor has its top at y = 0, the height
        // at which the tests sample it.
        AddBox(Vector3.Down * 0.5f, new(200f, 1f, 200f), Colour.Grey(0.6f));
    }

    public void Dispose()
    {
        // The renderer was built on the window's GL, so it goes while that window still exists.
        renderer.Dispose();
        window.Dispose();
        game.Dispose();
    }

    [Fact]
    public void Many_colours_share_one_draw_call_and_what_is_out_of_view_costs_nothing()
    {
        var before = DrawCallsOnceSettled();
        var boxes = Enumerable.Range(0, 20).Select(i => AddBox(new(i * 2f - 20f, 1f, 0f), new(1.5f), Colour.Hex(0xFF0000))).ToList();
        boxes[12].SetColour("_ObjectColour", Colour.Hex(0x0000FF));
        // Another shader would need a draw call of its own, so the unchanged count below shows
        // that this box, 500 units off to the side, was left out.
        AddBox(new(0f, 1f, 500f), Vector3.One, Colour.White).Material = new(Shader.Unlit);

        // The floor alone gave the first count. The boxes have its mesh and material and differ
        // only in a colour set per renderer, so all can go into the same call.
        Assert.Equal(before, DrawCallsOnceSettled());
        var (red, blue) = (ColourAt(boxes[11].Bounds.Centre), ColourAt(boxes[12].Bounds.Centre));
        Assert.True(red.R > red.B + 0.4f && blue.B > blue.R + 0.4f, $"{red} {blue}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_shadow_stays_with_a_caster_that_settles_moves_changes_and_goes(int preset)
    {
        Quality.PresetIndex = preset;
        var box = AddBox(new(-10f, 10f, 0f), new(4f), Colour.White);
        // The mesh is rewritten below; a copy keeps that from reaching the floor and the
        // neighbour, which use the shared cube. It also gives the renderer one mesh that must go
        // when the box does.
        box.Mesh = TestShapes.Cube.Copy(box);
        AddBox(new(-10f, 10f, -4.2f), new(4f), Colour.White);
        // A box centred at (-10, 10, 0) throws its shadow around the origin, reaching 2 units each
        // way along z. The neighbour covers z from -6.2 to -2.2, so its point at -3.5 is shaded by
        // it alone and must stay dark throughout.
        Vector3 first = Vector3.Zero, second = new(0f, 0f, 8f), neighbour = new(0f, 0f, -3.5f);

        AssertShadows(8, true, false);
        // The points move 2 units in the mesh's own space, which the box's scale of 4 turns into 8
        // in the world: the shadow goes from the first point to the second though the transform is
        // untouched. From here on a single frame must be enough to show a change.
        box.Mesh.SetPositions(box.Mesh.Positions.ToArray().Select(point => point + Vector3.Forward * 2f).ToList());
        AssertShadows(1, false, true);
        box.Transform.Position += Vector3.Back * 8f;
        AssertShadows(1, true, false);
        var meshes = renderer.MeshCount;
        box.SceneObject.Destroy();
        AssertShadows(1, false, false);
        Assert.Equal(meshes - 1, renderer.MeshCount);

        void AssertShadows(int frames, bool atFirst, bool atSecond)
        {
            Draw(frames);
            Assert.Equal((atFirst, atSecond, true), (IsShaded(first), IsShaded(second), IsShaded(neighbour)));
        }

        bool IsShaded(Vector3 point) => ColourAt(point).R < 0.5f;
    }

    [Fact]
    public void A_renderer_hidden_in_view_is_not_drawn_but_still_throws_its_shadow()
    {
        var box = AddBox(new(-10f, 10f, 0f), new(4f), Colour.Hex(0xFF0000));
        box.HiddenInView = true;
        Draw(8);
        Assert.True(ColourAt(Vector3.Zero).R < 0.5f, "its shadow");
        // The camera looks down on the box itself here, whereas the origin, 10 units along x,
        // shows only the shadow.
        Assert.False(ColourAt(box.Transform.Position) is var colour && colour.R > colour.G + 0.3f, "it is not drawn");
        Assert.True(box.IsVisible);
        box.HiddenInView = false;
        Draw();
        Assert.True(ColourAt(box.Transform.Position) is var shown && shown.R > shown.G + 0.3f);
    }

    [Theory]
    [InlineData("_RainIntensity", 1f, -0.04f)]
    [InlineData("_CloudCoverage", 1f, -0.04f)]
    [InlineData("_Temperature", -20f, 0.01f)]
    [InlineData("_ThermalVision", 1f, -0.1f)]
    public void The_global_values_show_on_a_plain_surface(string name, float value, float leastChange)
    {
        Draw();
        var before = ColourAt(Vector3.Zero).R;
        NamedValues.Global.SetFloat(name, value);
        Draw();
        // Dividing by the least change tests direction and size at once. With -0.04, a change of
        // -0.1 gives 2.5 and passes, -0.02 gives 0.5 and fails, and a change of +0.1 gives -2.5
        // and fails.
        Assert.InRange((ColourAt(Vector3.Zero).R - before) / leastChange, 1f, 100f);
    }

    [Fact]
    public void Every_surface_compiles_at_every_preset_and_the_levels_look_different()
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        // The three types serve to find their assemblies. Searching those for static Shader
        // fields, private ones included, brings a newly declared surface into the test by itself.
        var shaders = new[] { typeof(Shader), typeof(CameraControl), typeof(Model) }
            .SelectMany(type => type.Assembly.GetTypes())
            .SelectMany(type => type.GetFields(Statics).Where(field => field.FieldType == typeof(Shader)))
            .Select(field => (Shader)field.GetValue(null)!);
        foreach (var (index, shader) in shaders.Index())
            AddBox(new(index - 10f, 1f, 0f), new(3f), Colour.White).Material = new(shader);

        var pictures = new Dictionary<int, uint[]>();
        foreach (var preset in (int[])[0, 1, 2, 3, 5, 6, 7, 8])
        {
            Quality.PresetIndex = preset;
            Draw();
            pictures[preset] = renderer.Capture().Pixels;
        }

        // The arrays are compared by content, so one differing pixel is enough to tell two levels
        // apart.
        Assert.All([(0, 1), (1, 2), (2, 3), (5, 6), (7, 8)], pair => Assert.NotEqual(pictures[pair.Item1], pictures[pair.Item2]));
    }

    /// <summary>
    /// With four rows, the baked animation reads row position * 4 and wraps round: 0.25 gives row
    /// 1, and 0.875 gives 3.5, halfway between row 3 and row 0, which is (1, 0, -1), spot 4. For
    /// the rider, the first value blends from row 0 at -1 to row 1 at 1, and a second value of 1
    /// switches to rows 2 and 3; a lean of 0 therefore lands midway between rows 0 and 1, at spot
    /// 5.
    /// </summary>
    [Theory]
    [InlineData("BakedAnimation", 0f, 0f, 0)]
    [InlineData("BakedAnimation", 0.25f, 0f, 1)]
    [InlineData("BakedAnimation", 0.875f, 0f, 4)]
    [InlineData("Rider", -1f, 0f, 0)]
    [InlineData("Rider", 1f, 0f, 1)]
    [InlineData("Rider", -1f, 1f, 2)]
    [InlineData("Rider", 1f, 1f, 3)]
    [InlineData("Rider", 0f, 0f, 5)]
    public void Baked_positions_move_the_vertices_by_row(string surface, float first, float second, int spot)
    {
        // A row of poses puts the cube at a spot of its own; the last two spots lie halfway between two rows.
        Vector3[] spots = [new(2f, 0f, 0f), new(-2f, 0f, 0f), new(0f, 0f, 2f), new(0f, 0f, -2f), new(1f, 0f, -1f), new(0f, 0f, 0f)];
        var cube = new Model("Red cube", m => m.Box(Vector3.Zero, Vector3.One, Colour.Hex(0xFF0000))).Mesh;
        // One column per vertex and one row per pose. A texel holds the vertex's full position in
        // the mesh's space, not an offset from where it was modelled.
        var poses = new FloatTexture("Poses", cube.VertexCount, 4);
        for (var row = 0; row < 4; row++)
        {
            for (var j = 0; j < cube.VertexCount; j++)
                poses[j, row] = new(cube.Positions[j] + spots[row], 1f);
        }

        var material = surface == "Rider"
            ? new Material(new Shader("Rider", ShaderValue.Float(Dummy.LeanDirection), ShaderValue.Float(Dummy.StoppedLerp))) { ["_LeanPoses"] = new(2f, 0f, 0f, 0f) }
            : new Material(AnimationBakerScene.Playback);
        var box = game.Add(new MeshRenderer { Mesh = cube, Material = material }, new(0f, 1f, 0f));
        // The scale spreads the spots along with the cube: spot 0 lies 6 units from the middle
        // while the cube reaches only 1.5 from its centre, so it never covers the centre of a
        // second spot.
        box.Transform.LocalScale = new(3f);
        (string, string) names = surface == "Rider" ? (Dummy.LeanDirection, Dummy.StoppedLerp) : ("_AnimationPos", "_Unused");
        box.SetFloat(names.Item1, first);
        box.SetFloat(names.Item2, second);

        Draw();
        Assert.True(IsRed(box.Transform.Position), "without poses the cube stays where it was modelled");
        material.SetFloatTexture(AnimationBake.TextureValue, poses);
        Draw();
        // Checks the other spots too, so a cube drawn in two places or smeared between them fails.
        foreach (var (index, place) in spots.Index())
            Assert.True(IsRed(box.Transform.TransformPoint(place)) == (index == spot), $"spot {index}");

        bool IsRed(Vector3 point) => ColourAt(point) is var colour && colour.R > colour.G + 0.3f;
    }

    [Fact]
    public void A_mesh_with_positions_alone_is_drawn_as_a_white_one_facing_up()
    {
        var bare = Square("Bare", 12);
        var full = Square("Full", 5);
        // Spells out the values that the bare mesh is expected to get by default: normals up,
        // white, and zero for both sets of texture coordinates.
        full.SetNormals(Enumerable.Repeat(Vector3.Up, full.VertexCount).ToArray());
        full.SetColours(Enumerable.Repeat(Colour.White, full.VertexCount).ToArray());
        full.SetUvs(new Vector4[full.VertexCount]);
        full.SetUvs2(new Vector4[full.VertexCount]);
        var material = new Material(Shader.Lit) { TwoSided = true };
        game.Add(new MeshRenderer { Mesh = bare, Material = material }, new(-6f, 1f, 6f));
        game.Add(new MeshRenderer { Mesh = full, Material = material }, new(6f, 1f, 6f));

        Draw();
        var (drawn, expected) = (ColourAt(new(-6f, 1f, 6f)), ColourAt(new(6f, 1f, 6f)));
        // Two squares that both came out dark would match as well, so the reference has to be
        // bright first.
        Assert.True(expected.R > 0.5f, $"{expected}");
        Assert.True(Vector4.Distance((Vector4)drawn, (Vector4)expected) < 0.02f, $"{drawn} against {expected}");

        // A square of four corners, with as many spare vertices as asked, so that the two meshes differ in size.
        static Mesh Square(string name, int spare)
        {
            var mesh = new Mesh(name);
            mesh.SetPositions((ReadOnlySpan<Vector3>)[new(-4f, 0f, -4f), new(-4f, 0f, 4f), new(4f, 0f, 4f), new(4f, 0f, -4f), .. new Vector3[spare]]);
            mesh.SetTriangles((ReadOnlySpan<int>)[0, 1, 2, 0, 2, 3]);
            return mesh;
        }
    }

    [Fact]
    public void A_second_camera_fills_its_texture_and_the_screen_can_be_read_after_the_main_one()
    {
        var (target, block) = (new Texture("Target", 32, 32), new Texture("Block", 8, 8));
        // A culling mask of 0 lets this camera see no objects, so its texture can only hold the
        // background colour.
        game.Add(new Camera { Target = target, CullingMask = 0, Background = Colour.Hex(0x00FF00) });
        AddBox(new(0f, 1f, 0f), new(6f), Colour.Hex(0xFF0000));
        Camera.Rendered += drawn =>
        {
            // The event also comes for the second camera, and the screen is to be read only once
            // the main one has drawn.
            if (drawn == Camera.Main)
                ScreenCapture.Read(Screen.Size / 2, block);
        };

        Draw();

        Assert.Equal(Colour.Hex(0x00FF00), target[16, 16]);
        Assert.True(block[2, 2] is { R: > 0.7f, G: < 0.2f }, $"{block[2, 2]}");
    }

    MeshRenderer AddBox(Vector3 centre, Vector3 size, Colour colour)
    {
        var box = game.Add(new MeshRenderer { Mesh = TestShapes.Cube, Material = lit }, centre);
        box.Transform.LocalScale = size;
        // The colour is set on the renderer, not on the material, which the boxes share; setting
        // it there would recolour them all.
        box.SetColour("_ObjectColour", colour);
        return box;
    }

    void Draw(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            GameLoop.RunFrame(1f / GameDriver.FramesPerSecond, renderer.Draw);
    }

    int DrawCallsOnceSettled()
    {
        // Runs enough frames for work done only after a change to die down, so that two counts can
        // be compared.
        Draw(20);
        return renderer.DrawCalls;
    }

    Colour ColourAt(Vector3 point)
    {
        // The point has to be in view, and whatever lies nearest the camera there gives the
        // colour: a point on the floor beneath a box returns the box.
        var pixel = camera.WorldToScreenPoint(point);
        return renderer.Capture()[(int)pixel.X, (int)pixel.Y];
    }
}
