using SkiaSharp;

namespace Kestrune.Content.Ground;

/// <summary>Draws on one atlas cell in world units, from the tile's centre with y north.</summary>
sealed class GroundPen(SKCanvas canvas) : IDisposable
{
    readonly SKPaint paint = new() { IsAntialias = true };

    public RandomStream Random { get; } = new(1);

    public void Box(Colour colour, Rect box, float rounding = 0f) => canvas.DrawRoundRect(ToSkia(box), rounding, rounding, Ink(colour));

    public void Box(Colour colour, float x, float y, float width, float height, float rounding = 0f) =>
        Box(colour, Rect.Around(new(x, y), new(width, height)), rounding);

    public void Frame(Colour colour, float stroke, float x, float y, float width, float height, float rounding = 0f) =>
        canvas.DrawRoundRect(ToSkia(Rect.Around(new(x, y), new(width, height))), rounding, rounding, Ink(colour, stroke));

    public void Disc(Colour colour, float x, float y, float radius) => canvas.DrawCircle(x, y, radius, Ink(colour));

    public void Ring(Colour colour, float stroke, float x, float y, float radius) => canvas.DrawCircle(x, y, radius, Ink(colour, stroke));

    /// <summary>Angles are degrees anticlockwise from east.</summary>
    public void Arc(Colour colour, float stroke, Vector2 centre, float radius, float from, float sweep) =>
        canvas.DrawArc(ToSkia(Rect.Around(centre, new(2f * radius))), from, sweep, false, Ink(colour, stroke));

    public void Line(Colour colour, float stroke, float x0, float y0, float x1, float y1) => canvas.DrawLine(x0, y0, x1, y1, Ink(colour, stroke));

    public void Fill(Colour colour, SKPath shape) => canvas.DrawPath(shape, Ink(colour));

    public void Outline(Colour colour, float stroke, SKPath shape) => canvas.DrawPath(shape, Ink(colour, stroke));

    /// <summary>Lettering centred on a point and stretched to a size, upright to someone looking north.</summary>
    public void Text(Colour colour, string text, float x, float y, float width, float height)
    {
        using var font = new SKFont(Fonts.Typeface(FontWeight.Black), 64f);
        using var letters = font.GetTextPath(text);
        var box = letters.TightBounds;
        using var scope = Moved(x, y);
        canvas.Scale(width / box.Width, -height / box.Height);
        canvas.Translate(-box.MidX, -box.MidY);
        Fill(colour, letters);
    }

    /// <summary>Lines both ways across the whole tile, placed so that they meet those of the next.</summary>
    public void Grid(Colour colour, float stroke, float spacing)
    {
        for (var at = -20f; at <= 20f; at += spacing)
        {
            Line(colour, stroke, at, -20f, at, 20f);
            Line(colour, stroke, -20f, at, 20f, at);
        }
    }

    /// <summary>Draws something several times, evenly turned about the centre.</summary>
    public void Around(int times, Action draw)
    {
        for (var turn = 0; turn < times; turn++)
        {
            using (Moved(0f, 0f, 360f * turn / times))
                draw();
        }
    }

    /// <summary>Moves the origin, then turns anticlockwise, until the result is disposed.</summary>
    public SKAutoCanvasRestore Moved(float x, float y, float degrees = 0f)
    {
        var scope = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        return scope;
    }

    /// <summary>Keeps the drawing inside a shape until the result is disposed.</summary>
    public SKAutoCanvasRestore Within(SKPath shape)
    {
        var scope = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(shape, antialias: true);
        return scope;
    }

    public void Dispose() => paint.Dispose();

    static SKRect ToSkia(Rect box) => SKRect.Create(box.X, box.Y, box.Width, box.Height);

    SKPaint Ink(Colour colour, float stroke = 0f)
    {
        paint.ColorF = new(colour.R, colour.G, colour.B, colour.A);
        (paint.IsStroke, paint.StrokeWidth) = (stroke > 0f, stroke);
        return paint;
    }
}
