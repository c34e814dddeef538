/*
 * Tries the main menu at one screen size: the data question, the options, a restart that must keep
 * the settings, and the way into the city and out again. Play comes first and leaves the menu in
 * English with its pop-ups closed; EnterCity starts from there, and LeaveAndExit starts in the
 * city and ends with the request to quit. The private helpers work parts of the options and
 * languages pop-ups, which Play has opened before it calls them.
 */
using Kestrune.Content.Scenes;
using Kestrune.Content.Texts;
using Kestrune.Services.Adverts;

namespace Kestrune.Lab.Scenarios.Menus;

/// <summary>The main menu and its pop-ups.</summary>
static class MainMenuChecks
{
    /// <summary>
    /// Looked up at each read, so it follows the language chosen last.
    /// </summary>
    static string PlayText => LocalisationController.Instance!.GetText("MENU_PLAY");

    public static void Play(LabDriver game)
    {
        game.Run(0.2f);
        // Skipped when the question was asked before, as there is then nothing to answer.
        if (!ConsentController.HasConsentBeenRequested())
        {
            game.Reach("Decline");
            game.Audit("data-use");
            game.Tap(Key.Escape);
            game.Run(0.5f);
            game.Check(!game.CanReach("Data dialog/Window/Close") && game.CanReach("Decline") && !Application.QuitRequested,
                "the first question has no close button, and Back leaves it to be answered");
            game.AnswerDataUse();
        }

        game.Audit("main-menu");
        game.Check(game.Find<UIMainMenu>().versionText.Text == Application.Version, "the menu shows the version");

        game.Click("Options");
        SetVolumes(game);
        // Kept to compare with the level after the restart.
        var level = CycleGraphics(game);
        game.Audit("options");
        game.Check(!game.CanReach("Play"), "the pop-up shields the menu");

        DragWindow(game);

        game.Click("Language");
        TryLanguages(game);
        // German is chosen last so that the restart has a language other than English to bring
        // back.
        game.Click("German");
        game.Tap(Key.Escape);
        // This button can be clicked only if Back closed the languages and left the options open.
        game.Click("Options menu/Window/Close");
        game.Reach("Play");
        game.Check(!Application.QuitRequested, "Back closes the top pop-up alone");

        game.Restart();
        game.Load(MenuScene.Definition);
        game.Click("Options");
        // SetVolumes left the music at 0.3; the slider may be a hundredth off.
        game.CheckBetween(((Slider)game.Reach("Music/Volume")).Value, 0.29, 0.31, "the music volume after a restart");
        game.Check(GraphicsController.graphicsLevel == level && PlayText == "Spielen", "graphics and language survive a restart");
        // English is put back because later checks compare English texts, such as the title of an
        // achievement.
        game.Click("Language");
        game.Click("English");
        game.Click("Language menu/Window/Close");
        game.Click("Options menu/Window/Close");
    }

    public static void EnterCity(LabDriver game)
    {
        game.Click("Play");
        game.FinishSwitch();
        game.Check(SceneLoader.Current == GameScene.Definition, "Play enters the city");
    }

    public static void LeaveAndExit(LabDriver game)
    {
        game.Tap(Key.Escape);
        game.FinishSwitch();
        game.Check(SceneLoader.Current == MenuScene.Definition && Time.Scale == 1f, "Back leaves the city for a running menu");
        game.Click("Exit");
        game.Check(Application.QuitRequested, "Exit quits");
    }

    static void SetVolumes(LabDriver game)
    {
        foreach (var (row, preference, share) in new[] { ("Effects", "SFXVol", 0.8f), ("Music", "MusicVol", 0.3f) })
        {
            game.Click($"{row}/Switch");
            // The default is 1, so a preference that was never written fails the check instead of
            // passing as silence.
            game.Check(Preferences.GetFloat(preference, 1f) == 0f, $"{row}: the switch silences it");
            game.Slide($"{row}/Volume", share);
            game.CheckBetween(Preferences.GetFloat(preference, 1f), share - 0.01, share + 0.01, $"{row}: the slider sets it");
        }

        game.Click("Mute");
        var muted = AudioListener.Volume == 0f;
        game.Click("Mute");
        game.Check(muted && AudioListener.Volume > 0f, "mute switches all sound off and on");
    }

    static void DragWindow(LabDriver game)
    {
        var handle = game.Find<UIWindow>();
        // The handle is held by its centre, so a pull into the corner would take part of the
        // window off the screen if nothing stopped it.
        game.Drag(handle.Require<AnchoredRect>().ScreenRect.Centre, new(0f, Screen.Height));
        var window = handle.customisationRectTransform.ScreenRect;
        game.CheckBetween(Vector2.Distance(new(window.X, window.Max.Y), new(0f, Screen.Height)), 0, 1, "a window dragged away stops in the corner");
    }

    static int CycleGraphics(LabDriver game)
    {
        var before = GraphicsController.graphicsLevel;
        game.Click("Graphics");
        game.Check(GraphicsController.graphicsLevel != before, "the graphics button steps the level");
        return GraphicsController.graphicsLevel;
    }

    static void TryLanguages(LabDriver game)
    {
        // Collected over all the languages, so that one failed check names every fault.
        var faults = new List<string>();
        foreach (var tables in Languages.Tables)
        {
            game.Click($"{tables.Language}");
            game.Step(2);
            if (LocalisationController.Instance!.GetText("LANGUAGE_NAME") != Languages.OwnName(tables))
                faults.Add($"{tables.Language} was not chosen");
            // The screens underneath have changed language too.
            faults.AddRange(game.Find<UIMainMenu>().SceneObject.GetAllInChildren<Label>()
                .Where(label => label.IsClipped || label.LacksGlyphs).Select(label => $"{tables.Language}: \"{label.Text}\" cannot be read"));
        }

        game.Check(faults.Count == 0, $"every language can be chosen and read {string.Join("; ", faults)}");
        game.Audit("languages");
    }
}
