/*
 * Checks the pool of sound sources, the loops, the music and the volume settings. Most tests first
 * build a hub with SceneAudio, for the city or the menu, and then go through the static
 * AudioController, which hands out the hub's sources. Which source comes back is the main
 * evidence, so the tests compare references. Frames matter as well, because a full pool gives up
 * only a few sources in each.
 */
using Kestrune.Content.Audio;
using Kestrune.Content.Interface;

namespace Kestrune.Tests.Game.Core;

public sealed class AudioControllerTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_full_pool_gives_up_its_oldest_sounds_but_only_two_a_frame()
    {
        // With no hub built yet there is no source to play on, and the call returns null.
        Assert.Null(Blast());
        var hub = SceneAudio.BuildForCity();
        var playing = new List<AudioSource?>();
        for (var i = 0; i < 14; i++)
        {
            // A frame between the blasts gives each its own age, so that it is clear which is the
            // oldest.
            game.Step();
            playing.Add(Blast());
        }

        Assert.Distinct(playing);
        Assert.DoesNotContain(hub.activeSource, playing);
        game.Step();
        // All fourteen are busy, so the two oldest are cut and restarted, and the third request in
        // the same frame gets nothing. In the next frame the third blast is the oldest, as the
        // first two have just begun again.
        Assert.Equal([playing[0], playing[1], null], [Blast(), Blast(), Blast()]);
        game.Step();
        Assert.Same(playing[2], Blast());
    }

    [Fact]
    public void A_full_pool_cuts_the_sound_nearest_its_end_so_that_a_blast_outlasts_the_clatter_it_sets_off()
    {
        SceneAudio.BuildForCity();
        var (blast, clatter) = (new AudioClip("Blast", 30f, () => new float[AudioClip.FramesIn(30f)]), new AudioClip("Clatter", 0.5f, () => new float[AudioClip.FramesIn(0.5f)]));
        game.Step();
        // The blast is the oldest sound but has nearly 30 s left. The first clatter, 13 frames
        // into its 0.5 s, has about 0.28 s left and is the one to be cut.
        var first = AudioController.PlaySound3D(blast, Vector3.Zero);
        var sounds = new List<AudioSource?>();
        for (var i = 0; i < 13; i++)
        {
            game.Step();
            sounds.Add(AudioController.PlaySound3D(clatter, Vector3.Zero));
        }

        game.Step();
        Assert.Same(sounds[0], AudioController.PlaySound3D(clatter, Vector3.Zero));
        Assert.True(first!.IsPlaying && first.Clip == blast);
    }

    [Fact]
    public void A_source_taken_back_from_an_object_no_longer_follows_it()
    {
        SceneAudio.BuildForCity();
        var car = new SceneObject("Car").Transform;
        var charge = AudioController.CaptureAudioSource(car, Sounds.Button, loop: false);
        // Long enough for the button sound to end, so the source is free although the car never
        // released it.
        game.Run(1f);
        Assert.Same(charge, Blast());
        car.SceneObject.Destroy();
        game.Step();
        // The blast now owns the source, so the end of the car must neither stop nor destroy it.
        Assert.True(charge!.IsPlaying);
    }

    [Fact]
    public void Loops_are_reused_once_released_and_dropped_once_destroyed()
    {
        var hub = SceneAudio.BuildForCity();
        var (fire, car) = (new SceneObject("Fire").Transform, new SceneObject("Car").Transform);
        var first = AudioController.CapturePassiveAudio(fire, Sounds.SkidLoop, true, pitch: 0f, volume: 0.25f)!;
        Assert.Equal((0f, 0.25f, fire), (first.Pitch, first.Volume, first.Transform.Parent));

        // Releasing sets the variable passed by reference to null; this copy leaves first pointing
        // at the source for the comparison below.
        var held = first;
        AudioController.ReleaseAudioSource(ref held);
        Assert.Null(held);
        hub.ChangeAudioPitch(0.5f);
        hub.SetAudioOrtho(true);
        Assert.Same(first, AudioController.CapturePassiveAudio(car, Sounds.SkidLoop, true));
        // The reused source must not keep the pitch of 0 and volume of 0.25 from its first use.
        // The pitch and blend set on the hub while it was free do apply to it.
        Assert.Equal((0.5f, 0.4f, 0.5f), (first.Pitch, first.Volume, first.SpatialBlend));

        // The loop is a child of the car and dies with it, so the next capture has to come up with
        // a source that still works.
        car.SceneObject.Destroy();
        game.Step();
        var next = AudioController.CapturePassiveAudio(fire, Sounds.SkidLoop, true)!;
        Assert.True(next.IsPlaying);
        Assert.Same(GameMixer.Effects, next.Group);
    }

    [Fact]
    public void The_menu_resumes_the_music_and_the_city_starts_it_afresh()
    {
        // A position one whole length and 7 s in wraps round to 7 s.
        AudioController.musicCurrentPos = Sounds.MenuMusic.Length + 7f;
        Assert.Equal(7f, SceneAudio.BuildForMenu().musicSource.PlaybackTime, 0.01f);
        BehaviourExtensions.InvokeStaticMethods<IOnStaticResetCallback>("OnStaticResetCallback");
        Assert.Equal(0f, SceneAudio.BuildForCity().musicSource.PlaybackTime);
    }

    [Fact]
    public void Volumes_chosen_in_the_options_reach_the_mixer_and_outlast_a_restart()
    {
        Preferences.SetFloat("MusicVol", 0.3f);
        var (on, off) = (Icons.Sound, Icons.Mute);
        var options = game.Add(new UIAudioOptions
        {
            _audioMixer = GameMixer.Mixer,
            _soundImage = new(),
            _musicImage = new(),
            _soundOn = on,
            _soundOff = off,
            _musicOn = on,
            _musicOff = off,
            _soundSlider = new(),
            _musicSlider = new(),
        });
        Assert.Equal(0.3f, options._musicSlider.Value);
        options.ToggleMusic();
        Assert.Same(off, options._musicImage.Sprite);
        options._soundSlider.Value = 0.5f;
        // No pointer moves the slider here, so the test calls the handler itself after setting the
        // value.
        options.DragSoundSlider();

        game.Restart();
        SceneAudio.BuildForMenu();
        // Switched off, the music sits at -80 dB. The sound slider at 0.5 gives 20 · log10(0.5),
        // about -6 dB, on both the effects and the menu. These values can only come from what was
        // stored before the restart.
        Assert.Equal(-80f, GameMixer.Mixer["musicVol"]);
        Assert.All(["sfxVol", "menuVol"], name => Assert.Equal(-6f, GameMixer.Mixer[name], 0.05f));
    }

    [Fact]
    public void The_mute_button_clicks_and_switches_all_sound_off_and_on()
    {
        var hub = SceneAudio.BuildForMenu();
        var text = game.Add(new Label()).SceneObject.Add(new UILocalisedText());
        var button = game.Add(new UIButtonAudio
        {
            audioText = text.textComponent,
            audioOnJsonKey = "on",
            audioOffJsonKey = "off",
            audioIcon = new(),
            audioOnSprite = Icons.Sound,
            audioOffSprite = Icons.Mute,
        });
        button.OnButtonPressed();
        Assert.Equal((0f, "off", Icons.Mute), (AudioListener.Volume, text.jsonKey, button.audioIcon.Sprite));
        button.OnButtonPressed();
        Assert.Equal((1f, "on", Icons.Sound), (AudioListener.Volume, text.jsonKey, button.audioIcon.Sprite));
        // The click is played even though the first press turned the listener's volume to 0.
        Assert.True(hub.buttonAudio!.IsPlaying);
    }

    /// <summary>
    /// Returns null when no source can be had: without a hub, or once a full pool has given up its
    /// two for the frame.
    /// </summary>
    static AudioSource? Blast() => AudioController.PlaySound3D(Sounds.BlastLarge, Vector3.Zero);
}
