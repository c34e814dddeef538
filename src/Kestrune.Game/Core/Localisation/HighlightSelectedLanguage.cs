namespace Kestrune.Core.Localisation;

/// <summary>Marks, among the language buttons below it, that of the stored language.</summary>
public sealed class HighlightSelectedLanguage : Component
{
    public void Highlight()
    {
        var stored = Preferences.GetString(LocalisationController.LocaleKey, "");
        foreach (var button in SceneObject.GetAllInChildren<UIButtonLocalisation>())
        {
            if (button.selectedLanguage.ToString() == stored)
                button.HighlightButton();
        }
    }
}
