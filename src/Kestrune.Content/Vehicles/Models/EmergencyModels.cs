/*
 * Builds the bodies of the police car, the ambulance and the fire engine. The first two hand their
 * extras to the saloon's and the van's builders, so changes to those shapes can leave the extras
 * floating or buried; the fire engine is a body of its own. LightBar and Ladder are shared helpers
 * that draw into the mesh builder they are called on.
 */
using Kestrune.Content.Modelling;
using static Kestrune.Content.Vehicles.Models.Bodywork;
using static Kestrune.Content.Vehicles.Models.LoosePart;
using static Kestrune.Content.Vehicles.Models.VehicleCoats;

namespace Kestrune.Content.Vehicles.Models;

/// <summary>The shapes of the vehicles with sirens.</summary>
public static class EmergencyModels
{
    static readonly Colour Blue = Colour.Hex(0x2468FF), Red = Colour.Hex(0xFF2A20), Lime = Colour.Hex(0xE4F03A), Green = Colour.Hex(0x14934F);
    static readonly Axle[] FireEngineAxles = [new(2.15f, 1.05f, 0.52f, 0.38f), new(-1.85f, 1f, 0.52f, 0.5f)];

    public static readonly Bodywork PoliceCar = CarModels.SaloonWith("Police car", m =>
    {
        m.Box(new(0f, 1.51f, -0.25f), new(1.3f, 0.03f, 1.18f), Ivory, Ends.Last);
        m.LightBar(new(0f, 1.53f, -0.1f), 1.3f, Red, Blue);
        // With the stand-off that Flanks adds, this lies at x = 0.95, just outside the door
        // handles at 0.94. At 0.92 the two would share a plane and flicker.
        m.Flanks(new(0.93f, 0.61f, 0f), new(1.5f, 0.48f), Picture(Decal.Police));
        m.Panel(new(0f, 1.015f, -1.66f), new(1.2f, 0.44f), Vector3.Up, Ivory);
        m.Mirrored(() => m.Box(new(0.36f, 0.6f, 2.25f), new(0.08f, 0.56f, 0.1f), Trim));
        m.Box(new(0f, 0.8f, 2.25f), new(0.8f, 0.07f, 0.08f), Trim);
    });

    public static readonly Bodywork Ambulance = WorkingModels.VanWith("Ambulance", m =>
    {
        // The pieces below are placed on this box: its sides are at x = 1.04, its tail at z =
        // -2.41 and its roof at y = 2.55, which the roof's cross clears by 0.02.
        m.Box(new(0f, 1.85f, -1.1f), new(2.08f, 1.4f, 2.62f), Paint, Ends.Last);
        m.LightBar(new(0f, 2.2f, 0.58f), 1.6f, Blue, Blue);
        m.Mirrored(() => m.Box(new(0.82f, 2.64f, -2.25f), new(0.36f, 0.2f, 0.26f), Beacon(Blue), Ends.Last));
        for (var i = 0; i < 6; i++)
            m.Flanks(new(1.04f, 1.33f, i * 0.43f - 2.175f), new(0.43f, 0.34f), i % 2 == 0 ? Green : Lime);
        // Two bars crossed make the sign on the flanks, the tail and, 1.8 times as large, the
        // roof.
        foreach (var arm in (ReadOnlySpan<Vector2>)[new(0.8f, 0.26f), new(0.26f, 0.8f)])
        {
            m.Flanks(new(1.04f, 2.02f, -1.1f), arm, Green);
            m.Fascia(new(0f, 1.95f, -2.41f), arm, Green);
            m.Panel(new(0f, 2.57f, -1.1f), arm * 1.8f, Vector3.Up, Green);
        }
    });

