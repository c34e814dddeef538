/*
 * Judges the audio by what comes out of the mix: its level, pitch, balance between the sides and
 * peak. Play adds a looping source, Listen runs the game and takes what the MixRecorder heard, and
 * a test usually compares two such recordings. The constructor's camera acts as the listener, so
 * its direction decides the side a source is heard on.
 */
using Kestrune.Content.Audio;
using Kestrune.Desktop.Audio;

namespace Kestrune.Tests.Desktop;

public sealed class RenderedMixTests : IDisposable
{
    readonly TestGame game = new();
    readonly MixRecorder mix = new();

    public RenderedMixTests() => game.Add(new Camera());

    public void Dispose()
    {
        mix.Dispose();
        game.Dispose();
    }

    [Fact]
    public void Pitch_distance_and_side_are_heard()
    {
        var source = Play(Tone(400f), new(0f, 0f, 1f));
        var near = Listen();
        Assert.Equal(400f, near.Frequency, 5f);
        Assert.Equal(0f, near.Balance, 0.02f);

        source.Pitch = 1.5f;
        Assert.Equal(600f, Listen().Frequency, 5f);

        source.Transform.Position = new(0f, 0f, source.MaxDistance);
        Assert.Equal(1f / 3f, Listen().Level / near.Level, 0.01f);

        source.Transform.Position = new(10f, 0f, 0f);
        Assert.InRange(Listen().Balance, 0.7f, 1f);
        // Half a turn about the vertical axis puts the source at x = 10 on the listener's other
        // side, so the balance must change sign.
        Camera.Main!.Transform.Rotate(0f, 180f, 0f);
        Assert.InRange(Listen().Balance, -1f, -0.7f);

        source.SpatialBlend = 0f;
        Assert.Equal(0f, Listen().Balance, 0.02f);
    }

    [Theory]
    [InlineData("sfxVol", -6f, 400f, 0.49f, 0.51f)]
    [InlineData("masterVol", -20f, 400f, 0.09f, 0.11f)]
    [InlineData("sfxVol", -80f, 400f, 0f, 0f)]
    [InlineData("musicVol", -80f, 400f, 0.99f, 1.01f)]
    [InlineData("sfxLowPass", 2000f, 200f, 0.9f, 1.01f)]
    [InlineData("sfxLowPass", 2000f, 8000f, 0f, 0.2f)]
    public void The_mixer_scales_its_own_group(string parameter, float value, float hertz, float least, float most)
    {
        Play(Tone(hertz), Vector3.Zero).Group = GameMixer.Effects;
        var before = Listen().Level;
        GameMixer.Mixer[parameter] = value;
        // For the volumes the expected ratio is 10^(value / 20): -6 gives 0.501 and -20 gives 0.1.
        // At -80 that would still leave 0.0001, yet the range 0 to 0 demands complete silence.
        Assert.InRange(Listen().Level / before, least, most);
    }

    [Fact]
    public void Too_many_sounds_leave_out_the_least_important_until_a_voice_is_free()
    {
        var extra = Play(Tone(400f), Vector3.Zero);
        extra.Priority = 200;
        var silence = new AudioClip("Silence", 1f, () => new float[AudioClip.SampleRate]);
        var crowd = Enumerable.Range(0, AudioSystem.MaxVoices).Select(_ => Play(silence, Vector3.Zero)).ToArray();
        Assert.Equal(0f, Listen().Level);
        Assert.True(extra.IsPlaying);

        crowd[0].Stop();
        Assert.InRange(Listen().Level, 0.1f, 1f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void Blasts_stand_out_from_the_city_on_their_side_and_do_not_clip(int blasts)
    {
        SceneAudio.BuildForCity();
        var calm = Listen();
        for (var i = 0; i < blasts; i++)
            AudioController.PlaySound3DPowerful(Sounds.MeteorImpact, new(-60f, -40f, 40f));
        // Listen is not used here because it would throw away the first 0.2 s, and with it the
        // start of the blasts.
        game.Run(1f);
        var heard = mix.Take();
        Assert.InRange(heard.Level, calm.Level * 4f, 1f);
        Assert.InRange(heard.Balance, -1f, -0.5f);
        Assert.InRange(heard.Peak, 0.4f, 1f);
    }

    /// <summary>
    /// A whole number of hertz fits whole cycles into the one-second clip, so it loops without a
    /// click.
    /// </summary>
    static AudioClip Tone(float hertz) => new("Tone", 1f, () =>
        [.. Enumerable.Range(0, AudioClip.SampleRate).Select(i => 0.5f * (float)Math.Sin(Math.Tau * hertz * i / AudioClip.SampleRate))]);

    AudioSource Play(AudioClip clip, Vector3 position) =>
        game.Add(new AudioSource { Clip = clip, Loop = true, SpatialBlend = 1f, PlayOnEnable = true }, position);

    Recording Listen()
    {
        game.Run(0.2f);
        // Drops what was recorded while the last change took effect, so that only the next half
        // second is measured.
        mix.Take();
        game.Run(0.5f);
        return mix.Take();
    }
}
