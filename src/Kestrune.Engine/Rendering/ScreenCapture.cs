namespace Kestrune.Engine.Rendering;

/// <summary>Reads back what has been drawn: the scene alone during <see cref="Camera.Rendered"/>, everything at the frame's end.</summary>
public static class ScreenCapture
{
    /// <summary>Set by the drawing back end for as long as it lives.</summary>
    public static Action<Vector2Int, Texture>? Reader { get; set; }

    /// <summary>Fills the texture from the block of its size whose lower left corner is given. Without a picture it turns black.</summary>
    public static void Read(Vector2Int corner, Texture into)
    {
        Array.Fill(into.Pixels, Colour.Black.Packed);
        Reader?.Invoke(corner, into);
        into.Apply();
    }

    public static Texture Take()
    {
        var texture = new Texture("Screen", Screen.Width, Screen.Height) { Mipmaps = false };
        Read(default, texture);
        return texture;
    }
}
