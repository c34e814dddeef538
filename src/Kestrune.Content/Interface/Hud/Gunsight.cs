using SkiaSharp;

namespace Kestrune.Content.Interface.Hud;

/// <summary>The marks on the gunship's lens: white with a dark edge, so that they show against fire and night alike.</summary>
static class Gunsight
{
    const float ReticleSize = 440f, CornerSize = 140f, Inset = 8f;

    static readonly Vector2 FrameSize = new(1180f, 880f);

    static readonly Drawing Reticle = Marks(ReticleSize, (canvas, pen) =>
    {
        canvas.DrawCircle(0f, 0f, 2f, pen);
        for (var arm = 0; arm < 4; arm++)
        {
            canvas.RotateDegrees(90f);
            canvas.DrawLine(30f, 0f, ReticleSize / 2f - Inset, 0f, pen);
            canvas.DrawArc(new(-84f, -84f, 84f, 84f), 18f, 54f, useCenter: false, pen);
            for (var tick = 1; tick <= 3; tick++)
                canvas.DrawLine(92f + tick * 40f, -6f * tick, 92f + tick * 40f, 6f * tick, pen);
        }
    });

    public static AnchoredRect AddReticle(AnchoredRect screen) => screen.AddIcon(Reticle, "Reticle").Rect.Sized(ReticleSize, ReticleSize);

    /// <summary>Four small corners in place of one large picture, which the moving reticle would have repainted in every frame.</summary>
    public static void AddFrame(AnchoredRect screen)
    {
        var frame = screen.AddChild("Frame").Sized(FrameSize.X, FrameSize.Y);
        foreach (var (turns, corner) in ((Vector2[])[Align.TopLeft, Align.TopRight, Align.BottomRight, Align.BottomLeft]).Index())
            frame.AddIcon(Corner(turns), "Corner").Rect.Pin(corner, 0f, 0f, CornerSize, CornerSize);
    }

    static Drawing Corner(int quarterTurns) => Marks(CornerSize, (canvas, pen) =>
    {
        const float Reach = CornerSize / 2f - Inset;
        canvas.RotateDegrees(90f * quarterTurns);
        canvas.DrawLine(-Reach, -Reach, Reach, -Reach, pen);
        canvas.DrawLine(-Reach, -Reach, -Reach, Reach, pen);
    });

    /// <summary>Draws about the middle of a square, first the edge and then the line.</summary>
    static Drawing Marks(float size, Action<SKCanvas, SKPaint> draw) => new(size, size, canvas =>
    {
        using var pen = new SKPaint { IsAntialias = true, IsStroke = true, StrokeCap = SKStrokeCap.Round };
        foreach (var (width, colour) in (ReadOnlySpan<(float, SKColor)>)[(10f, new(0x88070B14)), (5f, SKColors.White)])
        {
            (pen.StrokeWidth, pen.Color) = (width, colour);
            canvas.Save();
            canvas.Translate(size / 2f, size / 2f);
            draw(canvas, pen);
            canvas.Restore();
        }
    });
}
