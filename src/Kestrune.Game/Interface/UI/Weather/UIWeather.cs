/*
 * While enabled, three handlers listen to static weather events. The events carry no values, so
 * each handler reads the controller afresh and rewrites one label or the icon.
 */
using System.Globalization;
using Kestrune.World.Weather;

namespace Kestrune.Interface.UI.Weather;

/// <summary>Shows the temperature, the chance of rain and an icon for the weather, whenever the weather announces a change.</summary>
public sealed class UIWeather : Component
{
    const float WindyAbove = 0.3f, CloudyFrom = 50f;

    public required Label _temperatureText, _precipitationText;
    public required Image weatherIcon;
    public required Sprite sunny, cloudy, storm, rain, snow, windy;

    /// <summary>
    /// The handlers read this without a null check, so a controller must exist whenever one of them
    /// runs.
    /// </summary>
    static WeatherController Weather => WeatherController.instance!;

    protected override void OnEnable()
    {
        WeatherController.onPrecipitationChangedE += SetPrecipitationText;
        WeatherController.onTemperatureChangedE += SetTemperatureText;
        WeatherController.onWeatherChangedE += SetWeatherIcon;
    }

    protected override void OnDisable()
    {
        WeatherController.onPrecipitationChangedE -= SetPrecipitationText;
        WeatherController.onTemperatureChangedE -= SetTemperatureText;
        WeatherController.onWeatherChangedE -= SetWeatherIcon;
    }

    /// <summary>
    /// The invariant culture keeps a point as decimal separator in every locale: 21.46 shows as
    /// 21.5°C.
    /// </summary>
    void SetTemperatureText() => _temperatureText.Text = Weather._weatherDisplayFormat == WeatherFormat.Farenheit
        ? string.Create(CultureInfo.InvariantCulture, $"{Weather._currentTemperatureFarenheit:0.0}°F")
        : string.Create(CultureInfo.InvariantCulture, $"{Weather._currentTemperatureCelsius:0.0}°C");

    void SetPrecipitationText() => _precipitationText.Text = $"{Weather._currentPrecipitation:0}%";

    /// <summary>
    /// The first match wins, so a storm outranks snow, rain and wind. Without precipitation, a
    /// target wind of exactly 0.3 with a target precipitation of 50 gives cloudy, because only the
    /// second limit is inclusive.
    /// </summary>
    void SetWeatherIcon() => weatherIcon.Sprite = Weather switch
    {
        { _storm: true } => storm,
        { _willPrecipitate: true, _targetTemperature: <= 0f } => snow,
        { _willPrecipitate: true } => rain,
        { _targetWind: > WindyAbove } => windy,
        { _targetPrecipitation: >= CloudyFrom } => cloudy,
        _ => sunny,
    };
}
