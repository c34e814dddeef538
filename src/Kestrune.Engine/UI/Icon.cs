/*
 * Draws a one-colour shape by filling parsed SVG outlines with the caller's paint, scaled from the
 * file's own units to the target box. The file is read at the first draw, and the lazy result
 * serves the later ones.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Kestrune.Engine.UI;

/// <summary>A square silhouette that takes the colour of its image.</summary>
/// <param name="openSvg">Opens, on first use, an SVG file made of filled paths.</param>
public sealed class Icon(Func<Stream> openSvg) : Sprite
{
    readonly Lazy<(SKPath[] Paths, float Side)> outline = new(() => Read(openSvg));

    public override float Aspect => 1f;

    private protected override SKColorType PixelType => SKColorType.Alpha8;

    public override void Draw(SKCanvas canvas, SKRect box, SKPaint paint)
    {
        var (paths, side) = outline.Value;
        canvas.Save();
        canvas.Translate(box.Left, box.Top);
        canvas.Scale(box.Width / side, box.Height / side);
        foreach (var path in paths)
            canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    static (SKPath[], float) Read(Func<Stream> open)
    {
        using var stream = open();
        var svg = XElement.Load(stream);
        // The third viewBox number, the width, stands for the height too: "0 0 24 24" gives 24, so
        // a 48-pixel box scales by 2.
        var side = float.Parse(svg.Attribute("viewBox")!.Value.Split(' ')[2], CultureInfo.InvariantCulture);
        return ([.. svg.Descendants().Attributes("d").Select(data => SKPath.ParseSvgPathData(data.Value))], side);
    }
}
