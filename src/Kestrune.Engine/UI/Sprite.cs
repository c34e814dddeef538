using SkiaSharp;

namespace Kestrune.Engine.UI;

/// <summary>Artwork for an <see cref="Image"/>: an <see cref="Icon"/>, a <see cref="Drawing"/> or a <see cref="Picture"/>.</summary>
public abstract class Sprite
{
    const int MaxRenditions = 6;

    readonly List<SKImage> renditions = [];

    /// <summary>Width over height.</summary>
    public abstract float Aspect { get; }

    internal int Version { get; private set; }

    private protected virtual SKColorType PixelType => SKColorType.Bgra8888;

    /// <summary>Draws it over a box, in the paint's colour if it has none of its own; also for painting textures.</summary>
    public abstract void Draw(SKCanvas canvas, SKRect box, SKPaint paint);

    /// <summary>Its pixels at one size, kept so that a repaint only copies them.</summary>
    internal SKImage Rendition(int width, int height)
    {
        foreach (var kept in renditions)
        {
            if (kept.Width == width && kept.Height == height)
                return kept;
        }

        if (renditions.Count == MaxRenditions)
        {
            renditions[0].Dispose();
            renditions.RemoveAt(0);
        }

        using var surface = SKSurface.Create(new SKImageInfo(width, height, PixelType, SKAlphaType.Premul));
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        Draw(surface.Canvas, SKRect.Create(width, height), paint);
        renditions.Add(surface.Snapshot());
        return renditions[^1];
    }

    private protected void Invalidate()
    {
        renditions.ForEach(static rendition => rendition.Dispose());
        renditions.Clear();
        Version++;
    }
}
