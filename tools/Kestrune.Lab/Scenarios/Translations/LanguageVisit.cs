using Kestrune.Content.Texts;

namespace Kestrune.Lab.Scenarios.Translations;

/// <summary>One language: chosen through the options pop-up, and each screen audited in it.</summary>
sealed class LanguageVisit(LabDriver game, LocalisedObject tables)
{
    /// <summary>The languages whose screens are pictured: one for each kind of script.</summary>
    static readonly HashSet<Language> Pictured = [Language.Arabic, Language.Thai, Language.Japanese, Language.German, Language.Russian];

    public Language Language => tables.Language;

    public bool IsRightToLeft => LocalisationController.IsRightToLeftLanguage(Language);

    /// <summary>Opens the options and the language panel from the screen that is up, clicks the language and closes both.</summary>
    /// <param name="screen">Names the pictures of the two pop-ups.</param>
    public void Choose(string screen)
    {
        var ownName = Languages.OwnName(tables);
        game.Click("Options");
        game.Click("Language");
        game.Click($"{Language}");
        game.RunUntil(() => LocalisationController.Instance is { } texts && texts.currentLanguage == Language && texts.GetText("LANGUAGE_NAME") == ownName,
            3f, $"{Language} to be chosen");
        game.Step(2);
        Audit($"{screen}-languages");
        game.Click("Language menu/Window/Close");
        game.Reach("Language");
        Audit($"{screen}-options");
        game.Click("Options menu/Window/Close");
    }

    /// <summary>Checks the screen as it stands, and pictures it for the languages that stand for their script.</summary>
    public void Audit(string screen)
    {
        game.Audit($"{screen}-{Language}", picture: Pictured.Contains(Language));
        if (IsRightToLeft)
            RightToLeftChecks.CheckDirection(game, $"{screen}-{Language}");
    }

    /// <summary>Every label under the object, also those scrolled out of view, can be read.</summary>
    public void CheckReadable(SceneObject root, string what)
    {
        var faults = root.GetAllInChildren<Label>().Where(label => label.IsActiveAndEnabled && label.Text.Length > 0)
            .SelectMany(InterfaceAudit.Unreadable).ToList();
        game.Check(faults.Count == 0, $"{Language}: {what} can be read{string.Concat(faults.Select(fault => $"\n       {fault}"))}");
    }
}
