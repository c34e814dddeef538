namespace Kestrune.Core.Localisation;

/// <summary>Keeps its object's label showing the text of a key in the current language.</summary>
public sealed class UILocalisedText : Component
{
    public string jsonKey = "";

    bool started;

    public Label textComponent => field ??= Require<Label>();

    /// <summary>Call after changing <see cref="jsonKey"/>.</summary>
    public void UpdateLocale()
    {
        if (jsonKey.Length == 0 || LocalisationController.Instance is not { } texts)
            return;
        try
        {
            var text = texts.GetText(jsonKey);
            if (string.IsNullOrEmpty(text))
                Log.Warning($"Missing localisation text for key: {jsonKey} {SceneObject.Name}");
            else
                (textComponent.Text, textComponent.RightToLeft) = (text, texts.RightToLeftLanguage);
        }
        catch (Exception error)
        {
            // One broken text must not keep the change of language from the others.
            Log.Error($"Exception in UpdateLocale: {error} {SceneObject.Name} {Transform.Parent?.SceneObject.Name}");
        }
    }

    protected override void OnStart()
    {
        started = true;
        OnEnable();
    }

    protected override void OnEnable()
    {
        if (!started)
            return;
        LocalisationController.onLanguageChangedE += UpdateLocale;
        if (LocalisationController.Instance is { Initialised: true })
            UpdateLocale();
    }

    protected override void OnDisable() => LocalisationController.onLanguageChangedE -= UpdateLocale;
}
