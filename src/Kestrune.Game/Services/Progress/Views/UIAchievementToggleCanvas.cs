namespace Kestrune.Services.Progress.Views;

/// <summary>Turns a row of the achievements window from its reward to its details and back.</summary>
public sealed class UIAchievementToggleCanvas : UIToggle
{
    public required CanvasGroup detailsCanvasGroup, rewardCanvasGroup;

    public override void ToggleValueChanged(bool isOn)
    {
        detailsCanvasGroup.SetVisibility(isOn);
        rewardCanvasGroup.SetVisibility(!isOn);
    }
}
