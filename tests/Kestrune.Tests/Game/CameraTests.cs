/*
 * Checks the city camera: its zoom ranges, orbit, way round obstacles, drags and shakes. The
 * constructor sets up input, the orientation listener, the rig and the pointer, then runs one
 * frame before a test begins. Much of the state is static on CameraControl, so the tests set zoom
 * and target there and read the outcome from it or from Eye, the main camera's transform. Tests
 * that follow a target run for a second or two so that the camera can settle.
 */
using Kestrune.Content.Scenes;
using Kestrune.Tests.Engine.Rendering;

namespace Kestrune.Tests.Game;

public sealed class CameraTests : IDisposable
{
    readonly TestGame game = new();
    readonly CameraControl rig;

    public CameraTests()
    {
        game.Add(new InputManager());
        game.Add(new ScreenOrientationListener());
        rig = CityView.Rig.Create();
        rig.rotateAmount = 0f;
        CityView.Pointer.Create();
        CameraControl.moveBounds = new(100f, 0f, 100f);
        game.Step();
    }

    static Transform Eye => Camera.Main!.Transform;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_orientation_keeps_its_own_zoom_ranges()
    {
        // The tuple is filled from left to right, so the starting zoom of 160 is read before the
        // two requests change it to the limits 8 and 200.
        Assert.Equal((160f, 8f, 200f), (CameraControl.GetZoomAmount(), ZoomFor(2f), ZoomFor(500f)));
        game.Resize(720, 1280);
        Assert.Equal((96f, 120f), (CameraControl.GetZoomAmount(), ZoomFor(500f)));
        rig.SetOrbitalCamera(Vector3.Zero);
        // In portrait the orbit allows 80 and the default camera 120; going back to landscape
        // brings back 200.
        Assert.Equal(80f, ZoomFor(500f));
        rig.SetDefaultCamera(false);
        Assert.Equal(120f, ZoomFor(500f));
        game.Resize(1280, 720);
        Assert.Equal(200f, ZoomFor(500f));
    }

    [Fact]
    public void The_orbit_turns_three_degrees_a_second_inside_the_bounds()
    {
        // Asks for a point far outside the bounds of 100, where the rig has to stop.
        rig.SetOrbitalCamera(new(500f, 0f, 0f));
        game.Run(1f);
        Assert.Equal(-3f, CameraControl.GetRotateAmount(), 0.01f);
        Assert.Equal(100f, rig.Transform.Position.X, 0.1f);
    }

    [Theory]
    [InlineData(Tags.Untagged, true)]
    [InlineData(Tags.Meteor, false)]
    public void The_camera_backs_out_of_anything_but_a_meteor(string tag, bool backsAway)
    {
        game.View(Vector3.Zero, zoom: 20f);
        // The box is put round the eye itself, so the camera starts inside it and can only get out
        // by zooming away from 20.
        game.Add(new BoxCollider { Size = new(10f) }, Eye.Position).SceneObject.Tag = tag;
        game.Run(1f);
        Assert.Equal(backsAway, CameraControl.GetZoomAmount() > 20f);
    }

    /// <summary>It keeps far enough from the wall that its near plane does not cut into it, and a little further while it can.</summary>
    [Fact]
    public void The_following_camera_stays_on_the_targets_side_of_a_wall_and_ignores_the_wheel()
    {
        var target = game.Add(new BoxCollider(), new(0f, 0.5f, 30f));
        game.Add(new BoxCollider { Size = new(40f, 80f, 2f) }, new(0f, 0f, 20f));
        CameraControl.SetTarget(target.Transform);
        CameraControl.SetZoomAmount(30f);
        game.Scroll(1f);
        game.Run(2f);
        // The wall is 2 deep about z = 20, so its near side is at 21, and the eye stops in front
        // of that by the gap and the lead.
        Assert.Equal(21f + CameraClearance.Gap + CameraClearance.Lead, Eye.Position.Z, 0.1f);
        // The zoom asked for is kept although the wall holds the eye closer, and the wheel has not
        // changed it.
        Assert.Equal((30f, LayerData.DefaultLayer), (CameraControl.GetZoomAmount(), target.SceneObject.Layer));
    }

