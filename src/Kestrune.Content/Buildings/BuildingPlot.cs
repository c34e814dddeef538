using Kestrune.World.Buildings;

namespace Kestrune.Content.Buildings;

/// <summary>The way a building's front looks; north is +z.</summary>
public enum Facing { South, West, North, East }

/// <summary>A building as a city plan asks for it.</summary>
/// <param name="style">One of <see cref="BuildingStyles"/>.</param>
/// <param name="centre">The middle of its foot.</param>
/// <param name="width">Cells along the front.</param>
/// <param name="depth">Cells from front to back.</param>
/// <param name="storeys">Not counting the roof.</param>
/// <param name="facing">Where the entrance looks.</param>
public sealed class BuildingPlot(BuildingType style, Vector3 centre, int width, int depth, int storeys, Facing facing)
{
    /// <summary>A side without windows, as seen from the street in front.</summary>
    public bool BlankLeft { get; init; }

    /// <inheritdoc cref="BlankLeft"/>
    public bool BlankRight { get; init; }

    /// <inheritdoc cref="BlankLeft"/>
    public bool BlankBack { get; init; }

    /// <summary>When set, the height is drawn anew for each game, up to this.</summary>
    public int MaxStoreys { get; init; }

    public int Storeys => storeys;

    /// <summary>The ground that it covers, in world x and z.</summary>
    public Rect Footprint => Rect.Around(
        centre.XZ, (facing is Facing.North or Facing.South ? new Vector2(width, depth) : new(depth, width)) * BuildingGenerator.CellSize);

    /// <summary>Places a generator for it, which waits to be initialised.</summary>
    public BuildingGenerator AddTo(SceneObject parent)
    {
        var site = parent.AddChild("Building", centre, Quaternion.Yaw(90f * (int)facing));
        site.Transform.LocalScale = new(BuildingGenerator.CellSize);
        return site.Add(new BuildingGenerator
        {
            buildingTypes = [style],
            buildingSize = new(width, 0, depth),
            variableHeight = new(storeys + 1, Math.Max(storeys, MaxStoreys) + 2),
            entranceFront = true,
            entranceBack = !BlankBack,
            blankLeft = BlankLeft,
            blankRight = BlankRight,
            blankBack = BlankBack,
            buildingChunk = BuildingTemplates.Chunk,
            buildingGlass = BuildingTemplates.Glass,
            glassMaterial = BuildingTemplates.GlassMaterial,
            airBlock = BlockKinds.Air,
        });
    }
}
