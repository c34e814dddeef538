using Kestrune.Content.Weather;
using Kestrune.World.Weather;

namespace Kestrune.Lab.Driving;

/// <summary>Choosing the weather. A driven game is fair until it is told otherwise.</summary>
public static class WeatherControl
{
    /// <summary>Starts a new period in that climate, bringing a sky of its own to a scene without weather.</summary>
    public static WeatherController SetWeather(this GameDriver game, Climate climate)
    {
        if (!WeatherController.instance.Exists())
        {
            CityWeather.Build(Sun.Current ?? new SceneObject("Sun").Add<Sun>(), Camera.Main ?? new SceneObject("Camera").Add<Camera>());
            game.Step();
        }

        var weather = WeatherController.instance!;
        climate.ApplyTo(weather);
        weather.ChangeWeather();
        return weather;
    }
}
