/*
 * Gives the interface one shared Icon object per drawing, held in a static field. Each field calls
 * Load without an argument, and the compiler passes the field's own name, which also names the
 * embedded SVG. Adding an icon therefore takes a field and a resource whose names match.
 */
using System.Runtime.CompilerServices;

namespace Kestrune.Content.Interface;

/// <summary>Every icon, each read from the SVG file of its name. <c>tools/add-icon</c> adds both the file and the line.</summary>
public static class Icons
{
    public static readonly Icon Ambulance = Load();
    public static readonly Icon AttackHelicopter = Load();
    public static readonly Icon Autocannon = Load();
    public static readonly Icon Barrel = Load();
    public static readonly Icon BunkerBuster = Load();
    public static readonly Icon Bus = Load();
    public static readonly Icon C4 = Load();
    public static readonly Icon Check = Load();
    public static readonly Icon Close = Load();
    public static readonly Icon Cloudy = Load();
    public static readonly Icon Drop = Load();
    public static readonly Icon Dynamite = Load();
    public static readonly Icon Effects = Load();
    /// <summary>
    /// The off state is a drawing of its own, not made from Effects, so a change of style has to be
    /// made in both files. The same goes for the music and pip pairs.
    /// </summary>
    public static readonly Icon EffectsOff = Load();
    public static readonly Icon Exit = Load();
    public static readonly Icon FireBarrel = Load();
    public static readonly Icon FireEngine = Load();
    public static readonly Icon Graphics = Load();
    public static readonly Icon GravityBomb = Load();
    public static readonly Icon Gunship = Load();
    public static readonly Icon Hatchback = Load();
    public static readonly Icon HeavyShell = Load();
    public static readonly Icon Language = Load();
    public static readonly Icon Lock = Load();
    public static readonly Icon Lorry = Load();
    public static readonly Icon Meteor = Load();
    public static readonly Icon Mine = Load();
    public static readonly Icon MiniNuke = Load();
    public static readonly Icon Minigun = Load();
    public static readonly Icon Missile = Load();
    public static readonly Icon Music = Load();
    public static readonly Icon MusicOff = Load();
    public static readonly Icon Mute = Load();
    public static readonly Icon NewsHelicopter = Load();
    public static readonly Icon NormalLens = Load();
    public static readonly Icon NuclearBomb = Load();
    public static readonly Icon Options = Load();
    public static readonly Icon Pickup = Load();
    public static readonly Icon PipOff = Load();
    public static readonly Icon PipOn = Load();
    public static readonly Icon Play = Load();
    public static readonly Icon PoliceCar = Load();
    public static readonly Icon PowderKeg = Load();
    public static readonly Icon Present = Load();
    public static readonly Icon Pulse = Load();
    public static readonly Icon Rain = Load();
    public static readonly Icon Rocket = Load();
    public static readonly Icon Saloon = Load();
    public static readonly Icon Saucer = Load();
    public static readonly Icon ShockBlast = Load();
    public static readonly Icon Snow = Load();
    public static readonly Icon Sound = Load();
    public static readonly Icon Spaceship = Load();
    public static readonly Icon SportsCar = Load();
    public static readonly Icon Storm = Load();
    public static readonly Icon Sunny = Load();
    public static readonly Icon Taxi = Load();
    public static readonly Icon ThermalLens = Load();
    public static readonly Icon Van = Load();
    public static readonly Icon Windy = Load();

    /// <summary>
    /// In a field initialiser CallerMemberName yields the field's name, so Lock reads
    /// Icons/Lock.svg. Resource names are case-sensitive, and renaming a field without its file
    /// breaks the link while the code still compiles. The stream is opened inside the function
    /// given to Icon, not by Load itself, so a missing file throws only when that function is
    /// called. GetManifestResourceStream returns null for an unknown name, and the exception turns
    /// that into a message that names the file.
    /// </summary>
    static Icon Load([CallerMemberName] string name = "") => new(() =>
        typeof(Icons).Assembly.GetManifestResourceStream($"Icons/{name}.svg") ?? throw new FileNotFoundException($"There is no {name}.svg."));
}
