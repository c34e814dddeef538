using Kestrune.Content.Modelling;
using static Kestrune.Content.Vehicles.Models.VehicleCoats;

namespace Kestrune.Content.Vehicles.Aircraft;

/// <summary>A cross-section of a fuselage: where it is, the height of its middle, and its size.</summary>
public readonly record struct Rib(float Z, float Y, float Width, float Height);

/// <summary>The pieces that aircraft are made of. An aircraft faces +z, with its origin at its centre of mass.</summary>
public static class Airframe
{
    /// <summary>The faces round a fuselage, the same on either side.</summary>
    public enum Strake { Belly, Chine, Flank, Shoulder, Spine }

    extension(MeshBuilder m)
    {
        /// <summary>An eight-sided body from the back to the front, with a coat for each face by the rib that it starts at.</summary>
        public void Fuselage(Func<int, Strake, Coat> coatAt, params Rib[] ribs) => m.Loft(
            [.. ribs.Select(rib => Outline.Chamfered(rib.Width, rib.Height, MathF.Min(rib.Width, rib.Height) * 0.28f).AtZ(rib.Z, rib.Y))],
            (rib, side) => coatAt(rib, side < 0 ? Strake.Flank : (Strake)(side <= 4 ? side : 8 - side)));

        public void Fuselage(Coat coat, params Rib[] ribs) => m.Fuselage((_, _) => coat, ribs);

        /// <summary>Red to port and green to starboard, flashing in turn.</summary>
        public void RunningLights(Vector3 starboard)
        {
            m.Box(starboard, new(0.2f), Beacon(Colour.Hex(0x28FF6A)));
            m.Box(starboard.WithX(-starboard.X), new(0.2f), Beacon(Colour.Hex(0xFF2A20)));
        }

        /// <summary>A cylinder along the aircraft.</summary>
        public void Barrel(Vector3 back, float length, float radius, Coat coat, int sides = 6) =>
            m.Cylinder(back, back + Vector3.Forward * length, radius, coat, sides);
    }
}
