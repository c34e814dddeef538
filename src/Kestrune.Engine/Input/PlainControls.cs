/*
 * Merges keyboard, mouse and gamepad state afresh at each read, so the answers follow the current
 * frame.
 */
namespace Kestrune.Engine.Input;

/// <summary>The customary axes and buttons, for test rigs that need no action map.</summary>
public static class PlainControls
{
    public static float Horizontal => Combine(Keyboard.Axis(Key.A, Key.D), Keyboard.Axis(Key.Left, Key.Right), Gamepad.LeftStick.X);

    public static float Vertical => Combine(Keyboard.Axis(Key.S, Key.W), Keyboard.Axis(Key.Down, Key.Up), Gamepad.LeftStick.Y);

    public static bool Jump => Keyboard.IsHeld(Key.Space) || Gamepad.IsHeld(GamepadButton.North);

    public static bool Fire => Keyboard.IsHeld(Key.LeftControl) || Mouse.Left.IsHeld || Gamepad.IsHeld(GamepadButton.South);

    /// <summary>
    /// Sources add up before the clamp: D with the right arrow gives 2, cut to 1, while D with the
    /// stick at -0.4 gives 0.6.
    /// </summary>
    static float Combine(float letters, float arrows, float stick) => Scalar.Clamp(letters + arrows + stick, -1f, 1f);
}
