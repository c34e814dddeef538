namespace Kestrune.Lab.Scenarios.Translations;

/// <summary>Arabic letters join one another, and Arabic and Hebrew lines run from right to left.</summary>
static class RightToLeftChecks
{
    /// <summary>The stroke that joins Arabic letters: beside it, a letter takes the form it has beside a neighbour.</summary>
    const string Tatweel = "\u0640";

    /// <summary>A word in each script, with the form that each of its letters takes in it, first letter first.</summary>
    static readonly Dictionary<Language, (string Word, Form[] Forms)> KnownWords = new()
    {
        // Alef never joins the letter after it, so lam begins the joined part.
        [Language.Arabic] = ("العب", [Form.Alone, Form.Initial, Form.Medial, Form.Final]),
        [Language.Hebrew] = ("שחקו", [Form.Alone, Form.Alone, Form.Alone, Form.Alone]),
    };

    enum Form
    {
        Alone,
        Initial,
        Medial,
        Final,
    }

    /// <summary>Run while the language is the current one.</summary>
    public static void Play(LabDriver game, LanguageVisit visit)
    {
        var (word, forms) = KnownWords[visit.Language];
        var drawn = Shaping.Shape(word, rightToLeft: true).ConvertAll(glyph => glyph.Glyph);
        var expected = word.Select((letter, index) => GlyphsOf(letter, forms[index])).Reverse().SelectMany(glyphs => glyphs).ToList();
        var alone = word.Select(letter => GlyphsOf(letter, Form.Alone)).Reverse().SelectMany(glyphs => glyphs).ToList();
        var joins = forms.Any(form => form != Form.Alone);
        game.Check(drawn.SequenceEqual(expected) && alone.SequenceEqual(expected) != joins,
            $"{visit.Language}: \"{word}\" is drawn {(joins ? "joined and " : "")}from right to left: glyphs {string.Join(' ', drawn)}, " +
            $"expected {string.Join(' ', expected)}{(joins ? $", apart {string.Join(' ', alone)}" : "")}");

        // A number keeps its place at the end of the sentence, which is on the left.
        var level = string.Format(LocalisationController.Instance!.GetText("ACHIEVEMENTS_LEVEL"), 7);
        var glyphs = Shaping.Shape(level, rightToLeft: true);
        var words = glyphs.Where(glyph => level[glyph.Character] != ' ').Select(glyph => WordAt(level, glyph.Character)).ToList();
        game.Check(words.SequenceEqual(words.OrderDescending()) && glyphs[^1].Character == 0,
            $"{visit.Language}: the words of \"{level}\" run from right to left, number and all");
    }

    /// <summary>
    /// Every text of the screen in a right-to-left script begins at the right. A single line finds its own direction, but a
    /// paragraph must be laid out as right-to-left to have its lines start at the right.
    /// </summary>
    public static void CheckDirection(LabDriver game, string screen)
    {
        var faults = new List<string>();
        foreach (var label in Canvases.Graphics.ToArray().Where(placed => placed.Alpha > 0f && placed.Graphic.IsActiveAndEnabled)
                     .Select(placed => placed.Graphic).OfType<Label>().Distinct())
        {
            var line = label.Text.Split('\n')[0];
            var first = line.IndexOf(line.FirstOrDefault(char.IsLetter));
            if (first < 0 || !IsRightToLeft(line[first]))
                continue;
            if (label.Wraps && !label.RightToLeft)
                faults.Add($"{label} is a paragraph laid out from left to right: \"{label.Text}\"");
            else if (Shaping.Shape(line, label.RightToLeft).MaxBy(glyph => glyph.X).Character != first)
                faults.Add($"{label} does not begin at the right: \"{label.Text}\"");
        }

        game.Check(faults.Count == 0, $"{screen}: every right-to-left text begins at the right{string.Concat(faults.Select(fault => $"\n       {fault}"))}");
    }

    static bool IsRightToLeft(char letter) => letter is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFEFC';

    static int WordAt(string text, int character) => text.AsSpan(0, character).Count(' ');

    /// <summary>The glyphs of a letter in a form, from left to right: a letter may be drawn as a base and its dots.</summary>
    static List<ushort> GlyphsOf(char letter, Form form)
    {
        var (before, after) = form switch
        {
            Form.Initial => ("", Tatweel),
            Form.Medial => (Tatweel, Tatweel),
            Form.Final => (Tatweel, ""),
            _ => ("", ""),
        };
        return Shaping.Shape($"{before}{letter}{after}", rightToLeft: true).Where(glyph => glyph.Character == before.Length).Select(glyph => glyph.Glyph).ToList();
    }
}
