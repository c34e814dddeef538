using Kestrune.Content.Modelling;

namespace Kestrune.Content.Props.Models;

/// <summary>The few materials that the city's street furniture is made of, so that it looks like one family.</summary>
static class PropCoats
{
    public static readonly Coat Steel = Colour.Hex(0x8C969F);
    public static readonly Coat Iron = Colour.Hex(0x36414A);
    public static readonly Coat Wood = Colour.Hex(0xB9803F);
    public static readonly Coat Bark = Colour.Hex(0x73513A);
    public static readonly Coat Stone = Colour.Hex(0xCFC8BA);
    public static readonly Coat White = Colour.Hex(0xF1EFE8);
    public static readonly Coat Red = Colour.Hex(0xD43A2F);
    public static readonly Coat Yellow = Colour.Hex(0xF4C234);
    public static readonly Coat Opening = Colour.Hex(0x15181B);
    public static readonly Coat Lamplight = Coat.Glow(Colour.Hex(0xFFE9A8));
    public static readonly Coat Pane = Coat.Glass(Colour.Hex(0x9CC8D8), 0.7f);
}
