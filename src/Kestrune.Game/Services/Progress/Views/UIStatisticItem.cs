namespace Kestrune.Services.Progress.Views;

/// <summary>One row of the statistics window.</summary>
public sealed class UIStatisticItem : Component
{
    public required Label statisticText;

    public void SetStatistic(string text) => statisticText.Text = text;
}
