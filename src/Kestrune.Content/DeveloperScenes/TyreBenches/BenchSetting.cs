using Kestrune.Content.DeveloperScenes.EngineYard;
using Kestrune.Content.Interface;
using Kestrune.Content.Modelling;

namespace Kestrune.Content.DeveloperScenes.TyreBenches;

/// <summary>What every tyre bench stands on: a long chequered ground, light, a camera that follows, and a corner for read-outs.</summary>
public static class BenchSetting
{
    static readonly Model Ground = YardBodies.Ground(size: 400f, squares: 100);

    public static BenchCamera Build(Vector3 from, Vector3 at)
    {
        var camera = new SceneObject("Camera");
        camera.Add(new Camera { FieldOfView = 50f });
        camera.Transform.SetPose(from, Quaternion.LookAlong(at - from));
        new SceneObject("Sun").Add<Sun>().Transform.Rotation = Quaternion.Euler(48f, 50f, 0f);
        YardBodies.Solid(Ground, Vector3.Zero).Require<MeshRenderer>().CastsShadows = false;
        return camera.Add<BenchCamera>();
    }

    /// <summary>A dark plate in a corner of the screen with a title and a label below it, left to a read-out to write.</summary>
    public static Label Readout(string name, string title, Vector2 corner, float x, float y, float width, float height)
    {
        var panel = Canvas.AddTo(new(name), Theme.Resolution).AddPanel("Panel").Pin(corner, x, y, width, height);
        var heading = panel.AddLabel("Title", title, Theme.SmallText * 0.8f, Align.TopLeft);
        (heading.Colour, heading.ShrinkLimit) = (Theme.Accent, 0.4f);
        heading.Rect.Fill(new(24f, 20f, 24f, 0f));
        var label = panel.AddLabel("Text", "", Theme.SmallText * 0.8f, Align.TopLeft);
        (label.Weight, label.ShrinkLimit) = (FontWeight.Medium, 0.4f);
        label.Rect.Fill(new(24f, 24f, 24f, 24f));
        return label;
    }
}
