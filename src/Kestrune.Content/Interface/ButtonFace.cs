namespace Kestrune.Content.Interface;

/// <summary>The graphics of a button or toggle, ready to be given their behaviour.</summary>
public sealed record ButtonFace(Image Background, Image? Icon, Image? Flourish, Label? Label)
{
    public AnchoredRect Rect => Background.Rect;

    public T AsButton<T>(T behaviour) where T : UIButton
    {
        (behaviour.image, behaviour.icon, behaviour.flourish) = (Background, Icon, Flourish);
        Rect.Add(new Button());
        return Rect.Add(behaviour);
    }

    /// <summary>A plain button, with its click sound, that makes one call.</summary>
    public UIButton AsButton(Action pressed)
    {
        var button = AsButton(new UIButton());
        Rect.Require<Button>().Clicked += pressed;
        return button;
    }

    /// <summary>The one button of a screen that is meant to be pressed next: it wears the accent colour.</summary>
    public T AsMainButton<T>(T behaviour) where T : UIButton
    {
        (behaviour.noColour, Background.Colour) = (true, Theme.Accent);
        Flourish?.SceneObject.SetActive(false);
        return AsButton(behaviour);
    }

    public T AsToggle<T>(T behaviour, ToggleGroup? group = null) where T : UIToggle
    {
        (behaviour.icon, behaviour.flourish) = (Icon, Flourish);
        Rect.Add(new Toggle { Group = group });
        return Rect.Add(behaviour);
    }
}
