namespace Kestrune.World;

/// <summary>Everything that one city is built from. The heavy parts are made when the city is first visited.</summary>
public sealed class CityData(string name)
{
    public string Name => name;

    /// <summary>The layout text.</summary>
    public required Lazy<string> TerrainData { get; init; }

    public required Lazy<Material> TerrainMaterial { get; init; }

    /// <summary>One pixel for each vertex of the ground, indexed from the lower left. Channels may pass 1, for high hills.</summary>
    public Lazy<Colour[,]>? TerrainDeform { get; init; }

    public Lazy<Template>? Buildings { get; init; }

    /// <summary>Trees and street furniture.</summary>
    public Lazy<Template>? Environment { get; init; }

    public override string ToString() => name;
}
