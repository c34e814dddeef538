/*
 * Gives each engine channel an OpenAL source of its own, found by the channel's number, and each
 * clip one buffer, filled when it is first played. The constructor opens a context on the device
 * and registers the object as AudioSystem.Output; from then on Start, Adjust and Stop act on the
 * sources until Dispose undoes it all. MixRecorder builds on the same code with a loopback device
 * and draws the samples itself in EndFrame.
 */
using Silk.NET.OpenAL;

namespace Kestrune.Desktop.Audio;

/// <summary>Plays the engine's channels through OpenAL, which resamples, pans, filters and limits them.</summary>
public unsafe class OpenAlOutput : IAudioOutput, IDisposable
{
    const int Hrtf = 0x1992, OutputLimiter = 0x199A;
    const int FilterType = 0x8001, LowPassFilter = 1, LowPassHighGain = 2;
    const SourceInteger DirectFilter = (SourceInteger)0x20005, DirectChannels = (SourceInteger)0x1033;
    const int RemixUnmatched = 2;

    /// <summary>OpenAL's low-pass is a shelf, given by its gain at this frequency.</summary>
    const float ShelfFrequency = 5000f;

    /// <summary>How far to the side a fully panned sound sits, in radians: short of the speaker, so both ears get some of it.</summary>
    const float PanAngle = 0.9f;

    readonly OpenAlLibrary library;
    readonly AL al;
    readonly Context* context;
    readonly uint[] sources;
    /// <summary>
    /// One is enough for all sources, because OpenAL copies a filter's values when it is attached.
    /// </summary>
    readonly uint filter;
    readonly Dictionary<AudioClip, uint> buffers = [];

    /// <summary>
    /// Takes over the device, and closes it if no context can be made, since a failed constructor
    /// leaves nobody an object to dispose.
    /// </summary>
    private protected OpenAlOutput(OpenAlLibrary library, Device* device, params ReadOnlySpan<int> format)
    {
        (this.library, al) = (library, library.Al);
        Device = device;
        // Pairs of key and value, ended by a single zero. The caller's format goes first; TryOpen
        // gives none and leaves it to the device.
        fixed (int* attributes = (int[])[.. format, Hrtf, 0, OutputLimiter, 1, 0])
            context = library.Alc.CreateContext(device, attributes);
        if (context is null)
        {
            library.Alc.CloseDevice(device);
            throw new IOException("The sound device refused to start.");
        }

        // OpenAL calls act on the current context, so this comes before any source or filter is
        // made.
        library.Alc.MakeContextCurrent(context);
        // Positions then give direction only; loudness comes from the gain alone.
        al.DistanceModel(DistanceModel.None);
        sources = al.GenSources(AudioSystem.MaxVoices);
        foreach (var source in sources)
            al.SetSourceProperty(source, DirectChannels, RemixUnmatched);
        fixed (uint* name = &filter)
            library.GenFilters(1, name);
        library.SetFilterInteger(filter, FilterType, LowPassFilter);
        // Registered last, when everything the engine may call on is ready.
        AudioSystem.Output = this;
    }

    private protected Device* Device { get; }

    /// <summary>Makes the default sound device the engine's output until disposed. Without one it gives null, and the game is silent.</summary>
    public static OpenAlOutput? TryOpen()
    {
        // A missing library, a missing device and a refused context all end in the same catch;
        // other kinds of exception pass through.
        try
        {
            var library = OpenAlLibrary.Instance ?? throw new IOException("OpenAL could not be loaded.");
            var device = library.Alc.OpenDevice(null);
            return device is null ? throw new IOException("There is no sound device.") : new OpenAlOutput(library, device);
        }
        catch (IOException error)
        {
            Log.Info($"{error.Message} Playing in silence.");
            return null;
        }
    }

    public virtual bool IsReady(AudioClip clip) => clip.Prepare();

    /// <summary>
    /// The channel must not be playing, as OpenAL refuses a new buffer on a playing source. The
    /// offset refers to the buffer, so it follows it, and the settings go in before the sound
    /// starts.
    /// </summary>
    public void Start(int channel, AudioClip clip, float time, in ChannelSettings settings)
    {
        var source = sources[channel];
        al.SetSourceProperty(source, SourceInteger.Buffer, BufferOf(clip));
        al.SetSourceProperty(source, SourceFloat.SecOffset, time);
        Adjust(channel, settings);
        al.SourcePlay(source);
    }

    /// <summary>
    /// The filter's gain falls steeply with the cut-off: 5000 gives 0.71, 2500 gives 0.24 and 1000
    /// gives 0.04. The floor of 10 keeps a cut-off of zero from dividing by zero.
    /// </summary>
    public void Adjust(int channel, in ChannelSettings settings)
    {
        var source = sources[channel];
        var (side, ahead) = MathF.SinCos(settings.Pan * PanAngle);
        al.SetSourceProperty(source, SourceFloat.Gain, settings.Gain);
        al.SetSourceProperty(source, SourceFloat.Pitch, settings.Pitch);
        // The listener looks along negative z. Pan 0 lies straight ahead and pan 1 at about (0.78,
        // 0, -0.62), always at distance 1.
        al.SetSourceProperty(source, SourceVector3.Position, side, 0f, -ahead);
        al.SetSourceProperty(source, SourceBoolean.Looping, settings.Loop);

        // What a two-pole filter with this cut-off would leave at the shelf's frequency.
        library.SetFilterFloat(filter, LowPassHighGain, 1f / MathF.Sqrt(1f + MathF.Pow(ShelfFrequency / MathF.Max(settings.CutOff, 10f), 4f)));
        // Attached again after each change, or the source would keep the old values.
        al.SetSourceProperty(source, DirectFilter, filter);
    }

    public void Stop(int channel) => al.SourceStop(sources[channel]);

    public virtual void EndFrame(float seconds) { }

    /// <summary>
    /// The order matters: the engine lets go first, sources go before the buffers they hold, and
    /// the context is released before it is destroyed and its device closed.
    /// </summary>
    public void Dispose()
    {
        AudioSystem.Output = null;
        al.DeleteSources(sources);
        al.DeleteBuffers([.. buffers.Values]);
        library.Alc.MakeContextCurrent(null);
        library.Alc.DestroyContext(context);
        library.Alc.CloseDevice(Device);
    }

    uint BufferOf(AudioClip clip)
    {
        if (buffers.TryGetValue(clip, out var buffer))
            return buffer;
        buffer = buffers[clip] = al.GenBuffer();
        var format = clip.Channels == 2 ? BufferFormat.Stereo16 : BufferFormat.Mono16;
        // The length counts the samples of both channels, so it needs only the size of a short.
        // OpenAL copies the data, so the array is pinned just for this call.
        fixed (short* samples = clip.Samples)
            al.BufferData(buffer, format, samples, clip.Samples.Length * sizeof(short), AudioClip.SampleRate);
        return buffer;
    }
}
