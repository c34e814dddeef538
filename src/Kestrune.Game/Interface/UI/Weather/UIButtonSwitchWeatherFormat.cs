/*
 * Each press reads the controller's present unit and asks for the other one; without a controller
 * only the base press runs.
 */
using Kestrune.World.Weather;

namespace Kestrune.Interface.UI.Weather;

/// <summary>Swaps the temperature display between its two units.</summary>
public sealed class UIButtonSwitchWeatherFormat : UIButton
{
    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        if (WeatherController.instance is { } weather)
            weather.SwitchWeatherFormat(weather._weatherDisplayFormat == WeatherFormat.Celcius ? WeatherFormat.Farenheit : WeatherFormat.Celcius);
    }
}
