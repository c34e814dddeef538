namespace Kestrune.Core.Audio;

/// <summary>A scene's audio hub: music, interface sounds and three pools of sources. Without a hub its static calls do nothing.</summary>
public sealed class AudioController : Component, IOnStaticResetCallback
{
    public const string MasterVolume = "masterVol", EffectsVolume = "sfxVol", MenuVolume = "menuVol", MusicVolume = "musicVol";
    public const string EffectsLowPass = "sfxLowPass";

    /// <summary>As the pitch or volume of a captured loop: whatever the default is at the time.</summary>
    public const float Default = -1f;

    const int MaxOneShots = 15, MaxTakeoversPerFrame = 2, NoSlot = -1;

    public static AudioController? controller;
    public static float defaultPitch = 1f, defaultVolume = 1f;
    public static EnvironmentAudioLibrary? audioLibrary;

    /// <summary>Where the next scene's music starts, in seconds.</summary>
    public static float musicCurrentPos;

    // Each pool begins with its template. The first one-shot source is kept for sounds without a position.
    static readonly List<AudioSource> _activeSources = [], _passiveSources = [], _engineSources = [];
    static readonly List<AudioSource>[] pools = [_activeSources, _passiveSources, _engineSources];
    static int _soundsForFrame;

    public required AudioSource musicSource, activeSource, passiveSource, engineSource;
    public AudioSource? buttonAudio, achievementSource;
    public required AudioMixer audioMixer;
    public AudioClip? buttonSound, buttonLoopSound, buttonFailedSound, placeObjectSound, failedPlaceSound;
    public AudioClip? achievementUnlockedSound, achievementSecretUnlockedSound, itemUnlockedSound;

    /// <summary>The low-pass values at the two camera heights of <see cref="lowPassDist"/>.</summary>
    public Vector2 lowPassScale, lowPassDist;

    readonly float[] _activeSourceAge = new float[MaxOneShots];
    bool _ortho;

    float SpatialBlend => _ortho ? 0.5f : 1f;

    /// <summary>Plays a clip once at a position. It always plays at the default volume, whatever <paramref name="volume"/> says.</summary>
    public static AudioSource? PlaySound3D(AudioClip? clip, Vector3 position, float volume = 1f) =>
        controller.Exists() ? controller.PlayAt(clip, position, maxDistance: 150f, priority: 32) : null;

    /// <summary>Plays a loud clip once, heard across the whole city.</summary>
    public static AudioSource? PlaySound3DPowerful(AudioClip? clip, Vector3 position) =>
        controller.Exists() ? controller.PlayAt(clip, position, maxDistance: 1000f, priority: 25) : null;

    /// <inheritdoc cref="_CaptureAudioSource"/>
    public static AudioSource? CaptureAudioSource(Transform objectToParent, AudioClip? clip, bool loop) =>
        controller.Exists() ? controller._CaptureAudioSource(objectToParent, clip, loop) : null;

    /// <summary>Lends a playing source for fire, wind, sirens and the like, which follows the object until it is released.</summary>
    public static AudioSource? CapturePassiveAudio(
        Transform objectToParent, AudioClip? clip, bool loopAudio, float pitch = Default, float volume = Default)
    {
        if (!controller.Exists() || clip is null)
            return null;
        var source = controller.TakeLoop(_passiveSources, controller.passiveSource, pitch, volume);
        source.SpatialBlend = controller.SpatialBlend;
        return PlayOn(source, objectToParent, clip, loopAudio);
    }

    /// <summary>Lends a playing source for an engine, which follows the object until it is released.</summary>
    public static AudioSource? CaptureEngineAudio(
        Transform objectToParent, AudioClip? clip, bool loopAudio, float pitch = Default, float volume = Default) =>
        controller.Exists() && clip is not null
            ? PlayOn(controller.TakeLoop(_engineSources, controller.engineSource, pitch, volume), objectToParent, clip, loopAudio)
            : null;

    /// <summary>Stops a source, hands it back and clears the caller's reference.</summary>
    public static void ReleaseAudioSource(ref AudioSource? source)
    {
        if (!controller.Exists() || !source.Exists())
            return;
        controller._SafeReleaseAudioSource(source);
        source = null;
    }

    /// <summary>Releases the source a moment later, once the caller's own step is over.</summary>
    public static void SafeReleaseAudioSource(AudioSource? source) => controller.InvokeDelayed(() => ReleaseAudioSource(ref source), 0.001f);

    public static void ReleaseAllAudioSources(List<AudioSource> list)
    {
        if (!controller.Exists())
            return;
        foreach (var source in list)
            controller._SafeReleaseAudioSource(source);
    }

