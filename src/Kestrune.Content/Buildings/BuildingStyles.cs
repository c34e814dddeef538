/*
 * Defines the nine building types, each pairing face pictures and shapes for its ground floor,
 * middle floors, roof and doorway with palettes and a list of attachments. A type is built when
 * its property is first read and kept in that property's backing field, so later reads return the
 * same object. Legend reads all nine while its own static fields are set up, which is when they
 * get built if nothing asked sooner. Colours and Bare are small helpers that keep the tables
 * short.
 */
using Kestrune.Content.Buildings.Atlas;
using Kestrune.Content.Buildings.Shapes;
using Kestrune.World.Buildings;
using Kestrune.World.Buildings.Blocks;
using static Kestrune.Content.Buildings.Attachments;
using static Kestrune.Content.Buildings.BlockKinds;

namespace Kestrune.Content.Buildings;

/// <summary>The styles that cities are built in.</summary>
public static class BuildingStyles
{
    /// <summary>
    /// One array shared by six of the types below, so writing to an element would recolour the
    /// roofs of them all.
    /// </summary>
    static readonly Colour[] FeltColours = Colours(0x77797f, 0x8d8a84, 0x656b73, 0x9b9c99, 0x857a70);

    /// <summary>
    /// Repeats and nulls in the attachment list act as weights. Here five named entries and eleven
    /// nulls make sixteen, so an even draw gives vents 2 times in 16 and nothing 11 times in 16.
    /// </summary>
    public static BuildingType BrickFlats => field ??= new()
    {
        groundFloor = Storey(Face.Plinth, Face.BrickGround),
        middleFloors = Storey(Face.Brick, Face.BrickWindow),
        roofFloor = FlatRoof(Face.BrickParapet),
        doorway = Door(Face.BrickDoor, BlockShapes.Canopy),
        wallColourTypes = Colours(0xc25a41, 0xa8493c, 0xd0794e, 0x96604a, 0xd9ab72, 0xb56a55),
        roofColourTypes = FeltColours,
        attachments = [WaterTank, StairHead, Vents, Vents, AirConditioner, .. Bare(11)],
    };

    /// <summary>
    /// The with expression gives balconies to the middle storeys alone; the ground floor comes from
    /// its own Storey call and has none. Solar panels fill 3 of the 12 attachment entries.
    /// </summary>
    public static BuildingType BalconyFlats => field ??= new()
    {
        groundFloor = Storey(Face.Plinth, Face.BalconyGround),
        middleFloors = Storey(Face.Render, Face.BalconyWindow) with { wallAttachment = Balcony },
        roofFloor = FlatRoof(Face.RenderParapet),
        doorway = Door(Face.BalconyDoor, BlockShapes.Canopy),
        aboveDoorBlank = true,
        wallColourTypes = Colours(0xf0c27a, 0xe89a80, 0x9cc8bd, 0xe9dfc8, 0x9db8d9, 0xc5cf94),
        roofColourTypes = FeltColours,
        attachments = [SolarPanel, SolarPanel, SolarPanel, StairHead, Vents, .. Bare(7)],
    };

    /// <summary>
    /// The lobby, its door and the door's canopy are the same as in ConcreteOffice, so repainting
    /// either face changes both offices. Six of the 14 attachment entries are filled, three of them
    /// air conditioners.
    /// </summary>
    public static BuildingType GlassOffice => field ??= new()
    {
        groundFloor = Storey(Face.Plinth, Face.Lobby),
        middleFloors = Storey(Face.Cladding, Face.CurtainWall),
        roofFloor = FlatRoof(Face.CladdingParapet),
        doorway = Door(Face.LobbyDoor, BlockShapes.Canopy),
        wallColourTypes = Colours(0x4b8fd0, 0x46aaa8, 0x34568c, 0x9fb7c9, 0x4d5a68, 0xb59a6a),
        roofColourTypes = FeltColours,
        attachments = [LiftRoom, LiftRoom, AirConditioner, AirConditioner, AirConditioner, Mast, .. Bare(8)],
    };

    /// <summary>
    /// Brings its own roof palette instead of the felt one, and its door is made without a canopy.
    /// Its parapet picture also serves Shops.
    /// </summary>
    public static BuildingType StoneOffice => field ??= new()
    {
        groundFloor = Storey(Face.Plinth, Face.StoneGround),
        middleFloors = Storey(Face.Stone, Face.StoneWindow),
        roofFloor = FlatRoof(Face.StoneParapet),
        doorway = Door(Face.StoneDoor),
        wallColourTypes = Colours(0xecdcb8, 0xdcc09a, 0xd9d5cc, 0xd8ab92, 0xbdb8ad),
        roofColourTypes = Colours(0x6fa593, 0x77797f, 0x8d8a84),
        attachments = [StairHead, WaterTank, AirConditioner, Skylight, Mast, .. Bare(11)],
    };

