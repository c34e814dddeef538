/*
 * Gathers the scene definitions into one list, built once, and looks them up by name.
 */
using Kestrune.Content.DeveloperScenes;
using Kestrune.Content.DeveloperScenes.EngineYard;
using Kestrune.Content.DeveloperScenes.TyreBenches;

namespace Kestrune.Content.Scenes;

/// <summary>Every scene that can be opened by name.</summary>
public static class SceneCatalogue
{
    public static IReadOnlyList<SceneDefinition> All { get; } =
    [
        MenuScene.Definition,
        GameScene.Definition,
        EngineYardScene.Definition,
        StraightLineBenchScene.Definition, CorneringBenchScene.Definition, TyreRigScene.Definition, DemoCarsScene.Definition,
        .. DeveloperToolScenes.All,
    ];

    /// <summary>
    /// Ignores case and gives null for an unknown name. The first match wins, so a later scene with
    /// the same name could not be found here.
    /// </summary>
    public static SceneDefinition? Find(string name) => All.FirstOrDefault(scene => scene.Name.Equals(name, StringComparison.OrdinalIgnoreCase));
}