    /// <summary>Releases every source and empties the pools, templates included.</summary>
    public static void ResetSources()
    {
        if (!controller.Exists())
            return;
        foreach (var pool in pools)
        {
            ReleaseAllAudioSources(pool);
            pool.Clear();
        }
    }

    public static void ToggleMute()
    {
        if (controller.Exists())
            AudioListener.Volume = AudioListener.Volume == 1f ? 0f : 1f;
    }

    /// <summary>Lends a playing one-shot source that follows the object; null when the pool is too busy.</summary>
    public AudioSource? _CaptureAudioSource(Transform objectToParent, AudioClip? clip, bool loop)
    {
        if (clip is null || !TryTakeOneShot(out var slot))
            return null;
        var source = _activeSources[slot];
        source.Pitch = defaultPitch;
        return PlayOn(source, objectToParent, clip, loop);
    }

    public void _SafeReleaseAudioSource(AudioSource? source)
    {
        // A source that is already going with its object cannot be rescued.
        if (!source.Exists() || source.SceneObject.IsBeingDestroyed)
            return;
        source.SceneObject.Tag = Tags.Untagged;
        source.Transform.SetParent(Transform);
        source.Volume = defaultVolume;
        source.Loop = false;
        source.Stop();
    }

    /// <summary>Plays a clip once with no position, on top of any others.</summary>
    public void PlaySound(AudioClip? clip, float volume)
    {
        if (clip is not null && _activeSources.Count > 0)
            _activeSources[0].PlayOneShot(clip, Scalar.Clamp01(volume));
    }

    public void PlayButtonSound() => Restart(buttonAudio, buttonSound);

    public void PlayButtonLoopSound() => Restart(buttonAudio, buttonLoopSound);

    public void PlayButtonFailedSound() => Restart(buttonAudio, buttonFailedSound);

    public void PlayPlaceObjectSound() => Restart(buttonAudio, placeObjectSound);

    public void PlayFailedPlaceSound() => Restart(buttonAudio, failedPlaceSound);

    public void PlayAchievementSound() => Restart(achievementSource, achievementUnlockedSound);

    public void PlaySecretAchievementSound() => Restart(achievementSource, achievementSecretUnlockedSound);

    public void PlayItemUnlockedSound() => Restart(achievementSource, itemUnlockedSound);

    /// <summary>The map view looks down from far away, so its sounds are only half placed.</summary>
    public void SetAudioOrtho(bool state)
    {
        _ortho = state;
        foreach (var source in _activeSources.Skip(1).Concat(_passiveSources))
            source.SpatialBlend = SpatialBlend;
    }

    /// <summary>Slows the world's sounds along with time, and makes them quieter meanwhile.</summary>
    public void ChangeAudioPitch(float scale)
    {
        defaultPitch = scale;
        defaultVolume = scale == 1f ? 1f : scale > 0.1f ? 0.4f : 0.1f;
        if (pools.Any(pool => pool.Exists(source => source.IsDestroyed)))
            ResetSources();
        foreach (var source in pools.SelectMany(pool => pool))
            (source.Pitch, source.Volume) = (defaultPitch, defaultVolume);
    }

    public void OnWorldReset() => defaultPitch = defaultVolume = 1f;

    /// <summary>Muffles the effects by how high the camera is.</summary>
    public void UpdateLowPass()
    {
        var height = AudioListener.Ears?.Position.Y ?? 0f;
        audioMixer[EffectsLowPass] = Scalar.Blend(lowPassScale.X, lowPassScale.Y, Scalar.InverseBlend(lowPassDist.X, lowPassDist.Y, height));
    }

    /// <summary>Sets the master volume, in decibels.</summary>
    public void SetSoundEffectsVolume(float volume) => audioMixer[MasterVolume] = volume;

    public void LoadSoundEffectVolumeFromPrefs() => VolumeSetting.SoundEffects.Apply(audioMixer, VolumeSetting.SoundEffects.Stored);

    public void LoadMusicVolumeFromPrefs() => VolumeSetting.Music.Apply(audioMixer, VolumeSetting.Music.Stored);

    protected override void OnCreate()
    {
        controller = this;
        EmptyPools();
        _activeSources.Add(activeSource);
        _passiveSources.Add(passiveSource);
        _engineSources.Add(engineSource);
        musicSource.PlaybackTime = musicCurrentPos;
        musicSource.Play();
        audioLibrary = Get<EnvironmentAudioLibrary>();
        LoadSoundEffectVolumeFromPrefs();
        LoadMusicVolumeFromPrefs();
    }

    protected override void OnEnable()
    {
        UIButtonAudio.onButtonPressedE += ToggleMute;
        UIButton.onUIButtonPressedE += PlayButtonSound;
    }

    protected override void OnDisable()
    {
        UIButtonAudio.onButtonPressedE -= ToggleMute;
        UIButton.onUIButtonPressedE -= PlayButtonSound;
    }

