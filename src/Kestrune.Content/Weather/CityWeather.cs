/*
 * Assembles the weather as one object tree, with an emitter for each strength of rain and for
 * snow, and a WeatherController on the root that holds them all. Climate is read only while Build
 * runs, so a scene keeps the climate it was built with.
 */
using Kestrune.Content.Audio;
using Kestrune.Content.Disasters;
using Kestrune.World.Weather;

namespace Kestrune.Content.Weather;

/// <summary>Builds the weather of the game scene.</summary>
public static class CityWeather
{
    /// <summary>For the scenes built from now on.</summary>
    public static Climate Climate { get; set; } = Climate.Changeable;

    public static WeatherController Build(Sun sun, Camera camera)
    {
        var root = new SceneObject("Weather");
        var lightRain = root.AddChild("Light rain");
        var splashes = Emitter(lightRain.AddChild("Splashes"), Precipitation.Splashes);
        // The splashes hang under the light rain, and the volume is given their transform
        // separately.
        root.Add(new PrecipitationVolume { camera = camera, splashes = splashes.Transform });
        var weather = root.Add(new WeatherController
        {
            light = sun,
            camera = camera,
            _temperatureCurve = Climate.Temperature,
            _stormWindRange = new(1f, 1.5f),
            _lightningWeaponSpawner = DisasterSpawners.Lightning,
            _lightRainParticles = Emitter(lightRain, Precipitation.LightRain),
            _mediumRainParticles = Emitter(root.AddChild("Medium rain"), Precipitation.MediumRain),
            _heavyRainParticles = Emitter(root.AddChild("Heavy rain"), Precipitation.HeavyRain),
            _snowParticles = Emitter(root.AddChild("Snow"), Precipitation.Snow),
            _lightRainSound = Sounds.RainLight,
            _mediumRainSound = Sounds.RainMedium,
            _heavyRainSound = Sounds.RainHeavy,
        });
        // Adds the ranges for chance, fall and wind and the share of storms, which the initialiser
        // leaves out.
        Climate.ApplyTo(weather);
        return weather;
    }

    /// <summary>
    /// Nothing falls until the emitter is told to play.
    /// </summary>
    static ParticleSystem Emitter(SceneObject holder, ParticleStyle style) => holder.Add(new ParticleSystem(style) { PlayOnEnable = false });

    /// <summary>
    /// Puts back the default, so that a climate chosen in an earlier run does not linger in static
    /// state.
    /// </summary>
    [OnLaunch]
    static void ResetStatics() => Climate = Climate.Changeable;
}
