namespace Kestrune.Engine.Audio;

/// <summary>A sound whose length is known at once and whose samples are made only when something is about to hear them.</summary>
/// <param name="render">Makes <see cref="Frames"/> interleaved frames in -1..1, on any thread.</param>
public sealed class AudioClip(string name, float length, Func<float[]> render, int channels = 1)
{
    public const int SampleRate = 32000;

    readonly Lazy<short[]> samples = new(() => Array.ConvertAll(render(), value => (short)(Scalar.Clamp(value, -1f, 1f) * short.MaxValue)));
    Task? rendering;

    public string Name => name;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => length;

    /// <summary>1, or 2 for a stereo clip, which is never panned.</summary>
    public int Channels => channels;

    public int Frames => FramesIn(length);

    /// <summary>Waits for the samples if they are not made yet.</summary>
    public ReadOnlySpan<short> Samples => samples.Value;

    public static int FramesIn(float seconds) => Scalar.RoundToInt(seconds * SampleRate);

    /// <summary>Whether the samples are there. If not, a worker starts on them.</summary>
    public bool Prepare()
    {
        if (samples.IsValueCreated)
            return true;
        rendering ??= Task.Run(Render);
        return false;
    }

    public override string ToString() => name;

    internal void Render()
    {
        try
        {
            _ = samples.Value;
        }
        catch (Exception error)
        {
            Log.Exception(error, this);
        }
    }
}
