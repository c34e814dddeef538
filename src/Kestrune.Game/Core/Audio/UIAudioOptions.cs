namespace Kestrune.Core.Audio;

/// <summary>The panel whose sliders and toggles set and store the volumes of effects and music.</summary>
public sealed class UIAudioOptions : Component
{
    public required AudioMixer _audioMixer;
    public required Image _soundImage, _musicImage;
    public required Sprite _soundOn, _soundOff, _musicOn, _musicOff;
    public required Slider _soundSlider, _musicSlider;

    /// <summary>Set once the stored values are on the sliders, so that putting them there does not count as a drag.</summary>
    bool awake;

    public void SetSoundEffectsVolume(float volume)
    {
        Choose(VolumeSetting.SoundEffects, volume);
        _soundImage.Sprite = volume != 0f ? _soundOn : _soundOff;
    }

    public void SetMusicVolume(float volume)
    {
        Choose(VolumeSetting.Music, volume);
        _musicImage.Sprite = volume != 0f ? _musicOn : _musicOff;
    }

    public void ToggleSound() => SetSoundEffectsVolume(Flip(_soundSlider));

    public void ToggleMusic() => SetMusicVolume(Flip(_musicSlider));

    public void DragSoundSlider()
    {
        if (awake)
            SetSoundEffectsVolume(_soundSlider.Value);
    }

    public void DragMusicSlider()
    {
        if (awake)
            SetMusicVolume(_musicSlider.Value);
    }

    protected override void OnCreate()
    {
        var (effects, music) = (VolumeSetting.SoundEffects.Stored, VolumeSetting.Music.Stored);
        SetSoundEffectsVolume(effects);
        SetMusicVolume(music);
        (_soundSlider.Value, _musicSlider.Value) = (effects, music);
        awake = true;
    }

    static float Flip(Slider slider) => slider.Value = slider.Value == 0f ? 1f : 0f;

    void Choose(VolumeSetting setting, float volume)
    {
        setting.Apply(_audioMixer, volume);
        setting.Store(volume);
    }
}
