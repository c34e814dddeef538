namespace Kestrune.Core.Audio;

/// <summary>A volume in 0..1 that the player chooses: where it is stored, and which mixer parameters it drives.</summary>
public sealed class VolumeSetting(string preference, params string[] mixerParameters)
{
    public static readonly VolumeSetting SoundEffects = new("SFXVol", AudioController.EffectsVolume, AudioController.MenuVolume);
    public static readonly VolumeSetting Music = new("MusicVol", AudioController.MusicVolume);

    public float Stored => Preferences.GetFloat(preference, 1f);

    public void Store(float volume)
    {
        Preferences.SetFloat(preference, volume);
        Preferences.Save();
    }

    public void Apply(AudioMixer mixer, float volume)
    {
        foreach (var parameter in mixerParameters)
            mixer[parameter] = AudioMixer.ToDecibels(volume);
    }
}
