namespace Kestrune.Core.Localisation;

/// <summary>Chooses one language.</summary>
public sealed class UIButtonLocalisation : UIButton
{
    public Language selectedLanguage;

    public delegate void LanguageSelectedHandler(Language language);

    public static event LanguageSelectedHandler? onLanguageSelectedE;

    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        HighlightButton();
        onLanguageSelectedE?.Invoke(selectedLanguage);
    }

    public void HighlightButton() => ColourController.UISelectSecondaryImage(image, icon, flourish);

    // The default colours would paint over a highlight given before its first frame.
    protected override void OnStart() { }

    [OnLaunch]
    static void ResetStatics() => onLanguageSelectedE = null;
}
