namespace Kestrune.World.Terrain;

/// <summary>Builds a bare ground from a layout, with no city around it, on the spawner of its own object.</summary>
public sealed class TerrainEditor : Component
{
    public string? saveData;
    public Material? material;
    public Colour[,]? terrainDeform;

    protected override void OnStart() => Require<TerrainSpawner>().Initialise(saveData, material, terrainDeform);
}
