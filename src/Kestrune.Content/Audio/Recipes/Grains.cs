/*
 * Makes short bursts of filtered noise, ringing partials and falling tones for the larger recipes
 * to layer or scatter. Each method uses the wave it is given as a source of new waves and random
 * values, and leaves adding the result to the caller. Snap and Thump are also parts of Clank, and
 * Snap of Scrap.
 */
using Kestrune.Content.Audio.Synthesis;
using static Kestrune.Content.Audio.Synthesis.Oscillators;

namespace Kestrune.Content.Audio.Recipes;

/// <summary>The small events that larger sounds are built from. Each comes out a little different every time.</summary>
static class Grains
{
    /// <summary>The first instant of any hit.</summary>
    public static Wave Snap(Wave wave, float hertz, float decay) => wave.Hiss(decay * 6f).BandPass(wave.About(hertz), 0.6f).Decay(decay, 0.0003f);

    /// <summary>The weight of a hit: a low note that sags.</summary>
    public static Wave Thump(Wave wave, float hertz, float decay) =>
        wave.Sine(Drop(hertz * 2.6f, wave.About(hertz, 0.08f), decay * 0.25f), decay * 6f).Decay(decay, 0.002f).Drive(1.6f);

    public static Wave Pebble(Wave wave) => wave.Hiss(0.07f).BandPass(wave.Between(700f, 3800f), 3f).Decay(wave.Between(0.004f, 0.012f));

    public static Wave Boulder(Wave wave) =>
        wave.Hiss(0.3f).LowPass(Drop(2200f, wave.Between(160f, 520f), 0.015f), 2f).Decay(wave.Between(0.025f, 0.06f));

    public static Wave Shard(Wave wave) =>
        wave.Ring(wave.Between(2300f, 7500f), wave.Between(0.012f, 0.06f), 1f, wave.About(1.47f), wave.About(2.1f));

    /// <summary>
    /// The ratios are drawn anew for each scrap, so its partials as well as its pitch vary from hit
    /// to hit.
    /// </summary>
    public static Wave Scrap(Wave wave) =>
        wave.Ring(wave.Between(450f, 2100f), wave.Between(0.015f, 0.06f), 1f, wave.About(1.6f), wave.About(2.4f), wave.About(3.7f))
            .Add(Snap(wave, 3000f, 0.004f), 1.5f);

    public static Wave Splinter(Wave wave) => wave.Hiss(0.05f).BandPass(wave.Between(900f, 3000f), 6f).Decay(0.004f, 0.0002f);

    public static Wave Droplet(Wave wave)
    {
        // Drawn once so that both ends of the glide agree: a droplet at 1000 Hz climbs to 1700 Hz.
        var hertz = wave.Between(900f, 3400f);
        return wave.Sine(Glide(hertz, hertz * 1.7f, 0.035f), 0.035f).Decay(0.007f);
    }

    /// <summary>
    /// The sweep ends at 90 to 400 Hz, below the 700 Hz high-pass, so the filter thins out the low
    /// end and leaves mainly the chirp.
    /// </summary>
    public static Wave Zap(Wave wave) =>
        wave.Saw(Drop(wave.Between(2000f, 6000f), wave.Between(90f, 400f), 0.012f), 0.12f).HighPass(700f).Decay(0.025f);

    /// <summary>A lever or a breech going home.</summary>
    public static Wave Clank(Wave wave, float hertz) =>
        wave.Blank(0.35f).Add(wave.Ring(hertz, 0.045f, 1f, 1.73f, 2.61f, 4.2f, 6.1f), 0.7f)
            .Add(Snap(wave, hertz * 5f, 0.008f), 0.8f).Add(Thump(wave, hertz / 4f, 0.03f), 0.5f);
}
