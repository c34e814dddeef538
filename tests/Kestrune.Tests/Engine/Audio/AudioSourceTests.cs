/*
 * Checks that sounds keep time by themselves: a test game plays a one-second clip whose loader
 * throws, so that timing, looping and ending have to come out right without the samples.
 */
namespace Kestrune.Tests.Engine.Audio;

public class AudioSourceTests
{
    static readonly AudioClip Unheard = new("Unheard", 1f, () => throw new InvalidOperationException("Nothing should need the samples."));

    /// <summary>
    /// What is left of the clip is divided by the pitch: 1 / 2 = 0.5, and a start at 2.5 wraps to
    /// 0.5, leaving 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(2f, 0f, 0.5f)]
    [InlineData(1f, 0.75f, 0.25f)]
    [InlineData(1f, 2.5f, 0.5f)]
    public void A_clip_runs_its_course_with_no_device_and_time_stopped(float pitch, float from, float lasts)
    {
        using var game = new TestGame();
        Time.Scale = 0f;
        var source = game.Add(new AudioSource { Clip = Unheard, Pitch = pitch, PlaybackTime = from, PlayOnEnable = true });
        Assert.Equal(lasts, game.RunUntil(() => !source.IsPlaying), 0.02f);
    }

    [Fact]
    public void A_loop_wraps_and_ends_with_its_one_shots_when_its_object_goes()
    {
        using var game = new TestGame();
        var source = game.Add(new AudioSource { Clip = Unheard, Loop = true, PlayOnEnable = true });
        source.PlayOneShot(Unheard);
        game.Run(2.5f);
        // Two and a half turns of the loop leave it at 0.5, and the one-shot has run out by then.
        Assert.Equal(0.5f, source.PlaybackTime, 0.02f);
        Assert.Equal(1, AudioSystem.PlayingCount);

        source.PlayOneShot(Unheard);
        source.SceneObject.Destroy();
        game.Step();
        Assert.Equal(0, AudioSystem.PlayingCount);
    }
}
