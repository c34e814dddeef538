/*
 * Chooses the language from the main menu, then opens, audits and closes the statistics and the
 * achievements in turn, ending on the menu again so that the next language can start there.
 */
using Kestrune.Services.Progress.Views;

namespace Kestrune.Lab.Scenarios.Translations;

/// <summary>The main menu and its pop-ups, in one language.</summary>
static class MenuScreens
{
    public static void Visit(LabDriver game, LanguageVisit visit)
    {
        visit.Choose("menu");
        visit.Audit("main-menu");

        game.Click("Statistics");
        game.Reach("Statistics menu/Window/Close");
        game.Run(0.3f);
        visit.Audit("statistics");
        game.Click("Statistics menu/Window/Close");

        game.Click("Achievements");
        game.Reach("Locked");
        game.Run(0.3f);
        visit.Audit("achievements");
        // Also reads the achievements that are scrolled out of view.
        visit.CheckReadable(UIAchievement.instance!.SceneObject, "every achievement");
        game.Click("Achievements menu/Window/Close");
        game.Reach("Play");
    }
}
