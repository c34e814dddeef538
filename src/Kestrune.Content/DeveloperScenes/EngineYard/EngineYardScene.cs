namespace Kestrune.Content.DeveloperScenes.EngineYard;

/// <summary>A small yard that shows each part of the engine at work, without any of the game's rules.</summary>
public static class EngineYardScene
{
    public static SceneDefinition Definition { get; } = new("engine-yard", Build);

    static void Build()
    {
    }
}
