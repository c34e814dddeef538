/*
 * Builds interface sounds by layering notes and noise grains into the wave it is handed. Add
 * writes into the wave it is called on, which is why Run's result can be dropped where its notes
 * belong straight in the output. Where a run needs its own level or start, it is played into a
 * Blank wave and added as one layer.
 */
using Kestrune.Content.Audio.Music;
using Kestrune.Content.Audio.Synthesis;

namespace Kestrune.Content.Audio.Recipes;

/// <summary>The interface's sounds: soft, wooden and in tune with the music.</summary>
static class Chimes
{
    public static Wave Click(Wave wave, float hertz) => wave
        .Add(Grains.Snap(wave, 3500f, 0.002f), 0.4f).Add(wave.Ring(hertz, 0.016f, 1f, 2f, 3.9f), 1f)
        .Add(wave.Ring(hertz * 1.5f, 0.014f, 1f), 0.5f, at: 0.03f);

    public static Wave Place(Wave wave) => wave
        .Add(Grains.Thump(wave, 130f, 0.035f), 1f).Add(Grains.Snap(wave, 1500f, 0.006f), 0.5f)
        .Add(Instruments.Marimba(wave, Pitch.Of("A4"), 0.1f), 0.6f, at: 0.02f)
        .Add(Instruments.Marimba(wave, Pitch.Of("D5"), 0.1f), 0.6f, at: 0.08f);

    /// <summary>Two muted notes going down.</summary>
    public static Wave Refusal(Wave wave, string notes) => Run(wave, Instruments.Brass, notes, 0.11f, 0.07f).LowPass(1300f);

    public static Wave Fanfare(Wave wave)
    {
        // Three notes 0.12 s apart start at 0, 0.12 and 0.24, so the chord, bells and thump at
        // 0.36 land on the next beat; if the step changes, those offsets must follow.
        Run(wave, Instruments.Brass, "A3 D4 F#4", 0.12f, 0.09f);
        foreach (var note in Pitch.All("D3 D4 F#4 A4 D5"))
            wave.Add(Instruments.Brass(wave, note, 0.85f), 0.55f, at: 0.36f);
        return wave.Add(Run(wave.Blank(), Instruments.Bell, "D5 F#5 A5 D6 F#6 A6", 0.07f, 0.3f), 0.9f, at: 0.36f)
            .Add(wave.Hiss(1.6f).HighPass(6000f).Decay(0.35f, 0.01f), 0.25f, at: 0.36f)
            .Add(Grains.Thump(wave, 73f, 0.15f), 0.7f, at: 0.36f).Reverb(1.5f, 0.35f);
    }

    public static Wave Secret(Wave wave)
    {
        Run(wave, Instruments.Bell, "D5 E5 G#5 A5 C#6 E6 G#6 A6", 0.1f, 0.4f);
        foreach (var note in Pitch.All("D3 A3 E4 F#4 C#5"))
            wave.Add(Instruments.Pad(wave, note, 1.2f), 0.35f);
        return wave.Reverb(2f, 0.55f);
    }

    public static Wave Unlock(Wave wave) => wave
        .Add(Grains.Clank(wave, 1100f), 0.5f).Add(Run(wave.Blank(), Instruments.Bell, "A5 D6 F#6", 0.09f, 0.3f), 1f, at: 0.08f).Reverb(1f, 0.3f);

    static Wave Run(Wave wave, Instrument instrument, string notes, float step, float held)
    {
        // Note n starts at n * step whatever held is, so notes overlap when held exceeds step, as
        // in Secret with 0.4 against 0.1.
        foreach (var (index, note) in Pitch.All(notes).Index())
            wave.Add(instrument(wave, note, held), 1f, index * step);
        return wave;
    }
}
