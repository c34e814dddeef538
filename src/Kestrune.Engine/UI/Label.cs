using SkiaSharp;

namespace Kestrune.Engine.UI;

/// <summary>Text in any supported script, shaped when it is first needed and again only when it changes.</summary>
public sealed class Label : Graphic, IMeasurable
{
    ShapedText? shaped;
    (TextRequest Request, Vector2 Size) measured;

    public string Text { get; set => Change(ref field, value); } = "";

    public float FontSize { get; set => Change(ref field, value); } = 24f;

    /// <summary>The share of <see cref="FontSize"/> down to which the text shrinks to fit; 1 never shrinks.</summary>
    public float ShrinkLimit { get; set => Change(ref field, Scalar.Clamp(value, 0.1f, 1f)); } = 0.6f;

    public FontWeight Weight { get; set => Change(ref field, value); } = FontWeight.Medium;

    /// <summary>Where the text sits in its rectangle (<see cref="Align"/>). Wrapped right-to-left text mirrors it.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Align.Centre;

    public bool Wraps { get; set => Change(ref field, value); }

    /// <summary>The direction of the paragraph; single words find their own.</summary>
    public bool RightToLeft { get; set => Change(ref field, value); }

    /// <summary>A copy of this colour just below the letters, to keep them legible with no panel behind.</summary>
    public Colour Shadow { get; set => Change(ref field, value); }

    /// <summary>True when, even shrunk, the text leaves its rectangle or has a word broken in two.</summary>
    public bool IsClipped => Shaped.Overflows;

    /// <summary>True when it is drawn smaller than <see cref="FontSize"/>, to fit its rectangle.</summary>
    public bool IsShrunk => Shaped.FontSize < FontSize;

    /// <summary>The size that it is drawn at, as last laid out.</summary>
    public float DrawnSize => Shaped.FontSize;

    /// <summary>True when no bundled font has one of its characters.</summary>
    public bool LacksGlyphs => Shaped.LacksGlyphs;

    /// <summary>The part of the screen that the lines cover, as last laid out.</summary>
    public Rect TextArea => Covered(Rect.ScreenRect);

    Vector2 Placement => RightToLeft && Wraps ? Alignment with { X = 1f - Alignment.X } : Alignment;

    ShapedText Shaped
    {
        get
        {
            var request = RequestFor(Rect.Size);
            if (shaped is null || shaped.Request != request)
            {
                shaped?.Dispose();
                shaped = new(request);
            }

            return shaped;
        }
    }

    Vector2 IMeasurable.Measure(float width)
    {
        var request = RequestFor(new(width, float.PositiveInfinity));
        if (measured.Request != request)
        {
            using var unbounded = new ShapedText(request);
            measured = (request, unbounded.Size + new Vector2(1f, 0f));
        }

        return measured.Size;
    }

    // Accents, Arabic tails and the shadow reach beyond the lines.
    internal override Rect Reach(Rect area) => Covered(area).Grown(FontSize * Rect.ScreenScale.Y * 0.5f);

    internal override void Paint(SKCanvas canvas, SKPaint paint, SKRect box, in PlacedGraphic placed)
    {
        if (Shaped.Glyphs is not { } glyphs)
            return;
        var lines = Covered(placed.Area);
        canvas.Translate(box.Left + lines.X - placed.Area.X, box.Top + placed.Area.Max.Y - lines.Max.Y);
        canvas.Scale(Rect.ScreenScale.X, Rect.ScreenScale.Y);
        if (Shadow.A > 0f)
        {
            paint.Color = Faded(Shadow, placed.Alpha * Colour.A);
            canvas.DrawText(glyphs, 0f, FontSize * 0.07f, paint);
        }

        paint.Color = Ink(placed.Alpha);
        canvas.DrawText(glyphs, 0f, 0f, paint);
    }

    protected override void OnDestroy()
    {
        shaped?.Dispose();
        shaped = null;
    }

    Rect Covered(Rect area)
    {
        var size = Shaped.Size * Rect.ScreenScale;
        var corner = area.Min + (area.Size - size) * Placement;
        return new(corner.X, corner.Y, size.X, size.Y);
    }

    TextRequest RequestFor(Vector2 box) =>
        new(Text, box, FontSize, FontSize * ShrinkLimit, Weight, Placement.X, Wraps, RightToLeft, Fonts.PreferJapanese);
}
