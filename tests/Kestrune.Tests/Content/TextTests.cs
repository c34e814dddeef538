/*
 * Compares the language tables with the English one, key by key, and lets a label look for missing
 * glyphs in their texts. The other tests pin down Tallana, which Tallana.Turn makes out of English
 * by swapping letters.
 */
using System.Text.Json;
using Kestrune.Content.Interface;
using Kestrune.Content.Texts;

namespace Kestrune.Tests.Content;

public class TextTests
{
    [Fact]
    public void Every_language_has_every_key_and_the_fonts_have_every_character()
    {
        using var game = new TestGame();
        var label = Canvas.AddTo(new("Canvas"), Theme.Resolution).Add(new Label());
        var english = TextsOf(Languages.Tables.Single(tables => tables.Language == Language.English));
        foreach (var tables in Languages.Tables)
        {
            var texts = TextsOf(tables);
            // Sorted first, so that only a missing or extra key fails, not a different order.
            Assert.Equal(english.Keys.Order(), texts.Keys.Order());

            // Text by text, since a mark shaped after a character of another script has no glyph of its own.
            foreach (var (key, text) in texts)
            {
                label.Text = text;
                Assert.False(label.LacksGlyphs, $"{tables.Language} {key} needs tools/subset-fonts to be run.");
            }
        }
    }

    /// <summary>
    /// In these cases vowels move one on (a to e, e to i, i to o, o to u, u to a), so "Fire"
    /// becomes "Fori". A c turns into k but stays in "ch", and "{0}" and "\n" come through
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("Fire {0} weapons", "Fori {0} viepuns")]
    [InlineData("Quick, city {1}!\n$2 million", "Kaokk, kotj {1}!\n$2 molloun")]
    [InlineData("Achievement", "Echoivimint")]
    public void The_citys_own_tongue_turns_letters_and_keeps_placeholders(string english, string tallana) =>
        Assert.Equal(tallana, Tallana.Turn(english));

    [Fact]
    public void The_citys_own_tongue_has_every_english_key_and_its_own_name()
    {
        var tables = Languages.Tables.Single(tables => tables.Language == Language.Tallana);
        Assert.Equal("Tallana", Languages.OwnName(tables));
        Assert.Equal("Plej", JsonSerializer.Deserialize<Dictionary<string, string>>(tables.Default!())!["MENU_PLAY"]);
    }

    /// <summary>Throws on a key that two tables share.</summary>
    static Dictionary<string, string> TextsOf(LocalisedObject tables) =>
        new[] { tables.Default, tables.App, tables.Whistle }.SelectMany(read => JsonSerializer.Deserialize<Dictionary<string, string>>(read!())!).ToDictionary();
}
