/*
 * Builds the levels of a building as sets of blocks. The public methods choose shapes and
 * pictures, Level and Wall turn them into blocks for each place, and Kind fills in what all of
 * these share: the mesh, the debris, the collider and the texture offsets. Each call makes new
 * blocks, so changing one leaves the others as they are. A FloorType takes its blocks in the order
 * inner, corner, blank side, windowed side.
 */
using Kestrune.Content.Buildings.Atlas;
using Kestrune.Content.Buildings.Shapes;
using Kestrune.Content.VisualEffects;
using Kestrune.World.Buildings.Blocks;
using FloorType = Kestrune.World.Buildings.BuildingType.FloorType;

namespace Kestrune.Content.Buildings;

/// <summary>Makes the block kinds of a level from a shape and the pictures on it.</summary>
static class BlockKinds
{
    public static readonly BlockType Air = new() { air = true };

    // Boxes are a little smaller than their cells, so that a piece can slide off the stump it was cut from.
    static readonly Bounds WholeCell = Bounds.Around(Vector3.Zero, new(0.96f, 1f, 0.96f));
    /// <summary>
    /// Reads WholeCell, so it has to be declared after it. The slab runs from -0.5 to -0.25, the
    /// lowest quarter of the cell.
    /// </summary>
    static readonly Bounds RoofSlab = WholeCell with { Max = WholeCell.Max.WithY(-0.25f) };

    /// <summary>An enclosed level. Its corners repeat the window, unless another picture is given for them.</summary>
    public static FloorType Storey(Face blank, Face window, Face? blankCorner = null, Action<CacheBuilder>? trim = null) => new(
        Kind(Place.Inner, BlockShapes.Storey(Place.Inner, (int)window), WholeCell),
        Wall(Place.Corner, blankCorner ?? window, glazed: blankCorner is null),
        Wall(Place.Side, blank, glazed: false),
        Wall(Place.Side, window, glazed: true, trim));

    public static BlockType Door(Face face, Action<CacheBuilder>? trim = null) => Wall(Place.Side, face, glazed: true, trim);

    public static FloorType FlatRoof(Face parapet, Face covering = Face.Felt) => Level(BlockShapes.FlatRoof, RoofSlab, parapet, covering);

    /// <summary>
    /// The collider is a plain box over the lower half of the cell, from -0.5 to 0, and does not
    /// follow the slope.
    /// </summary>
    public static FloorType PitchedRoof() =>
        Level(BlockShapes.PitchedRoof, WholeCell with { Max = WholeCell.Max.WithY(0f) }, Face.Boards, Face.RoofTiles);

    /// <summary>
    /// The lambda is needed because OpenDeck has an optional second parameter, which keeps the bare
    /// method from converting to a Func of one argument.
    /// </summary>
    public static FloorType OpenDeck() => Level(place => BlockShapes.OpenDeck(place), WholeCell, Face.DeckBarrier, Face.ParkingBay);

    public static BlockType DeckEntrance() => Kind(Place.Side, BlockShapes.OpenDeck(Place.Side, barrier: false), WholeCell);

    static FloorType Level(Func<Place, BlockCacheMix> shape, Bounds box, Face facade, Face roof)
    {
        BlockMesh At(Place place) => Kind(place, shape(place), box, facade, roof);
        return new(At(Place.Inner), At(Place.Corner), At(Place.Side), At(Place.Side));
    }

    /// <summary>
    /// With glazed set, the block also gets panes, which use the same picture offset as the wall
    /// around them, so this has to follow Kind, which sets that offset. A shop front is marked as
    /// having variants, so that the picture can differ from cell to cell.
    /// </summary>
    static BlockMesh Wall(Place place, Face face, bool glazed, Action<CacheBuilder>? trim = null)
    {
        var kind = Kind(place, BlockShapes.Storey(place, (int)face * 3, trim), WholeCell, face);
        if (face == Face.ShopFront)
            kind.detail = BuildingAtlas.HasVariants;
        if (glazed)
            (kind.glass, kind.glassOffset, kind.glassBreak) = (BlockShapes.Panes(place), kind.textureOffset, Effects.GlassBreak);
        return kind;
    }

    /// <summary>
    /// The place decides both the class of the block and the debris it leaves. A picture that is
    /// not given falls back to the first of the atlas, Face.Plinth.
    /// </summary>
    static BlockMesh Kind(Place place, BlockCacheMix shape, Bounds box, Face facade = default, Face roof = default)
    {
        var kind = place switch
        {
            Place.Inner => new BlockMesh { blockCacheMix = shape, bodyObject = BuildingDebris.FloorSlab },
            Place.Side => new BlockWallPiece { blockCacheMix = shape, bodyObject = BuildingDebris.WallSection },
            _ => new BlockCornerPiece { blockCacheMix = shape, bodyObject = BuildingDebris.Lump },
        };
        kind.populateBroken = kind.checkAbove = kind.checkBelow = true;
        (kind.textureOffset, kind.textureOffset2) = (BuildingAtlas.OffsetOf(facade), BuildingAtlas.OffsetOf(roof));
        (kind.colliderCentre, kind.colliderSize) = (box.Centre, box.Size);
        kind.breakEffect = Effects.BlockBreak;
        return kind;
    }
}
