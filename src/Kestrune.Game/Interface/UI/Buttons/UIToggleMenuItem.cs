/*
 * Derives both background colours from two flags, hover and selection, which the toggle's value
 * changes and the pointer events set. Each change repaints both images through SetColour.
 */
namespace Kestrune.Interface.UI.Buttons;

/// <summary>Colours the two backgrounds of a menu toggle for hover and selection.</summary>
public sealed class UIToggleMenuItem : Component, IHoverHandler
{
    public Image? _iconBackground, _textBackground;

    Colour _originalIconColour, _originalTextColour;
    bool _onHover, _selected;

    /// <summary>To be bound to the toggle's value changes.</summary>
    public void SetColour(bool isOn)
    {
        _selected = isOn;
        _iconBackground.SetColor(ColourOver(_originalIconColour));
        _textBackground.SetColor(ColourOver(_originalTextColour));
    }

    public void SetSelectedColour() => SetColour(true);

    public void RestoreOriginalColours() => SetColour(false);

    public void OnPointerEnter()
    {
        _onHover = true;
        SetColour(_selected);
    }

    public void OnPointerExit()
    {
        _onHover = false;
        // Asks the toggle itself, because SetSelectedColour and RestoreOriginalColours change the
        // flag without touching the toggle.
        SetColour(Require<Toggle>().IsOn);
    }

    /// <summary>
    /// Must run before the first repaint, which would otherwise lose the built colours.
    /// </summary>
    protected override void OnCreate() =>
        (_originalIconColour, _originalTextColour) = (_iconBackground?.Colour ?? default, _textBackground?.Colour ?? default);

    protected override void OnEnable() => RestoreOriginalColours();

    protected override void OnDisable() => RestoreOriginalColours();

    /// <summary>
    /// The original returns only when both flags are off: deselecting an item under the pointer
    /// gives HoverBtnColour until the pointer leaves.
    /// </summary>
    Colour ColourOver(Colour original) => (_selected, _onHover) switch
    {
        (true, true) => ColourController.HoverAndSelectedBtnColour,
        (true, false) => ColourController.SelectedColour,
        (false, true) => ColourController.HoverBtnColour,
        _ => original,
    };
}
