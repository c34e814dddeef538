namespace Kestrune.Engine.Audio;

/// <summary>One running playback of a clip. It keeps its own time, and is heard only while it holds a channel of the output.</summary>
sealed class Voice(AudioSource source)
{
    public const int NoChannel = -1;

    /// <summary>A sound closer than this surrounds the listener instead of flicking from ear to ear.</summary>
    const float SurroundRadius = 4f;

    double position;
    int startFrame;

    public AudioSource Source => source;

    public AudioClip Clip { get; private set; } = null!;

    public bool IsOneShot { get; init; }

    public float VolumeScale { get; init; } = 1f;

    public bool IsRunning { get; private set; }

    public float Position => (float)position;

    public int Channel { get; set; } = NoChannel;

    public ChannelSettings Settings { get; private set; }

    bool Loops => source.Loop && !IsOneShot;

    public void Start(AudioClip clip, float time)
    {
        Stop();
        (Clip, position, startFrame, IsRunning) = (clip, Scalar.Repeat(time, clip.Length), Time.FrameCount, true);
        source.RunningVoices++;
        AudioSystem.Add(this);
    }

    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        source.RunningVoices--;
        AudioSystem.Remove(this);
    }

    public void Advance(float seconds)
    {
        // The output first hears of a voice at the end of the frame that started it.
        if (startFrame == Time.FrameCount)
            return;
        position += seconds * source.Pitch;
        if (Loops)
            position %= Clip.Length;
        else if (position >= Clip.Length)
            Stop();
    }

    /// <summary>Works out how the voice sounds to the listener.</summary>
    public void Place(Transform? listener)
    {
        var gain = source.Pitch > 0f ? source.Volume * VolumeScale * AudioListener.Volume * (source.Group?.Gain ?? 1f) : 0f;
        var pan = 0f;
        if (listener is not null && source.SpatialBlend > 0f && gain > 0f)
        {
            var offset = source.Transform.Position - listener.Position;
            var distance = offset.Length();
            gain *= Scalar.Blend(1f, source.GainAt(distance), source.SpatialBlend);
            pan = source.SpatialBlend * Vector3.Dot(offset, listener.Right) / MathF.Max(distance, SurroundRadius);
        }

        Settings = new(gain, source.Pitch, pan, source.Group?.CutOff ?? AudioGroup.Unfiltered, Loops);
    }
}
