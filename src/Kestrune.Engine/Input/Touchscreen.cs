using System.Runtime.InteropServices;

namespace Kestrune.Engine.Input;

/// <summary>The fingers on the screen in this frame, in screen pixels with y up.</summary>
public static class Touchscreen
{
    static readonly List<Touch> touches = [];

    /// <summary>Oldest first. A finger is listed for the last time in the frame in which it lifts.</summary>
    public static ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(touches);

    /// <summary>Switches <see cref="TrackedTouches"/> on, for whoever reads gestures.</summary>
    public static bool TracksFingers { get; set; }

    public static ReadOnlySpan<Touch> TrackedTouches => TracksFingers ? Touches : [];

    /// <summary>The contact of the finger that came down on an empty screen.</summary>
    public static ButtonState PrimaryPress => touches is [{ IsPrimary: true } first, ..] ? first.Contact : default;

    internal static void BeginFrame()
    {
        touches.RemoveAll(static touch => !touch.Contact.IsHeld);
        foreach (ref var touch in CollectionsMarshal.AsSpan(touches))
            touch = touch with { Delta = Vector2.Zero, Contact = touch.Contact.NextFrame };
    }

    internal static Touch? Find(int finger) => IndexOf(finger) is >= 0 and var index ? touches[index] : null;

    internal static void Set(int finger, Vector2 position, bool down)
    {
        var index = IndexOf(finger);
        if (index >= 0)
        {
            var old = touches[index];
            touches[index] = old with { Position = position, Delta = old.Delta + position - old.Position, Contact = old.Contact with { IsHeld = down } };
        }
        else if (down)
            touches.Add(new(finger, position, Vector2.Zero, new(true, false), IsPrimary: touches.Count == 0));
    }

    static int IndexOf(int finger)
    {
        var index = touches.Count - 1;
        while (index >= 0 && touches[index].Finger != finger)
            index--;
        return index;
    }

    [OnLaunch]
    static void ResetStatics()
    {
        touches.Clear();
        TracksFingers = false;
    }
}

/// <summary>One finger: where it is and how far it has moved in this frame.</summary>
public readonly record struct Touch(int Finger, Vector2 Position, Vector2 Delta, ButtonState Contact, bool IsPrimary);
