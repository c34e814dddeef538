namespace Kestrune.Engine.Audio;

/// <summary>Plays clips from its object's position. Playback follows the unscaled clock, whether or not a device is there.</summary>
public sealed class AudioSource : Component
{
    readonly Voice main;
    float startTime;

    public AudioSource() => main = new(this);

    /// <summary>Another clip stops the one that is playing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (value != field)
                main.Stop();
            field = value;
        }
    }

    /// <summary>The mixer group it plays through; with none, only the listener's volume applies.</summary>
    public AudioGroup? Group { get; set; }

    public float Volume { get; set => field = Scalar.Clamp01(value); } = 1f;

    /// <summary>The playback speed; 0 holds the sound where it is, in silence.</summary>
    public float Pitch { get; set => field = value > 0f ? value : 0f; } = 1f;

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>When there are more sounds than voices, the lowest numbers are heard.</summary>
    public int Priority { get; set; } = 128;

    /// <summary>0 ignores the position; 1 is panned and rolled off in full.</summary>
    public float SpatialBlend { get; set => field = Scalar.Clamp01(value); }

    public RollOff RollOff { get; set; }

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 500f;

    /// <summary>Whether its clip or any of its one-shots is running, heard or not.</summary>
    public bool IsPlaying => RunningVoices > 0;

    /// <summary>Seconds into the clip, wrapped to its length. Set while stopped, it is where the next <see cref="Play"/> begins.</summary>
    public float PlaybackTime
    {
        get => main.IsRunning ? main.Position : startTime;
        set
        {
            if (main.IsRunning)
                main.Start(Clip!, value);
            else
                startTime = value;
        }
    }

    internal int RunningVoices { get; set; }

    /// <summary>Starts the clip, or starts it again. A disabled source, or one with no clip, stays silent.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled)
            return;
        main.Start(Clip, startTime);
        startTime = 0f;
    }

    /// <summary>Plays a clip once, on top of whatever the source is playing.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (IsActiveAndEnabled)
            new Voice(this) { IsOneShot = true, VolumeScale = volumeScale }.Start(clip, 0f);
    }

    /// <summary>Stops the clip and the one-shots, and rewinds.</summary>
    public void Stop()
    {
        startTime = 0f;
        main.Stop();
        if (IsPlaying)
            AudioSystem.StopVoicesOf(this);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    internal float GainAt(float distance)
    {
        var reach = MathF.Max(distance - MinDistance, 0f) / MathF.Max(MaxDistance - MinDistance, 0.001f);
        return RollOff == RollOff.Linear ? Scalar.Clamp01(1f - reach) : 1f / (1f + 2f * reach * reach);
    }
}
