using SkiaSharp;

namespace Kestrune.Engine.UI;

/// <summary>A block of pixels that can be replaced while it is shown.</summary>
public sealed class Picture(int width, int height) : Sprite
{
    SKImage? pixels;

    public int Width => width;

    public int Height => height;

    public override float Aspect => (float)width / height;

    /// <summary>Reads the bytes of an image file; null if they are not one.</summary>
    public static Picture? Decode(ReadOnlySpan<byte> file) =>
        !file.IsEmpty && SKImage.FromEncodedData(file) is { } image ? new(image.Width, image.Height) { pixels = image } : null;

    /// <param name="rgba">Four bytes a pixel, top row first; the alpha is ignored.</param>
    public void SetPixels(ReadOnlySpan<byte> rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(rgba.Length, width * height * 4);
        pixels?.Dispose();
        pixels = SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Rgb888x, SKAlphaType.Opaque), rgba);
        Invalidate();
    }

    public override void Draw(SKCanvas canvas, SKRect box, SKPaint paint)
    {
        if (pixels is not null)
            canvas.DrawImage(pixels, box, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }
}
