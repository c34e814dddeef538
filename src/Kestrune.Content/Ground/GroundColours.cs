/*
 * Keeps the shared colours for ground pictures in one place, so that a change here shows in each
 * picture that uses the name. Painters such as ParkPictures import the members statically and
 * derive lighter or darker tones from them.
 */
namespace Kestrune.Content.Ground;

/// <summary>The palette of everything painted on the ground.</summary>
static class GroundColours
{
    public static readonly Colour Asphalt = Colour.Hex(0x565A62), Tarmac = Colour.Hex(0x66686D);
    public static readonly Colour Pavement = Colour.Hex(0xAEADAA), Kerb = Colour.Hex(0xCFCECA), Concrete = Colour.Hex(0x92938F);
    public static readonly Colour WhitePaint = Colour.Hex(0xF0EFE8), YellowPaint = Colour.Hex(0xF0C143), BluePaint = Colour.Hex(0x3C74B8);
    public static readonly Colour Iron = Colour.Hex(0x393A3E);
    public static readonly Colour Sandstone = Colour.Hex(0xC9B898), Terracotta = Colour.Hex(0xB9775A), Slate = Colour.Hex(0x8A8F98);
    public static readonly Colour Lawn = Colour.Hex(0x659A48), Meadow = Colour.Hex(0x729C4C), Shrub = Colour.Hex(0x437A38);
    public static readonly Colour Gravel = Colour.Hex(0xC8B68E), Soil = Colour.Hex(0x6B4E36), Sand = Colour.Hex(0xE8D49C);
    public static readonly Colour Water = Colour.Hex(0x3E92C4), Shallows = Colour.Hex(0x6FC0DA);

    /// <summary>
    /// Order matters: ParkPictures.FlowerRing takes the first two entries by index, so at least two
    /// must remain, while beds and drifts pick at random.
    /// </summary>
    public static readonly Colour[] Flowers = [Colour.Hex(0xE2504C), Colour.Hex(0xF5CE48), Colour.Hex(0xE88FC0), Colour.Hex(0x9A74D0)];

    /// <summary>
    /// Laid over a finished colour, this darkens it: 0 leaves it as it was and 1 covers it in
    /// black.
    /// </summary>
    public static Colour Shade(float strength) => Colour.Black.WithAlpha(strength);
}
