namespace Kestrune.World.Weather;

/// <summary>The city's weather, as fire and fountains read it.</summary>
public sealed class WeatherController : Component
{
    public static WeatherController? instance;

    /// <summary>How slippery the roads are: 1 when dry.</summary>
    public static float WheelWeatherModifier = 1f;

    public bool _willPrecipitate;
    public float _currentTemperatureCelsius = 20f;

    public static bool IsPrecipitating => instance.Exists() && instance._willPrecipitate;

    /// <summary>False for snow.</summary>
    public static bool IsRaining => IsPrecipitating && instance!._currentTemperatureCelsius > 0f;

    protected override void OnCreate() => instance = this;

    [OnLaunch]
    static void ResetStatics() => instance = null;
}
