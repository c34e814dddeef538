/*
 * Runs the weather as targets that are drawn at random and then approached frame by frame. OnStart
 * and ChangeWeather both call DrawTargets before DetermineWeatherType, because the second decides
 * on rain, snow, storm and wind from the temperature and chance that the first has just set.
 * OnUpdate starts a new period when the timer runs out, eases the current figures, steps the rain
 * sound and publishes the results as global values and as ParticleWorld.Wind. The static
 * properties read the controller that OnCreate stored in `instance`.
 */
using Kestrune.Weapons;

namespace Kestrune.World.Weather;

/// <summary>Draws new weather every few minutes, and eases the air, the light, the rain and the snow towards it.</summary>
public sealed class WeatherController : Component
{
    const string FormatKey = "WeatherIndex";
    const float RainSlipperiness = 2f, SnowSlipperiness = 6f;
    /// <summary>
    /// The two thresholds are compared with the target rain velocity, which `_velocityRange` keeps
    /// between 0.1 and 1 by default.
    /// </summary>
    const float MediumRain = 0.4f, HeavyRain = 0.7f, ParticlesAtFullVelocity = 1000f;

    /// <summary>From this temperature up, each degree takes a point off the chance of rain.</summary>
    const float DryingTemperature = 15f;

    public static WeatherController? instance;

    /// <summary>How slippery the roads are: 1 when dry.</summary>
    public static float WheelWeatherModifier = 1f;

    /// <summary>The air's velocity at a wind of 1. It blows the way that trees lean and clouds drift.</summary>
    static readonly Vector3 FullWind = new(8f, 0f, 3.2f);

    public required Sun light;
    public required Camera camera;
    public required ParticleSystem _lightRainParticles, _mediumRainParticles, _heavyRainParticles, _snowParticles;
    public required AudioClip _lightRainSound, _mediumRainSound, _heavyRainSound;
    public WeaponSpawner? _lightningWeaponSpawner;

    /// <summary>Turns an even draw from <see cref="_temperatureRange"/> into a likely temperature.</summary>
    public required Curve _temperatureCurve;

    public Vector2 _weatherChangeDuration = new(300f, 600f), _temperatureRange = new(-50f, 50f), _precicipitationRange = new(0f, 100f);
    public Vector2 _standardWindRange, _stormWindRange;

    /// <summary>How hard rain or snow may fall.</summary>
    public Vector2 _velocityRange = new(0.1f, 1f);

    /// <summary>The sun's colour, in kelvin.</summary>
    public float _hottestTemperature = 6000f, _normalTemperature = 6500f, _coldestTemperature = 20000f;

    public float _normalTemperatureCelsius = 20f;
    public float _temperatureChangeSpeed = 5f, _precipitationChangeSpeed = 5f, _rainVelocityChangeSpeed = 0.1f, _snowVelocityChangeSpeed = 0.1f;
    public float _stormProbability = 0.1f, _chanceOfLightning = 0.1f, _lightningGapDelay = 2f;

    readonly RainLoop rainLoop = new();
    float _randomWeatherChangeDuration, _currentChangeWeatherTimer, _currentLightningGapTimer;
    /// <summary>
    /// The velocities and the wind start at 0 and are not set in OnStart, so even the first rain
    /// and wind build up gradually.
    /// </summary>
    float _currentRainVelocity, _targetRainVelocity, _currentSnowVelocity, _targetSnowVelocity, _currentWind, cloudCoverage;
    bool _temperaturesDictateSnow;

    public static event Action? onWeatherChangedE, onPrecipitationChangedE, onTemperatureChangedE;

    public static bool IsPrecipitating => instance.Exists() && instance._willPrecipitate;

    /// <summary>False for snow.</summary>
    public static bool IsRaining => IsPrecipitating && !instance!._temperaturesDictateSnow;

    public WeatherFormat _weatherDisplayFormat { get; private set; }
    public float _currentTemperatureCelsius { get; private set; }
    public float _currentTemperatureFarenheit { get; private set; }
    public float _targetTemperature { get; private set; }

