/*
 * Holds the two scores as text, which Performance parses when it plays them. Each section has
 * eight chords, one a bar, and a melody of eight bars to match. The menu's 16 bars at 72 beats a
 * minute last about 53 seconds, and the city's 32 bars at 92 about 83.
 */
namespace Kestrune.Content.Audio.Music;

/// <summary>The scores of the game's music.</summary>
static class Songs
{
    /// <summary>
    /// Exactly one space may part the notes: Pitch.All splits on each space, and an empty name
    /// would throw. Five notes are needed, as the picking patterns index up to 4.
    /// </summary>
    const string F = "F2 A3 C4 E4 G4", Am = "A2 G3 C4 E4 A4", Bb = "Bb1 A3 D4 F4 A4", C = "C2 G3 C4 E4 G4";
    const string Dm = "D2 A3 C4 F4 A4", Gm = "G2 Bb3 D4 F4 A4", Csus = "C2 G3 Bb3 D4 F4";

    const string D = "D2 A3 C#4 F#4 A4", Bm = "B1 A3 D4 F#4 B4", G = "G2 B3 D4 F#4 A4", A = "A2 A3 C#4 E4 F#4";
    const string FSharpM = "F#2 A3 C#4 E4 A4", Em = "E2 G3 B3 D4 F#4", Asus = "A1 G3 B3 D4 E4";

    /// <summary>
    /// Seven bars with a trailing bar line. Each section that uses it appends its own eighth bar of
    /// four beats, so the theme can end differently.
    /// </summary>
    const string CityTheme =
        "-:.5 F#5:.5 A5:.5 F#5:.5 E5:1 D5:1 | F#5:1.5 D5:.5 B4:2 | -:.5 B4:.5 D5:.5 F#5:.5 A5:1 G5:.5 F#5:.5 | E5:3 -:1 | "
        + "-:.5 E5:.5 F#5:.5 A5:.5 C#6:1 A5:1 | B5:1.5 A5:.5 F#5:2 | G5:1 F#5:.5 E5:.5 B4:1 D5:1 | ";

    /// <summary>
    /// Static fields are initialised from top to bottom, so this must stay above City, which reads
    /// it.
    /// </summary>
    static readonly string[] CityVerse = [D, Bm, G, A, FSharpM, Bm, Em, Asus];

    /// <summary>A slow tune in F.</summary>
    public static readonly Song Menu = new(Tempo: 72f, Swing: 0f,
        new([F, Am, Bb, C, Dm, Am, Bb, Csus], Instruments.Bell,
            "A4:1 C5:1 E5:1.5 C5:.5 | E5:2 C5:1 A4:1 | Bb4:1 D5:1 F5:1.5 A5:.5 | G5:3 -:1 | "
            + "F5:1 E5:.5 D5:.5 A5:1.5 F5:.5 | E5:2 C5:1 E5:1 | D5:1.5 C5:.5 Bb4:1 D5:1 | C5:3 -:1")
        { Picked = Instruments.Keys, Picking = "1.23.43." },
        new([Bb, C, Am, Dm, Gm, Bb, Gm, Csus], Instruments.Flute,
            "-:.5 D5:.5 F5:.5 A5:.5 Bb5:1 A5:1 | G5:1.5 E5:.5 C5:2 | -:.5 C5:.5 E5:.5 G5:.5 A5:1 G5:1 | F5:1.5 E5:.5 D5:2 | "
            + "Bb4:1 D5:1 F5:1 D5:1 | F5:1.5 G5:.5 A5:2 | G5:1 F5:1 D5:1 Bb4:1 | C5:2 G4:1 -:1")
        { Picking = "12343232" });

    /// <summary>An easy stroll in D: a quiet opening, the theme, a bridge, and the theme again on another instrument.</summary>
    public static readonly Song City = new(Tempo: 92f, Swing: 0.07f,
        new(CityVerse, Instruments.Bell, "-:2 A5:2 | F#5:4 | -:2 D5:2 | E5:4 | -:2 A5:2 | F#5:2 D5:2 | B4:4 | -:2 D5:1 E5:1"),
        new(CityVerse, Instruments.Marimba, CityTheme + "E5:2 -:2") { Groove = true, Picking = "1.3.24.3" },
        new([G, A, FSharpM, Bm, Em, FSharpM, G, Asus], Instruments.Flute,
            "B4:1.5 D5:.5 F#5:2 | E5:1.5 F#5:.5 C#5:2 | A4:1.5 C#5:.5 E5:1 A5:1 | F#5:3 -:1 | "
            + "G5:1.5 F#5:.5 E5:1 B4:1 | C#5:1.5 E5:.5 A5:2 | B5:1.5 A5:.5 F#5:1 D5:1 | E5:3 -:1")
        { Groove = true, Picked = Instruments.Marimba, Picking = "13241324" },
        new(CityVerse, Instruments.Keys, CityTheme + "E5:1.5 D5:2.5") { Groove = true, Picking = "12.34.23" });
}
