namespace Kestrune.Engine.Input;

/// <summary>Every plugged-in gamepad and the on-screen controls, read as one pad.</summary>
public static class Gamepad
{
    /// <summary>The pad that on-screen sticks and buttons stand for.</summary>
    public const int OnScreen = -1;

    const float DeadZone = 0.125f, FullTilt = 0.925f;

    static readonly List<Pad> pads = [];

    public static Vector2 LeftStick => Stick(GamepadStick.Left);

    public static Vector2 RightStick => Stick(GamepadStick.Right);

    public static bool IsHeld(GamepadButton button)
    {
        foreach (var pad in pads)
        {
            if (pad.Buttons[(int)button].IsHeld)
                return true;
        }

        return false;
    }

    /// <summary>The stick that is tilted furthest, with y up and at most of length 1.</summary>
    public static Vector2 Stick(GamepadStick stick)
    {
        var furthest = Vector2.Zero;
        foreach (var pad in pads)
        {
            var raw = pad.Sticks[(int)stick];
            var tilt = pad.Id == OnScreen ? raw.ClampLength(1f) : raw.Normalised * Scalar.InverseBlend(DeadZone, FullTilt, raw.Length());
            if (tilt.LengthSquared() > furthest.LengthSquared())
                furthest = tilt;
        }

        return furthest;
    }

    /// <summary>A pad counts as plugged in from its first event on.</summary>
    internal static Pad Connect(int id)
    {
        foreach (var pad in pads)
        {
            if (pad.Id == id)
                return pad;
        }

        pads.Add(new(id));
        return pads[^1];
    }

    internal static void Disconnect(int id) => pads.Remove(Connect(id));

    internal static void BeginFrame()
    {
        foreach (var pad in pads)
            InputQueue.Age(pad.Buttons);
    }

    [OnLaunch]
    static void ResetStatics() => pads.Clear();

    internal sealed record Pad(int Id)
    {
        public ButtonState[] Buttons { get; } = new ButtonState[Enum.GetValues<GamepadButton>().Length];

        public Vector2[] Sticks { get; } = new Vector2[2];
    }
}

/// <summary>A gamepad's buttons, by position.</summary>
public enum GamepadButton
{
    South,
    East,
    West,
    North,
    PadUp,
    PadDown,
    PadLeft,
    PadRight,
    RightTrigger,
}

/// <summary>A gamepad's two sticks.</summary>
public enum GamepadStick
{
    Left,
    Right,
}