    /// <summary>The chance of rain or snow, in per cent.</summary>
    public float _currentPrecipitation { get; private set; }

    public float _targetPrecipitation { get; private set; }
    public float _targetWind { get; private set; }
    public bool _willPrecipitate { get; private set; }
    public bool _storm { get; private set; }

    /// <summary>
    /// Rain or snow closes the sky completely. Otherwise the cover follows the eased chance, so 40
    /// per cent gives 0.4.
    /// </summary>
    float TargetCloudCoverage => _willPrecipitate ? 1f : _currentPrecipitation / 100f;

    /// <summary>
    /// The `var` pattern always matches and only names the clear share of the sky. At a chance of
    /// 60 per cent `clear` is 0.4, which gives a strength of 0.4 when dry and 0.2 in rain or snow.
    /// </summary>
    float TargetShadowStrength => 1f - _currentPrecipitation / 100f is var clear && _willPrecipitate
        ? Scalar.Clamp(clear / 2f, 0.15f, 0.25f)
        : Scalar.Clamp(clear, 0.2f, 0.7f);

    float TargetTemperatureLighting
    {
        get
        {
            var warm = _currentTemperatureCelsius >= _normalTemperatureCelsius;
            // Picks the side of normal that the temperature lies on, then blends by how far it is
            // towards that extreme. With the defaults, 35 degrees is halfway from 20 to 50 and
            // gives 6250 K; -15 is halfway from 20 to -50 and gives 13250 K.
            var (extreme, kelvin) = warm ? (_temperatureRange.Y, _hottestTemperature) : (_temperatureRange.X, _coldestTemperature);
            return Scalar.Blend(_normalTemperature, kelvin, Scalar.InverseBlend(_normalTemperatureCelsius, extreme, _currentTemperatureCelsius));
        }
    }

    public static void SetParticleStatus(ParticleSystem particles, bool start)
    {
        if (start)
            particles.Play();
        else
            particles.Stop();
    }

    public void SwitchWeatherFormat(WeatherFormat value)
    {
        _weatherDisplayFormat = value;
        if (!Enum.IsDefined(value))
            return;
        // Writes to storage only when the number differs, but the event below is raised either
        // way.
        if (Preferences.GetInt(FormatKey) != (int)value)
        {
            Preferences.SetInt(FormatKey, (int)value);
            Preferences.Save();
        }

        onTemperatureChangedE?.Invoke();
    }

    /// <summary>Starts a new period of weather.</summary>
    public void ChangeWeather()
    {
        DrawTargets();
        DetermineWeatherType();
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        // The current temperature and chance take their targets at once, so the first weather does
        // not ease in from zero. This comes before DetermineWeatherType, whose event lets
        // listeners read them.
        DrawTargets();
        (_currentTemperatureCelsius, _currentPrecipitation) = (_targetTemperature, _targetPrecipitation);
        _currentTemperatureFarenheit = ToFarenheit(_targetTemperature);
        DetermineWeatherType();
        var stored = (WeatherFormat)Preferences.GetInt(FormatKey);
        // A stored number that matches no unit falls back to Celcius.
        SwitchWeatherFormat(Enum.IsDefined(stored) ? stored : WeatherFormat.Celcius);
        (light.ColourTemperature, light.ShadowStrength, cloudCoverage) = (TargetTemperatureLighting, TargetShadowStrength, TargetCloudCoverage);

        // A dry start would otherwise leave the display without its figure.
        onPrecipitationChangedE?.Invoke();
    }

