using Kestrune.Content.Adverts;
using Kestrune.Content.Scenes;
using Kestrune.Content.Texts;

namespace Kestrune.Lab.Scenarios.Translations;

/// <summary>Chooses each language as a player does, and reads every screen in it.</summary>
sealed class LanguagesScenario : Scenario
{
    /// <summary>The usual screen, and the smallest, where long words run out of room first.</summary>
    static readonly Vector2Int[] Sizes = [new(1280, 720), new(640, 480)];

    public override string Summary => "Every screen in every language: every key there, no glyph missing, no text clipped.";

    public override void Play(LabDriver game)
    {
        // The banner, in play, shares the screen with the HUD.
        game.ShowAdverts();
        foreach (var (index, size) in Sizes.Index())
        {
            game.Resize(size.X, size.Y);
            game.Restart();
            game.Load(MenuScene.Definition);

            // The data-use question comes after the menu's first frame, and only until it is answered.
            game.Step(2);
            if (UIDynamicMenuController.IsOpen(DataUseDialog.Template))
                game.AnswerDataUse();
            game.UnlockEverything();
            foreach (var tables in Languages.Tables)
            {
                var visit = new LanguageVisit(game, tables);
                MenuScreens.Visit(game, visit);
                if (index == 0)
                    TableChecks.Play(game, tables);
                if (visit.IsRightToLeft)
                    RightToLeftChecks.Play(game, visit);
            }

            CityScreens.Enter(game);
            foreach (var tables in Languages.Tables)
                CityScreens.Visit(game, new LanguageVisit(game, tables));
        }
    }
}
