namespace Kestrune.World.Weather;

/// <summary>The unit in which the temperature is shown; its number is stored.</summary>
public enum WeatherFormat
{
    Celcius,
    Farenheit,
}
