using Kestrune.World;

namespace Kestrune.Interface.UI.Buttons;

/// <summary>Starts the city afresh, or another city if it names one.</summary>
public sealed class UIButtonReset : UIButton
{
    public CityData? City;

    public static event Action<SceneController.SceneName>? onResetButtonE;

    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        if (City is not null)
            CityController.SetActiveCity(City);
        onResetButtonE?.Invoke(SceneController.SceneName.Game);
    }

    [OnLaunch]
    static void ResetStatics() => onResetButtonE = null;
}
