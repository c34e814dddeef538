using Kestrune.Content.DeveloperScenes.EngineYard;

namespace Kestrune.Content.DeveloperScenes.AnimationBaker;

/// <summary>Bakes the walk of a small skinned figure into a float texture and saves it as an OpenEXR file.</summary>
public static class AnimationBakerScene
{
    public const int Samples = 32;

    public static SceneDefinition Definition { get; } = new("animation-baker", Build);

    static void Build()
    {
        new SceneObject("Camera").Add(new Camera { FieldOfView = 35f }).Transform.SetPose(new(4.4f, 1.5f, -1.6f), Quaternion.LookAlong(new(-4.4f, -0.6f, 1.6f)));
        new SceneObject("Sun").Add<Sun>().Transform.Rotation = Quaternion.Euler(40f, 30f, 0f);
        YardBodies.Solid(YardBodies.Ground(size: 20f, squares: 10), Vector3.Zero);

        var figure = new SceneObject("Figure");
        var (animator, renderer) = WalkingFigure.Build(figure);
        var baker = figure.Add(new AnimationBake
        {
            textureSize = new(renderer.SharedMesh.VertexCount, Samples),
            animatior = animator,
            skinnedMeshRenderer = renderer,
            textureName = "WalkingFigure",
        });

        var panel = ToolPanel.Build("Animation baker", $"Bakes {Samples} samples of the walk, a row each, a column for each vertex.", width: 1400f);
        figure.Add(new BakeProgress { baker = baker, text = panel.AddLine("Progress") });
    }
}
