/*
 * Builds the sounds of disasters from filtered noise, oscillators and the shared grains. The
 * public methods layer their parts into the wave they are given and return it, and several start
 * from another recipe, such as Earthquake, Blasts.Crater or Ambience.Howl. The private methods
 * return short grains to be scattered or added. Order matters in the chains: Reverb, Drive and
 * Swell colour what is already in the wave, while layers added later stay untouched by them.
 */
using Kestrune.Content.Audio.Synthesis;
using static Kestrune.Content.Audio.Synthesis.Oscillators;

namespace Kestrune.Content.Audio.Recipes;

/// <summary>The voices of the natural, and unnatural, disasters.</summary>
static class Calamities
{
    /// <summary>
    /// The rise and the fall each take 35 per cent of the length, so a wave of 10 seconds is at
    /// full strength for 3 seconds in the middle.
    /// </summary>
    public static Wave MeteorFall(Wave wave) => wave
        .Add(wave.Hiss().BandPass(Glide(2600f, 420f, wave.Length), 2.5f).Churn(24f, 0.4f), 0.8f)
        .Add(wave.Hiss().LowPass(Glide(120f, 420f, wave.Length)).Churn(16f, 0.5f), 1f)
        .Add(wave.Crackle(700f).BandPass(1700f), 0.6f)
        .Drive(2f).Swell(wave.Length * 0.35f, wave.Length * 0.35f);

    /// <summary>The air tears, then claps come in from ever farther up the bolt.</summary>
    public static Wave Thunder(Wave wave) => wave
        .Add(wave.Crackle(5000f, 0.9f).HighPass(700f).Churn(50f, 0.9f).Decay(0.14f).Drive(4f), 0.9f)
        .Add(Grains.Snap(wave, 3000f, 0.03f), 1f)
        .Add(Grains.Thump(wave, 50f, 0.22f), 0.6f, at: 0.04f)
        .Scatter(7, w => Clap(w, 2200f, 0.015f), 0.9f, 0.05f, 0.8f)
        .Scatter(26, w => Clap(w, 650f, 0.12f), 0.8f, 0.5f, wave.Length * 0.75f)
        .Add(wave.Hiss().LowPass(130f).Churn(5f, 0.8f).Decay(wave.Length * 0.3f, 0.4f), 0.6f)
        .Reverb(3f, 0.45f, size: 3.2f).Drive(1.8f);

    /// <summary>
    /// A groan lasts 1.5 seconds, so the last may start 2 seconds before the end and still finish.
    /// The wave has to be longer than 2.5 seconds for that window to exist.
    /// </summary>
    public static Wave Earthquake(Wave wave) => wave
        .Add(wave.Hiss().LowPass(85f, 2f).Churn(9f, 0.7f).Drive(2.5f), 0.9f)
        .Add(wave.Hiss().BandPass(240f, 1.2f).LowPass(700f).Churn(13f, 0.8f), 0.7f)
        .Add(wave.Crackle(260f).BandPass(380f, 1.5f).Churn(3f, 0.9f), 0.8f)
        .Scatter(5, Groan, 0.5f, 0.5f, wave.Length - 2f, dying: false)
        .Scatter(70, Grains.Boulder, 0.6f, dying: false)
        .Scatter(140, Grains.Pebble, 0.2f, dying: false)
        .Reverb(1.6f, 0.3f, size: 2f).Drive(1.4f).Swell(0.7f, wave.Length * 0.3f);

    /// <summary>
    /// Three howls at different pitches, each with its own gust, keep the roar from pulsing as one.
    /// </summary>
    public static Wave Tornado(Wave wave) => wave
        .Add(Ambience.Howl(wave, 330f, 9f), 0.8f).Add(Ambience.Howl(wave, 720f, 14f), 0.55f).Add(Ambience.Howl(wave, 1500f, 4f), 0.35f)
        .Add(wave.Hiss().LowPass(150f).Churn(11f, 0.6f), 1f)
        .Scatter(30, Grains.Splinter, 0.3f, dying: false).Scatter(8, Grains.Scrap, 0.15f, dying: false)
        .Drive(1.6f);

