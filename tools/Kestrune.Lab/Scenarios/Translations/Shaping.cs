using System.Reflection;
using Topten.RichTextKit;

namespace Kestrune.Lab.Scenarios.Translations;

/// <summary>Text shaped with the engine's own fonts and shaper, as a label shapes it, glyph by glyph from left to right.</summary>
static class Shaping
{
    // The engine keeps its text blocks to itself; this is the one that a label is shaped in, with the same fonts and fallbacks.
    static readonly Func<TextBlock> NewTextBlock =
        typeof(Fonts).GetMethod(nameof(NewTextBlock), BindingFlags.Static | BindingFlags.NonPublic)!.CreateDelegate<Func<TextBlock>>();

    public readonly record struct PlacedGlyph(ushort Glyph, int Character, float X);

    /// <param name="rightToLeft">The direction of the paragraph, as a label's.</param>
    public static List<PlacedGlyph> Shape(string text, bool rightToLeft)
    {
        var block = NewTextBlock();
        block.BaseDirection = rightToLeft ? TextDirection.RTL : TextDirection.LTR;
        block.AddText(text, new Style { FontSize = 40f, FontWeight = (int)FontWeight.Medium });
        var glyphs = new List<PlacedGlyph>();
        foreach (var run in block.Lines.SelectMany(line => line.Runs))
        {
            for (var index = 0; index < run.Glyphs.Length; index++)
                glyphs.Add(new(run.Glyphs[index], run.Clusters[index], run.GlyphPositions[index].X));
        }

        return [.. glyphs.OrderBy(glyph => glyph.X)];
    }
}
