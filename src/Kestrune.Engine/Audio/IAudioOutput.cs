namespace Kestrune.Engine.Audio;

/// <summary>The host's sound device: <see cref="AudioSystem.MaxVoices"/> channels that it mixes and keeps from clipping.</summary>
public interface IAudioOutput
{
    /// <summary>Whether the clip could start now. A live device must not wait for its samples.</summary>
    bool IsReady(AudioClip clip);

    void Start(int channel, AudioClip clip, float time, in ChannelSettings settings);

    void Adjust(int channel, in ChannelSettings settings);

    void Stop(int channel);

    /// <summary>The frame's changes are complete.</summary>
    void EndFrame(float seconds);
}

/// <summary>How one channel sounds.</summary>
/// <param name="Pan">-1 is left, 1 is right.</param>
/// <param name="CutOff">The low-pass frequency in hertz.</param>
public readonly record struct ChannelSettings(float Gain, float Pitch, float Pan, float CutOff, bool Loop);
