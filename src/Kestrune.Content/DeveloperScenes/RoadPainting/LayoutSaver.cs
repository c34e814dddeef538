using Kestrune.World.Terrain;
using Kestrune.World.Terrain.Layout;

namespace Kestrune.Content.DeveloperScenes.RoadPainting;

/// <summary>Writes the painted ground as a layout text, which a city can be given, when S is pressed.</summary>
public sealed class LayoutSaver : Component
{
    public Label? status;

    public string? SavedPath { get; private set; }

    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.S) && TerrainSpawner.Instance is { IsInitialised: true } ground)
            Save(ground);
    }

    void Save(TerrainSpawner ground)
    {
        var path = SaveManager.EditorSavePath;
        AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes(SaveManager.GetTerrainTileJsonSaveData(ground.Tiles)));
        SavedPath = path;
        Log.Info($"The layout was saved to {path}");
        status?.Text = $"Saved to {path}";
    }
}
