/*
 * Builds collision and breakage sounds, most of them starting from Hit, which writes a snap and a
 * thump into the wave and returns it for the material's own layers. More force generally means
 * lower pitch, longer decay and more debris, with the debris counts truncated to whole numbers.
 * Force is used as given, so callers keep it within 0 to 1. Panel only returns a new ring, which
 * its callers add.
 */
using Kestrune.Content.Audio.Synthesis;
using static Kestrune.Content.Audio.Synthesis.Oscillators;

namespace Kestrune.Content.Audio.Recipes;

/// <summary>Things hitting and breaking, by material. Force runs from 0, a knock, to 1, a wreck.</summary>
static class Impacts
{
    /// <summary>
    /// The close pairs 1 and 1.012, and 2.76 and 2.79, beat against each other: around 410 Hz the
    /// first pair is about 5 Hz apart. Scraps go from none at force 0 to five at 1.
    /// </summary>
    public static Wave Pole(Wave wave, float force) => Hit(wave, force, 3500f)
        .Add(wave.Ring(wave.About(410f - 190f * force, 0.25f), wave.Length * 0.22f, 1f, 1.012f, 2.76f, 2.79f, 5.4f, 8.93f, 13.3f), 1f)
        .Scatter((int)(5f * force), Grains.Scrap, 0.4f, 0.15f, wave.Length * 0.6f);

    public static Wave Metal(Wave wave, float force) => Hit(wave, force, 2800f)
        .Add(Panel(wave, 330f - 170f * force, 0.06f + 0.07f * force), 1f)
        .Scatter(2 + (int)(9f * force), Grains.Scrap, 0.5f, 0.05f, wave.Length * 0.6f);

    public static Wave Barrel(Wave wave) => Hit(wave, 0.4f, 1800f)
        .Add(wave.Ring(wave.About(135f), 0.2f, 1f, 1.59f, 2.14f, 2.3f, 2.65f, 3.6f, 5.1f, 7.4f), 1f).Reverb(0.5f, 0.4f, size: 0.2f);

    public static Wave Wood(Wave wave, float force) => Hit(wave, force, 1700f)
        .Add(wave.Ring(wave.About(300f - 110f * force, 0.25f), 0.035f, 1f, 1.9f, 2.57f, 4.1f, 6.3f), 1f)
        .Scatter(2 + (int)(34f * force), Grains.Splinter, 0.9f, 0.01f, wave.Length * 0.4f)
        .Scatter((int)(6f * force), w => w.Ring(w.Between(320f, 800f), 0.02f, 1f, 2.57f, 4.1f), 0.5f, 0.15f, wave.Length * 0.7f);

    public static Wave Stone(Wave wave, float force) => Hit(wave, force, 2000f)
        .Add(Grains.Boulder(wave), 1f)
        .Add(wave.Crackle(1500f).BandPass(1300f, 0.7f).Decay(0.04f + 0.16f * force), 0.6f)
        .Scatter((int)(7f * force), Grains.Boulder, 0.7f, 0.05f, wave.Length * 0.5f)
        .Scatter(4 + (int)(22f * force), Grains.Pebble, 0.4f, 0.03f, wave.Length * 0.8f);

    public static Wave Plastic(Wave wave, float force)
    {
        // Drawn once for the object; each bounce then strays only about 5 % from it, so the
        // bounces sound like the same thing.
        var hertz = wave.About(380f - 150f * force, 0.25f);
        Hit(wave, force * 0.5f, 2400f);
        // Force 0 gives 2 bounces, 0.5 gives 4 and 1 gives 5. Gains fall 1, 0.55, 0.30 while the
        // starts close up: in a 0.7 s clip they are 0, 0.17, 0.28, 0.36 and 0.40 s. A start never
        // reaches 0.7 of the length.
        for (var bounce = 0; bounce < 2 + 3 * force; bounce++)
            wave.Add(Panel(wave, wave.About(hertz, 0.05f), 0.018f), MathF.Pow(0.55f, bounce), wave.Length * 0.7f * (1f - MathF.Pow(0.65f, bounce)));
        return wave;
    }

    public static Wave Glass(Wave wave, float force) => wave
        .Add(Grains.Snap(wave, 4500f, 0.012f), 1f).Add(Panel(wave, 1100f - 500f * force, 0.03f), 0.6f)
        .Add(wave.Crackle(3500f).HighPass(3000f).Decay(0.06f + 0.18f * force), 0.7f)
        .Scatter(18 + (int)(90f * force), Grains.Shard, 0.5f, 0.005f, wave.Length * 0.8f)
        .Drive(1.5f).Reverb(0.6f, 0.2f);

