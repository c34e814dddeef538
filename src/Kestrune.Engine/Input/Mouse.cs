namespace Kestrune.Engine.Input;

/// <summary>The mouse in this frame, in screen pixels with y up.</summary>
public static class Mouse
{
    internal static readonly ButtonState[] Buttons = new ButtonState[3];

    public static Vector2 Position { get; internal set; }

    /// <summary>Wheel notches turned in this frame; y is positive away from the player.</summary>
    public static Vector2 Scroll { get; internal set; }

    public static ButtonState Left => Buttons[(int)MouseButton.Left];

    public static ButtonState Right => Buttons[(int)MouseButton.Right];

    public static ButtonState Middle => Buttons[(int)MouseButton.Middle];

    [OnLaunch]
    static void ResetStatics()
    {
        Array.Clear(Buttons);
        Position = Scroll = Vector2.Zero;
    }
}

/// <summary>The buttons of a mouse.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
}
