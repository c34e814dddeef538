/*
 * Hands its target layout to the current HUD; without one, a press raises only the common press
 * event.
 */
namespace Kestrune.Interface.UI.Buttons;

/// <summary>Asks the HUD for a layout.</summary>
public sealed class UIButtonSetCamera : UIButton
{
    public UICity.UILayout targetLayout;

    public CanvasGroup canvasGroup => field ??= Require<CanvasGroup>();

    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        UICity.instance?.SetLayout(targetLayout);
    }
}
