/*
 * Hands out a palette through static properties and keeps two highlight slots, primary and
 * secondary, in static state. A selection goes through Select, which paints the slot's old button
 * in the default colours, stores the new one and paints it selected; the two Clear methods take
 * the same path. Neither slot looks at the other, so moving one highlight leaves the other's
 * record alone. Painting ends in the SetColor extension, which skips an image that is null or no
 * longer exists, so a button may lack an icon or a flourish.
 */
namespace Kestrune.Core.Colours;

/// <summary>The palette of every button and toggle, with two highlights that each mark one button at a time.</summary>
public sealed class ColourController : Singleton<ColourController>
{
    public Colour hoverAndSelectedBtnColour, hoverBtnColour;
    public Colour selectedColour, selectedIconColour, selectedFlourishColour;
    public Colour defaultColour, defaultIconColour, defaultFlourishColour;
    public Colour closeColour, closeIconColour, closeFlourishColour;
    public Colour lockedColour, lockedIconColour, lockedFlourishColour;
    public Colour achievementUnlockedNotHiddenColour, achievementUnlockedHiddenColour, achievementLockedColour;

    static Selection primary, secondary;

    /// <summary>
    /// These properties answer White while Instance is null, so a caller can paint without checking
    /// for the controller. A colour is read at the moment of painting; changing a palette field
    /// later does not recolour images already painted.
    /// </summary>
    public static Colour HoverAndSelectedBtnColour => Instance?.hoverAndSelectedBtnColour ?? Colour.White;
    public static Colour HoverBtnColour => Instance?.hoverBtnColour ?? Colour.White;
    public static Colour SelectedColour => Instance?.selectedColour ?? Colour.White;
    public static Colour SelectedIconColour => Instance?.selectedIconColour ?? Colour.White;
    public static Colour SelectedFlourishColour => Instance?.selectedFlourishColour ?? Colour.White;
    public static Colour DefaultColour => Instance?.defaultColour ?? Colour.White;
    public static Colour DefaultIconColour => Instance?.defaultIconColour ?? Colour.White;
    public static Colour DefaultFlourishColour => Instance?.defaultFlourishColour ?? Colour.White;
    public static Colour CloseColour => Instance?.closeColour ?? Colour.White;
    public static Colour CloseIconColour => Instance?.closeIconColour ?? Colour.White;
    public static Colour CloseFlourishColour => Instance?.closeFlourishColour ?? Colour.White;
    public static Colour LockedColour => Instance?.lockedColour ?? Colour.White;
    public static Colour LockedIconColour => Instance?.lockedIconColour ?? Colour.White;
    public static Colour LockedFlourishColour => Instance?.lockedFlourishColour ?? Colour.White;
    public static Colour AchievementUnlockedNotHiddenColour => Instance?.achievementUnlockedNotHiddenColour ?? Colour.White;
    public static Colour AchievementUnlockedHiddenColour => Instance?.achievementUnlockedHiddenColour ?? Colour.White;
    public static Colour AchievementLockedColour => Instance?.achievementLockedColour ?? Colour.White;

    /// <summary>Moves the primary highlight; selecting what is selected removes it.</summary>
    public static void UISelectImage(Image? image, Image? icon, Image? flourish) => Select(ref primary, new(image, icon, flourish));

    /// <summary>Moves the secondary highlight; selecting what is selected removes it.</summary>
    public static void UISelectSecondaryImage(Image? image, Image? icon, Image? flourish) => Select(ref secondary, new(image, icon, flourish));

    /// <summary>
    /// Passing the slot's own content makes Select find the same image twice, so it paints that
    /// button in the default colours and leaves the slot empty.
    /// </summary>
    public static void ClearSelectedImage() => Select(ref primary, primary);

    public static void ClearSelectedSecondaryImage() => Select(ref secondary, secondary);

    /// <summary>Gives a button's three images the selected or the default colours.</summary>
    public static void Paint(Image? image, Image? icon, Image? flourish, bool selected)
    {
        image.SetColor(selected ? SelectedColour : DefaultColour);
        icon.SetColor(selected ? SelectedIconColour : DefaultIconColour);
        flourish.SetColor(selected ? SelectedFlourishColour : DefaultFlourishColour);
    }

    public static void SetCanvas(CanvasGroup canvasGroup, bool isVisible) => canvasGroup.SetVisibility(isVisible);

    /// <summary>
    /// Leaves Interactable and BlocksPointer as they were, whereas SetCanvas sets them together
    /// with the alpha.
    /// </summary>
    public static void SetCanvasAlpha(CanvasGroup canvasGroup, float alpha) => canvasGroup.Alpha = alpha;

    protected override void OnCreate() => Initialise();

    static void Select(ref Selection slot, Selection next)
    {
        // A stored image that no longer exists counts as no selection, so there is nothing to
        // paint back.
        var current = slot.Image.Exists() ? slot.Image : null;
        if (current is not null)
            Paint(current, slot.Icon, slot.Flourish, selected: false);
        // Only Image decides whether two selections are the same. With A in the slot, selecting B
        // paints A default and stores B; selecting B again paints B default and empties the slot,
        // and the Paint below then meets three nulls and changes nothing.
        slot = next.Image == current ? default : next;
        Paint(slot.Image, slot.Icon, slot.Flourish, selected: true);
    }

    /// <summary>
    /// Forgets both selections without painting anything, unlike the Clear methods.
    /// </summary>
    [OnLaunch]
    static void ResetStatics() => primary = secondary = default;

    readonly record struct Selection(Image? Image, Image? Icon, Image? Flourish);
}
