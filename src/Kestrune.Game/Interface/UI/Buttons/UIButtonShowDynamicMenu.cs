/*
 * Opens its menu at the root of its own hierarchy, unless none is set or it is open already.
 */
namespace Kestrune.Interface.UI.Buttons;

/// <summary>Opens a pop-up menu and takes a highlight.</summary>
public sealed class UIButtonShowDynamicMenu : UIButton
{
    public Template<UIDynamicMenuInstance>? dynamicInstance;
    public ImageColourType colourType;

    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        HighlightButton();
    }

    void HighlightButton()
    {
        if (dynamicInstance is not null && !UIDynamicMenuController.IsOpen(dynamicInstance))
            UIDynamicMenuController.ShowMenu(dynamicInstance, Transform.Root);
        // Runs even if no menu was opened, so a repeated press takes the highlight again; None
        // leaves it alone.
        if (colourType == ImageColourType.Secondary)
            ColourController.UISelectSecondaryImage(image, icon, flourish);
        else if (colourType == ImageColourType.Primary)
            ColourController.UISelectImage(image, icon, flourish);
    }
}
