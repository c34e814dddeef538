/*
 * Gives each sign on a city map its meaning, either a road width or a use of land. Rows list the
 * premises that may stand side by side, and land uses combine a surface, trees and a function that
 * develops the plot. The specific uses are copies of a few base ones with some values replaced, so
 * a change to a base reaches each copy that does not override it. Static fields are initialised
 * from top to bottom, so trees must stay above the bases, and the bases above Land.
 */
using Kestrune.Content.Cities.Planning;
using Kestrune.Content.Ground;
using Kestrune.Content.Props;
using static Kestrune.Content.Buildings.BuildingStyles;
using static Kestrune.World.Terrain.Tiles.RoadTileExtended;
using static Kestrune.World.Terrain.Tiles.TerrainType;

namespace Kestrune.Content.Cities;

/// <summary>What the signs on a city's map mean.</summary>
static class Legend
{
    /// <summary>
    /// Oak is listed twice as a weight: an even draw picks it 2 times in 5.
    /// </summary>
    static readonly Template[] Broadleaves = [PropTemplates.Oak, PropTemplates.Oak, PropTemplates.Birch, PropTemplates.Maple, PropTemplates.Cherry];
    static readonly Template[] Woodland = [PropTemplates.Oak, PropTemplates.Birch, PropTemplates.Pine, PropTemplates.Poplar];
    static readonly Template[] Conifers = [PropTemplates.Pine];

    /// <summary>
    /// Glass offices fill two of the three entries, the first with the largest numbers in its last
    /// range, 10 to 14.
    /// </summary>
    static readonly Row Towers = new(
        Setback: 2, Gap: 4,
        new(GlassOffice, 5..6, 5..6, 10..14),
        new(GlassOffice, 4..5, 5..5, 8..12),
        new(StoneOffice, 5..6, 4..5, 7..11));

    static readonly Row Offices = new(
        Setback: 2, Gap: 3,
        new(StoneOffice, 5..7, 4..5, 5..8),
        new(ConcreteOffice, 5..7, 4..5, 5..8),
        new(GlassOffice, 4..6, 4..5, 6..8));

    /// <summary>
    /// Brick flats have two entries to one for balcony flats, so an even draw favours them two to
    /// one.
    /// </summary>
    static readonly Row Flats = new(
        Setback: 2, Gap: 3,
        new(BrickFlats, 4..7, 3..4, 4..6),
        new(BrickFlats, 4..6, 4..4, 4..5),
        new(BalconyFlats, 5..7, 3..4, 4..8));

    /// <summary>
    /// The smallest setback and gap of all the rows, which keeps shops close to the street and to
    /// each other.
    /// </summary>
    static readonly Row HighStreet = new(Setback: 1, Gap: 1, new(Shops, 4..6, 3..5, 2..4), new(Shops, 4..5, 4..4, 3..4));
    static readonly Row Garages = new(Setback: 2, Gap: 4, new Premises(CarPark, 7..9, 6..8, 3..5));
    /// <summary>
    /// One style in three sets of sizes, so that neighbouring sheds differ. The setback of 6 is the
    /// deepest of the rows.
    /// </summary>
    static readonly Row Works = new(
        Setback: 6, Gap: 4,
        new(Warehouse, 6..9, 5..7, 2..3),
        new(Warehouse, 4..6, 4..6, 1..2),
        new(Warehouse, 4..5, 5..7, 2..3));

    /// <summary>
    /// A range such as 3..3 stands for the single value 3, so the upper end counts, unlike in a C#
    /// slice. The gap of 6 is the widest of the rows.
    /// </summary>
    static readonly Row Houses = new(Setback: 5, Gap: 6, new Premises(House, 3..3, 3..3, 1..2));

    /// <summary>
    /// Town, Green, Industry and Country set no Kind, so signs that need a special tile must set it
    /// themselves.
    /// </summary>
    static readonly LandUse Town = new(Surface.Paving) { Busy = true, Trees = Broadleaves, TreeChance = 0.33f };
    static readonly LandUse Green = new(Surface.Lawn) { Trees = Broadleaves, TreeChance = 0.3f };
    /// <summary>
    /// Keeps the lawn and broadleaves of Green but raises the tree chance from 0.3 to 0.42. Signs
    /// that replace only Variant, such as 'k', still get the enclosure.
    /// </summary>
    static readonly LandUse Park = Green with { Kind = TileTypeEnum.Park, Busy = true, TreeChance = 0.42f, Develop = Parks.Enclosure };
    /// <summary>
    /// Stays busy and paved like Town, with its tree chance of 0.33.
    /// </summary>
    static readonly LandUse Square = Town with { Kind = TileTypeEnum.Plaza, Develop = PublicPlaces.Square };
    static readonly LandUse Industry = new(Surface.Concrete) { Trees = Woodland, TreeChance = 0.2f };
    static readonly LandUse Country = new(Surface.Meadow) { Trees = Woodland, TreeChance = 0.08f };

