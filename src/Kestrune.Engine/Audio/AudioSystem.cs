namespace Kestrune.Engine.Audio;

/// <summary>Advances every running sound, and gives the output's channels to those that matter most.</summary>
public static class AudioSystem
{
    public const int MaxVoices = 48;

    const float InaudibleGain = 0.002f;

    static readonly List<Voice> voices = [];
    static readonly List<Voice> audible = [];
    static readonly Voice?[] channels = new Voice?[MaxVoices];

    /// <summary>The host's device, or null for silence. It outlasts a launch and has no effect on the course of the game.</summary>
    public static IAudioOutput? Output
    {
        get;
        set
        {
            foreach (var voice in voices)
                Silence(voice);
            field = value;
        }
    }

    /// <summary>The sounds that are running, heard or not.</summary>
    public static int PlayingCount => voices.Count;

    /// <summary>Makes the clips one after another in the background, if there is a device to hear them.</summary>
    public static void Preload(IEnumerable<AudioClip> clips)
    {
        if (Output is null)
            return;
        new Thread(RenderAll) { Name = "Sound preload", IsBackground = true, Priority = ThreadPriority.Lowest }.Start();

        void RenderAll()
        {
            foreach (var clip in clips)
                clip.Render();
        }
    }

    internal static void Update()
    {
        for (var i = voices.Count - 1; i >= 0; i--)
            voices[i].Advance(Time.UnscaledDelta);
        if (Output is not { } output)
            return;

        ChooseAudible(output);
        foreach (var voice in audible)
        {
            if (voice.Channel != Voice.NoChannel)
            {
                output.Adjust(voice.Channel, voice.Settings);
                continue;
            }

            voice.Channel = Array.IndexOf(channels, null);
            channels[voice.Channel] = voice;

            // Joining a wave half way would click, so the gain rises from nothing in the next frame.
            output.Start(voice.Channel, voice.Clip, voice.Position, voice.Position > 0f ? voice.Settings with { Gain = 0f } : voice.Settings);
        }

        output.EndFrame(Time.UnscaledDelta);
    }

    internal static void Add(Voice voice) => voices.Add(voice);

    internal static void Remove(Voice voice)
    {
        Silence(voice);
        voices.Remove(voice);
    }

    internal static void StopVoicesOf(AudioSource source)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].Source == source)
                voices[i].Stop();
        }
    }

    static void ChooseAudible(IAudioOutput output)
    {
        var listener = AudioListener.Ears;
        audible.Clear();
        foreach (var voice in voices)
        {
            voice.Place(listener);
            if (voice.Settings.Gain > InaudibleGain && output.IsReady(voice.Clip))
                audible.Add(voice);
            else
                Silence(voice);
        }

        if (audible.Count <= MaxVoices)
            return;
        audible.Sort(static (a, b) => a.Source.Priority != b.Source.Priority
            ? a.Source.Priority.CompareTo(b.Source.Priority)
            : b.Settings.Gain.CompareTo(a.Settings.Gain));
        for (var i = MaxVoices; i < audible.Count; i++)
            Silence(audible[i]);
        audible.RemoveRange(MaxVoices, audible.Count - MaxVoices);
    }

    static void Silence(Voice voice)
    {
        if (voice.Channel == Voice.NoChannel)
            return;
        Output!.Stop(voice.Channel);
        channels[voice.Channel] = null;
        voice.Channel = Voice.NoChannel;
    }

    [OnLaunch]
    static void ResetStatics()
    {
        while (voices.Count > 0)
            voices[^1].Stop();
        audible.Clear();
    }
}
