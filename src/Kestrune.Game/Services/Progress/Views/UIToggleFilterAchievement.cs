namespace Kestrune.Services.Progress.Views;

/// <summary>Narrows the list of achievements while it is on.</summary>
public sealed class UIToggleFilterAchievement : UIToggle
{
    public UIToggleFilterAchievementType type;

    public override void ToggleValueChanged(bool isOn)
    {
        base.ToggleValueChanged(isOn);
        UIAchievement.instance?.FilterAchievements(isOn ? type : UIToggleFilterAchievementType.None);
    }
}

/// <summary>Which achievements a filter leaves in the list.</summary>
public enum UIToggleFilterAchievementType
{
    Locked,
    Unlocked,

    /// <summary>No filter: all of them.</summary>
    None,
}