    /// <summary>
    /// The signs tell only the width: '|', '-' and '+' all give a small road, so the direction and
    /// the junctions have to be read from where the signs stand.
    /// </summary>
    public static IReadOnlyDictionary<char, RoadSizeEnum> Roads { get; } = new Dictionary<char, RoadSizeEnum>
    {
        ['|'] = RoadSizeEnum.Small,
        ['-'] = RoadSizeEnum.Small,
        ['+'] = RoadSizeEnum.Small,
        ['H'] = RoadSizeEnum.Large,
        ['='] = RoadSizeEnum.Large,
        ['#'] = RoadSizeEnum.Large,
    };

    /// <summary>
    /// Signs are case-sensitive, so 'h' is homes while 'H' is a large road, and none may also
    /// appear in Roads. Giving a sign twice would not fail: the later entry silently replaces the
    /// earlier one. Lambdas read their row when they run, but the base before each with is copied
    /// at once. Of the two Redraw functions, the one for 'o' ignores the cell it is given and
    /// returns a fixed one, while the one for 'b' shifts it.
    /// </summary>
    public static IReadOnlyDictionary<char, LandUse> Land { get; } = new Dictionary<char, LandUse>
    {
        ['T'] = Town with { Develop = plot => Blocks.RoundCourtyard(plot, Towers) },
        ['O'] = Town with { Develop = plot => Blocks.RoundCourtyard(plot, Offices) },
        ['F'] = Town with { Develop = plot => Blocks.RoundCourtyard(plot, Flats) },
        ['S'] = Town with { Develop = plot => Blocks.RoundCourtyard(plot, HighStreet) },
        ['G'] = Town with { Develop = plot => Garages.Build(plot) },
        ['W'] = Industry with { Develop = plot => Blocks.WithLoadingBays(plot, Works) },
        ['y'] = Industry with { Surface = Surface.Dirt, Develop = Blocks.StorageYard },
        ['h'] = Green with { TreeChance = 0.22f, Develop = plot => Homes.WithGardens(plot, Houses) },

        ['P'] = Park with { Develop = Parks.Walks },
        ['o'] = Park with { Develop = Parks.Lakeside, Redraw = _ => GroundAtlas.LakeBend },
        ['d'] = Park with { Variant = 1, Develop = Parks.Pond },
        ['k'] = Park with { Variant = 2 }, // A playground.
        ['r'] = Park with { Variant = 3 }, // A rose garden.
        ['t'] = Park with { Variant = 4 }, // Tennis courts.
        ['m'] = Country with { Kind = TileTypeEnum.Park, Variant = 5 }, // Wild flowers.
        ['B'] = Park with { Kind = TileTypeEnum.BasketballCourt, Develop = PublicPlaces.SportsGround },
        ['g'] = Town with { Kind = TileTypeEnum.PavementGrass, Surface = Surface.Lawn, Develop = PublicPlaces.GrassBeds },
        ['Z'] = Square,
        ['z'] = Square with { Variant = 5 }, // With flower beds.
        ['q'] = Square with { Variant = 1 }, // Chequered.
        ['x'] = Industry with { Kind = TileTypeEnum.Plaza, Variant = 2 }, // A helipad.
        ['c'] = Green with { Kind = TileTypeEnum.CarPark, Develop = PublicPlaces.CarPark },
        ['L'] = Industry with { Kind = TileTypeEnum.CarPark, Variant = 3, Develop = PublicPlaces.CarPark },
        ['b'] = Green with
        {
            Kind = TileTypeEnum.BusStop,
            Busy = true,
            Develop = PublicPlaces.BusStation,
            Redraw = cell => cell + GroundAtlas.BusStationShift,
        },

        ['.'] = Country,
        ['f'] = Country with { Develop = Countryside.Field },
        ['w'] = Country with { Surface = Surface.ForestFloor, TreeChance = 0.6f },
        ['^'] = Country with { Hilly = true, Trees = Conifers, TreeChance = 0.36f },
        ['n'] = Country with { Hilly = true, TreeChance = 0.16f, Develop = Homes.OnHillside },
    };
}
