/*
 * Keeps one tracker for the mouse and one for each touching finger, and feeds them the position
 * first, then the button change. A finger's tracker lives from its first appearance until its
 * contact is no longer held.
 */
namespace Kestrune.Engine.UI;

/// <summary>Hands each frame's mouse and touch input to the canvases. Every finger is a pointer of its own.</summary>
static class Pointers
{
    static readonly Dictionary<int, PointerTracker> fingers = [];
    static PointerTracker mouse = new();

    public static void Dispatch()
    {
        Follow(mouse, Mouse.Position, Mouse.Left);
        if (Mouse.Scroll.Y != 0f)
            mouse.Scroll(Mouse.Scroll.Y);

        foreach (var touch in Touchscreen.Touches)
        {
            if (!fingers.TryGetValue(touch.Finger, out var finger))
                fingers[touch.Finger] = finger = new();
            Follow(finger, touch.Position, touch.Contact);
            if (touch.Contact.IsHeld)
                continue;
            // Comes after Follow, so that a release reaches its handlers before the hover ends and
            // the tracker is dropped.
            finger.Leave();
            fingers.Remove(touch.Finger);
        }
    }

    static void Follow(PointerTracker pointer, Vector2 position, ButtonState button)
    {
        // Press and Release hit-test at the position stored here.
        pointer.MoveTo(position);
        if (button.WasPressed)
            pointer.Press();
        else if (button.WasReleased)
            pointer.Release();
    }

    [OnLaunch]
    static void ResetStatics()
    {
        fingers.Clear();
        mouse = new();
    }
}
