using Kestrune.Content.Scenes;

namespace Kestrune.Lab.Scenarios.Menus;

/// <summary>Plays through every screen at each size.</summary>
sealed class MenusScenario : Scenario
{
    public override string Summary => "Presses every control of every screen, at five screen sizes, and checks that each screen is tidy.";

    public override void Play(LabDriver game)
    {
        // The banner stands under the screens in play, where nothing may lie over it or under it.
        game.ShowAdverts();
        foreach (var size in InterfaceAudit.ScreenSizes)
        {
            game.Resize(size.X, size.Y);
            game.Restart();
            game.Load(MenuScene.Definition);
            MainMenuChecks.Play(game);
            LinkMenuChecks.Play(game);
            ProgressChecks.InMenu(game);
            MainMenuChecks.EnterCity(game);
            ProgressChecks.InCity(game);
            NewsChecks.Play(game);
            BuildToolChecks.Play(game);
            HudChecks.Play(game);
            BuildToolChecks.ResetAndReenter(game);
            MainMenuChecks.LeaveAndExit(game);
        }
    }
}
