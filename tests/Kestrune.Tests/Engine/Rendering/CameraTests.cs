/*
 * Checks that the camera's conversions between world, screen and clip space agree, and that
 * renderers are told when they come into or go out of its view. Both tests run a game of their own
 * and draw nothing themselves.
 */
namespace Kestrune.Tests.Engine.Rendering;

public class CameraTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pixels_rays_and_the_drawing_matrix_agree(bool orthographic)
    {
        using var game = new TestGame();
        var camera = game.Add(new Camera { Orthographic = orthographic, OrthographicSize = 40f }, new(10f, 80f, -60f));
        camera.Transform.Rotation = Quaternion.Euler(50f, 20f, 0f);
        var point = new Vector3(45f, 3f, 12f);

        var screen = camera.WorldToScreenPoint(point);
        var pixel = new Vector2(screen.X, screen.Y);
        var clip = Vector4.Transform(point, camera.ViewProjection);
        var ray = camera.ScreenPointToRay(pixel);

        Assert.True(pixel.X > Screen.Width / 2f);
        // Dividing by W gives -1 to 1, which is moved to 0 to 1 and scaled to pixels.
        Assert.InRange(Vector2.Distance(pixel, (clip.AsVector2() / clip.W + Vector2.One) / 2f * Screen.Size), 0f, 0.05f);
        Assert.InRange(Vector3.Distance(point, camera.ScreenToWorldPoint(pixel, screen.Z)), 0f, 0.01f);
        // For a ray direction of length 1, this cross product's length is the point's distance
        // from the ray.
        Assert.InRange(Vector3.Cross(point - ray.Origin, ray.Direction).Length(), 0f, 0.01f);
    }

    [Fact]
    public void Renderers_hear_when_they_enter_and_leave_the_view_without_any_drawing()
    {
        using var game = new TestGame();
        var camera = game.Add(new Camera { FarClip = 100f });
        var renderer = game.Add(new MeshRenderer { Mesh = TestShapes.Cube }, new(0f, 0f, 20f));
        var notices = "";
        renderer.BecameVisible += () => notices += "+";
        renderer.BecameInvisible += () => notices += "-";

        // The notices alternate: in view at 20, beyond the far plane of 100 at 120, inside again
        // at 200, behind the turned camera, in front of it at -20, and finally masked out with
        // layer 0.
        Action[] changes =
        [
            () => { },
            () => renderer.Transform.Position = new(0f, 0f, 120f),
            () => camera.FarClip = 200f,
            () => camera.Transform.Rotate(0f, 180f, 0f),
            () => renderer.Transform.Position = new(0f, 0f, -20f),
            () => camera.CullingMask = ~1,
        ];
        foreach (var change in changes)
        {
            change();
            game.Step(2);
        }

        Assert.Equal("+-+-+-", notices);
    }
}
