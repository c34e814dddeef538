namespace Kestrune.Interface.UI.Buttons;

/// <summary>Which of the colour scheme's highlights a menu button uses.</summary>
public enum ImageColourType
{
    Primary,
    Secondary,
    None,
}
