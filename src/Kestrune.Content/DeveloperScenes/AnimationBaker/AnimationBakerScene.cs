using Kestrune.Content.DeveloperScenes.EngineYard;

namespace Kestrune.Content.DeveloperScenes.AnimationBaker;

/// <summary>
/// Bakes the walk of a small skinned figure into a float texture and saves it as an OpenEXR file; beside it a copy of the figure
/// in its modelled pose walks from the texture alone, on the graphics card.
/// </summary>
public static class AnimationBakerScene
{
    public const int Samples = 32;

    /// <summary>Moves its vertices to those baked under "_DummyAnimation", "_AnimationPos" of the way through.</summary>
    public static readonly Shader Playback = new("BakedAnimation", ShaderValue.Float(WalkPlayback.Position));

    public static SceneDefinition Definition { get; } = new("animation-baker", Build);

    static void Build()
    {
        new SceneObject("Camera").Add(new Camera { FieldOfView = 35f }).Transform.SetPose(new(4.4f, 1.5f, -1.6f), Quaternion.LookAlong(new(-4.4f, -0.42f, 1.6f)));
        new SceneObject("Sun").Add<Sun>().Transform.Rotation = Quaternion.Euler(40f, 30f, 0f);
        YardBodies.Solid(YardBodies.Ground(size: 20f, squares: 10), Vector3.Zero);

        var figure = new SceneObject("Figure");
        figure.Transform.Position = Vector3.Back * 0.6f;
        var (animator, renderer) = WalkingFigure.Build(figure);
        var copy = new SceneObject("Played back");
        copy.Transform.Position = Vector3.Forward * 0.6f;
        var playback = copy.Add(new MeshRenderer { Mesh = renderer.SharedMesh, Material = new(Playback) });
        var baker = figure.Add(new AnimationBake
        {
            textureSize = new(renderer.SharedMesh.VertexCount, Samples),
            animatior = animator,
            skinnedMeshRenderer = renderer,
            meshRenderer = playback,
            textureName = "WalkingFigure",
        });

        var help = $"Bakes {Samples} samples of the walk, a row each, a column for each vertex.\nThen the figure on the right walks from the texture alone, in step with the one on the left.";
        var panel = ToolPanel.Build("Animation baker", help, width: 1400f);
        figure.Add(new BakeProgress { baker = baker, text = panel.AddLine("Progress") });
        figure.Add(new WalkPlayback { baker = baker, playback = playback });
    }
}
