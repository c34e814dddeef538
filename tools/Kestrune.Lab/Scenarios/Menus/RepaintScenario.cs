/*
 * Walks from the main menu through the options and languages to the city's HUD and weapon menu and
 * measures each in turn, with a wait first where a pop-up or menu has just been opened.
 */
using Kestrune.Content.Scenes;
using Kestrune.Content.Vehicles;

namespace Kestrune.Lab.Scenarios.Menus;

/// <summary>Stops on each of the heavier screens to measure its painting.</summary>
sealed class RepaintScenario : Scenario
{
    public override string Summary => "What the interface costs at rest and in a full repaint at 1280x720.";

    public override void Play(LabDriver game)
    {
        game.Load(MenuScene.Definition);
        // The data question would otherwise stand over the menu that is measured.
        game.AnswerDataUse();
        game.Run(0.5f);
        game.MeasureRepaint("mainMenu");

        game.Click("Options");
        game.Reach("Language");
        game.MeasureRepaint("options");

        game.Click("Language");
        game.Reach("English");
        game.MeasureRepaint("languages");

        game.EnterBuiltCity();
        game.MeasureRepaint("hud");
        game.ChooseWeapon(VehicleSpawners.All[0]);
        game.Run(0.5f);
        game.MeasureRepaint("weaponMenu");
    }
}