    public static readonly Bodywork FireEngine = new("Fire engine", m =>
    {
        m.Hull(2.4f, 0.45f, 0.05f, new(-3.6f, 1.65f), new(3.45f, 1.65f), new(3.6f, 1.65f, 0.94f));
        // Only the cab, from z = 1.2 forwards. It has no rear window because the body's box begins
        // just 0.1 behind it.
        m.Glasshouse(new(new(1.65f, 1.2f, 3.58f, 1.15f), new(2.65f, 1.2f, 3.36f, 1.08f), (0.08f, 0.44f), (0.52f, 0.93f))
        {
            HasRearWindow = false,
            Top = Ivory,
        });
        m.Box(new(0f, 2.1f, -1.25f), new(2.4f, 0.9f, 4.7f), Paint, Ends.Last);
        for (var i = 0; i < 3; i++)
            m.Flanks(new(1.2f, 1.98f, i * 1.5f - 2.75f), new(1.28f, 0.92f), Chrome);
        // Flank panels share one plane, so they must not overlap: this band, from y = 1.28 to
        // 1.44, runs between the picture and doors below, up to 1.24, and the lockers above, from
        // 1.52.
        m.Flanks(new(1.2f, 1.36f, 0f), new(6.9f, 0.16f), Lime);
        m.Flanks(new(1.2f, 0.88f, 0.15f), new(1.4f, 0.66f), Picture(Decal.Fire));
        m.LightBar(new(0f, 2.65f, 2.95f), 1.9f, Red, Blue);
        m.Mirrored(() => m.Box(new(0.98f, 2.66f, -3.4f), new(0.32f, 0.22f, 0.3f), Beacon(Blue), Ends.Last));
        m.Cylinder(new(0f, 2.55f, -2.6f), new(0f, 2.85f, -2.6f), 0.62f, Trim, ends: Ends.Last);
        m.Ladder(new(0f, 2.9f, -3.4f), new(0f, 3.15f, 2.3f));
        m.Fascia(new(0f, 1.15f, 3.6f), new(1.2f, 0.6f), Chrome);
        // Set 0.02 further out than the chrome behind it, or the two would flicker.
        m.Fascia(new(0f, 1.15f, 3.62f), new(1.04f, 0.4f), Hollow);
        m.Fascia(new(0.88f, 1.05f, 3.6f), new(0.32f, 0.26f), Headlamp);
        m.Fascia(new(0.98f, 1.15f, -3.6f), new(0.24f, 0.5f), BrakeLamp);
        // Only the outer end is closed, as the inner one is against the tail at z = -3.6.
        m.Cylinder(new(0f, 1.75f, -3.72f), new(0f, 1.75f, -3.6f), 0.55f, Colour.Hex(0xEBD9A8), ends: Ends.First);
        m.Cylinder(new(0f, 1.75f, -3.76f), new(0f, 1.75f, -3.72f), 0.2f, Trim, sides: 6, ends: Ends.First);
        m.Plates(3.7f, 0.6f, 0.6f);
        m.WingMirrors(new(1.25f, 2.1f, 3.3f), 0.4f);
        m.Arches(1.2f, 0.45f, FireEngineAxles);
    })
    {
        Hulls = [Box(2.5f, 0.4f, 2.9f, -3.72f, 3.72f)],
        Axles = FireEngineAxles,
        Wheel = WheelModels.Heavy,
        EngineBay = new(0f, 1.6f, 3.4f),
        Parts = [.. Doors(1.2f, 0.6f, 1.24f, 2.85f, 3.42f), .. Bumpers(2.36f, 0.6f, 3.7f, 0.32f)],
    };

    extension(MeshBuilder m)
    {
        void LightBar(Vector3 foot, float width, Colour left, Colour right)
        {
            // Moves the builder's origin to the foot until the method returns; left undisposed, it
            // would shift the pieces that follow.
            using var _ = m.At(foot);
            m.Box(new(0f, 0.03f, 0f), new(width, 0.06f, 0.4f), Trim, Ends.Last);
            m.Box(new(0f, 0.14f, 0f), new(width * 0.16f, 0.16f, 0.3f), Chrome, Ends.Last);
            // Each lamp spans 0.08 to 0.5 of the width from the middle, so it meets the chrome
            // block and stops at the end of the bar.
            foreach (var (side, colour) in (ReadOnlySpan<(float, Colour)>)[(-1f, left), (1f, right)])
                m.TaperedBox(new(side * width * 0.29f, 0.17f, 0f), new(width * 0.42f, 0.22f, 0.38f), new(width * 0.38f, 0.28f), Beacon(colour), ends: Ends.Last);
        }

        void Ladder(Vector3 from, Vector3 to)
        {
            const int Rungs = 9;
            var half = Vector3.Right * 0.42f;
            // The second rail is mirrored about x = 0 but the rungs are centred on the line
            // itself, so both ends of that line must have x = 0.
            m.Mirrored(() => m.Beam(from + half, to + half, 0.1f, Ivory, height: 0.22f));
            for (var i = 0; i < Rungs; i++)
            {
                // The half step keeps rungs off the ends: with nine, they run from 1/18 to 17/18
                // of the length.
                var middle = Vector3.Blend(from, to, (i + 0.5f) / Rungs);
                m.Beam(middle - half, middle + half, 0.12f, Ivory, ends: Ends.None);
            }
        }
    }
}
