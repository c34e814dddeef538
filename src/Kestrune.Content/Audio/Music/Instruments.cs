/*
 * Synthesises the notes and drum hits that Performance places in a song. Each method uses the wave
 * it is given as a source of oscillators, noise and blanks, and returns a separate grain instead
 * of writing into that wave. The pitched methods fit the Instrument delegate, so a section can
 * name them as its lead or picked part; the drums take no pitch and are called directly.
 */
using Kestrune.Content.Audio.Synthesis;
using static Kestrune.Content.Audio.Synthesis.Oscillators;

namespace Kestrune.Content.Audio.Music;

/// <summary>Makes one note as a grain for the wave. It may ring on after it has been held.</summary>
delegate Wave Instrument(Wave wave, float hertz, float held);

/// <summary>The band.</summary>
static class Instruments
{
    /// <summary>An electric piano: a sine that modulates itself less and less as the note dies.</summary>
    public static Wave Keys(Wave wave, float hertz, float held)
    {
        var note = wave.Blank(held + 0.5f);
        for (var i = 0; i < note.Samples.Length; i++)
        {
            var time = (float)i / Wave.Rate;
            // Only the fraction of the current cycle is kept, so the sine's argument stays within
            // one turn and long notes lose no precision there.
            var phase = MathF.Tau * (hertz * time % 1f);
            // The modulation depth falls from 1.7 at the start to about 0.88 after a quarter of a
            // second, and settles towards 0.4, which leaves a purer tone.
            note.Samples[i] = MathF.Sin(phase + (0.4f + 1.3f * MathF.Exp(-time * 4f)) * MathF.Sin(phase));
        }

        return note.Add(wave.Ring(hertz * 7f, 0.04f, 1f), 0.05f).Decay(1.1f, 0.004f).Throb(4.5f, 0.08f).Swell(0.002f, 0.5f);
    }

    /// <summary>
    /// Holding lengthens only the fundamental: a note held for one second gets 0.35 + 0.2 = 0.55,
    /// while the overtones keep their short fixed times.
    /// </summary>
    public static Wave Bell(Wave wave, float hertz, float held) =>
        wave.Ring(hertz, 0.35f + 0.2f * held, 1f).Add(wave.Ring(hertz, 0.3f, 2f, 4f), 0.25f)
            .Add(wave.Ring(hertz, 0.08f, 6.27f), 0.08f).Swell(0.002f, 0.2f);

    public static Wave Marimba(Wave wave, float hertz, float held) =>
        wave.Ring(hertz, 0.16f + 0.1f * held, 1f).Add(wave.Ring(hertz, 0.09f, 4f), 0.3f).Add(wave.Ring(hertz, 0.04f, 9.9f), 0.08f)
            .Swell(0.002f, 0.1f);

    /// <summary>A nylon string, whose overtones close quickly after the pluck.</summary>
    public static Wave Guitar(Wave wave, float hertz, float held) =>
        wave.Saw(hertz, held + 0.6f).LowPass(Drop(hertz * 8f, hertz * 1.6f, 0.09f)).Resonate(210f, 2f, 1.6f).Decay(0.45f, 0.003f)
            .Swell(0.001f, 0.4f);

    public static Wave Flute(Wave wave, float hertz, float held)
    {
        var length = held + 0.12f;
        // The vibrato fades in over the first half second to a depth of 0.5 per cent, about 2.2 Hz
        // on a 440 Hz note.
        float Vibrato(float time) => hertz * (1f + 0.005f * MathF.Min(time * 2f, 1f) * Swing(time, 5f));
        return wave.Sine(Vibrato, length).Add(wave.Saw(Vibrato, length).LowPass(hertz * 2.5f), 0.3f)
            .Add(wave.Hiss(length).BandPass(hertz * 2f, 5f), 0.07f).Decay(2.5f).Swell(0.06f, 0.18f);
    }

    /// <summary>
    /// The two saws lie 0.6 per cent apart, so at 440 Hz they beat about 2.6 times a second.
    /// </summary>
    public static Wave Pad(Wave wave, float hertz, float held) =>
        wave.Saw(hertz * 0.997f, held + 1f).Mix(wave.Saw(hertz * 1.003f, held + 1f), 0.7f).LowPass(950f).Swell(0.9f, 1.2f);

    public static Wave Bass(Wave wave, float hertz, float held) =>
        wave.Sine(hertz, held + 0.1f).Add(wave.Saw(hertz, held + 0.1f).LowPass(Drop(900f, 260f, 0.1f)), -0.6f).Decay(1.2f, 0.008f)
            .Swell(0.004f, 0.12f);

    /// <summary>
    /// The cutoff opens from 2 times the pitch to about 6.8 times at 0.05 seconds, then sinks back
    /// towards 2, which gives each note its bright attack.
    /// </summary>
    public static Wave Brass(Wave wave, float hertz, float held) =>
        wave.Saw(hertz, held + 0.1f).Mix(wave.Saw(hertz * 1.004f, held + 0.1f), 0.6f)
            .LowPass(time => hertz * (2f + 5f * MathF.Min(time / 0.05f, 1f) * MathF.Exp(-time)), 1.2f).Swell(0.015f, 0.1f);

    public static Wave Kick(Wave wave) => wave.Sine(Drop(130f, 52f, 0.025f), 0.35f).Decay(0.07f, 0.003f);

    public static Wave Brush(Wave wave) => wave.Hiss(0.3f).BandPass(2600f, 0.7f).Decay(0.05f, 0.006f)
        .Add(wave.Ring(330f, 0.02f, 1f, 2.6f), 0.25f);

    public static Wave Shaker(Wave wave) => wave.Hiss(0.12f).BandPass(7500f, 1.5f).Decay(0.018f, 0.012f);
}
