/*
 * Fills the banner for one achievement, plays the matching sound and shows it.
 * AchievementsController calls SetValues for each queued achievement and waits until the banner
 * has gone before sending the next.
 */
namespace Kestrune.Services.Progress.Views;

/// <summary>The banner that slides in, with a fanfare, for each achievement as it is unlocked.</summary>
public sealed class UIAchievementNotification : TweenMoveUIRect
{
    public required Image icon, flourish;
    public required UILocalisedText titleText;

    public void SetValues(Achievement achievement)
    {
        (icon.Sprite, titleText.jsonKey) = (achievement.icon, achievement.TitleKey);
        titleText.UpdateLocale();
        if (achievement.hidden)
        {
            flourish.Colour = ColourController.AchievementUnlockedHiddenColour;
            AudioController.controller?.PlaySecretAchievementSound();
        }
        else
        {
            flourish.Colour = ColourController.AchievementUnlockedNotHiddenColour;
            AudioController.controller?.PlayAchievementSound();
        }

        // Comes last, so that the banner appears with its new contents.
        ShowForAWhile();
    }
}
