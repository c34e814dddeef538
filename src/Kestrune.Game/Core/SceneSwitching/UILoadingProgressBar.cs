namespace Kestrune.Core.SceneSwitching;

/// <summary>The bar and percentage shown while a scene loads.</summary>
public sealed class UILoadingProgressBar : Component
{
    public required Image _progressBar;
    public required Label _progressText;

    public void ResetProgress() => Show(0f);

    /// <summary>Raises the bar, and never lowers it.</summary>
    public void SetProgress(float progress)
    {
        if (progress > _progressBar.FillAmount)
            Show(progress);
    }

    public void SetActive(bool active) => SceneObject.SetActive(active);

    void Show(float progress)
    {
        _progressBar.FillAmount = progress;
        _progressText.Text = $"{(int)(progress * 100f)}%";
    }
}
