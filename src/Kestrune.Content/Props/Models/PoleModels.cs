/*
 * Holds the models of street lamps, signs, a basketball hoop and a billboard as ready-made
 * PropModel values. Each lists its supports before what they carry, and every delegate builds one
 * piece that can later break away, in the place it has in the whole. The plain signs and the
 * street name signs share Post for their support and draw their faces with SignFaces.Plate. Models
 * that use a face set Lettered, which makes PropModel choose the sign texture as their material.
 */
using Kestrune.Content.Modelling;
using static Kestrune.Content.Props.Models.PropCoats;
using static Kestrune.Content.Props.Models.SignFaces;

namespace Kestrune.Content.Props.Models;

/// <summary>Lamps, signs and the other things that stand on poles.</summary>
public static class PoleModels
{
    public static readonly PropModel StreetLamp = new("Street lamp",
        mesh => mesh.Lathe([new(0.24f, 0f), new(0.2f, 0.9f), new(0.13f, 1.05f), new(0.11f, 4f)], Iron, sides: 4, Shading.Flat, Ends.None),
        mesh =>
        {
            // Starts at y 4 with radius 0.11, where the first piece ends, so the shaft looks
            // unbroken until the two part.
            mesh.Tube([new(0f, 4f, 0f), new(0f, 6.3f, 0f), new(0f, 7f, 0.6f), new(0f, 7.15f, 1.6f)], 0.11f, Iron, sides: 4, 0.08f, Ends.None);
            // The housing spans y 7.10 to 7.28 and the lamp below it 6.94 to 7.10, so they meet at
            // one plane; move both together.
            mesh.TaperedBox(new(0f, 7.19f, 2f), new(0.55f, 0.18f, 1.15f), new(0.3f, 0.9f), Steel, ends: Ends.Last);
            mesh.TaperedBox(new(0f, 7.02f, 2f), new(0.36f, 0.16f, 0.9f), new(0.55f, 1.15f), Lamplight, ends: Ends.First);
        });

    public static readonly PropModel ParkLamp = new("Park lamp",
        mesh => mesh.Lathe([new(0.26f, 0f), new(0.12f, 0.7f), new(0.08f, 3.3f)], Iron, sides: 4, Shading.Flat, Ends.None),
        mesh => mesh.Lathe(
            [new(0.2f, 3.3f), new(0.4f, 4f), new(0.5f, 4f), new(0f, 4.45f)], ring => ring == 0 ? Lamplight : Iron, sides: 4, Shading.Flat,
                Ends.First));

    public static readonly PropModel StopSign = Sign("Stop sign", Outline.Circle(0.6f, 8), Face.Stop);
    public static readonly PropModel SpeedSign = Sign("Speed sign", Outline.Circle(0.55f, 10), Face.Speed);
    public static readonly PropModel ParkingSign = Sign("Parking sign", Outline.Chamfered(1f, 1f, 0.1f), Face.Parking);

    public static readonly PropModel[] StreetNameSigns = [.. Enumerable.Range(0, StreetNames.Length).Select(StreetNameSign)];

    public static readonly PropModel BasketballHoop = new("Basketball hoop",
        mesh =>
        {
            mesh.Tube([default, new(0f, 3f, 0f), new(0f, 3.8f, 0.4f), new(0f, 3.9f, 1.1f)], 0.13f, Iron, sides: 4, ends: Ends.None);
            mesh.Box(new(0f, 0.8f, 0f), new(0.42f, 1.6f, 0.42f), Colour.Hex(0x2563C9), Ends.Last);
        },
        mesh =>
        {
            mesh.Plate(new(0f, 4.05f, 1.12f), Outline.Rectangle(2.1f, 1.35f), Face.Backboard);
            // The rim is centred 0.4 in front of the backboard, which with its radius of 0.38
            // brings it right up to the board.
            mesh.Torus(new(0f, 3.6f, 1.52f), 0.38f, 0.1f, Colour.Hex(0xF26A1B), sides: 6, sectionSides: 3);
            mesh.Cylinder(new(0f, 3.56f, 1.52f), new(0f, 3.05f, 1.52f), 0.34f, White, sides: 6, 0.18f, ends: Ends.First);
        })
    { Lettered = true };

    public static readonly PropModel Billboard = new("Billboard",
        mesh => BillboardLeg(mesh, -3f),
        mesh => BillboardLeg(mesh, 3f),
        mesh =>
        {
            mesh.Box(new(0f, 7.4f, 0f), new(10f, 4.9f, 0.3f), Iron);
            // The frame's front lies at z 0.15, so 0.17 keeps the panel just clear of it; in the
            // same plane the two would flicker.
            mesh.Panel(new(0f, 7.4f, 0.17f), new(9.5f, 4.4f), Vector3.Forward, White.Shaded(0.85f));
            mesh.Box(new(0f, 4.85f, 0.45f), new(10f, 0.14f, 1.2f), Steel);
            foreach (var x in (float[])[-3.3f, 0f, 3.3f])
            {
                mesh.Beam(new(x, 9.8f, 0f), new(x, 10.25f, 1f), 0.1f, Iron, ends: Ends.None);
                mesh.Box(new(x, 10.2f, 1.1f), new(0.8f, 0.2f, 0.35f), Lamplight);
            }
        });

    static PropModel Sign(string name, Vector2[] outline, Face face) =>
        new(name, mesh => Post(mesh, 3.1f), mesh => mesh.Plate(new(0f, 2.75f, 0.08f), outline, face)) { Lettered = true };

    static PropModel StreetNameSign(int street) => new("Street name sign", mesh => Post(mesh, 2.75f), mesh => mesh.Around(2, arm =>
    {
        using var _ = mesh.At(default, Quaternion.Yaw(arm * 90f));
        // The remainder wraps round the list of seven: street 5 shows BAY RD on arm 0 and, from (5
        // + 3) % 7 = 1, MILL RD on arm 1. A step of 3 never lands on the same name.
        var name = Face.FirstStreetName + (street + arm * 3) % StreetNames.Length;
        // Blades 0.42 high and 0.43 apart stack without touching, at 2.74 to 3.16 and 3.17 to
        // 3.59.
        mesh.Plate(new(0f, 2.95f + arm * 0.43f, 0f), Outline.Rectangle(1.7f, 0.42f), name, bothSides: true);
    }))
    { Lettered = true };

    static void Post(MeshBuilder mesh, float height) => mesh.Box(new(0f, height / 2f, 0f), new(0.12f, height, 0.12f), Steel, Ends.Last);

    static void BillboardLeg(MeshBuilder mesh, float x)
    {
        mesh.TaperedBox(new(x, 0.3f, -0.35f), new(1.1f, 0.6f, 1.1f), new(0.8f, 0.8f), Stone, ends: Ends.Last);
        // The leg rises from the top of its footing at 0.6 to 9.4, and its front at z -0.15
        // touches the back of the board.
        mesh.Box(new(x, 5f, -0.35f), new(0.45f, 8.8f, 0.4f), Steel, Ends.Last);
    }
}
