namespace Kestrune.Engine.Input;

/// <summary>Lets sticks and buttons drawn on the screen act as a gamepad, and so feed whatever actions are bound to one.</summary>
public static class OnScreenControls
{
    public static void SetStick(GamepadStick stick, Vector2 tilt) => InputQueue.PostGamepadStick(Gamepad.OnScreen, stick, tilt);

    public static void SetButton(GamepadButton button, bool down) => InputQueue.PostGamepadButton(Gamepad.OnScreen, button, down);
}
