namespace Kestrune.Content.Audio.Music;

/// <summary>Turns note names such as "A4", "F#3" and "Bb5" into hertz.</summary>
static class Pitch
{
    const string Semitones = "C D EF G A B";

    public static float Of(string note)
    {
        var semitone = Semitones.IndexOf(note[0]) + note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return 440f * MathF.Pow(2f, note[^1] - '4' + (semitone - Semitones.IndexOf('A')) / 12f);
    }

    /// <summary>The notes of a list set apart by spaces.</summary>
    public static float[] All(string notes) => Array.ConvertAll(notes.Split(' '), Of);
}