    protected override void OnUpdate()
    {
        // DrawTargets sets the timer back to 0, so a call to ChangeWeather from elsewhere also
        // begins a full new period.
        if ((_currentChangeWeatherTimer += Time.Delta) >= _randomWeatherChangeDuration)
            ChangeWeather();
        EaseTemperature();
        EasePrecipitation();
        // Each blend covers a share of the gap that is left, so it slows as it nears the target.
        // At the default speed of 0.1, the rain closes roughly a tenth of its gap in a second.
        cloudCoverage = Scalar.Blend(cloudCoverage, TargetCloudCoverage, Time.Delta);
        _currentWind = Scalar.Blend(_currentWind, _targetWind, Time.Delta);
        _currentRainVelocity = Scalar.Blend(_currentRainVelocity, _targetRainVelocity, _rainVelocityChangeSpeed * Time.Delta);
        // The snow eases only while it snows; after it, "_SnowIntensity" keeps the last figure that it set.
        if (_willPrecipitate && _temperaturesDictateSnow)
        {
            _currentSnowVelocity = Scalar.Blend(_currentSnowVelocity, _targetSnowVelocity, _snowVelocityChangeSpeed * Time.Delta);
            NamedValues.Global.SetFloat("_SnowIntensity", _currentSnowVelocity);
        }

        if (_storm)
            StepLightning();
        // Called in dry weather and snow too, since that is when the last loop has to fade out.
        rainLoop.Step(IsRaining);

        NamedValues.Global.SetVector("_WorldLightDir", new(light.Transform.Forward, 0f));
        Publish(_currentTemperatureCelsius, _currentWind, cloudCoverage, _currentRainVelocity);
    }

    protected override void OnDestroy()
    {
        rainLoop.Release();

        // The values are global, and the street behind the menu has no weather of its own.
        Publish(_normalTemperatureCelsius, wind: 0f, clouds: 0f, rain: 0f);
        NamedValues.Global.SetFloat("_SnowIntensity", 0f);
    }

    static void Publish(float temperature, float wind, float clouds, float rain)
    {
        var values = NamedValues.Global;
        values.SetFloat("_Temperature", temperature);
        values.SetFloat("_WindStrenth", wind);
        values.SetFloat("_CloudCoverage", clouds);
        values.SetFloat("_RainIntensity", rain);
        // PrecipitationVolume reads this to slant the falling drops. A wind of 0.5 gives (4, 0,
        // 1.6).
        ParticleWorld.Wind = FullWind * wind;
    }

    static float Draw(Vector2 range) => Rng.Range(range.X, range.Y);

    static float ToFarenheit(float celsius) => celsius * 1.8f + 32f;

    /// <summary>Snaps within the same whole number. Coming down to a whole number never gets there, so nearness counts too.</summary>
    static float Approach(float current, float target, float speed)
    {
        var eased = Scalar.Blend(current, target, speed * Time.Delta);
        // Climbing to 12.4, a value of 12.1 snaps, as both round up to 13. Sinking to 12, a value
        // of 12.3 still rounds up to 13 and must come within 0.01. Returning the target itself
        // lets the callers stop on an exact comparison.
        return MathF.Ceiling(eased) == MathF.Ceiling(target) || MathF.Abs(eased - target) < 0.01f ? target : eased;
    }

    /// <summary>
    /// The rate follows the target velocity, not the eased one: 0.5 gives 500. The comparison is
    /// strict, so a velocity of 0 stops the emitter.
    /// </summary>
    static void Fall(ParticleSystem particles, float velocity, float above = 0f)
    {
        particles.Rate = ParticlesAtFullVelocity * velocity;
        SetParticleStatus(particles, velocity > above);
    }

    /// <summary>
    /// Static members outlive any one controller, so the subscribers and the last slipperiness are
    /// cleared here.
    /// </summary>
    [OnLaunch]
    static void ResetStatics() =>
        (instance, WheelWeatherModifier, onWeatherChangedE, onPrecipitationChangedE, onTemperatureChangedE) = (null, 1f, null, null, null);

    void DrawTargets()
    {
        (_currentChangeWeatherTimer, _randomWeatherChangeDuration) = (0f, Draw(_weatherChangeDuration));
        _targetTemperature = _temperatureCurve.Evaluate(Draw(_temperatureRange));
        var chance = Draw(_precicipitationRange);
        // At 25 degrees a draw of 60 becomes 35 and a draw of 20 becomes 0. At 14 degrees the draw
        // stays as it is.
        _targetPrecipitation = _targetTemperature >= DryingTemperature ? Scalar.Clamp(chance - _targetTemperature, 0f, _precicipitationRange.Y) : chance;
    }

