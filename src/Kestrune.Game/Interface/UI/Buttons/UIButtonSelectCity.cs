using Kestrune.World;

namespace Kestrune.Interface.UI.Buttons;

/// <summary>Chooses, without a sound, the city that the next game opens on.</summary>
public sealed class UIButtonSelectCity : UIButton
{
    public required CityData city;

    public override void OnButtonPressed() => CityController.SetActiveCity(city);
}
