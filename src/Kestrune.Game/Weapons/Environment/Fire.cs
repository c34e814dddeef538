using Kestrune.World.Weather;

namespace Kestrune.Weapons.Environment;

/// <summary>A flame that crackles, heats the things round it and burns out.</summary>
public sealed class Fire : Component
{
    /// <summary>How many times sooner a fire stops spreading in the rain.</summary>
    const float RainModifier = 5f;

    // A blast lights fires by the hundred, and each joining or leaving the weather's event would copy the list of all the others:
    // the weather tells them all through one handler instead.
    static readonly List<Fire> burning = [];
    static readonly Action tellAll = TellAll;

    public required ParticleSystem particles;

    /// <summary>The shortest and the longest burn, in seconds.</summary>
    public Vector2 aliveMinMax;

    /// <summary>Otherwise it burns for the flame's own duration.</summary>
    public bool randomizeAliveTime = true;

    public bool canSpreadFire = true;
    public float spreadFireRadius = 1f;

    /// <summary>The heat given in each frame to something at its centre.</summary>
    public float maxHeat = 1f;

    /// <summary>Fades the sound out.</summary>
    public bool _releaseAudio;

    AudioSource? capturedAudioSource;
    ObjectProperties? objectProperties;
    float _weatherModifier = 1f;

    protected override void OnEnable()
    {
        if (burning.Count == 0)
            WeatherController.onWeatherChangedE += tellAll;
        burning.Add(this);
    }

    protected override void OnDisable()
    {
        burning.Remove(this);
        if (burning.Count == 0)
            WeatherController.onWeatherChangedE -= tellAll;
    }

    protected override void OnStart()
    {
        OnWeatherChanged();
        objectProperties = GetInParent<ObjectProperties>();
        capturedAudioSource = AudioController.CapturePassiveAudio(Transform, AudioController.audioLibrary?.GetFireLoop(), loopAudio: true);
        if (capturedAudioSource?.Clip is { } crackle)
            capturedAudioSource.PlaybackTime = Rng.Value * crackle.Length;

        var burnTime = randomizeAliveTime ? Rng.Range(aliveMinMax.X, aliveMinMax.Y) : particles.Duration;
        StartRoutine(BurnOut(burnTime));
        if (canSpreadFire)
            StartRoutine(Spread(burnTime));
    }

    protected override void OnUpdate()
    {
        if (capturedAudioSource is null || !_releaseAudio && particles.IsEmitting)
            return;
        capturedAudioSource.Volume -= Time.Delta;
        if (capturedAudioSource.Volume <= 0f)
            AudioController.ReleaseAudioSource(ref capturedAudioSource);
    }

    protected override void OnDestroy() => AudioController.ReleaseAudioSource(ref capturedAudioSource);

    void OnWeatherChanged() => _weatherModifier = WeatherController.IsRaining ? RainModifier : 1f;

    IEnumerator<Wait> BurnOut(float burnTime)
    {
        yield return Wait.Seconds(burnTime);
        particles.Stop();
    }

    IEnumerator<Wait> Spread(float timeLeft)
    {
        while (timeLeft > 0f)
        {
            timeLeft -= Time.Delta * _weatherModifier;

            // Heat is given by the frame, and frames go on while the game is paused.
            if (Time.Delta > 0f)
                HeatSurroundings();
            yield return Wait.EndOfFrame;
        }
    }

    void HeatSurroundings()
    {
        // Only props take heat, and testing the ground and the buildings too would cost most of a forest fire's frame.
        var count = PhysicsWorld.OverlapSphere(Transform.Position, spreadFireRadius, PhysicsUtility.Colliders, 1 << LayerData.BreakableObjectLayer);
        foreach (var collider in PhysicsUtility.Colliders.AsSpan(0, count))
        {
            if (collider.Get<ObjectProperties>() is not { } neighbour || neighbour == objectProperties)
                continue;
            var nearness = 1f - Scalar.Clamp01(Vector3.Distance(collider.Transform.Position, Transform.Position) / spreadFireRadius);
            neighbour.ObjectDamaged(0f, nearness * maxHeat);
        }
    }

    static void TellAll()
    {
        foreach (var fire in burning)
            fire.OnWeatherChanged();
    }

    [OnLaunch]
    static void ResetStatics() => burning.Clear();
}
