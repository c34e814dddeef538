using Kestrune.Content.Modelling;

namespace Kestrune.Content.Vehicles.Models;

/// <summary>The coats of vehicles. Nothing on one sways, so that part of a finish tells the shader what the face is instead.</summary>
public static class VehicleCoats
{
    const float WindowRole = 1f, BrakeLampRole = 2f, PlateRole = 3f, BeaconRole = 4f, TrackRole = 5f, FirstDecalRole = 10f;

    public static readonly Coat Paint = Coat.Paint();
    public static readonly Coat Trim = Colour.Hex(0x34383F);
    public static readonly Coat Hollow = Colour.Hex(0x15161A);
    public static readonly Coat Rubber = Colour.Hex(0x24252A);
    public static readonly Coat Chrome = Coat.Metal(Colour.Hex(0xCDD2D8));
    public static readonly Coat Ivory = Coat.Glass(Colour.Hex(0xF3EFE4), 0.15f);
    public static readonly Coat Headlamp = Coat.Glow(Colour.Hex(0xFFF4D0), 0.6f);
    public static readonly Coat Amber = Coat.Glow(Colour.Hex(0xFFA726), 0.5f);

    /// <summary>Cracks once the glass is smashed; the face needs texture coordinates.</summary>
    public static readonly Coat Window = new(Colour.Hex(0x22384A), new(Glass: 0.7f, Sway: WindowRole));

    public static readonly Coat BrakeLamp = new(Colour.Hex(0xFF2418), new(Sway: BrakeLampRole));

    /// <summary>Shows the vehicle's number; the face needs texture coordinates.</summary>
    public static readonly Coat Plate = new(Colour.White, new(Sway: PlateRole));

    /// <summary>Links that run round with the track offset of their side.</summary>
    public static readonly Coat Track = new(Colour.Hex(0x4A4843), new(Sway: TrackRole));

    /// <summary>Flashes while the emergency lights are on, left and right in turn. It must not straddle x = 0.</summary>
    public static Coat Beacon(Colour colour) => new(colour, new(Sway: BeaconRole));

    /// <summary>Shows the picture that lies the vehicle's decal index after this one; the face needs texture coordinates.</summary>
    public static Coat Picture(Decal first) => new(Colour.White, new(Sway: FirstDecalRole + (int)first));
}
