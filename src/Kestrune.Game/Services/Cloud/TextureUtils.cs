namespace Kestrune.Services.Cloud;

/// <summary>Reads the pictures that a service sends as text.</summary>
public static class TextureUtils
{
    /// <summary>Null for empty text, and for anything that is not an image.</summary>
    public static Sprite? Base64ToTexture(string? text)
    {
        var bytes = new byte[text?.Length ?? 0];
        return Convert.TryFromBase64String(text ?? "", bytes, out var length) ? Picture.Decode(bytes.AsSpan(0, length)) : null;
    }
}
