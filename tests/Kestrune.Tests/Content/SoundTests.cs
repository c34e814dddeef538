/*
 * Judges the samples of the clips in Sounds.All and the note lengths of two songs. One channel of
 * a clip is checked for loudness, offset and clean ends; a looping sound goes to AssertSeamless
 * instead of the check on its ends.
 */
using Kestrune.Content.Audio;
using Kestrune.Content.Audio.Music;

namespace Kestrune.Tests.Content;

public class SoundTests
{
    [Fact]
    public void Every_clip_has_its_stated_length_is_audible_and_neither_clips_nor_clicks()
    {
        Parallel.ForEach(Sounds.All, sound => _ = sound.Clip.Samples);
        // Two sounds that share their first 2000 samples fail here, and a shorter clip makes the
        // slice throw.
        Assert.Distinct(Sounds.All.Select(sound => string.Join(' ', sound.Clip.Samples[..2000].ToArray())));
        Assert.All(Sounds.All, sound =>
        {
            var clip = sound.Clip;
            Assert.Equal(clip.Frames * clip.Channels, clip.Samples.Length);
            var wave = clip.Samples.ToArray().Where((_, i) => i % clip.Channels == 0).Select(sample => sample / 32767f).ToArray();
            Assert.InRange(wave.Max(MathF.Abs), 0.05f, 0.96f);
            Assert.InRange(MathF.Sqrt(wave.Average(sample => sample * sample)), 0.008f, 0.35f);
            Assert.InRange(wave.Average(), -0.005f, 0.005f);
            // A sound that plays once must start and end near silence: 0.001 allows a sample of 32
            // out of 32767, but not 33.
            if (sound.Loops)
                AssertSeamless(wave);
            else
                Assert.InRange(MathF.Max(MathF.Abs(wave[0]), wave[^16..].Max(MathF.Abs)), 0f, 0.001f);
        });
    }

    [Fact]
    public void Every_bar_of_melody_fills_one_bar_of_chords() => Assert.All(Songs.Menu.Sections.Concat(Songs.City.Sections), section =>
        Assert.Equal(
            section.Chords.Select(_ => (float)Song.BeatsPerBar),
            section.Melody.Split('|').Select(bar => bar.Trim().Split(' ').Sum(note => float.Parse(note.Split(':')[1])))));

    /// <summary>A click is a sharper bend across the seam than any in the wave on either side of it.</summary>
    static void AssertSeamless(float[] wave)
    {
        const int Side = 1500;
        float[] joined = [.. wave[^Side..], .. wave[..Side]];
        float Bend(int i) => MathF.Abs(joined[i - 1] - 2f * joined[i] + joined[i + 1]);
        // The seam lies between 1499 and 1500, so the bends centred on those two are left out of
        // the yardstick.
        var sharpest = Enumerable.Range(1, joined.Length - 2).Where(i => i is not (Side - 1 or Side)).Max(Bend);
        Assert.InRange(MathF.Max(Bend(Side - 1), Bend(Side)), 0f, sharpest);
    }
}
