/*
 * Turns keys, buttons, sticks and pointer readings into one shape, a Vector2 polled through a
 * delegate, so that an InputAction can compare them by length. The action skips bindings whose
 * scheme is not enabled and keeps the longest reading. Implicit conversions let device enums stand
 * directly in a list of bindings.
 */
namespace Kestrune.Engine.Input;

/// <summary>A control that can drive an action. A button reads as x = 0 or 1.</summary>
public sealed record Binding(ControlScheme Scheme, Func<Vector2> Read)
{
    public static Binding PointerPosition { get; } = new(ControlScheme.Pointer, () => PrimaryPointer.Position);

    public static Binding PointerDelta { get; } = new(ControlScheme.Pointer, () => PrimaryPointer.Delta);

    public static Binding PointerPress { get; } = Button(ControlScheme.Pointer, () => PrimaryPointer.Press.IsHeld);

    public static Binding Wheel { get; } = new(ControlScheme.Pointer, () => Mouse.Scroll);

    /// <summary>Each device's way of going back.</summary>
    public static Binding[] Back { get; } = [Key.Escape, GamepadButton.East];

    /// <summary>
    /// Opposite buttons cancel, so up, down and right together give (1, 0); up and right give about
    /// (0.71, 0.71).
    /// </summary>
    public static Binding DirectionPad { get; } = new(ControlScheme.Gamepad, () =>
        (Push(GamepadButton.PadUp, Vector2.UnitY) - Push(GamepadButton.PadDown, Vector2.UnitY)
        + Push(GamepadButton.PadRight, Vector2.UnitX) - Push(GamepadButton.PadLeft, Vector2.UnitX)).Normalised);

    /// <summary>Four keys as a stick; a diagonal has length 1.</summary>
    public static Binding Keys(Key up, Key down, Key left, Key right) =>
        new(ControlScheme.Keyboard, () => new Vector2(Keyboard.Axis(left, right), Keyboard.Axis(down, up)).Normalised);

    public static Binding Keys(Key left, Key right) => new(ControlScheme.Keyboard, () => new(Keyboard.Axis(left, right), 0f));

    /// <summary>
    /// Each conversion captures its key in a new delegate, so two bindings made from the same key
    /// do not compare equal.
    /// </summary>
    public static implicit operator Binding(Key key) => Button(ControlScheme.Keyboard, () => Keyboard.IsHeld(key));

    public static implicit operator Binding(MouseButton button) => Button(ControlScheme.Pointer, () => Mouse.Buttons[(int)button].IsHeld);

    public static implicit operator Binding(GamepadButton button) => Button(ControlScheme.Gamepad, () => Gamepad.IsHeld(button));

    public static implicit operator Binding(GamepadStick stick) => new(ControlScheme.Gamepad, () => Gamepad.Stick(stick));

    /// <summary>
    /// Held gives length 1, past InputAction's press point of 0.5; released gives exactly zero,
    /// which ends its wait for a release.
    /// </summary>
    static Binding Button(ControlScheme scheme, Func<bool> isHeld) => new(scheme, () => isHeld() ? Vector2.UnitX : Vector2.Zero);

    static Vector2 Push(GamepadButton button, Vector2 way) => Gamepad.IsHeld(button) ? way : Vector2.Zero;
}

/// <summary>The kinds of device that bindings are grouped by.</summary>
[Flags]
public enum ControlScheme
{
    /// <summary>
    /// Values are single bits because InputAction masks them: Keyboard | Pointer is 5, and 5 &amp;
    /// 2 is 0, so gamepad bindings are skipped.
    /// </summary>
    Keyboard = 1,
    Gamepad = 2,
    Pointer = 4,
    All = Keyboard | Gamepad | Pointer,
}
