using Kestrune.Content.Buildings.Atlas;
using Kestrune.World.Buildings.Blocks;

namespace Kestrune.Content.Buildings.Shapes;

/// <summary>Where in a level a block stands.</summary>
enum Place { Inner, Side, Corner }

/// <summary>The meshes of every kind of block. A storey's floor, or the roof, is a slab at the bottom of its cell.</summary>
static class BlockShapes
{
    /// <summary>The top of the floor slab.</summary>
    public const float Deck = -0.4f;

    /// <summary>The top of a pitched roof.</summary>
    public const float Ridge = 0.2f;

    // Walls stand a little inside the cell, so that a hit on one can never round to the next cell.
    const float Outside = -0.47f, WallThickness = 0.1f, Lining = Outside + WallThickness;
    const float PaneGap = 0.014f, ParapetTop = -0.18f, Eaves = -0.6f;

    static readonly Vector3 Inwards = new(0f, 0f, WallThickness);

    /// <summary>An ordinary storey: one quad for each outer face while it is whole.</summary>
    public static BlockCacheMix Storey(Place place, int seed, Action<CacheBuilder>? trim = null)
    {
        var shape = Start(place, seed);
        AddOuter(shape, place, new(Upright(place, Outside, 0.5f), Inwards, Skin.Facade, Face.Wallpaper) { FrontOutdoors = true });
        shape.Add(Floor(place, Face.Floorboards));
        if (place == Place.Inner)
        {
            shape.AddWhenOpened(Column);
            shape.AddToPiece(0, piece => BrokenPartition(piece, point => point));
        }
        else if (place == Place.Side)
        {
            shape.AddToPiece(1, piece => BrokenPartition(piece, Slab.Mirror));
        }

        if (trim is not null)
            shape.AddTrim(trim);
        return shape.Bake();
    }

    /// <summary>A flat roof behind a parapet.</summary>
    public static BlockCacheMix FlatRoof(Place place)
    {
        var shape = Start(place, 40);
        AddParapet(shape, place, Face.Concrete);
        shape.Add(Floor(place, Skin.Roof) with { FrontOutdoors = true });
        return shape.Bake();
    }

    /// <summary>A storey of a car park, open to the air above its barrier.</summary>
    public static BlockCacheMix OpenDeck(Place place, bool barrier = true)
    {
        var shape = Start(place, 50);
        if (barrier)
            AddParapet(shape, place, Skin.Facade);
        shape.Add(Floor(place, Face.ParkingBay) with { FrontOutdoors = true, BackOutdoors = true });
        if (place != Place.Inner)
            shape.AddTrim(trim => trim.Box(new(-0.39f, Deck, -0.39f), new(0.14f, 0.92f, 0.14f), Face.Concrete, Face.Rubble));
        return shape.Bake();
    }

    /// <summary>A hipped roof: slopes round the edge and a flat crown.</summary>
    public static BlockCacheMix PitchedRoof(Place place)
    {
        var shape = Start(place, 60);
        Vector3[] outline = place switch
        {
            Place.Inner => [new(-0.5f, Ridge, -0.5f), new(0.5f, Ridge, -0.5f), new(0.5f, Ridge, 0.5f), new(-0.5f, Ridge, 0.5f)],
            Place.Side => [new(-0.5f, -0.58f, Eaves), new(0.5f, -0.58f, Eaves), new(0.5f, Ridge, 0.5f), new(-0.5f, Ridge, 0.5f)],
            _ => [new(Eaves, -0.58f, Eaves), new(0.5f, -0.58f, Eaves), new(0.5f, Ridge, 0.5f)],
        };
        var slope = new Slab(outline, new(0f, -0.04f, 0f), Skin.Roof, Face.Concrete) { FrontOutdoors = true };
        if (place == Place.Inner)
            shape.Add(slope);
        else
            AddOuter(shape, place, slope with { BackOutdoors = true, Facing = new(0f, 1f, -0.7f) });
        return shape.Bake();
    }

    /// <summary>A sheet just in front of each outer face; the shader cuts the panes out of it.</summary>
    public static BlockCache Panes(Place place) => CacheBuilder.Make(glass =>
    {
        var sheet = Upright(place, Outside - PaneGap, 0.5f);
        glass.Face(Skin.Facade, Vector3.Back, sheet);
        if (place == Place.Corner)
            glass.Face(Skin.Facade, Vector3.Left, Array.ConvertAll(sheet, Slab.Mirror));
    });

