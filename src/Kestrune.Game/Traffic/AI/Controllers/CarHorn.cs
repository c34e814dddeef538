/*
 * Sound asks for a toot and, once the cool-down and the distance to the camera allow it, starts a
 * looped source at zero volume. Step then moves the volume up while the toot lasts and down after
 * it, and calls Release at silence. Both count in fixed steps, so they belong in the physics step.
 * The number of sounding horns is shared by all vehicles, so a horn dropped without Release would
 * keep its place in the count.
 */
namespace Kestrune.Traffic.AI.Controllers;

/// <summary>One vehicle's horn: it swells for the length of a toot and dies away. Only a few sound at once, and only near the camera.</summary>
public sealed class CarHorn(Transform vehicle, AudioClip clip, uint seed)
{
    const float maxHornDist = 100f, FullVolume = 0.5f, RisePerSecond = 20f, FallPerSecond = 7f, HeldToot = 0.1f;
    const float _coolDownPlayCarHornStartRnd = 0.5f, _coolDownPlayCarHornEndRnd = 3.5f;
    const int maxHornSounds = 8;

    XorShiftRandom _random = new(seed);
    AudioSource? _carHornAudioSource;
    float? _carHornPitch, _carHornCoolDownLeft;
    float _carHornToot;

    public static int currentHornSounds { get; private set; }

    /// <summary>The AI has to ask for a while before each toot; the player does not.</summary>
    public void Sound(bool playerHorn)
    {
        // Drawn at the first request, and run down only by the AI's requests, not by time passing
        // between them.
        _carHornCoolDownLeft ??= DrawCoolDown();
        if (!playerHorn && _carHornCoolDownLeft > 0f)
        {
            _carHornCoolDownLeft -= Time.FixedDelta;
            return;
        }

        if (!CameraControl.cameraObject.Exists() || Vector3.Distance(CameraControl.cameraObject.Transform.Position, vehicle.Position) > maxHornDist)
            return;
        if (_carHornAudioSource is null)
            Start();
        else if (playerHorn)
            (_carHornCoolDownLeft, _carHornToot) = (0f, MathF.Max(_carHornToot, HeldToot));
    }

    public void Step()
    {
        if (_carHornAudioSource is not { } source)
            return;
        _carHornToot -= Time.FixedDelta;
        // From silence to 0.5 takes 0.025 seconds at 20 a second, and back about 0.07 at 7.
        source.Volume = Scalar.Clamp(source.Volume + Time.FixedDelta * (_carHornToot > 0f ? RisePerSecond : -FallPerSecond), 0f, FullVolume);
        if (source.Volume <= 0f)
            Release();
    }

    public void Release()
    {
        // Makes a second call harmless to the shared count.
        if (_carHornAudioSource is null)
            return;
        AudioController.ReleaseAudioSource(ref _carHornAudioSource);
        _carHornAudioSource = null;
        currentHornSounds--;
    }

    [OnLaunch]
    static void ResetStatics() => currentHornSounds = 0;

    void Start()
    {
        if (currentHornSounds > maxHornSounds)
            return;
        // Drawn once and kept, so a vehicle has the same pitch at every toot.
        _carHornPitch ??= _random.NextFloat(0.89f, 1.1f);
        _carHornAudioSource = AudioController.CapturePassiveAudio(vehicle, clip, loopAudio: true, _carHornPitch.Value, volume: 0f);
        // Counted only when a source was granted, to match the one decrement in Release.
        if (_carHornAudioSource is not null)
            currentHornSounds++;
        _carHornToot = _random.NextFloat(0.25f, 1.5f);
        // The toot's own length is added, so a toot of 1 with a draw of 2 takes 3 seconds of
        // asking before the next.
        _carHornCoolDownLeft = _carHornToot + DrawCoolDown();
    }

    float DrawCoolDown() => _random.NextFloat(_coolDownPlayCarHornStartRnd, _coolDownPlayCarHornEndRnd);
}
