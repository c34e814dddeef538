using System.Collections.Concurrent;
using SkiaSharp;
using Topten.RichTextKit;

namespace Kestrune.Engine.UI;

/// <summary>The bundled typefaces, each loaded on first use. The machine's own fonts are never asked, so text is the same everywhere.</summary>
public static class Fonts
{
    static readonly ConcurrentDictionary<string, SKTypeface> loaded = [];
    static readonly string[] Fallbacks = ["Arabic", "Hebrew", "Thai", "SC", "JP", "KR"];

    /// <summary>Chinese and Japanese share characters but draw many of them differently.</summary>
    public static bool PreferJapanese { get; set; }

    /// <summary>The Latin, Greek and Cyrillic face of a weight; also for lettering on textures.</summary>
    public static SKTypeface Typeface(FontWeight weight) => Load($"NotoSans-{weight}");

    internal static TextBlock NewTextBlock()
    {
        var resolver = new Resolver();
        FontFallback.CharacterMatcher = resolver;
        return new() { FontMapper = resolver, EllipsisEnabled = false, Alignment = TextAlignment.Left };
    }

    static SKTypeface Load(string name) => loaded.GetOrAdd(name, static name =>
    {
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream($"Fonts/{name}.ttf");
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    });

    static SKTypeface? WithGlyph(string script, int character)
    {
        var typeface = Load($"NotoSans{script}");
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(character) ? typeface : null;
    }

    [OnLaunch]
    static void ResetStatics() => PreferJapanese = false;

    sealed class Resolver : FontMapper, ICharacterMatcher
    {
        public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => Typeface((FontWeight)style.FontWeight);

        public SKTypeface? MatchCharacter(string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character) =>
            (PreferJapanese ? WithGlyph("JP", character) : null) ??
            Fallbacks.Select(script => WithGlyph(script, character)).FirstOrDefault(typeface => typeface is not null);
    }
}

/// <summary>How heavy letters are. Scripts other than Latin, Greek and Cyrillic have one weight.</summary>
public enum FontWeight
{
    Medium = 500,
    Bold = 700,
    Black = 900,
}
