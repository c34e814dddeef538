using static Kestrune.World.Terrain.Tiles.TerrainType;

namespace Kestrune.Content.Cities.Planning;

/// <summary>What a tile that is not a road is for. The use spreads over the verges of the roads beside it.</summary>
sealed record LandUse(Surface Surface)
{
    public TileTypeEnum Kind { get; init; }
    public int Variant { get; init; }

    /// <summary>Swaps the atlas cell that the kind would choose for another.</summary>
    public Func<Vector2, Vector2>? Redraw { get; init; }

    /// <summary>Lays out its buildings, paths and furniture.</summary>
    public Action<Plot>? Develop { get; init; }

    /// <summary>Its pavements get trees, benches and bins.</summary>
    public bool Busy { get; init; }

    public bool Hilly { get; init; }
    public required Template[] Trees { get; init; }

    /// <summary>How likely each ten-unit square of its open grass is to have a tree.</summary>
    public float TreeChance { get; init; }
}
