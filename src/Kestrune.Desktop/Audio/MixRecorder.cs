using System.Runtime.InteropServices;

namespace Kestrune.Desktop.Audio;

/// <summary>Stands in for the sound device until disposed, and keeps what a player would have heard in each frame.</summary>
public sealed unsafe class MixRecorder : OpenAlOutput
{
    const int Frequency = 0x1007, FormatChannels = 0x1990, FormatType = 0x1991, Stereo = 0x1501, Float = 0x1406;

    readonly List<Vector2> frames = [];

    public MixRecorder()
        : base(Library, Library.OpenLoopbackDevice(null), Frequency, Recording.SampleRate, FormatChannels, Stereo, FormatType, Float) { }

    static OpenAlLibrary Library => OpenAlLibrary.Instance ?? throw new IOException("OpenAL could not be loaded.");

    /// <summary>Hands over everything heard since the last call.</summary>
    public Recording Take()
    {
        var recording = new Recording([.. frames]);
        frames.Clear();
        return recording;
    }

    /// <summary>A recording has time to wait for the samples.</summary>
    public override bool IsReady(AudioClip clip) => true;

    public override void EndFrame(float seconds)
    {
        var (start, count) = (frames.Count, Scalar.RoundToInt(seconds * Recording.SampleRate));
        CollectionsMarshal.SetCount(frames, start + count);
        fixed (Vector2* target = CollectionsMarshal.AsSpan(frames)[start..])
            Library.RenderSamples(Device, target, count);
    }
}
