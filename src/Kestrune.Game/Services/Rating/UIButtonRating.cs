/*
 * Publishes the answer that the pressed button carries through one static event shared by the
 * buttons, then sets the window closing.
 */
namespace Kestrune.Services.Rating;

/// <summary>One answer to the rating prompt; either closes it.</summary>
public sealed class UIButtonRating : UIButton
{
    public bool rate;
    public required WindowTween windowTween;

    public delegate void UIButtonRatingPressedHandler(bool rate);

    public static event UIButtonRatingPressedHandler? onButtonPressedE;

    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        // Raised before the window starts to close, since StorePrompt reads the answer as soon as
        // the menu is no longer open.
        onButtonPressedE?.Invoke(rate);
        windowTween.TriggerTransition(close: true);
    }

    [OnLaunch]
    static void ResetStatics() => onButtonPressedE = null;
}
