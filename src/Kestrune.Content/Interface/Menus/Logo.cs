/*
 * Draws the logo from back to front: skyline, then meteor, then name, so that each covers what
 * came before. One SKPaint serves all three, and the drawing steps rely on finding it with the
 * Fill style and no shader, which is why Outline and the local function Shade put those back
 * before they return. The colour is not put back, so each flat shape sets its own first.
 */
using SkiaSharp;

namespace Kestrune.Content.Interface.Menus;

/// <summary>The game's name, cracked across, under a skyline that a meteor is knocking over.</summary>
public static class Logo
{
    const float Width = 1340f, Height = 600f, Street = 372f, Baseline = 536f, Rim = 30f;

    /// <summary>
    /// Alpha comes first in these values. Night, Wall and Flame equal Theme.Panel, Theme.Groove and
    /// Theme.Accent, so a change of palette has to be made here too.
    /// </summary>
    static readonly SKColor Night = new(0xFF141C2C), Wall = new(0xFF3B4B69), Lamp = new(0xFFFFD37A), Flame = new(0xFFF0661E);

    static readonly (float Left, float Width, float Height)[] Towers =
        [(200, 84, 78), (292, 104, 150), (404, 84, 112), (496, 104, 218), (608, 124, 170), (740, 84, 138), (832, 104, 92), (944, 84, 124), (1036, 104, 64)];

    public static Sprite Sprite { get; } = new Drawing(Width, Height, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        DrawSkyline(canvas, paint);
        DrawMeteor(canvas, paint);
        DrawName(canvas, paint);
    });

    static void DrawSkyline(SKCanvas canvas, SKPaint paint)
    {
        foreach (var (left, width, height) in Towers)
            DrawBlock(canvas, paint, SKRect.Create(left, Street - height, width, height + 40f));

        // The top of the middle tower, on its way off, and its rubble.
        Tumble(662f, 124f, -24f, SKRect.Create(-62f, -50f, 124f, 100f));
        Tumble(762f, 192f, 20f, SKRect.Create(18f, 18f));
        Tumble(560f, 70f, 35f, SKRect.Create(20f, 16f));
        Tumble(506f, 100f, -15f, SKRect.Create(12f, 12f));

        // Moves the origin and then turns, so a block is given relative to its turning point: the
        // tower's top is centred on it, the rubble hangs from its own corner.
        void Tumble(float x, float y, float degrees, SKRect block)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(x, y);
            canvas.RotateDegrees(degrees);
            DrawBlock(canvas, paint, block);
        }
    }

    static void DrawBlock(SKCanvas canvas, SKPaint paint, SKRect block)
    {
        paint.Color = Night;
        canvas.DrawRoundRect(SKRect.Inflate(block, 9f, 9f), 10f, 10f, paint);
        paint.Color = Wall;
        canvas.DrawRect(block, paint);
        // Windows stop short of the wall's edges: an 84 by 118 tower gets three rows of three, an
        // 18 by 18 piece of rubble gets none.
        for (var y = block.Top + 13f; y + 22f < block.Bottom; y += 28f)
        {
            for (var x = block.Left + 16f; x + 20f < block.Right; x += 20f)
            {
                // A sine of the position picks the lit windows, so the picture comes out the same
                // at every drawing.
                paint.Color = MathF.Sin(x * 1.7f + y * y * 0.31f) > -0.1f ? Lamp : Night;
                canvas.DrawRect(x, y, 12f, 17f, paint);
            }
        }
    }

    static void DrawMeteor(SKCanvas canvas, SKPaint paint)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(838f, 132f);
        canvas.RotateDegrees(-17f);
        using var tail = SKPath.ParseSvgPathData("M0 -58 A58 58 0 0 0 0 58 Q110 58 236 42 L160 24 L350 0 L170 -22 L262 -42 Q120 -58 0 -58 Z");
        Outline(canvas, paint, tail, 18f);
        paint.Color = Flame;
        canvas.DrawPath(tail, paint);

        canvas.Save();
        // A point is shifted by -14 before it is scaled: the head's left edge goes from -58 to
        // about -44.6 and its top to about -44.1, which leaves a rim of flame round the glow.
        canvas.Scale(0.62f, 0.76f);
        canvas.Translate(-14f, 0f);
        paint.Color = Lamp;
        canvas.DrawPath(tail, paint);
        canvas.Restore();

        paint.Color = new(0xFF5A3024);
        canvas.DrawCircle(-4f, 0f, 35f, paint);
        paint.Color = new(0xFF8C4A30);
        canvas.DrawCircle(-16f, -10f, 10f, paint);
        canvas.DrawCircle(10f, 12f, 8f, paint);
        canvas.DrawCircle(10f, -15f, 5f, paint);
    }

    static void DrawName(SKCanvas canvas, SKPaint paint)
    {
        using var font = new SKFont(Fonts.Typeface(FontWeight.Black), 232f, 1f, -0.16f);
        var name = Application.ProductName.ToUpperInvariant();
        // The font's skew moves a point 100 above the baseline 16 to the right; the 10 taken off
        // the centred start makes up for part of that lean.
        using var letters = font.GetTextPath(name, new SKPoint((Width - font.MeasureText(name)) / 2f - 10f, Baseline));
        using var belowCrack = SKPath.ParseSvgPathData(
            "M0 520 L170 482 L250 500 L420 462 L510 484 L690 440 L790 464 L960 422 L1060 444 L1340 396 V600 H0 Z");
        using var upper = letters.Op(belowCrack, SKPathOp.Difference);
        using var lower = letters.Op(belowCrack, SKPathOp.Intersect);
        // Opens the crack: the dark outline, made from the unsplit letters, shows between the two
        // halves.
        lower.Offset(-5f, 8f);

        canvas.Save();
        canvas.Translate(0f, 16f);
        Outline(canvas, paint, letters, Rim * 1.7f);
        canvas.Restore();
        Outline(canvas, paint, letters, Rim * 1.7f);
        Shade(upper, SKColors.White, new(0xFFD5DFF0));
        Shade(lower, Lamp, Flame);

        void Shade(SKPath part, SKColor top, SKColor bottom)
        {
            using var shader = SKShader.CreateLinearGradient(new(0f, Street), new(0f, Baseline), [top, bottom], SKShaderTileMode.Clamp);
            paint.Shader = shader;
            canvas.DrawPath(part, paint);
            paint.Shader = null;
        }
    }

    /// <summary>
    /// Half the width falls outside the shape, so 18 gives the same rim of 9 as in DrawBlock. It
    /// also fills the shape, so it has to come before the shape's own colour.
    /// </summary>
    static void Outline(SKCanvas canvas, SKPaint paint, SKPath shape, float width)
    {
        (paint.Color, paint.Style, paint.StrokeWidth) = (Night, SKPaintStyle.StrokeAndFill, width);
        canvas.DrawPath(shape, paint);
        paint.Style = SKPaintStyle.Fill;
    }
}
