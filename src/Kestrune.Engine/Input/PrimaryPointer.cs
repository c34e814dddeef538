namespace Kestrune.Engine.Input;

/// <summary>The mouse or the first finger, whichever the player used last.</summary>
public static class PrimaryPointer
{
    public static Vector2 Position { get; private set; }

    public static Vector2 Delta { get; private set; }

    /// <summary>The left button, or the finger's contact.</summary>
    public static ButtonState Press { get; private set; }

    internal static void Update(bool mouseUsed)
    {
        var before = Position;
        if (Touchscreen.Touches is [{ IsPrimary: true } finger, ..])
            Position = finger.Position;
        else if (mouseUsed)
            Position = Mouse.Position;
        Delta = Position - before;
        Press = new(Mouse.Left.IsHeld || Touchscreen.PrimaryPress.IsHeld, Press.IsHeld);
    }

    [OnLaunch]
    static void ResetStatics() => (Position, Delta, Press) = (default, default, default);
}