    protected override void OnLateUpdate() => _soundsForFrame = 0;

    static void Restart(AudioSource? source, AudioClip? clip)
    {
        if (!source.Exists())
            return;
        source.Clip = clip;
        source.Play();
    }

    static AudioSource PlayOn(AudioSource source, Transform parent, AudioClip clip, bool loop)
    {
        source.Transform.SetParent(parent, keepWorldPose: false);
        source.Transform.LocalPosition = Vector3.Zero;
        (source.Clip, source.Loop, source.Enabled) = (clip, loop, true);
        source.Play();
        return source;
    }

    AudioSource? PlayAt(AudioClip? clip, Vector3 position, float maxDistance, int priority)
    {
        if (clip is null || !TryTakeOneShot(out var slot))
            return null;
        _activeSourceAge[slot] = Time.Elapsed;
        var source = _activeSources[slot];
        (source.Pitch, source.Volume) = (defaultPitch * Rng.Range(0.95f, 1.05f), defaultVolume);
        (source.MaxDistance, source.Priority) = (maxDistance, priority);

        // Back under the hub: a source taken over from an object would otherwise go on following it.
        PlayOn(source, Transform, clip, loop: false).Transform.Position = position;
        return source;
    }

    /// <summary>The place of an idle source, else of a new one, else of the one nearest its end, which is cut off.</summary>
    bool TryTakeOneShot(out int slot)
    {
        slot = NoSlot;
        DropDestroyed();
        if (_soundsForFrame >= MaxTakeoversPerFrame)
            return false;

        slot = Oldest(static source => !source.IsPlaying && source.SceneObject.Tag == Tags.Untagged);
        if (slot == NoSlot)
            slot = Oldest(static source => !source.IsPlaying);
        if (slot == NoSlot && _activeSources.Count < MaxOneShots)
        {
            slot = _activeSources.Count;
            _activeSources.Add(CopyOf(activeSource));
        }
        else if (slot == NoSlot && (slot = FirstToEnd()) != NoSlot)
            _soundsForFrame++;

        if (slot == NoSlot)
            return false;
        _activeSources[slot].SceneObject.Tag = Tags.CapturedAudio;
        _activeSources[slot].SpatialBlend = SpatialBlend;
        return true;
    }

    /// <summary>Not simply the oldest: that is a blast, within a few frames of the clatter that it causes.</summary>
    int FirstToEnd()
    {
        var (first, soonest) = (NoSlot, float.MaxValue);
        for (var slot = 1; slot < _activeSources.Count; slot++)
        {
            var end = _activeSourceAge[slot] + (_activeSources[slot].Clip?.Length ?? 0f);
            if (_activeSourceAge[slot] < Time.Elapsed && end < soonest)
                (first, soonest) = (slot, end);
        }

        return first;
    }

    int Oldest(Predicate<AudioSource> suits)
    {
        var (oldest, age) = (NoSlot, Time.Elapsed);
        for (var slot = 1; slot < _activeSources.Count; slot++)
        {
            if (_activeSourceAge[slot] < age && suits(_activeSources[slot]))
                (oldest, age) = (slot, _activeSourceAge[slot]);
        }

        return oldest;
    }

    AudioSource TakeLoop(List<AudioSource> pool, AudioSource template, float pitch, float volume)
    {
        DropDestroyed();
        var source = pool.FindLast(static source => !source.IsPlaying);
        if (source is null)
            pool.Add(source = CopyOf(template));
        source.Pitch = pitch == Default ? defaultPitch : pitch;
        source.Volume = volume == Default ? defaultVolume : volume;
        source.PlaybackTime = 0f;
        return source;
    }

    AudioSource CopyOf(AudioSource template) => SceneObject.AddChild(template.SceneObject.Name).Add(new AudioSource
    {
        Group = template.Group,
        Priority = template.Priority,
        SpatialBlend = template.SpatialBlend,
        RollOff = template.RollOff,
        MinDistance = template.MinDistance,
        MaxDistance = template.MaxDistance,
        Pitch = defaultPitch,
        Volume = defaultVolume,
    });

    static void DropDestroyed()
    {
        foreach (var pool in pools)
            pool.RemoveAll(static source => source.IsDestroyed);
    }

    static void EmptyPools()
    {
        foreach (var pool in pools)
            pool.Clear();
        _soundsForFrame = 0;
        defaultPitch = defaultVolume = 1f;
    }

    static void OnStaticResetCallback()
    {
        EmptyPools();
        musicCurrentPos = 0f;
    }

    [OnLaunch]
    static void ResetStatics()
    {
        OnStaticResetCallback();
        (controller, audioLibrary) = (null, null);
    }
}
