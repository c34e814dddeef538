namespace Kestrune.Interface.UI.Buttons;

/// <summary>Toggles the hide fader, and does not even click while that is under way.</summary>
public sealed class UIButtonHideElements : UIButton
{
    public required UIHideElements _uiHideElements;

    public static event Action<int>? onButtonPressedE;

    public override void OnButtonPressed()
    {
        if (_uiHideElements.IsInTransition())
            return;
        base.OnButtonPressed();
        onButtonPressedE?.Invoke(0);
    }

    [OnLaunch]
    static void ResetStatics() => onButtonPressedE = null;
}
