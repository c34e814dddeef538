namespace Kestrune.Content.Audio.Music;

/// <summary>A piece in four-four time that loops.</summary>
/// <param name="Tempo">Beats a minute.</param>
/// <param name="Swing">How late each off-beat falls, in beats.</param>
sealed record Song(float Tempo, float Swing, params Section[] Sections)
{
    public const int BeatsPerBar = 4;

    public float Beat => 60f / Tempo;

    public float Length => Sections.Sum(section => section.Chords.Length) * BeatsPerBar * Beat;
}

/// <summary>A run of bars and how the band plays them.</summary>
/// <param name="Chords">One for each bar: the bass note, then four notes from low to high.</param>
/// <param name="Melody">Notes as "name:beats", with "-" for a rest and "|" between bars.</param>
sealed record Section(string[] Chords, Instrument Lead, string Melody)
{
    /// <summary>The instrument that picks through the chords.</summary>
    public Instrument Picked { get; init; } = Instruments.Guitar;

    /// <summary>For each half beat of a bar, which note of the chord is picked (1 to 4), or "." for none.</summary>
    public string Picking { get; init; } = "1234.32.";

    /// <summary>With a groove the bass walks, the keys push the beat, and the drums play.</summary>
    public bool Groove { get; init; }
}
