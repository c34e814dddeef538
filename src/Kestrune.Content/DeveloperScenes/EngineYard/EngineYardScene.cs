namespace Kestrune.Content.DeveloperScenes.EngineYard;

/// <summary>A small yard that shows each part of the engine at work, without any of the game's rules.</summary>
public static class EngineYardScene
{
    public static SceneDefinition Definition { get; } = new("engine-yard", Build);

    /// <summary>Puts the camera somewhere else, to look at one section.</summary>
    public static void Look(Vector3 from, Vector3 at) => Camera.Main!.Transform.SetPose(from, Quaternion.LookAlong(at - from));

    static void Build()
    {
        new SceneObject("Camera").Add(new Camera { FieldOfView = 50f });
        Look(from: new(0f, 28f, -48f), at: Vector3.Zero);
        new SceneObject("Sun").Add<Sun>().Transform.Rotation = Quaternion.Euler(48f, 50f, 0f);
        new SceneObject("Input echo").Add<InputEcho>();
        EffectsYard.Build();
        YardPanel.Build();
        PhysicsYard.Build();
    }
}
