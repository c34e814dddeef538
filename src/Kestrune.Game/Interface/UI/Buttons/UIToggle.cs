namespace Kestrune.Interface.UI.Buttons;

/// <summary>The base of every game toggle: it wears the colour scheme and routes its object's value changes to one handler.</summary>
public class UIToggle : Component
{
    public Image? icon, flourish;

    /// <summary>The background: the image on its own object, if there is one.</summary>
    public Image? image => field ??= Get<Image>();

    public Toggle toggle => field ??= Require<Toggle>();

    public virtual void ToggleValueChanged(bool isOn)
    {
        if (!ColourController.InstanceExists)
            return;
        image.SetColor(isOn ? ColourController.SelectedColour : ColourController.DefaultColour);
        ToggleIcon(isOn);
        ToggleFlourish(isOn);
    }

    protected void ToggleIcon(bool isOn) => icon.SetColor(isOn ? ColourController.SelectedIconColour : ColourController.DefaultIconColour);

    protected void ToggleFlourish(bool isOn) =>
        flourish.SetColor(isOn ? ColourController.SelectedFlourishColour : ColourController.DefaultFlourishColour);

    protected override void OnStart()
    {
        ColourController.Paint(image, icon, flourish, selected: false);
        toggle.ValueChanged += ToggleValueChanged;
    }

    protected override void OnDestroy() => toggle.ValueChanged -= ToggleValueChanged;
}
