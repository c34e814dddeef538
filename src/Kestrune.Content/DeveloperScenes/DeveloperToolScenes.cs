/*
 * Gathers the tools' scene definitions into one list, built once and kept in the order written; a
 * new tool's scene appears in All only when its Definition is added here.
 */
using Kestrune.Content.DeveloperScenes.AnimationBaker;
using Kestrune.Content.DeveloperScenes.DeviceTableFiller;
using Kestrune.Content.DeveloperScenes.FrameRate;
using Kestrune.Content.DeveloperScenes.LocalisationChecker;
using Kestrune.Content.DeveloperScenes.RoadPainting;

namespace Kestrune.Content.DeveloperScenes;

/// <summary>The scenes of the developers' tools, none of which the player's menus show.</summary>
public static class DeveloperToolScenes
{
    public static IReadOnlyList<SceneDefinition> All { get; } =
    [
        RoadPaintingScene.Definition,
        FrameRateScene.Definition,
        AnimationBakerScene.Definition,
        LocalisationCheckerScene.Definition,
        DeviceTableFillerScene.Definition,
    ];
}