    /// <summary>
    /// Earthquake has already faded out its own layers when the steam and bubbles are added, so
    /// these carry on over the fade. The steam peaks at 70 per cent of the length, 7 seconds into a
    /// wave of 10.
    /// </summary>
    public static Wave VolcanoRise(Wave wave) => Earthquake(wave)
        .Add(wave.Hiss().BandPass(Glide(1200f, 4200f, wave.Length)).Churn(3f, 0.6f).Swell(wave.Length * 0.7f, wave.Length * 0.3f), 0.25f)
        .Scatter(26, Bubble, 0.4f, wave.Length * 0.3f, wave.Length * 0.9f, dying: false);

    /// <summary>
    /// Crater brings its own reverb, so the steam and the bubbles added here stay dry.
    /// </summary>
    public static Wave Eruption(Wave wave) => Blasts.Crater(wave)
        .Add(wave.Hiss().BandPass(600f, 0.6f).Churn(15f, 0.6f).Decay(wave.Length * 0.3f, 0.5f), 0.5f)
        .Scatter(20, Bubble, 0.3f, 1f);

    public static Wave LavaShot(Wave wave) => wave
        .Add(Grains.Thump(wave, 58f, 0.14f), 0.9f).Add(Bubble(wave), 0.6f)
        .Add(wave.Hiss().BandPass(Drop(1700f, 300f, 0.4f)).Churn(28f, 0.6f).Decay(0.35f, 0.05f), 0.9f)
        .Add(wave.Crackle(300f).HighPass(1500f).Decay(0.5f, 0.1f), 0.3f)
        .Drive(1.8f).Reverb(1.3f, 0.3f, size: 2.2f);

    /// <summary>A beating drone under voices that fall for ever.</summary>
    public static Wave BlackHole(Wave wave)
    {
        // The saws at 41 and 41.7 Hz are 0.7 Hz apart and so beat about every 1.4 seconds.
        wave.Add(wave.Saw(41f).Mix(wave.Saw(41.7f), 1f).Mix(wave.Saw(58f), 0.7f).LowPass(t => 330f + 190f * Swing(t, 0.6f), 4f), 1f)
            .Add(wave.Hiss().BandPass(Glide(250f, 2400f, wave.Length), 3f).Shape(t => 1f + 0.7f * Swing(t, 1f + t * 0.25f)), 0.6f);
        // A voice of 4 seconds starts every 1.1 seconds, so several overlap and the fall seems
        // endless. A wave of 10 seconds gets seven, the last at 6.6; one of 3 seconds or less gets
        // none.
        for (var at = 0f; at < wave.Length - 3f; at += 1.1f)
            wave.Add(wave.Sine(Glide(wave.About(1100f), 90f, 4f), 4f).Swell(1.5f, 2f), 0.13f, at);
        // These come after the loop so that the voices share the reverb and the final fade.
        return wave.Reverb(3f, 0.6f, size: 1.7f).Drive(1.7f).Swell(0.8f, 2f);
    }

    /// <summary>
    /// Pitch and attack set the distance: Thunder asks for 2200 Hz and 0.015 seconds for the near
    /// claps, and 650 Hz and 0.12 for the later, duller ones.
    /// </summary>
    static Wave Clap(Wave wave, float hertz, float attack) =>
        wave.Hiss(1.4f).LowPass(Drop(wave.About(hertz, 0.4f), 150f, 0.2f)).LowPass(hertz * 1.5f).Churn(25f, 0.5f).Decay(0.28f, attack);

    /// <summary>Steel or rock under strain.</summary>
    static Wave Groan(Wave wave)
    {
        var hertz = wave.Between(45f, 110f);
        // The pitch sags by 30 per cent, for example from 100 to 70 Hz.
        return wave.Saw(Glide(hertz, hertz * 0.7f, 1.5f), 1.5f).BandPass(wave.Between(350f, 800f), 7f).Churn(18f, 0.8f).Swell(0.5f, 0.8f);
    }

    static Wave Bubble(Wave wave)
    {
        var hertz = wave.Between(70f, 190f);
        // The pitch rises 2.6 times within 0.2 seconds, for example from 100 to 260 Hz, which
        // makes the blip sound like a bubble.
        return wave.Sine(Glide(hertz, hertz * 2.6f, 0.2f), 0.2f).Decay(0.05f, 0.02f);
    }
}
