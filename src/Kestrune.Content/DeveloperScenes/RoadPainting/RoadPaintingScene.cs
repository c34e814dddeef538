using Kestrune.Content.Ground;
using Kestrune.Content.Scenes;
using Kestrune.World.Terrain;

namespace Kestrune.Content.DeveloperScenes.RoadPainting;

/// <summary>A bare ground to lay roads on with the pointer, and to save as a layout.</summary>
public static class RoadPaintingScene
{
    public const int Chunks = 2;

    public static SceneDefinition Definition { get; } = new("road-painting", Build);

    static void Build()
    {
        new SceneObject("Input").Add<InputManager>();
        DestructionManagers.Add();
        new SceneObject("Sun").Add<Sun>().Transform.Rotation = Quaternion.Euler(48f, -60f, 0f);
        CityView.Rig.Create();
        CityView.Pointer.Create().SetPlaceRoadsInput();

        // One pixel of land a world unit, as a city's would be.
        var size = Chunks * 120;
        var land = Texture.FromPixels("Land", size, size, (x, y) => (x / 40 + y / 40) % 2 == 0 ? GroundColours.Lawn : GroundColours.Meadow);
        var ground = new SceneObject("Ground");
        ground.Add(GroundTemplates.Spawner(Chunks));
        ground.Add(new TerrainEditor { material = GroundTemplates.MaterialOver(land) });

        var panel = ToolPanel.Build("Road painting", "Click a tile: lay a road there; click a road: change its width.\nR: lay roads; T: drag the view; S: save the layout.", width: 1500f);
        ground.Add(new LayoutSaver { status = panel.AddLine("Status") });
    }
}
