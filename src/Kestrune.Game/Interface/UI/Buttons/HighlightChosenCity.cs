using Kestrune.World;

namespace Kestrune.Interface.UI.Buttons;

/// <summary>Lights, among the city buttons below it, the one of the city that the next game opens on.</summary>
public sealed class HighlightChosenCity : Component
{
    /// <summary>Lights the button of the chosen city, or of the default one before any is chosen.</summary>
    public void Highlight()
    {
        var buttons = SceneObject.GetAllInChildren<UIButtonSelectCity>();
        var chosen = buttons.Find(button => button.city == CityController._activeCity) ?? buttons.FirstOrDefault();
        if (chosen is not null)
            Light(chosen);
    }

    /// <summary>Takes the light from every other city button.</summary>
    public void Light(UIButtonSelectCity chosen)
    {
        foreach (var button in SceneObject.GetAllInChildren<UIButtonSelectCity>())
            ColourController.Paint(button.image, button.icon, button.flourish, button == chosen);
    }
}
