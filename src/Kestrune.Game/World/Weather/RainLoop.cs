/*
 * Keeps two looping sources: `_newPassive` climbs from silence while `_currentPassive` sinks, and
 * at full volume the new one takes the other's place, so steady rain leaves only `_currentPassive`
 * sounding.
 */
namespace Kestrune.World.Weather;

/// <summary>The sound of rain at the camera, cross-faded over a second whenever it starts, changes or ends.</summary>
sealed class RainLoop
{
    AudioSource? _currentPassive, _newPassive;

    public void FadeTo(AudioClip clip, Transform camera)
    {
        AudioController.ReleaseAudioSource(ref _newPassive);
        _newPassive = AudioController.CapturePassiveAudio(camera, clip, loopAudio: true, pitch: 1f, volume: 0f);
        _newPassive?.Transform.LocalPosition = Vector3.Forward;
    }

    public void Step(bool raining)
    {
        if (_newPassive is null && raining)
            return;
        _newPassive?.Volume = MathF.Min(_newPassive.Volume + Time.Delta, 1f);
        _currentPassive?.Volume = MathF.Max(_currentPassive.Volume - Time.Delta, 0f);
        // With a new loop the swap waits for it to reach 1, even if the rain has ended meanwhile.
        // Without one it waits for the old loop to reach 0; no loop at all also returns here.
        if (_newPassive is { Volume: < 1f } || (_newPassive is null && _currentPassive is not { Volume: <= 0f }))
            return;
        AudioController.ReleaseAudioSource(ref _currentPassive);
        (_currentPassive, _newPassive) = (_newPassive, null);
    }

    public void Release()
    {
        AudioController.ReleaseAudioSource(ref _currentPassive);
        AudioController.ReleaseAudioSource(ref _newPassive);
    }
}