    /// <summary>
    /// Differs from GlassOffice above the lobby, with panels and ribbon windows, and like
    /// BalconyFlats it sets aboveDoorBlank. Five of 13 attachment entries are filled.
    /// </summary>
    public static BuildingType ConcreteOffice => field ??= new()
    {
        groundFloor = Storey(Face.Plinth, Face.Lobby),
        middleFloors = Storey(Face.Panels, Face.RibbonWindow),
        roofFloor = FlatRoof(Face.PanelParapet),
        doorway = Door(Face.LobbyDoor, BlockShapes.Canopy),
        aboveDoorBlank = true,
        wallColourTypes = Colours(0xeeeae2, 0xc9c6bf, 0xdfceb0, 0xb0bcc6, 0xc98f72),
        roofColourTypes = FeltColours,
        attachments = [LiftRoom, AirConditioner, AirConditioner, SolarPanel, Vents, .. Bare(8)],
    };

    /// <summary>
    /// The same awning is given to the shop fronts and to the door, so the two line up along the
    /// street; change both together. Four of ten attachment entries are filled.
    /// </summary>
    public static BuildingType Shops => field ??= new()
    {
        groundFloor = Storey(Face.Plinth, Face.ShopFront, trim: BlockShapes.Awning),
        middleFloors = Storey(Face.Render, Face.ShopUpper),
        roofFloor = FlatRoof(Face.StoneParapet),
        doorway = Door(Face.ShopDoor, BlockShapes.Awning),
        wallColourTypes = Colours(0xf2d388, 0xe8927c, 0x8fc1b5, 0xf1e6d0, 0x8fb0d6, 0xd9a3b0, 0xcf7b55),
        roofColourTypes = FeltColours,
        attachments = [AirConditioner, AirConditioner, Vents, Skylight, .. Bare(6)],
    };

    /// <summary>
    /// Each storey passes its first face again as blankCorner, so a change to the plinth or the
    /// corrugated wall has to be made in both arguments. Skylights take 3 of the 14 attachment
    /// entries.
    /// </summary>
    public static BuildingType Warehouse => field ??= new()
    {
        groundFloor = Storey(Face.Plinth, Face.WarehouseGround, blankCorner: Face.Plinth),
        middleFloors = Storey(Face.Corrugated, Face.Clerestory, blankCorner: Face.Corrugated),
        roofFloor = FlatRoof(Face.Corrugated, Face.RoofSheets),
        doorway = Door(Face.RollerDoor),
        wallColourTypes = Colours(0x6d93b8, 0xb8604c, 0x7fa383, 0xc9c9c4, 0xd8b25e),
        roofColourTypes = Colours(0xb4b9bd, 0x8e9aa5, 0xa9826c),
        attachments = [Skylight, Skylight, Skylight, Vents, AirConditioner, .. Bare(9)],
    };

    /// <summary>
    /// The only type with a pitched roof. Its list has a single null beside two chimneys, so an
    /// even draw leaves one time in three bare.
    /// </summary>
    public static BuildingType House => field ??= new()
    {
        groundFloor = Storey(Face.Plinth, Face.HouseWindow),
        middleFloors = Storey(Face.Boards, Face.HouseWindow),
        roofFloor = PitchedRoof(),
        doorway = Door(Face.HouseDoor, BlockShapes.Canopy),
        wallColourTypes = Colours(0xf5efe0, 0xf3d98f, 0xa9cbe0, 0xb9d3a8, 0xeab7a2, 0xc96f5a),
        roofColourTypes = Colours(0xc4603f, 0x5f6875, 0x8d5a44, 0xa8463a, 0x587a6c),
        attachments = [Chimney, Chimney, null],
    };

    /// <summary>
    /// Ground and middle storeys are both open decks, and the roof is one more parking level behind
    /// a barrier. One of the three attachment entries is a parked car.
    /// </summary>
    public static BuildingType CarPark => field ??= new()
    {
        groundFloor = OpenDeck(),
        middleFloors = OpenDeck(),
        roofFloor = FlatRoof(Face.DeckBarrier, Face.ParkingBay),
        doorway = DeckEntrance(),
        wallColourTypes = Colours(0xe8b93c, 0x4b8fd0, 0xd9644a),
        roofColourTypes = FeltColours,
        attachments = [ParkedCar, .. Bare(2)],
    };

    /// <summary>
    /// Makes a new array on each read, though its elements are the cached types, so keep the result
    /// when looping often. A new type has to be added here by hand.
    /// </summary>
    public static BuildingType[] All =>
        [BrickFlats, BalconyFlats, GlassOffice, StoneOffice, ConcreteOffice, Shops, Warehouse, House, CarPark];

    /// <summary>
    /// Keeps the order of the codes, one colour for each.
    /// </summary>
    static Colour[] Colours(params uint[] codes) => Array.ConvertAll(codes, code => Colour.Hex(code));

    /// <summary>
    /// A new array of a nullable type starts out all null, so spreading it adds that many empty
    /// entries. Zero adds none and a negative count throws.
    /// </summary>
    static AttachmentType?[] Bare(int cells) => new AttachmentType?[cells];
}