    [Fact]
    public void A_wall_just_behind_the_target_tips_the_following_camera_up_and_a_roof_over_it_as_well_is_left_out_of_the_picture()
    {
        var target = game.Add(new BoxCollider(), new(0f, 0.5f, 30f));
        var wall = AddBlock(new(0f, 0f, 28f), new(40f, 80f, 2f));
        CameraControl.SetTarget(target.Transform);
        CameraControl.SetZoomAmount(10f);
        game.Run(2f);
        // The wall's face at z = 29 leaves almost no room behind the target at 30, so the camera
        // goes up and looks down, with nothing hidden.
        Assert.True(Eye.Position is { Y: > 6f, Z: > 29.5f }, $"{Eye.Position}");
        Assert.True(Vector3.Dot(Eye.Forward, Vector3.Down) > 0.95f && !wall.HiddenInView, $"{Eye.Forward}");

        // The roof spans heights 2 to 4 above the target and closes that way too. The camera then
        // goes back behind and hides both blocks, until the roof is gone.
        var roof = AddBlock(new(0f, 3f, 30f), new(40f, 2f, 40f));
        game.Run(2f);
        Assert.True(Eye.Position.Z < 25f && wall.HiddenInView && roof.HiddenInView, $"it stays behind, with both out of the way: {Eye.Position}");
        roof.SceneObject.Destroy();
        game.Run(2f);
        Assert.True(Eye.Position.Z > 29f && !wall.HiddenInView, $"{Eye.Position}");
    }

    [Fact]
    public void What_stands_in_the_way_of_the_following_camera_is_left_out_of_the_picture_until_it_has_long_been_out_of_it()
    {
        var target = game.Add(new BoxCollider(), new(0f, 0.5f, 30f));
        var tree = AddBlock(new(0f, 3f, 26f), new(3f));
        tree.SceneObject.Layer = LayerData.BreakableObjectLayer;
        CameraControl.SetTarget(target.Transform);
        CameraControl.SetZoomAmount(12f);
        game.Run(1f);
        // Unlike a wall, the tree does not hold the camera in front of it: the eye stays beyond
        // its far side at z = 24.5 and the tree is hidden.
        Assert.True(tree.HiddenInView && Eye.Position.Z < 23f, $"{Eye.Position}");

        tree.Transform.Position += Vector3.Right * 20f;
        game.Step(5);
        // Five frames after it has left the line of sight the tree is still hidden, which keeps it
        // from flickering; half a second later it is back.
        Assert.True(tree.HiddenInView);
        game.Run(0.5f);
        Assert.False(tree.HiddenInView);

        tree.Transform.Position -= Vector3.Right * 20f;
        game.Run(0.2f);
        // No frame runs between this and the check, so giving up the target has to show hidden
        // things at once.
        CameraControl.SetTarget(null);
        Assert.False(tree.HiddenInView);
    }

    [Fact]
    public void A_drag_that_begins_on_the_interface_moves_nothing_and_leaving_it_does_not_jump()
    {
        Canvas.AddTo(new("Canvas"), new(1280f, 720f)).AddChild("Panel").Pin(Align.BottomLeft, 0f, 0f, 400f, 400f).Add(new Image());
        game.Drag(new(100f, 100f), new(900f, 300f));
        game.Run(0.5f);
        Assert.Equal(Vector3.Zero, rig.Transform.Position);

        // 304 pixels in 38 frames is 8 a frame, and only the last 4 or so lie outside the 400 wide
        // panel. The turn must come from those, not from the whole way since the press.
        game.Drag(new(100f, 100f), new(404f, 100f), frames: 38, MouseButton.Right);
        Assert.InRange(MathF.Abs(CameraControl.GetRotateAmount()), 0.1f, 2f);
    }

    [Fact]
    public void A_shake_dies_away_in_half_its_fade_and_the_camera_comes_to_rest()
    {
        var rest = Eye.Position;
        var shake = CameraShaker.ShakeOnce(2f, 5f, 0f, 1f)!;
        game.Step(6);
        Assert.True(Vector3.Distance(rest, Eye.Position) > 0.01f);
        // Six frames, 0.1 s, have gone already, so 0.4 s more makes half of the 1 s fade.
        Assert.Equal(0.4f, game.RunUntil(() => shake.CurrentState == CameraShakeState.Inactive), 0.03f);
        game.Run(1f);
        Assert.Empty(CameraShaker.instance!.ShakeInstances);
        Assert.True(Vector3.Distance(rest, Eye.Position) < 0.001f);
    }

    /// <summary>A solid block that is drawn.</summary>
    MeshRenderer AddBlock(Vector3 centre, Vector3 size)
    {
        var block = game.Add(new MeshRenderer { Mesh = TestShapes.Cube, Material = new(Shader.Lit) }, centre);
        block.Transform.LocalScale = size;
        // The collider is given no size of its own, as the scale set above stretches it together
        // with the cube.
        block.SceneObject.Add(new BoxCollider());
        return block;
    }

    static float ZoomFor(float asked)
    {
        // The request stays in force after the call, so each use also sets the zoom for whatever
        // follows.
        CameraControl.SetZoomAmount(asked);
        return CameraControl.GetZoomAmount();
    }
}
