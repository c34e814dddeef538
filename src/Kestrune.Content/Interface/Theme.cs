/*
 * Holds the sizes and colours that the menus are built with, and makes the ColourController that
 * holds the colours of buttons and achievements by state. NewColourScheme returns a new controller
 * at each call, filled partly from the named colours and partly from shades written only there, so
 * a change to Groove, for example, also alters hovered buttons and locked achievements.
 */
namespace Kestrune.Content.Interface;

/// <summary>
/// The look of every screen. Lengths are units of a 2560 by 1440 canvas, so they halve at 1280 by 720 and quarter at 640 by 480.
/// </summary>
public static class Theme
{
    public const float TitleText = 68f, BodyText = 50f, SmallText = 40f;
    public const float PanelRadius = 40f, ButtonRadius = 28f, Hairline = 2f;
    /// <summary>
    /// These have to stay constants: PopUp works out constants of its own from Gap and Margin.
    /// </summary>
    public const float ButtonHeight = 132f, Gap = 24f, Margin = 48f;

    /// <summary>
    /// MainMenu derives the title's landscape position from X, so the title moves with a change
    /// here.
    /// </summary>
    public static readonly Vector2 Resolution = new(2560f, 1440f);

    public static readonly Colour Accent = Colour.Hex(0xF0661E);
    public static readonly Colour Gold = Colour.Hex(0xFFC95C);
    public static readonly Colour Ink = Colour.Hex(0xF4F7FC);
    public static readonly Colour MutedInk = Colour.Hex(0xA3B2CB);
    public static readonly Colour InkShadow = Colour.Hex(0x070B14, 0.6f);
    public static readonly Colour Night = Colour.Hex(0x0B111D);
    /// <summary>
    /// Logo repeats this value, Groove and Accent as literals and does not follow a change here.
    /// </summary>
    public static readonly Colour Panel = Colour.Hex(0x141C2C);
    public static readonly Colour Control = Colour.Hex(0x27344C);
    public static readonly Colour Groove = Colour.Hex(0x3B4B69);
    public static readonly Colour Edge = Colour.White.WithAlpha(0.11f);

    /// <summary>A colour controller that holds this palette.</summary>
    public static ColourController NewColourScheme() => new()
    {
        hoverAndSelectedBtnColour = Colour.Hex(0xF7843F),
        hoverBtnColour = Groove,
        selectedColour = Accent,
        selectedIconColour = Colour.White,
        selectedFlourishColour = Colour.Hex(0xFFDDA1),
        defaultColour = Control,
        defaultIconColour = Ink,
        defaultFlourishColour = Colour.Hex(0x8296B8),
        closeColour = Control,
        closeIconColour = Colour.Hex(0xFF9A62),
        closeFlourishColour = Accent,
        lockedColour = Colour.Hex(0x111724),
        lockedIconColour = Colour.Hex(0x66748C),
        lockedFlourishColour = Colour.Hex(0x333E52),
        achievementUnlockedNotHiddenColour = Accent,
        achievementUnlockedHiddenColour = Colour.Hex(0x8B5CF0),
        achievementLockedColour = Groove,
    };
}