    public static void Awning(CacheBuilder trim)
    {
        const float X = 0.44f, Reach = -0.78f;
        trim.Face(Face.Awning, new(0f, 1f, -1f), new(-X, 0.26f, Outside), new(X, 0.26f, Outside), new(X, 0.14f, Reach), new(-X, 0.14f, Reach));
        trim.Face(Face.Awning, Vector3.Back, new(-X, 0.14f, Reach), new(X, 0.14f, Reach), new(X, 0.08f, Reach), new(-X, 0.08f, Reach));
    }

    public static void Canopy(CacheBuilder trim)
    {
        const float X = 0.38f, Y = 0.29f, Reach = -0.78f;
        trim.Box(new(0f, Y, (Outside + Reach) / 2f), new(2f * X, 0.05f, Outside - Reach), Face.Metal, Face.Concrete);
        trim.Face(Face.Concrete, Vector3.Down, new(-X, Y, Outside), new(X, Y, Outside), new(X, Y, Reach), new(-X, Y, Reach));
    }

    static BlockShape Start(Place place, int seed) => new(
        place switch
        {
            Place.Inner => BuildingLookupTables.NeighbourIndexesFloor[..4],
            Place.Side => BuildingLookupTables.NeighbourIndexesWall[..5],
            _ => BuildingLookupTables.NeighbourIndexesCorner[..4],
        },
        seed + (int)place);

    static void AddOuter(BlockShape shape, Place place, Slab front)
    {
        if (place != Place.Inner)
            shape.Add(front);
        if (place == Place.Corner)
            shape.Add(front.Mirrored);
    }

    static void AddParapet(BlockShape shape, Place place, Skin back)
    {
        var outline = Upright(place, Outside, ParapetTop);
        AddOuter(shape, place, new(outline, Inwards, Skin.Facade, back) { FrontOutdoors = true, BackOutdoors = true });
        Vector3[] coping = [outline[3], outline[2], outline[2] + Inwards, (outline[3] + Inwards).WithX(place == Place.Corner ? Lining : -0.5f)];
        if (place != Place.Inner)
            shape.AddTrim(trim => trim.Face(Face.Metal, Vector3.Up, coping));
        if (place == Place.Corner)
            shape.AddTrim(trim => trim.Face(Face.Metal, Vector3.Up, Array.ConvertAll(coping, Slab.Mirror)));
    }

    static Vector3[] Upright(Place place, float z, float top)
    {
        var left = place == Place.Corner ? z : -0.5f;
        return [new(left, -0.5f, z), new(0.5f, -0.5f, z), new(0.5f, top, z), new(left, top, z)];
    }

    static Slab Floor(Place place, Skin top)
    {
        const float Bearing = Outside + 0.02f;
        var (left, front) = (place == Place.Corner ? Bearing : -0.5f, place == Place.Inner ? -0.5f : Bearing);
        Vector3[] outline = [new(left, Deck, front), new(0.5f, Deck, front), new(0.5f, Deck, 0.5f), new(left, Deck, 0.5f)];
        return new(outline, new(0f, -0.5f - Deck, 0f), top, Face.Concrete);
    }

    static void Column(CacheBuilder piece) =>
        piece.Prism([new(-0.09f, Deck, -0.06f), new(0.09f, Deck, -0.06f), new(0f, Deck, 0.1f)], 0.92f, Face.Concrete, Face.Rubble, taper: 0.8f);

    /// <summary>What is left of a wall between two rooms, along the +z side of the cell.</summary>
    static void BrokenPartition(CacheBuilder piece, Func<Vector3, Vector3> turn)
    {
        const float Z = 0.46f;
        Vector3[] outline =
            [new(-0.4f, Deck, Z), new(-0.4f, 0.45f, Z), new(-0.1f, 0.3f, Z), new(-0.02f, 0f, Z), new(0.25f, -0.1f, Z), new(0.4f, Deck, Z)];
        var turned = Array.ConvertAll(outline, point => turn(point));
        piece.Face(Face.Wallpaper, turn(Vector3.Back), turned);
        piece.Face(Face.Wallpaper, turn(Vector3.Forward), turned);
    }
}