    void DetermineWeatherType()
    {
        // Goes by the target, not the current temperature, so snow can begin while the air is
        // still cooling towards freezing.
        _temperaturesDictateSnow = _targetTemperature <= 0f;
        // A second draw from the same range turns the chance into a yes or no: with a range of 0
        // to 100, a target of 35 succeeds in about 35 draws of 100.
        _willPrecipitate = Draw(_precicipitationRange) <= _targetPrecipitation;
        var velocity = _willPrecipitate ? Draw(_velocityRange) : 0f;
        (_targetSnowVelocity, _targetRainVelocity) = _temperaturesDictateSnow ? (velocity, 0f) : (0f, velocity);
        // Snow and dry weather have a rain velocity of 0, so only heavy rain can become a storm.
        _storm = _targetRainVelocity > HeavyRain && Rng.Value < _stormProbability;
        _targetWind = Draw(_storm ? _stormWindRange : _standardWindRange);
        WheelWeatherModifier = !_willPrecipitate ? 1f : _temperaturesDictateSnow ? SnowSlipperiness : RainSlipperiness;

        Fall(_snowParticles, _targetSnowVelocity);
        Fall(_lightRainParticles, _targetRainVelocity);
        // The emitters add up: at 0.5 the light and medium ones run, at 0.8 the heavy one joins
        // them. The sound below is a single clip instead.
        Fall(_mediumRainParticles, _targetRainVelocity, above: MediumRain);
        Fall(_heavyRainParticles, _targetRainVelocity, above: HeavyRain);
        // Rain that follows rain also fades to a fresh loop. When it is not raining nothing is
        // started, and RainLoop.Step lets the old loop die away.
        if (IsRaining)
            rainLoop.FadeTo(velocity > HeavyRain ? _heavyRainSound : velocity > MediumRain ? _mediumRainSound : _lightRainSound, camera.Transform);

        // In a dry period listeners hear of the chance from EasePrecipitation, as the figure
        // moves.
        if (_willPrecipitate)
            onPrecipitationChangedE?.Invoke();
        onWeatherChangedE?.Invoke();
    }

    /// <summary>The shadows ease towards their strength only in a frame in which the temperature moves.</summary>
    void EaseTemperature()
    {
        if (_currentTemperatureCelsius == _targetTemperature)
            return;
        _currentTemperatureCelsius = Approach(_currentTemperatureCelsius, _targetTemperature, _temperatureChangeSpeed);
        if (_currentTemperatureCelsius == _targetTemperature)
            _currentTemperatureFarenheit = ToFarenheit(_targetTemperature);
        light.ColourTemperature = TargetTemperatureLighting;
        light.ShadowStrength = Scalar.Blend(light.ShadowStrength, TargetShadowStrength, _temperatureChangeSpeed * Time.Delta);
        onTemperatureChangedE?.Invoke();
    }

    void EasePrecipitation()
    {
        if (_currentPrecipitation == _targetPrecipitation)
            return;
        _currentPrecipitation = Approach(_currentPrecipitation, _targetPrecipitation, _precipitationChangeSpeed);
        onPrecipitationChangedE?.Invoke();
    }

    void StepLightning()
    {
        // One draw per gap: with the default gap of 2 seconds and chance of 0.1, a storm strikes
        // about once in 20 seconds. The timer runs only during storms and keeps its value between
        // them.
        if ((_currentLightningGapTimer += Time.Delta) < _lightningGapDelay)
            return;
        _currentLightningGapTimer = 0f;
        if (Rng.Value <= _chanceOfLightning && _lightningWeaponSpawner is { } lightning)
            WeaponController.Instance?.FireWeatherWeapon(lightning);
    }
}
