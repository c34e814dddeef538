namespace Kestrune.Engine.Rendering;

/// <summary>The painted interface, which the renderer lays over the scene.</summary>
public static class Overlay
{
    static readonly List<Rect> dirty = [];

    /// <summary>Premultiplied BGRA, top row first, without padding; zero for no interface. The painter keeps the memory alive.</summary>
    public static nint Pixels { get; set; }

    public static Vector2Int Size { get; set; }

    /// <summary>What has been repainted since the renderer last took it, which it does by clearing the list.</summary>
    public static List<Rect> Dirty => dirty;

    /// <summary>In the picture's own pixels, with y down.</summary>
    public static void MarkDirty(Rect area)
    {
        // Without a renderer nobody empties the list.
        if (dirty.Count < 32)
            dirty.Add(area);
        else
            dirty[^1] = dirty[^1].Including(area);
    }

    [OnLaunch]
    static void ResetStatics()
    {
        (Pixels, Size) = (0, default);
        dirty.Clear();
    }
}
