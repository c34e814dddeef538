using SkiaSharp;
using Topten.RichTextKit;

namespace Kestrune.Engine.UI;

/// <summary>A text turned into placed glyphs, with its top left corner at the origin and y down.</summary>
sealed class ShapedText : IDisposable
{
    // Lines keep one pitch in every script: the fonts' own metrics differ so much that a label would jump with its language.
    const float LinePitch = 1.25f;
    const float Baseline = 0.98f;

    /// <summary>A last line shorter than this share of the width is balanced against the others.</summary>
    const float ShortestLastLine = 0.3f;

    static readonly TextBlock block = Fonts.NewTextBlock();

    /// <summary>Takes the largest font size at which the text fits its box, or the smallest allowed.</summary>
    public ShapedText(in TextRequest request)
    {
        Request = request;
        var fontSize = request.FontSize;
        while (!Fits(fontSize) && fontSize > request.MinFontSize)
            fontSize = MathF.Max(fontSize * 0.94f, request.MinFontSize);
        FontSize = fontSize;
        Glyphs = Collect(fontSize);
    }

    /// <summary>The size that it is drawn at: the one asked for, or smaller where that did not fit.</summary>
    public float FontSize { get; }

    public TextRequest Request { get; }

    /// <summary>Null when there is nothing to draw.</summary>
    public SKTextBlob? Glyphs { get; }

    public Vector2 Size { get; private set; }

    public bool Overflows { get; private set; }

    public bool LacksGlyphs { get; private set; }

    public void Dispose() => Glyphs?.Dispose();

    static bool SplitsWord(TextLine line) =>
        line.Start > 0 && IsAlphabetic(block.CodePoints[line.Start - 1]) && IsAlphabetic(block.CodePoints[line.Start]);

    /// <summary>Letters of the scripts that put spaces between words.</summary>
    static bool IsAlphabetic(int codePoint) => codePoint < 0x0E00 && char.IsLetterOrDigit((char)codePoint);

    /// <summary>
    /// Narrows the lines as far as they go without adding one, so that a word or a few characters, such as the end of a Japanese
    /// sentence, are not left alone on the last line.
    /// </summary>
    static void Balance(float widest)
    {
        var (lines, narrow, wide) = (block.Lines.Count, widest / 2f, widest);
        for (var step = 0; step < 10; step++)
        {
            block.MaxWidth = (narrow + wide) / 2f;
            if (block.Lines.Count == lines && !block.Lines.Any(SplitsWord))
                wide = block.MaxWidth.Value;
            else
                narrow = block.MaxWidth.Value;
        }

        block.MaxWidth = wide;
    }

    bool Fits(float fontSize)
    {
        block.Clear();
        block.MaxWidth = Request.Wraps && float.IsFinite(Request.Box.X) ? MathF.Max(Request.Box.X, fontSize) : null;
        block.BaseDirection = Request.RightToLeft ? TextDirection.RTL : TextDirection.LTR;
        block.AddText(Request.Text, new Style { FontSize = fontSize, FontWeight = (int)Request.Weight });

        if (block.MaxWidth is { } widest && block.Lines.Count > 1 && block.Lines[^1].Width < widest * ShortestLastLine)
            Balance(widest);

        var width = 0f;
        foreach (var line in block.Lines)
            width = MathF.Max(width, line.Width);
        Size = new(width, block.Lines.Count * LinePitch * fontSize);
        Overflows = Size.X > Request.Box.X + 0.5f || Size.Y > Request.Box.Y + 0.5f || block.Lines.Any(SplitsWord);
        return !Overflows;
    }

    SKTextBlob? Collect(float fontSize)
    {
        using var builder = new SKTextBlobBuilder();
        for (var row = 0; row < block.Lines.Count; row++)
        {
            var line = block.Lines[row];
            var runs = line.Runs.Where(run => run.RunKind != FontRunKind.TrailingWhitespace && run.Glyphs.Length > 0).ToList();
            if (runs.Count == 0)
                continue;
            var shift = new SKPoint(
                (Size.X - line.Width) * Request.Alignment - runs.Min(run => run.XCoord),
                (row * LinePitch + Baseline) * fontSize - line.YCoord - line.BaseLine);
            foreach (var run in runs)
            {
                using var font = new SKFont(run.Typeface, fontSize) { Subpixel = true, Hinting = SKFontHinting.None };
                var positions = Array.ConvertAll(run.GlyphPositions.AsSpan().ToArray(), position => position + shift);
                builder.AddPositionedRun(run.Glyphs.AsSpan(), font, positions);
                LacksGlyphs |= run.Glyphs.AsSpan().Contains((ushort)0);
            }
        }

        return builder.Build();
    }
}

/// <summary>Everything that the shape of a text depends on.</summary>
/// <param name="Alignment">Of the lines against each other: 0 left, 1 right.</param>
readonly record struct TextRequest(
    string Text, Vector2 Box, float FontSize, float MinFontSize, FontWeight Weight, float Alignment, bool Wraps, bool RightToLeft, bool Japanese);
