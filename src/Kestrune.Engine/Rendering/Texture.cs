using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kestrune.Engine.Rendering;

/// <summary>An sRGB picture with straight alpha. Rows run from the bottom up, so uv (0, 0) is the lower left corner.</summary>
public sealed class Texture(string name, int width, int height) : IDestroyable
{
    public string Name => name;
    public int Width => width;
    public int Height => height;

    /// <summary>As <see cref="Colour.Packed"/>. Call <see cref="Apply"/> after changing them.</summary>
    public uint[] Pixels { get; } = new uint[width * height];

    public bool Mipmaps { get; set; } = true;

    /// <summary>Otherwise the edge pixels continue outwards.</summary>
    public bool Repeats { get; set; } = true;

    /// <summary>Otherwise pixels are sharp squares.</summary>
    public bool Smooth { get; set; } = true;

    public int Version { get; private set; }
    public bool IsDestroyed { get; private set; }

    public Colour this[int x, int y]
    {
        get => Colour.FromPacked(Pixels[y * width + x]);
        set => Pixels[y * width + x] = value.Packed;
    }

    SKImageInfo Info => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    public static Texture FromPixels(string name, int width, int height, Func<int, int, Colour> pixelAt)
    {
        var texture = new Texture(name, width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                texture[x, y] = pixelAt(x, y);
        }

        return texture;
    }

    /// <summary>The canvas starts clear and has y down as usual, so its top edge is v = 1.</summary>
    public static unsafe Texture Paint(string name, int width, int height, Action<SKCanvas> paint)
    {
        var texture = new Texture(name, width, height);
        using var surface = SKSurface.Create(texture.Info.WithAlphaType(SKAlphaType.Premul));
        surface.Canvas.Clear();
        surface.Canvas.Scale(1f, -1f, 0f, height / 2f);
        paint(surface.Canvas);
        fixed (uint* pixels = texture.Pixels)
            surface.ReadPixels(texture.Info, (nint)pixels, width * sizeof(uint), 0, 0);
        return texture;
    }

    /// <summary>Makes changed pixels show.</summary>
    public void Apply() => Version++;

    /// <summary>A copy for Skia, the right way up.</summary>
    public SKImage ToImage()
    {
        using var bitmap = new SKBitmap(Info);
        var rows = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (var y = 0; y < height; y++)
            Pixels.AsSpan(y * width, width).CopyTo(rows[((height - 1 - y) * width)..]);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    public Texture Resized(int newWidth, int newHeight)
    {
        using var image = ToImage();
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        return Paint(name, newWidth, newHeight, canvas => canvas.DrawImage(image, SKRect.Create(newWidth, newHeight), sampling));
    }

    public byte[] EncodePng()
    {
        using var image = ToImage();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Destroy() => IsDestroyed = true;

    public override string ToString() => name;
}
