namespace Kestrune.Engine.Scenes;

/// <summary>
/// A named scene. Its builder runs in one go, and its components are created and started in the order in which it adds them, which
/// is how a scene states the order of its managers.
/// </summary>
public sealed class SceneDefinition(string name, Action build)
{
    public string Name => name;

    /// <summary>Slow work to get done behind the loading bar, such as painting textures. It must not make scene objects.</summary>
    public IReadOnlyList<Action> Preparations { get; init; } = [];

    public override string ToString() => name;

    internal void Build() => build();
}
