/*
 * Synthesises weapon sounds as layers of filtered noise, pitched tones and grains, several of them
 * finished with Drive and Reverb. Many timings and pitches come from wave.Length, so the clip's
 * length shapes the sound and is not just its duration. Layers are added first and the finishing
 * effects then work on the sum, so the order of a chain matters.
 */
using Kestrune.Content.Audio.Synthesis;
using static Kestrune.Content.Audio.Synthesis.Oscillators;

namespace Kestrune.Content.Audio.Recipes;

/// <summary>Guns, rockets, beams and their mechanisms.</summary>
static class Guns
{
    /// <summary>A report; the longer the wave, the larger the bore.</summary>
    public static Wave Shot(Wave wave)
    {
        // Length serves as the bore: at 1 s the thump is 78 Hz and the noise filter closes to 600
        // Hz, at 2.2 s they are about 53 and 273 Hz. It must be above zero, since it is a divisor.
        var bore = wave.Length;
        return wave
            .Add(Grains.Snap(wave, 3200f, 0.006f + 0.006f * bore), 1f)
            .Add(Grains.Thump(wave, 78f / MathF.Sqrt(bore), 0.06f * bore), 0.7f)
            .Add(wave.Hiss().LowPass(Drop(6000f, 600f / bore, 0.035f * bore), 1.4f).Decay(0.09f * bore), 0.9f)
            .Add(Grains.Clank(wave, 900f / MathF.Sqrt(bore)), 0.16f, at: 0.09f * bore)
            .Drive(3f)
            .Reverb(bore * 0.9f, 0.35f, size: 1f + bore);
    }

    public static Wave Ricochet(Wave wave) => wave
        .Add(Grains.Snap(wave, 2200f, 0.012f), 1f).Add(Grains.Boulder(wave), 0.8f)
        .Add(wave.Hiss().BandPass(Drop(4200f, 1500f, 0.15f), 30f).Decay(0.09f, 0.02f), 0.3f)
        .Scatter(6, Grains.Pebble, 0.3f, 0.03f, 0.3f);

    /// <summary>
    /// The noise decay is 0.3 of the length, so a 2.4 s launch fades with 0.72 s and a 1.3 s shot
    /// with 0.39 s, while the opening thump and snap stay the same.
    /// </summary>
    public static Wave Rocket(Wave wave) => wave
        .Add(Grains.Thump(wave, 85f, 0.06f), 0.7f).Add(Grains.Snap(wave, 1800f, 0.02f), 0.7f)
        .Add(wave.Hiss().BandPass(Glide(2800f, 500f, wave.Length), 1.3f).Churn(45f, 0.4f).Decay(wave.Length * 0.3f, 0.09f), 1f)
        .Add(wave.Crackle(1400f).LowPass(1200f).Decay(wave.Length * 0.35f, 0.05f), 0.7f)
        .Drive(1.8f).Reverb(1.2f, 0.25f, size: 2f);

    /// <summary>The whistle of something heavy coming down.</summary>
    public static Wave Falling(Wave wave) => wave
        .Add(wave.Hiss().BandPass(Glide(2100f, 620f, wave.Length), 70f), 1f)
        .Add(wave.Sine(Glide(2100f, 620f, wave.Length)).Churn(14f, 0.3f), 0.3f)
        .Add(wave.Hiss().LowPass(Glide(250f, 1100f, wave.Length)), 0.5f)
        .Swell(wave.Length * 0.5f, 0.5f);

    /// <summary>The breech opens, a round slides in, and it slams shut.</summary>
    public static Wave Reload(Wave wave) => wave
        .Add(Grains.Clank(wave, 520f), 0.7f)
        .Add(wave.Hiss(wave.Length * 0.4f).BandPass(Glide(900f, 2200f, 0.5f), 5f).Throb(38f, 0.6f).Swell(0.1f, 0.1f), 0.3f, at: 0.14f)
        .Add(Grains.Clank(wave, 760f), 0.5f, at: wave.Length * 0.42f)
        .Add(Grains.Clank(wave, 300f), 1f, at: wave.Length * 0.58f)
        .Reverb(0.5f, 0.25f, size: 0.5f);

    /// <summary>A charge is set down and beeps to say that it is live.</summary>
    public static Wave Arm(Wave wave, params ReadOnlySpan<float> beeps)
    {
        // This goes straight into the wave, so with no beeps the clank alone is left.
        wave.Add(Grains.Clank(wave, 430f), 1f);
        // Beeps start at 0.18, 0.29, 0.40 s and so on, each 0.07 s long, which leaves 0.04 s
        // between them. The clip must be long enough to hold the last one.
        for (var i = 0; i < beeps.Length; i++)
            wave.Add(wave.Sine(beeps[i], 0.07f).Drive(2f).Swell(0.004f, 0.02f), 0.3f, at: 0.18f + 0.11f * i);
        return wave.Reverb(0.4f, 0.2f);
    }

    /// <summary>
    /// The saws at 82 and 83 Hz drift through each other once a second, which gives the beam a slow
    /// pulse; 165.5 Hz lies between their octaves, 164 and 166 Hz.
    /// </summary>
    public static Wave Beam(Wave wave) => wave
        .Add(wave.Saw(82f).Mix(wave.Saw(83f), 1f).Mix(wave.Saw(165.5f), 0.6f).LowPass(t => 1500f + 700f * Swing(t, 1f), 4f), 1f)
        .Add(wave.Sine(t => 1320f + 35f * Swing(t, 23f)), 0.12f)
        .Add(wave.Crackle(1800f).HighPass(2500f).Churn(18f, 0.7f), 0.5f)
        .Add(wave.Hiss().LowPass(260f).Churn(14f, 0.5f), 0.5f)
        .Drive(1.8f);

    /// <summary>An energy bolt; the longer the wave, the heavier.</summary>
    public static Wave Bolt(Wave wave) => wave
        .Add(wave.Saw(Drop(2600f, 130f / wave.Length, 0.07f * wave.Length)).LowPass(4500f, 3f).Throb(47f, 0.4f).Decay(0.16f * wave.Length), 1f)
        .Add(wave.Sine(Drop(3900f, 260f, 0.11f * wave.Length)).Decay(0.14f * wave.Length), 0.4f)
        .Add(Grains.Thump(wave, 62f, 0.09f * wave.Length), 0.6f)
        .Scatter(8, Grains.Zap, 0.3f, 0f, wave.Length * 0.4f)
        .Drive(1.6f).Reverb(wave.Length * 0.8f, 0.4f);

    /// <summary>Power building up, in a whine that climbs and flutters ever faster.</summary>
    public static Wave Charge(Wave wave, float hertz) => wave
        .Add(wave.Saw(Glide(hertz, hertz * 6f, wave.Length)).LowPass(Glide(hertz * 4f, hertz * 30f, wave.Length), 4f), 0.7f)
        .Add(wave.Sine(Glide(hertz * 3f, hertz * 18f, wave.Length)), 0.25f)
        .Add(wave.Hiss().BandPass(Glide(200f, 3500f, wave.Length), 2f), 0.6f)
        .Shape(t => (0.25f + t / wave.Length) * (1f + 0.5f * Swing(t, 3f + 8f * t / wave.Length)))
        .Swell(0.1f, 0.1f).Reverb(0.8f, 0.3f);
}
