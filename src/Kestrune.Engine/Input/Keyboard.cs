/*
 * InputQueue ages and writes these states in BeginFrame, and the queries here read them back.
 */
namespace Kestrune.Engine.Input;

/// <summary>The keys in this frame.</summary>
public static class Keyboard
{
    /// <summary>
    /// Indexed by the key's own value, so the length is the highest value, 230 for RightAlt, plus
    /// one.
    /// </summary>
    internal static readonly ButtonState[] Keys = new ButtonState[(int)Key.RightAlt + 1];

    public static bool IsHeld(Key key) => Keys[(int)key].IsHeld;

    public static bool WasPressed(Key key) => Keys[(int)key].WasPressed;

    public static bool WasReleased(Key key) => Keys[(int)key].WasReleased;

    /// <summary>-1, 0 or 1; both keys together cancel out.</summary>
    public static float Axis(Key negative, Key positive) => (IsHeld(positive) ? 1f : 0f) - (IsHeld(negative) ? 1f : 0f);

    [OnLaunch]
    static void ResetStatics() => Array.Clear(Keys);
}
