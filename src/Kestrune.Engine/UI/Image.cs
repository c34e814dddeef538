using SkiaSharp;

namespace Kestrune.Engine.UI;

/// <summary>A sprite tinted by the colour or, without one, a rounded panel; either may be only partly filled.</summary>
public sealed class Image : Graphic
{
    const float MaxStretch = 1.1f;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    public Image() => BlocksPointer = true;

    /// <summary>Drawn as large as fits, in its own proportions.</summary>
    public Sprite? Sprite { get; set => Change(ref field, value); }

    /// <summary>Half the shorter side or more gives a pill or a disc.</summary>
    public float CornerRadius { get; set => Change(ref field, value); }

    /// <summary>A line along the inside of a panel's edge.</summary>
    public float BorderWidth { get; set => Change(ref field, value); }

    public Colour BorderColour { get; set => Change(ref field, value); }

    public FillMethod FillMethod { get; set => Change(ref field, value); }

    /// <summary>Degrees clockwise about its centre; only a sprite turns.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    /// <summary>How much of it shows, 0..1.</summary>
    public float FillAmount { get; set => Change(ref field, float.IsNaN(value) ? 0f : Scalar.Clamp01(value)); } = 1f;

    internal override int Version => Changes + (Sprite?.Version ?? 0);

    internal override void Paint(SKCanvas canvas, SKPaint paint, SKRect box, in PlacedGraphic placed)
    {
        if (FillAmount <= 0f)
            return;
        if (FillAmount < 1f)
            ClipToFill(canvas, box);
        paint.Color = Ink(placed.Alpha);
        if (Sprite is null)
            PaintPanel(canvas, paint, Snapped(box), placed);
        else
            PaintSprite(canvas, paint, Sprite, box, placed);
    }

    /// <summary>Edges on whole pixels are sharp, and take Skia's quick way.</summary>
    static SKRect Snapped(SKRect box) =>
        SKRect.Create(MathF.Round(box.Left), MathF.Round(box.Top), MathF.Round(box.Width), MathF.Round(box.Height));

    void PaintPanel(SKCanvas canvas, SKPaint paint, SKRect box, in PlacedGraphic placed)
    {
        var radius = MathF.Min(CornerRadius * placed.Scale, MathF.Min(box.Width, box.Height) / 2f);
        if (Colour.A > 0f)
            canvas.DrawRoundRect(box, radius, radius, paint);
        if (BorderWidth <= 0f)
            return;

        var width = MathF.Max(MathF.Round(BorderWidth * placed.Scale), 1f);
        box.Inflate(-width / 2f, -width / 2f);
        (paint.Color, paint.IsStroke, paint.StrokeWidth) = (Faded(BorderColour, placed.Alpha), true, width);
        canvas.DrawRoundRect(box, radius - width / 2f, radius - width / 2f, paint);
        paint.IsStroke = false;
    }

    void PaintSprite(SKCanvas canvas, SKPaint paint, Sprite sprite, SKRect box, in PlacedGraphic placed)
    {
        var width = MathF.Min(box.Width, box.Height * sprite.Aspect);
        var height = width / sprite.Aspect;
        box = Snapped(SKRect.Create(box.MidX - width / 2f, box.MidY - height / 2f, width, height));
        if (CornerRadius > 0f)
        {
            using var corners = new SKRoundRect(box, CornerRadius * placed.Scale);
            canvas.ClipRoundRect(corners, antialias: true);
        }

        // While it grows or shrinks, one rendition at its resting size is stretched instead of making a new one every frame.
        var toResting = placed.Scale > placed.CanvasScale * MaxStretch ? 1f : placed.CanvasScale / placed.Scale;
        var pixels = sprite.Rendition(Math.Max(Scalar.RoundToInt(width * toResting), 1), Math.Max(Scalar.RoundToInt(height * toResting), 1));
        var ink = paint.Color.WithAlpha(255);
        using var tint = pixels.IsAlphaOnly || ink == SKColors.White ? null : SKColorFilter.CreateBlendMode(ink, SKBlendMode.Modulate);
        paint.ColorFilter = tint;
        if (Rotation != 0f)
            canvas.RotateDegrees(Rotation, box.MidX, box.MidY);
        canvas.DrawImage(pixels, box, Smooth, paint);
        paint.ColorFilter = null;
    }

    void ClipToFill(SKCanvas canvas, SKRect box)
    {
        if (FillMethod == FillMethod.Radial)
        {
            using var sector = new SKPathBuilder();
            sector.MoveTo(box.MidX, box.MidY);
            sector.ArcTo(SKRect.Inflate(box, box.Width, box.Height), -90f, 360f * FillAmount, false);
            using var path = sector.Detach();
            canvas.ClipPath(path, antialias: true);
        }
        else if (FillMethod == FillMethod.Vertical)
            canvas.ClipRect(box with { Top = box.Bottom - box.Height * FillAmount });
        else
            canvas.ClipRect(box with { Right = box.Left + box.Width * FillAmount });
    }
}

/// <summary>The way in which an image fills up.</summary>
public enum FillMethod
{
    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}
