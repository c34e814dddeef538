/*
 * Raises the common press event and then its own static one, whose subscribers must do the
 * quitting and are dropped at launch.
 */
namespace Kestrune.Interface.UI.Buttons;

/// <summary>Asks to quit the application.</summary>
public sealed class UIButtonExit : UIButton
{
    public delegate void UIButtonExitPressedHandler();

    public static event UIButtonExitPressedHandler? onButtonPressedE;

    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        onButtonPressedE?.Invoke();
    }

    [OnLaunch]
    static void ResetStatics() => onButtonPressedE = null;
}
