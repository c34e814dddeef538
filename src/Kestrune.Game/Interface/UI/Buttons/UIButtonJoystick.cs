namespace Kestrune.Interface.UI.Buttons;

/// <summary>Shows or puts away the steering stick.</summary>
public sealed class UIButtonJoystick : UIButton
{
    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        UIGame.ToggleJoystick();
    }
}
