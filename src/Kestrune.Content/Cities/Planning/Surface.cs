/*
 * Pairs a colour with a grain held in its alpha: 0 for slabs, 0.5 for smooth ground and 1 for
 * grass. Plain and Grass overwrite the alpha they are given, so a colour from elsewhere can't
 * bring in a wrong grain. Site stores the packed colour alone and gets the kind of ground back
 * from it through IsGrass.
 */
using Kestrune.Content.Ground;

namespace Kestrune.Content.Cities.Planning;

/// <summary>What a piece of land is covered with. The ground shader reads the grain from the colour's alpha.</summary>
readonly record struct Surface(Colour Colour)
{
    const float Slabs = 0f, Smooth = 0.5f, Grassy = 1f;

    public static readonly Surface Paving = new(Colour.Hex(0xB3AFA4, Slabs));
    public static readonly Surface Patio = new(GroundColours.Sandstone.WithAlpha(Slabs));
    public static readonly Surface Concrete = Plain(GroundColours.Concrete);
    public static readonly Surface Tarmac = Plain(GroundColours.Tarmac);
    public static readonly Surface Gravel = Plain(GroundColours.Gravel);
    public static readonly Surface Dirt = Plain(Colour.Hex(0x968566));
    public static readonly Surface Lawn = Grass(GroundColours.Lawn);
    public static readonly Surface Meadow = Grass(GroundColours.Meadow);
    public static readonly Surface ForestFloor = Grass(Colour.Hex(0x6A9648));

    /// <summary>
    /// An exact comparison, so grass has to carry Grassy itself.
    /// </summary>
    public bool IsGrass => Colour.A == Grassy;

    public static Surface Plain(Colour colour) => new(colour.WithAlpha(Smooth));

    public static Surface Grass(Colour colour) => new(colour.WithAlpha(Grassy));

    public Surface Shaded(float factor) => new(Colour.Shaded(factor));
}
