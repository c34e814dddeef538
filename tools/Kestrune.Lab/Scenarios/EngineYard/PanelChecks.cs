/*
 * Presses the panel's button once by mouse and once by touch, then drags its slider; the exact
 * count of two needs a button not yet pressed in this scene.
 */
namespace Kestrune.Lab.Scenarios.EngineYard;

/// <summary>Works the yard's panel by mouse and by finger.</summary>
static class PanelChecks
{
    public static void Play(LabDriver game)
    {
        game.Click("Panel/Button");
        game.Tap("Panel/Button");
        game.Check(game.Reach("Panel/Button").GetInChildren<Label>()!.Text == "Clicks: 2", "the button counts a click and a tap");
        game.Slide("Panel/Slider", 0.7f);
        game.CheckBetween(game.Find<Slider>().Value, 0.69, 0.71, "the slider follows the mouse");
        game.Audit("panel");
    }
}
