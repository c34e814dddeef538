using Kestrune.Content.Cities.Planning;
using Kestrune.Content.Props;

namespace Kestrune.Content.Cities;

/// <summary>
/// The cities, as maps with north at the top and one sign for each tile; <see cref="Legend"/> says what the signs mean. Keep a
/// straight between junctions, change a road's width only by a side turning, and cross the border at right angles.
/// Lakes, sports grounds and bus stations are two tiles each way; hills do not reach the three tiles in each corner.
/// </summary>
public static class CityCatalogue
{
    public static readonly CityPlan Downtown = new("Downtown", seed: 11, streetTrees: [PropTemplates.Oak, PropTemplates.Cherry], """
        w . F F | F F H O O | F c . w
        . + - - + - - # - - + - - + .
        F | F F | O T H T O | B B | F
        F | k F | T T H T T | B B | F
        - + - - + - - # - - + - - + -
        S | o o | T T H T T | O G | S
        S | o o | O T H T O | O c | S
        = # = = # = = # = = # = = # =
        F | S F | Z Z H S O | b b | W
        F | F c | Z Z H z G | b b | c
        - + - - + - - # - - + - - + -
        . | F F | S S H S S | P P | F
        w | g F | F F H F t | P P | F
        . + - - + - - # - - + - - + .
        w w . h | h h H h h | h . w w
        """);

    public static readonly CityPlan MaplePark = new("Maple Park", seed: 23, streetTrees: [PropTemplates.Cherry, PropTemplates.Birch], """
        w w . | . w w w . H . m f f f
        w m h | h w + h w H h w + h f
        . + - + h h | h h H h h | h .
        . | h w h h | h k H F h | h w
        h | h + - - + - - # - - + - -
        h | h | h h | h S H S c | h w
        - + - + o o | h S H S F | h w
        h h h | o o | h z H B B | h h
        w d h | h h | h F H B B | h m
        . t h | h h | h c H g F | h .
        = = = # = = # = = # = = # = =
        P P P | h h h r h H h h | h .
        P P P + - - + w w H . h + - -
        P P P | h h | h w H . . h w w
        f f . | . w | . w H . w w w w
        """);

    public static readonly CityPlan Ironside = new("Ironside", seed: 5, streetTrees: [PropTemplates.Poplar], """
        . y W H W y . w | F F | F w w
        y W W H W W L F | F S | F F .
        = = = # = = = = + F F | c F F
        W W L H W W W W | S F | F k F
        y W W H y # W W + - - + - - -
        W y W H W y W c | W W | O O c
        - - - # W W L W | W y | G O O
        W W c H y W W W | W W | W x W
        y W W # = = = = # = = # = = =
        W W y H W W L W | b b W W W L
        . + y H W W W W | b b y # W W
        y W W H y W W c | W W W H W y
        = = = # W + - - + W L W H W W
        f f . y W W W W | y W W H y .
        f f f . . y W . | . w y H . w
        """);

    public static readonly CityPlan Highcombe = new("Highcombe", seed: 8, streetTrees: [PropTemplates.Birch], """
        w w ^ ^ ^ ^ | h ^ ^ ^ ^ ^ w w
        w ^ ^ ^ ^ h | h ^ ^ ^ ^ ^ ^ w
        ^ ^ ^ ^ ^ ^ | ^ ^ ^ ^ ^ ^ ^ ^
        ^ ^ ^ n ^ ^ | ^ n ^ ^ n ^ ^ ^
        ^ ^ n ^ n ^ | ^ ^ n ^ ^ ^ ^ ^
        ^ ^ h h h h | h h h h h h h f
        - - - + - - + - + - + - + h f
        ^ ^ ^ | h S | q | F | d | h m
        ^ n ^ | c S | S | S | h + - -
        ^ ^ h | h h | F | h | h h h .
        = = = # = = # = # = # = # ^ ^
        f h h h h h | h h h h h H n ^
        f ^ ^ n ^ h | h ^ ^ n ^ H ^ ^
        w ^ ^ ^ ^ h + h ^ ^ ^ ^ H ^ w
        w w ^ ^ ^ ^ m ^ ^ ^ ^ ^ H w w
        """);

    public static CityPlan Default => Downtown;

    public static IReadOnlyList<CityPlan> All { get; } = [Downtown, MaplePark, Ironside, Highcombe];
}
