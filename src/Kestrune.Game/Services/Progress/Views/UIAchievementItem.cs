/*
 * Fills one row of the achievements list, either from the local record or from a game services
 * entry. Both ways set the texts, then the progress, and end in SetColour, which also records the
 * Unlocked and Hidden states that UIAchievement sorts and filters by. A row must therefore be
 * filled before it is sorted or filtered.
 */
using Kestrune.Services.Cloud;

namespace Kestrune.Services.Progress.Views;

/// <summary>One row of the achievements window. A secret gives nothing away until it is unlocked.</summary>
public sealed class UIAchievementItem : Component
{
    const string Secret = "???";

    public required Image achievementColour, achievementIcon, background, lockOverlay;
    public required Label titleText, descriptionText, rewardedText, rewardDateText, progressSliderText;
    public required Slider progressSlider;

    public bool Unlocked { get; private set; }

    public bool Hidden { get; private set; }

    public void SetOfflineValues(Achievement achievement)
    {
        // Needs a live controller, which UIAchievement checks for before it creates rows. An
        // achievement without a record gets a locked one here, and that is saved at once.
        var data = AchievementsController.Instance!.GetAchievementData(achievement);
        if (achievement.hidden && !data.Unlocked)
            titleText.Text = descriptionText.Text = rewardedText.Text = Secret;
        else
        {
            Localise(titleText, achievement.TitleKey);
            Localise(descriptionText, achievement.DescriptionKey);
            rewardedText.Text = $"{achievement.rewardedXp} XP";
        }

        // A locked record has no date yet and gives 0/0/0.
        rewardDateText.Text = $"{data.Day}/{data.Month}/{data.Year}";
        ShowProgress(data.Unlocked, data.CurrentCount, achievement.completionCount);
        // An achievement without an icon keeps the sprite that the row already has.
        achievementIcon.Sprite = achievement.icon ?? achievementIcon.Sprite;
        SetColour(data.Unlocked, achievement.hidden);
    }

    /// <summary>Fills the row from what the game services know, with the game's own counts.</summary>
    public void SetOnlineValuesWithOfflineStats(CloudAchievement entry, float currentCount, float completionCount)
    {
        (titleText.Text, rewardedText.Text, achievementIcon.Sprite) = (entry.title, $"{entry.points} XP", entry.icon);
        descriptionText.Text = entry.completed ? entry.achievedDescription : entry.unachievedDescription;
        ShowProgress(entry.completed, currentCount, completionCount);
        SetColour(entry.completed, entry.hidden);
    }

    public void SetColour(bool unlocked, bool hidden)
    {
        (Unlocked, Hidden) = (unlocked, hidden);
        SceneObject.SetActive(true);
        // Only an unlocked row can be toggled by the player.
        Require<Toggle>().Interactable = unlocked;
        lockOverlay.SceneObject.SetActive(!unlocked);
        achievementIcon.SceneObject.SetActive(unlocked);
        // Being locked outranks being secret, so a locked secret has the same colour as any other
        // locked row.
        achievementColour.Colour = !unlocked ? ColourController.AchievementLockedColour
            : hidden ? ColourController.AchievementUnlockedHiddenColour : ColourController.AchievementUnlockedNotHiddenColour;
        // Derived from the colour just set, so it has to follow that assignment.
        background.Colour = Colour.Blend(achievementColour.Colour, Colour.White, 0.5f);
    }

    static void Localise(Label label, string key)
    {
        var text = label.Require<UILocalisedText>();
        // The key must be set before UpdateLocale, which would otherwise refresh the label from
        // its former key.
        text.jsonKey = key;
        text.UpdateLocale();
    }

    // Doubles, because a float drops the last digits of a large damage total.
    void ShowProgress(bool completed, double count, double target)
    {
        (progressSlider.MaxValue, progressSlider.Value) = ((float)target, (float)count);
        // A finished achievement shows a localised word in place of its numbers; one at 40 of 100
        // shows 40/100.
        if (completed)
            Localise(progressSliderText, "ACHIEVEMENTS_COMPLETED");
        else
            progressSliderText.Text = $"{count}/{target}";
    }
}
