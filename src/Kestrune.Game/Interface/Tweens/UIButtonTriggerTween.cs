/*
 * Passes exitTween on, but the window tween flips its window whatever the value and ignores a
 * press while it moves; the highlight is cleared even then.
 */
namespace Kestrune.Interface.Tweens;

/// <summary>Opens or closes a window and clears a highlight.</summary>
public class UIButtonTriggerTween : UIButton
{
    public required WindowTween windowTween;
    public bool exitTween;
    public ImageColourType colourType;

    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        windowTween.TriggerTransition(exitTween);
        if (colourType == ImageColourType.Secondary)
            ColourController.ClearSelectedSecondaryImage();
        else if (colourType == ImageColourType.Primary)
            ColourController.ClearSelectedImage();
    }
}
