/*
 * Runs the real game without a window under chosen climates and checks what the weather does to
 * particles, wheel slip, sunlight, shader values, sound, preferences and lightning. A test sets a
 * climate with SetWeather, runs frames where the effect needs time, then reads the controller's
 * fields or global state. Slip and the shader values are read from static state, so they show
 * whichever climate was set last.
 */
using Kestrune.Content.Audio;
using Kestrune.Content.Scenes;
using Kestrune.Content.Weather;
using Kestrune.Weapons;
using Kestrune.World.Weather;

namespace Kestrune.Tests.Game.World;

public sealed class WeatherTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so each row of a theory begins
    /// from a fresh launch.
    /// </summary>
    readonly TestGame game = new();

    /// <summary>
    /// Throws if the game logged an unexpected error since the last frame, so a test can fail here
    /// after its assertions passed.
    /// </summary>
    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(10f, 0.3f, 2f, "L")]
    [InlineData(10f, 0.5f, 2f, "LM")]
    [InlineData(0.5f, 0.8f, 2f, "LMH")]
    [InlineData(0f, 0.8f, 6f, "S")]
    [InlineData(15f, 0.8f, 1f, "")]
    public void Temperature_and_strength_decide_what_falls_and_how_slippery_it_is(float celsius, float velocity, float slip, string falling)
    {
        // The storm comes first so that the assertions also prove that nothing of it outlives the
        // second climate.
        game.SetWeather(Climate.Storm);
        var weather = game.SetWeather(Climate.Rain with { Temperature = Curve.Constant(celsius), Velocity = new(velocity) });
        // The order must match the letters of "LMHS", since each letter's index picks its emitter:
        // light and medium emitting together give "LM".
        ParticleSystem[] emitters = [weather._lightRainParticles, weather._mediumRainParticles, weather._heavyRainParticles, weather._snowParticles];
        Assert.Equal(falling, string.Concat("LMHS".Where((_, index) => emitters[index].IsEmitting)));
        Assert.Equal(slip, WeatherController.WheelWeatherModifier);
        Assert.False(weather._storm);
    }

    [Theory]
    [InlineData(50f, 6000f)]
    [InlineData(20f, 6500f)]
    [InlineData(-15f, 13250f)]
    public void The_sun_takes_its_colour_from_the_air(float celsius, float kelvin)
    {
        var weather = game.SetWeather(Climate.Fair with { Temperature = Curve.Constant(celsius) });
        game.Run(3f);
        Assert.Equal(kelvin, weather.light.ColourTemperature, 0.5f);
        Assert.Equal(celsius * 1.8f + 32f, weather._currentTemperatureFarenheit, 0.01f);
    }

    [Fact]
    public void The_games_climate_is_mostly_dry_but_has_every_kind_of_weather()
    {
        // The tuple is evaluated left to right, so the slip belongs to the period just set. ToList
        // draws the 2000 periods once; without it each assertion below would draw its own.
        var periods = Enumerable.Range(0, 2000).Select(_ => (game.SetWeather(Climate.Changeable)._storm, Slip: WeatherController.WheelWeatherModifier)).ToList();
        Assert.InRange(periods.Count(period => period.Slip == 1f), 1250, 1500);
        Assert.InRange(periods.Count(period => period.Slip == 6f), 60, 200);
        Assert.Contains(periods, period => period._storm);
    }

    [Fact]
    public void The_snow_eases_only_while_it_snows_and_then_stays_as_it_was()
    {
        game.SetWeather(Climate.Snow);
        game.Run(3f);
        game.SetWeather(Climate.Fair);
        var snow = NamedValues.Global.GetFloat("_SnowIntensity");
        // Without this the comparison below could pass as zero against zero.
        Assert.True(snow > 0f);
        game.Run(3f);
        Assert.Equal(snow, NamedValues.Global.GetFloat("_SnowIntensity"));
    }

    [Fact]
    public void When_a_wet_period_runs_out_the_sky_clears_the_rain_falls_silent_and_the_announcements_end()
    {
        SceneAudio.BuildForCity();
        game.SetWeather(Climate.Drizzle)._weatherChangeDuration = new(5f);
        game.Run(2f);
        var weather = game.SetWeather(Climate.Rain);
        game.Run(2f);
        Assert.Equal([Sounds.RainMedium], RainLoops());

        // Changes the climate on the running controller instead of calling SetWeather, so the sky
        // must clear by the wet period running out.
        Climate.Fair.ApplyTo(weather);
        weather._weatherChangeDuration = new(300f);
        game.Run(9f);
        var announcements = 0;
        WeatherController.onPrecipitationChangedE += () => announcements++;
        WeatherController.onTemperatureChangedE += () => announcements++;
        game.Run(1f);
        Assert.Equal(0, announcements);
        Assert.Empty(RainLoops());
        Assert.InRange(NamedValues.Global.GetFloat("_CloudCoverage"), 0f, 0.02f);

        // Yields one entry per playing source, so the single expected clip above also rules out a
        // drizzle loop that is still sounding.
        static IEnumerable<AudioClip?> RainLoops() =>
            SceneLoader.FindAll<AudioSource>().Where(source => source.IsPlaying && source.Clip!.Name.StartsWith("Rain")).Select(source => source.Clip);
    }

    [Fact]
    public void Only_a_change_of_unit_is_written_and_it_is_there_at_the_next_launch()
    {
        game.SetWeather(Climate.Fair).SwitchWeatherFormat(WeatherFormat.Farenheit);
        var file = Path.Combine(Folders.Data, "preferences.json");
        var stored = File.ReadAllText(file);
        // With the file gone, any later write shows as its return. The stored text goes back
        // before the restart, which launches on the same data folder.
        File.Delete(file);
        game.SetWeather(Climate.Snow);
        game.Run(2f);
        Assert.False(File.Exists(file));

        File.WriteAllText(file, stored);
        game.Restart();
        Assert.Equal(WeatherFormat.Farenheit, game.SetWeather(Climate.Fair)._weatherDisplayFormat);
    }

    [Fact]
    public void A_storm_strikes_once_a_gap_at_most_and_never_while_time_stands_still()
    {
        DestructionManagers.Add();
        var weather = game.SetWeather(Climate.Storm);
        // Certain lightning takes chance out of the count, and the limit of 99 instances stays far
        // above the three strikes expected.
        weather._chanceOfLightning = 1f;
        weather._lightningWeaponSpawner = new("Bolt") { MaximumInstances = 99, spawnObj = new("Bolt", root => root.Add<Bolt>()) };
        game.Run(7f);
        Time.Scale = 0f;
        game.Run(7f);
        Assert.Equal(3, Weapon.All.Count);
    }

    /// <summary>
    /// Each spawned object carries one Bolt, so the size of Weapon.All serves as the number of
    /// strikes.
    /// </summary>
    sealed class Bolt : Weapon
    {
        public override void OnUseWeapon() => isActive = true;
    }
}
