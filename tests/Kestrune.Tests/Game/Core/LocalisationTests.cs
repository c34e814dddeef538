/*
 * Runs a LocalisationController inside a TestGame and checks which language it starts in, which
 * table supplies a text and what a change of language leaves behind. Start adds a controller with
 * three languages and steps the game twice before returning it, so a preference that should affect
 * the start must be stored earlier. The tests then change the language, step again and compare
 * texts with the stored choice.
 */
namespace Kestrune.Tests.Game.Core;

public sealed class LocalisationTests : IDisposable
{
    readonly TestGame game = new();

    static string Stored => Preferences.GetString(LocalisationController.LocaleKey, "");

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Arabic", "Arabic")]
    [InlineData("Martian", "English")]
    [InlineData("99", "English")]
    public void It_starts_in_the_stored_language_or_in_English(string stored, string expected)
    {
        Preferences.SetString(LocalisationController.LocaleKey, stored);
        Assert.Equal((expected, expected), (Start().currentLanguage.ToString(), Stored));
    }

    [Theory]
    [InlineData("A", "default")]
    [InlineData("B", "app")]
    [InlineData("C", "news")]
    [InlineData("D", "[D]")]
    public void Earlier_tables_win(string key, string text) => Assert.Equal(text, Start().GetText(key));

    [Fact]
    public void The_last_language_chosen_wins_over_a_load_still_running()
    {
        var texts = Start();
        // No frame runs between the two requests, so a late Arabic result would show up as another
        // text for A, as the stored language or as the right-to-left flag.
        texts.SetLocalisation(Language.Arabic);
        texts.SetLocalisation(Language.English);
        game.Step(2);

        Assert.Equal(("default", "English", false), (texts.GetText("A"), Stored, texts.RightToLeftLanguage));
    }

    [Fact]
    public void A_broken_table_is_reported_and_changes_no_text()
    {
        var texts = Start();
        texts.SetLocalisation(Language.Dutch);
        game.ExpectError("Failed to deserialize text asset: ", () => game.Step(2));

        Assert.Equal(("default", "English"), (texts.GetText("A"), Stored));
    }

    [Fact]
    public void A_text_hidden_during_the_change_catches_up()
    {
        var texts = Start();
        var label = game.Add(new Label());
        label.SceneObject.Add(new UILocalisedText { jsonKey = "A" });
        game.Step();
        // An inactive label keeps "default" through the change. No step follows its activation
        // below, so SetActive itself has to bring text and direction up to date.
        label.SceneObject.SetActive(false);
        texts.SetLocalisation(Language.Arabic);
        game.Step(2);
        Assert.Equal("default", label.Text);

        label.SceneObject.SetActive(true);
        Assert.Equal(("نص", true), (label.Text, label.RightToLeft));
    }

    LocalisationController Start()
    {
        // The English tables overlap on purpose: A is in the first two, B in the last two and C in
        // the third alone, which gives "default", "app" and "news". The lone brace for Dutch
        // cannot be parsed.
        var texts = game.Add(new LocalisationController
        {
            _localisedObjects =
            [
                new(Language.English, () => """{"A":"default"}""", () => """{"A":"app","B":"app"}""", () => """{"B":"news","C":"news"}"""),
                new(Language.Arabic, () => """{"A":"نص"}"""),
                new(Language.Dutch, () => "{"),
            ],
        });
        game.Step(2);
        return texts;
    }
}
