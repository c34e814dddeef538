/*
 * Writes the level, and the experience gained within it, to the labels and slider; without a level
 * or localisation controller they stay unchanged.
 */
namespace Kestrune.Services.Progress.Views;

/// <summary>Shows the player's level, and how far it is to the next.</summary>
public sealed class UILevelDetails : Component
{
    public required Label levelText, experienceText;
    public required Slider levelSlider;

    public void PopulateLevelInformation()
    {
        if (LevelController.Instance is not { } levels || LocalisationController.Instance is not { } texts)
            return;
        // GetCurrentLevel also recalculates XP, so it must run before the lines below: 400 points
        // at 150 a level give level 3 and 100/150.
        levelText.Text = texts.GetText("ACHIEVEMENTS_LEVEL").Replace("{0}", $"{levels.GetCurrentLevel()}");
        levelText.RightToLeft = texts.RightToLeftLanguage;
        experienceText.Text = $"{levels.XP}/{levels.Increment}";
        (levelSlider.MaxValue, levelSlider.Value) = (levels.Increment, levels.XP);
    }
}
