using SkiaSharp;

namespace Kestrune.Engine.UI;

/// <summary>Coloured artwork drawn by code, sharp at every size.</summary>
/// <param name="draw">Draws into a box of that width and height, y down.</param>
public sealed class Drawing(float width, float height, Action<SKCanvas> draw) : Sprite
{
    public override float Aspect => width / height;

    public override void Draw(SKCanvas canvas, SKRect box, SKPaint paint)
    {
        canvas.Save();
        canvas.Translate(box.Left, box.Top);
        canvas.Scale(box.Width / width, box.Height / height);
        draw(canvas);
        canvas.Restore();
    }
}
