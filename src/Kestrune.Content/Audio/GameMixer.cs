namespace Kestrune.Content.Audio;

/// <summary>The game's mixer and the groups that sources play through.</summary>
public static class GameMixer
{
    public static AudioMixer Mixer { get; private set; } = null!;

    /// <summary>Everything that sounds in the city.</summary>
    public static AudioGroup Effects { get; private set; } = null!;

    public static AudioGroup Menu { get; private set; } = null!;

    public static AudioGroup Music { get; private set; } = null!;

    [OnLaunch]
    static void ResetStatics()
    {
        Mixer = new();
        var master = Mixer.AddGroup(AudioController.MasterVolume);
        Effects = Mixer.AddGroup(AudioController.EffectsVolume, master, AudioController.EffectsLowPass);
        Menu = Mixer.AddGroup(AudioController.MenuVolume, master);
        Music = Mixer.AddGroup(AudioController.MusicVolume, master);
    }
}
