namespace Kestrune.Engine.Audio;

/// <summary>The player's ears, which go wherever the main camera does.</summary>
public static class AudioListener
{
    /// <summary>Scales everything that is heard, 0..1.</summary>
    public static float Volume { get; set => field = Scalar.Clamp01(value); } = 1f;

    /// <summary>Null while there is no main camera; every sound then plays as if it had no position.</summary>
    public static Transform? Ears => Camera.Main?.Transform;

    [OnLaunch]
    static void ResetStatics() => Volume = 1f;
}
