/*
 * Renders a whole song into two channels. Play walks the sections with a running beat count,
 * laying down each section's melody and then its bars. Pitched parts go through Note, which caches
 * the synthesised grains; drums are made afresh for each hit. Both end in Place, which turns beats
 * into seconds and mixes the grain into left and right. The left wave also serves as the source of
 * sound and chance for both sides.
 */
using System.Globalization;
using Kestrune.Content.Audio.Synthesis;

namespace Kestrune.Content.Audio.Music;

/// <summary>Plays a song into a pair of looping waves: arranges each bar for the band, and places the players in a hall.</summary>
sealed class Performance(Song song, Wave left, Wave right)
{
    /// <summary>
    /// The length in beats is part of the key because it shapes the grain. Instruments compare
    /// equal when they are the same static method, so sections share their notes.
    /// </summary>
    readonly Dictionary<(Instrument, float Hertz, float Beats), Wave> notes = [];

    public void Play()
    {
        var beat = 0f;
        foreach (var section in song.Sections)
        {
            // The melody counts its own beats from the section's start, so its bars must add up to
            // the chords' bars or it drifts into the next section.
            PlayMelody(section, beat);
            foreach (var chord in section.Chords)
            {
                PlayBar(section, Pitch.All(chord), beat);
                beat += Song.BeatsPerBar;
            }
        }

        // The two room sizes differ so that the echoes do not match on both sides. Reverb comes
        // last, once all notes are in.
        left.Reverb(2.2f, 0.3f, size: 1.1f).HighPass(35f);
        right.Reverb(2.2f, 0.3f, size: 1.23f).HighPass(35f);
    }

    void PlayMelody(Section section, float beat)
    {
        foreach (var note in section.Melody.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries).Select(word => word.Split(':')))
        {
            // The invariant culture keeps "1.5" readable on machines that write decimals with a
            // comma.
            var beats = float.Parse(note[1], CultureInfo.InvariantCulture);
            if (note[0] != "-")
                Note(section.Lead, Pitch.Of(note[0]), beat, beats, section.Lead == Instruments.Flute ? 0.36f : 0.55f, pan: 0.1f);
            beat += beats;
        }
    }

    void PlayBar(Section section, float[] chord, float beat)
    {
        // Voice 0 is the bass note and is left to the bass; the others alternate between right and
        // left.
        for (var voice = 1; voice < chord.Length; voice++)
            Note(Instruments.Pad, chord[voice], beat, Song.BeatsPerBar, 0.085f, pan: voice % 2 == 0 ? 0.7f : -0.7f);

        foreach (var (step, pick) in section.Picking.Index())
        {
            if (pick != '.')
                Note(section.Picked, chord[pick - '0'], beat + step * 0.5f, 1f, step % 2 == 0 ? 0.26f : 0.2f, pan: -0.4f);
        }

        if (section.Groove)
            PlayGroove(chord, beat);
        else
            Note(Instruments.Bass, chord[0], beat, 3.8f, 0.36f);
    }

    void PlayGroove(float[] chord, float beat)
    {
        Note(Instruments.Bass, chord[0], beat, 1.4f, 0.38f);
        Note(Instruments.Bass, chord[0], beat + 1.5f, 0.45f, 0.26f);
        // One and a half times the root's frequency is a fifth above it, and twice is the octave.
        Note(Instruments.Bass, chord[0] * 1.5f, beat + 2f, 1.4f, 0.3f);
        Note(Instruments.Bass, chord[0] * 2f, beat + 3.5f, 0.45f, 0.2f);
        for (var voice = 1; voice < chord.Length; voice++)
        {
            // Each voice enters 0.015 beats after the one below, like a rolled chord.
            Note(Instruments.Keys, chord[voice], beat + voice * 0.015f, 1f, 0.08f, pan: 0.45f);
            Note(Instruments.Keys, chord[voice], beat + 2.5f, 1f, 0.065f, pan: 0.45f);
        }

        // Eight half-beat steps: the kick falls on beats 0 and 2.5, the brush on 1 and 3.
        for (var step = 0; step < 2 * Song.BeatsPerBar; step++)
        {
            var at = beat + step * 0.5f;
            Place(Instruments.Shaker(left).Normalise(1f), at, step % 2 == 0 ? 0.05f : 0.08f, pan: 0.5f);
            if (step is 0 or 5)
                Place(Instruments.Kick(left), at, 0.3f, pan: 0f);
            if (step is 2 or 6)
                Place(Instruments.Brush(left).Normalise(1f), at, 0.15f, pan: -0.15f);
        }
    }

    /// <summary>Each distinct note is synthesised once, which is most of what keeps a whole song quick to make.</summary>
    void Note(Instrument instrument, float hertz, float beat, float beats, float loudness, float pan = 0f)
    {
        if (!notes.TryGetValue((instrument, hertz, beats), out var note))
            notes[(instrument, hertz, beats)] = note = instrument(left, hertz, beats * song.Beat).Normalise(1f);
        Place(note, beat, loudness, pan);
    }

    /// <summary>No player is exactly on the beat, or equally loud twice.</summary>
    void Place(Wave note, float beat, float loudness, float pan)
    {
        // Only exact half beats swing, and halves are exact in a float. At 92 beats a minute, a
        // swing of 0.07 delays them by about 46 milliseconds.
        var at = (beat + (beat % 1f == 0.5f ? song.Swing : 0f)) * song.Beat + left.Between(0f, 0.008f);
        // Equal-power panning: the squares of the shares add up to 1. Pan 0 gives each side 0.707,
        // -1 only the left, 1 only the right.
        var (rightShare, leftShare) = MathF.SinCos((pan + 1f) * MathF.PI / 4f);
        loudness = left.About(loudness, 0.1f);
        left.Mix(note, loudness * leftShare, at);
        right.Mix(note, loudness * rightShare, at);
    }
}
