namespace Kestrune.Engine.Platform;

/// <summary>The area that the game draws into, in pixels, with y up.</summary>
public static class Screen
{
    static readonly Vector2Int DefaultSize = new(1280, 720);

    /// <summary>Set by the host at launch and on every resize.</summary>
    public static Vector2Int Size { get; set; } = DefaultSize;

    public static int Width => Size.X;
    public static int Height => Size.Y;
    public static float Aspect => (float)Width / Height;
    public static bool IsLandscape => Width >= Height;

    [OnLaunch]
    static void ResetStatics() => Size = DefaultSize;
}