    /// <summary>
    /// Trunk gets a Blank because it writes into its argument; that lets its level go from 0.4 to 1
    /// with force without touching the rustle.
    /// </summary>
    public static Wave Leaves(Wave wave, float force) => wave
        .Add(wave.Crackle(5000f).BandPass(3600f, 0.6f).Churn(13f, 0.7f).Decay(wave.Length * 0.25f, 0.05f), 0.9f)
        .Add(Trunk(wave.Blank(), force), 0.4f + 0.6f * force);

    /// <summary>
    /// The creaking saw is scaled by force and vanishes at 0, but Hit gets at least 0.4, so even a
    /// light knock has weight.
    /// </summary>
    public static Wave Trunk(Wave wave, float force) => Hit(wave, 0.4f + 0.6f * force, 900f)
        .Add(wave.Ring(wave.About(165f - 50f * force), 0.05f, 1f, 2.2f, 3.4f, 5.1f), 1f)
        .Add(wave.Saw(Glide(wave.About(70f), 24f, 0.6f), 0.6f).BandPass(wave.About(850f), 6f).Swell(0.1f, 0.3f), 0.4f * force, at: 0.05f)
        .Scatter(1 + (int)(26f * force), Grains.Splinter, 0.7f, 0.01f, wave.Length * 0.5f);

    /// <summary>Masonry coming down; the longer the wave, the more of it.</summary>
    public static Wave Collapse(Wave wave) => Hit(wave, 1f, 1500f)
        .Add(wave.Hiss().LowPass(200f).Churn(12f, 0.6f).Decay(wave.Length * 0.25f, 0.04f), 0.8f)
        .Add(wave.Crackle(1300f).BandPass(1100f, 0.6f).Churn(9f, 0.7f).Decay(wave.Length * 0.25f), 0.7f)
        .Scatter((int)(wave.Length * 12f), Grains.Boulder, 0.9f, 0f, wave.Length * 0.7f)
        .Scatter((int)(wave.Length * 30f), Grains.Pebble, 0.35f, 0.1f, wave.Length * 0.9f)
        .Drive(1.6f).Reverb(1f, 0.25f, size: 1.8f);

    /// <summary>
    /// Drive comes before the shards and scraps, so only the body and panels are distorted and the
    /// debris lies clear on top.
    /// </summary>
    public static Wave Car(Wave wave, float force) => Hit(wave, 0.5f + 0.5f * force, 1900f)
        .Add(Panel(wave, 150f, 0.05f + 0.03f * force), 0.9f)
        .Scatter(2 + (int)(12f * force), w => Panel(w, w.Between(180f, 620f), 0.025f), 0.8f, 0.01f, 0.1f + 0.22f * force)
        .Drive(1.5f + 1.5f * force)
        .Scatter((int)(26f * force), Grains.Shard, 0.25f, 0.05f, wave.Length * 0.7f)
        .Scatter(1 + (int)(5f * force), Grains.Scrap, 0.25f, 0.15f, wave.Length * 0.7f)
        .Reverb(0.6f, 0.15f, size: 1.5f);

    /// <summary>A lamp or a signal shorts out.</summary>
    public static Wave Sparks(Wave wave) => wave
        .Add(wave.Square(_ => 100f).HighPass(900f).Churn(35f, 1f).Decay(wave.Length * 0.25f), 0.6f)
        .Add(Grains.Snap(wave, 4000f, 0.01f), 1f).Scatter(12, Grains.Zap, 0.8f, 0f, wave.Length * 0.7f);

    static Wave Hit(Wave wave, float force, float brightness) =>
        wave.Add(Grains.Snap(wave, brightness, 0.005f + 0.012f * force), 0.8f)
            .Add(Grains.Thump(wave, 115f - 50f * force, 0.02f + 0.05f * force), 0.25f + 0.45f * force);

    /// <summary>A thin sheet, whose many modes are in no tune with each other.</summary>
    static Wave Panel(Wave wave, float hertz, float decay)
    {
        // The twelve ratios run from 1 to 1.29^11, about 16.5, each shifted at random by about 11
        // %, so no two panels share the same set of modes.
        Span<float> ratios = stackalloc float[12];
        for (var i = 0; i < ratios.Length; i++)
            ratios[i] = wave.About(MathF.Pow(1.29f, i), 0.11f);
        return wave.Ring(wave.About(hertz), decay, ratios);
    }
}
