namespace Kestrune.Engine.Input;

/// <summary>
/// Where the window, the lab and on-screen controls post input. A frame takes events in order until one would hide an earlier
/// one, so that a click or a drag quicker than a frame still arrives as a press, a move and a release.
/// </summary>
public static class InputQueue
{
    static readonly Queue<Event> events = new();
    static bool pointerMoved, pointerClicked, mouseUsed;

    enum Kind { Key, MouseMove, MouseButton, Scroll, Touch, PadButton, PadStick, PadRemoved }

    public static void PostKey(Key key, bool down) => events.Enqueue(new(Kind.Key, (int)key, down));

    public static void PostMouseMove(Vector2 position) => events.Enqueue(new(Kind.MouseMove, Value: position));

    public static void PostMouseButton(MouseButton button, bool down) => events.Enqueue(new(Kind.MouseButton, (int)button, down));

    public static void PostScroll(Vector2 notches) => events.Enqueue(new(Kind.Scroll, Value: notches));

    /// <summary>A finger lands or moves, or with <paramref name="down"/> false lifts.</summary>
    public static void PostTouch(int finger, Vector2 position, bool down) => events.Enqueue(new(Kind.Touch, finger, down, position));

    public static void PostGamepadButton(int pad, GamepadButton button, bool down) =>
        events.Enqueue(new(Kind.PadButton, (int)button, down, Pad: pad));

    public static void PostGamepadStick(int pad, GamepadStick stick, Vector2 tilt) =>
        events.Enqueue(new(Kind.PadStick, (int)stick, Value: tilt, Pad: pad));

    /// <summary>Lets go of everything that the pad held.</summary>
    public static void PostGamepadRemoved(int pad) => events.Enqueue(new(Kind.PadRemoved, Pad: pad));

    internal static void BeginFrame()
    {
        Age(Keyboard.Keys);
        Age(Mouse.Buttons);
        Mouse.Scroll = Vector2.Zero;
        Touchscreen.BeginFrame();
        Gamepad.BeginFrame();

        pointerMoved = pointerClicked = mouseUsed = false;
        while (events.TryPeek(out var next) && TryApply(next))
            events.Dequeue();

        PrimaryPointer.Update(mouseUsed);
        ActionMap.UpdateEnabled();
    }

    internal static void Age(Span<ButtonState> buttons)
    {
        foreach (ref var button in buttons)
            button = button.NextFrame;
    }

    static bool TryApply(Event next)
    {
        switch (next.Kind)
        {
            case Kind.Key:
                return TrySet(ref Keyboard.Keys[next.Control], next.Down);
            case Kind.MouseMove when next.Value != Mouse.Position && !TryMovePointer():
                return false;
            case Kind.MouseMove:
                (Mouse.Position, mouseUsed) = (next.Value, true);
                return true;
            case Kind.MouseButton:
                mouseUsed = true;
                return TryClickPointer(next.Down) && TrySet(ref Mouse.Buttons[next.Control], next.Down);
            case Kind.Scroll:
                Mouse.Scroll += next.Value;
                return true;
            case Kind.Touch:
                return TryTouch(next);
            case Kind.PadButton:
                return TrySet(ref Gamepad.Connect(next.Pad).Buttons[next.Control], next.Down);
            case Kind.PadStick:
                Gamepad.Connect(next.Pad).Sticks[next.Control] = next.Value;
                return true;
            default:
                Gamepad.Disconnect(next.Pad);
                return true;
        }
    }

    static bool TryTouch(Event next)
    {
        var contact = Touchscreen.Find(next.Control)?.Contact ?? default;
        var fits = contact.IsHeld && next.Down ? TryMovePointer() : !contact.HasChanged && TryClickPointer(next.Down);
        if (fits)
            Touchscreen.Set(next.Control, next.Value, next.Down);
        return fits;
    }

    /// <summary>A press or release is seen where it happened, so a move after it waits.</summary>
    static bool TryMovePointer() => !pointerClicked && (pointerMoved = true);

    /// <summary>A drag's last move is seen while the pointer is still held, so the release waits.</summary>
    static bool TryClickPointer(bool down) => (down || !pointerMoved) && (pointerClicked = true);

    static bool TrySet(ref ButtonState button, bool down)
    {
        if (button.HasChanged && button.IsHeld != down)
            return false;
        button = button with { IsHeld = down };
        return true;
    }

    [OnLaunch]
    static void ResetStatics() => events.Clear();

    readonly record struct Event(Kind Kind, int Control = 0, bool Down = false, Vector2 Value = default, int Pad = 0);
}
