using SkiaSharp;

namespace Kestrune.Content.Props.Models;

/// <summary>Paints flat shapes and heavy lettering, each placed by its centre and coloured as 0xRRGGBB.</summary>
readonly struct SignWriter(SKCanvas canvas)
{
    public void Ground(uint rgb) => canvas.DrawColor(Opaque(rgb));

    public void Disc(float x, float y, float radius, uint rgb) => Bar(x, y, radius * 2f, radius * 2f, rgb, radius);

    public void Bar(float x, float y, float width, float height, uint rgb, float rounding = 0f)
    {
        using var paint = Brush(rgb);
        canvas.DrawRoundRect(x - width / 2f, y - height / 2f, width, height, rounding, rounding, paint);
    }

    public void Text(string text, float x, float y, float size, uint rgb, float squeeze = 1f)
    {
        using var paint = Brush(rgb);
        // Unhinted, with advances as the font gives them: rounded to whole pixels of the small texture, the gaps open inside words.
        using var font = new SKFont(Fonts.Typeface(FontWeight.Black), size, squeeze) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
        canvas.DrawText(text, x, y + font.Metrics.CapHeight / 2f, SKTextAlign.Center, font, paint);
    }

    static SKColor Opaque(uint rgb) => new(rgb | 0xFF000000);

    static SKPaint Brush(uint rgb) => new() { Color = Opaque(rgb), IsAntialias = true };
}
