/*
 * Builds background loops by layering filtered noise, crackle and scattered grains. Most methods
 * add their layers to the wave they are given and return it, so closing effects such as Drive and
 * Reverb work on everything already in it. Howl and Birdsong instead return a separate sound for
 * the caller to mix in. Grain counts scale with the wave's length where the density should stay
 * the same in a longer loop.
 */
using Kestrune.Content.Audio.Synthesis;
using static Kestrune.Content.Audio.Synthesis.Oscillators;

namespace Kestrune.Content.Audio.Recipes;

/// <summary>Loops of rain, wind, fire, water and the distant city.</summary>
static class Ambience
{
    /// <param name="strength">0 is separate drops, 1 a downpour.</param>
    public static Wave Rain(Wave wave, float strength) => wave
        .Add(wave.Hiss().BandPass(4200f - 2000f * strength, 0.5f).LowPass(8000f).Churn(0.8f, 0.15f), 0.25f + 0.75f * strength)
        .Add(wave.Crackle(250f + 2500f * strength).BandPass(3000f, 0.8f), 0.8f)
        .Add(wave.Hiss().LowPass(350f).Churn(0.6f, 0.4f), 0.05f + 0.5f * strength * strength)
        .Scatter((int)(wave.Length * (9f + 25f * strength)), Grains.Droplet, 0.3f, dying: false)
        .Drive(1.3f);

    /// <summary>
    /// Each Howl draws its own gust, so the low and the high voice rise and fall independently.
    /// </summary>
    public static Wave Wind(Wave wave) => wave
        .Add(Howl(wave, 280f, 2f), 1f).Add(Howl(wave, 640f, 8f), 0.35f).Add(wave.Hiss().BandPass(2600f).Churn(0.4f, 0.9f), 0.1f);

    /// <summary>A gust that rises in pitch as it grows louder.</summary>
    public static Wave Howl(Wave wave, float hertz, float sharpness)
    {
        var gust = wave.Wander(0.7f);
        // One gust drives both pitch and loudness, which ties them together. At a gust of 0.5, a
        // 280 Hz howl moves to 336 Hz and its gain to 1.3.
        return wave.Hiss().BandPass(t => hertz * (1f + 0.4f * gust(t)), sharpness).LowPass(hertz * 3f).Shape(t => 1f + 0.6f * gust(t));
    }

    /// <summary>
    /// Five splinters a second, so a loop of 10 seconds gets 50.
    /// </summary>
    public static Wave Fire(Wave wave) => wave
        .Add(wave.Hiss().LowPass(wave.About(300f)).Churn(11f, 0.6f), 0.55f)
        .Add(wave.Hiss().BandPass(1900f, 0.5f).Churn(6f, 0.7f), 0.1f)
        .Add(wave.Crackle(wave.About(90f)).BandPass(3200f, 0.9f), 0.8f)
        .Scatter((int)(wave.Length * 5f), Grains.Splinter, 0.9f, dying: false)
        .Drive(1.5f);

    /// <summary>
    /// Gush passes a blank wave here, so that the decay it applies afterwards shapes only the water
    /// and not the burst already laid down.
    /// </summary>
    public static Wave Water(Wave wave) => wave
        .Add(wave.Hiss().BandPass(3200f, 0.5f).Churn(25f, 0.3f), 0.6f)
        .Add(wave.Hiss().BandPass(700f).Churn(17f, 0.7f), 0.35f)
        .Scatter((int)(wave.Length * 110f), Grains.Droplet, 0.4f, dying: false);

    /// <summary>A main bursts and the water comes down.</summary>
    public static Wave Gush(Wave wave) => wave
        .Add(Grains.Clank(wave, 340f), 0.9f).Add(Water(wave.Blank()).Decay(wave.Length * 0.35f, 0.08f), 1f);

    /// <summary>The hum of far-off traffic, with passing cars and birds.</summary>
    public static Wave City(Wave wave) => wave
        .Add(wave.Hiss().LowPass(190f).Churn(0.4f, 0.3f), 0.7f)
        .Add(wave.Hiss().BandPass(750f, 0.7f).LowPass(2000f).Churn(0.3f, 0.4f), 0.2f)
        .Scatter(5, w => w.Hiss(4f).BandPass(Glide(w.About(1000f), 450f, 4f), 1.5f).LowPass(2000f).Swell(2f, 2f), 0.5f, dying: false)
        .Scatter(5, Birdsong, 0.2f, dying: false)
        .Reverb(1.4f, 0.4f, size: 2f);

    /// <summary>
    /// Each bird gets one pitch and one bend for its whole call. A bend below 1 makes the chirps
    /// fall and one above 1 makes them rise: 3000 Hz with 0.65 ends at 1950 Hz.
    /// </summary>
    static Wave Birdsong(Wave wave)
    {
        var (hertz, bend) = (wave.Between(2600f, 4200f), wave.Between(0.65f, 1.45f));
        return wave.Blank(wave.Between(0.5f, 0.9f))
            .Repeat(wave.Random.Range(3, 7), _ => wave.Sine(Glide(wave.About(hertz, 0.07f), hertz * bend, 0.07f), 0.07f).Swell(0.02f, 0.04f), 1f, 0.5f);
    }
}
