namespace Kestrune.Interface.Hud;

/// <summary>A button on the screen that holds one of a gamepad's down for as long as it is pressed.</summary>
public sealed class OnScreenButton : Control
{
    public required GamepadButton button;

    bool held;

    protected override void OnPress(PointerEvent pointer) => Hold(true);

    protected override void OnUpdate()
    {
        if (!IsPressed)
            Hold(false);
    }

    protected override void OnDisable() => Hold(false);

    void Hold(bool down)
    {
        if (held != down)
            OnScreenControls.SetButton(button, held = down);
    }
}
