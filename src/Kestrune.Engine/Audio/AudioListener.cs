namespace Kestrune.Engine.Audio;

/// <summary>The ears of the scene: the listener enabled last hears it. Without one, every sound plays as if it had no position.</summary>
public sealed class AudioListener : Component
{
    static readonly List<AudioListener> enabled = [];

    /// <summary>Scales everything that is heard, 0..1.</summary>
    public static float Volume { get; set => field = Scalar.Clamp01(value); } = 1f;

    public static AudioListener? Current => enabled.Count > 0 ? enabled[^1] : null;

    protected override void OnEnable() => enabled.Add(this);

    protected override void OnDisable() => enabled.Remove(this);

    [OnLaunch]
    static void ResetStatics()
    {
        enabled.Clear();
        Volume = 1f;
    }
}
