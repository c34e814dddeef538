/*
 * Builds the cars' bodies from the pieces in Coachwork and pairs each with its collision box,
 * axles, engine bay and loose parts. The mesh lambdas run later, once for the whole body and once
 * for the damaged one, so they must give the same result each time. Many numbers are tied
 * together: half the hull's width is the x of flank panels, arches and doors, and a bonnet repeats
 * two of the hull's stations. SaloonWith makes a new body at each call and lets its caller add to
 * the mesh.
 */
using Kestrune.Content.Modelling;
using static Kestrune.Content.Vehicles.Models.Bodywork;
using static Kestrune.Content.Vehicles.Models.LoosePart;
using static Kestrune.Content.Vehicles.Models.VehicleCoats;

namespace Kestrune.Content.Vehicles.Models;

/// <summary>The shapes of the cars.</summary>
public static class CarModels
{
    /// <summary>
    /// The axle arrays stay above the bodies, which take them as they are initialised and would get
    /// null from below. Sharing one array between Arches and Axles keeps the hollows round the
    /// wheels.
    /// </summary>
    static readonly Axle[] HatchbackAxles = [new(1.12f, 0.78f, 0.34f), new(-1.15f, 0.78f, 0.34f)];
    static readonly Axle[] SaloonAxles = [new(1.32f, 0.82f, 0.36f), new(-1.28f, 0.82f, 0.36f)];
    static readonly Axle[] SportsAxles = [new(1.25f, 0.85f, 0.34f, 0.32f), new(-1.3f, 0.83f, 0.37f, 0.4f)];

    public static readonly Bodywork Hatchback = new("Hatchback", m =>
    {
        // At full width the flanks are at x = 1.76 / 2 = 0.88. They rise to the station's top less
        // the shoulder, 1 - 0.13 = 0.87 at z = 0.85, so doors with their top at 0.86 stay on the
        // flat.
        m.Hull(1.76f, 0.25f, 0.13f, new(-1.78f, 0.98f, 0.92f), new(-1.6f, 1.02f), new(0.85f, 1f), new(1.55f, 0.9f), new(1.78f, 0.74f, 0.86f));
        // The floor, at 0.99, is just under the top of the hull, because a glasshouse is open
        // below and would show a gap if it stood higher. The gap from 0.42 to 0.48 between the
        // panes leaves a pillar.
        m.Glasshouse(new(new(0.99f, -1.7f, 0.88f, 0.75f), new(1.58f, -1.38f, 0.25f, 0.64f), (0.1f, 0.42f), (0.48f, 0.94f)) { Top = Ivory });
        m.Box(new(0f, 1.58f, -1.42f), new(1.26f, 0.05f, 0.3f), Ivory);
        m.RoundLamps(new(0.55f, 0.76f, 1.74f), 0.15f);
        m.Fascia(new(0f, 0.6f, 1.78f), new(0.66f, 0.14f), Hollow);
        m.Fascia(new(0.63f, 0.74f, -1.78f), new(0.24f, 0.3f), BrakeLamp);
        // The same reach and height as the bumpers, whose outer faces are at 1.75 + 0.11 = 1.86,
        // so that the plates lie on them.
        m.Plates(1.86f, 0.38f, 0.38f);
        m.WingMirrors(new(0.84f, 1.08f, 0.66f));
        m.Arches(0.88f, 0.25f, HatchbackAxles);
    })
    {
        Hulls = [Box(1.86f, 0.25f, 1.5f, -1.88f, 1.88f)],
        Axles = HatchbackAxles,
        EngineBay = new(0f, 0.95f, 1.25f),
        Parts = [.. Doors(0.88f, 0.32f, 0.86f, -0.5f, 0.66f), Bonnet(1.3f, new(0.85f, 1f), new(1.55f, 0.9f)), .. Bumpers(1.66f, 0.38f, 1.86f)],
    };

    public static readonly Bodywork Saloon = SaloonWith("Saloon", _ => { });

    public static readonly Bodywork Taxi = new("Taxi", m =>
    {
        m.Hull(1.84f, 0.26f, 0.16f, new(-2.1f, 0.8f, 0.88f), new(-1.75f, 1.04f), new(0.8f, 1.06f), new(1.85f, 0.98f), new(2.1f, 0.9f, 0.84f));
        m.Glasshouse(new(new(1.03f, -1.62f, 0.82f, 0.76f), new(1.7f, -1.25f, 0.48f, 0.68f), (0.08f, 0.26f), (0.3f, 0.6f), (0.64f, 0.95f)));
        // Covers the roof deck exactly: z from -1.25 to 0.48, 2 * 0.68 = 1.36 across, and its
        // underside at 1.74 - 0.04 = 1.7.
        m.TaperedBox(new(0f, 1.74f, -0.385f), new(1.36f, 0.08f, 1.73f), new(1.1f, 1.45f), Paint, ends: Ends.Last);
        m.Box(new(0f, 1.91f, -0.1f), new(0.66f, 0.28f, 0.24f), Coat.Glow(Colour.Hex(0xFFE680), 0.4f), Ends.Last);
        // The sign's faces are at z = 0.02 and -0.22. Panel adds no stand-off of its own, so the
        // 0.02 is counted in here.
        m.Panel(new(0f, 1.91f, 0.04f), new(0.6f, 0.26f), Vector3.Forward, Picture(Decal.Taxi));
        m.Panel(new(0f, 1.91f, -0.24f), new(0.6f, 0.26f), Vector3.Back, Picture(Decal.Taxi));
        // Neighbours differ by 0.17 along and 0.14 in height, a check's own size, so they meet at
        // the corners as a chequered band of two rows.
        for (var i = 0; i < 9; i++)
            m.Flanks(new(0.92f, i % 2 == 0 ? 0.62f : 0.48f, i * 0.17f - 0.68f), new(0.17f, 0.14f), Hollow);
        m.RoundLamps(new(0.6f, 0.72f, 2.1f), 0.15f);
        m.Box(new(0f, 0.7f, 2.1f), new(0.62f, 0.44f, 0.08f), Chrome, Ends.Last);
        m.Fascia(new(0f, 0.7f, 2.14f), new(0.48f, 0.3f), Trim);
        m.Fascia(new(0.6f, 0.61f, -2.1f), new(0.3f, 0.18f), BrakeLamp);
        m.Plates(2.18f, 0.39f, 0.39f);
        m.WingMirrors(new(0.86f, 1.14f, 0.68f));
        m.Arches(0.92f, 0.26f, SaloonAxles);
    })
    {
        Hulls = [Box(1.94f, 0.26f, 1.65f, -2.2f, 2.2f)],
        Axles = SaloonAxles,
        EngineBay = new(0f, 1f, 1.4f),
        Parts = [.. Doors(0.92f, 0.33f, 0.88f, -0.25f, 0.8f), Bonnet(1.3f, new(0.8f, 1.06f), new(1.85f, 0.98f)), .. Bumpers(1.76f, 0.39f, 2.18f)],
    };

    public static readonly Bodywork SportsCar = new("Sports car", m =>
    {
        // Named because the stripes below follow the same slopes: moving the scuttle, brow or nose
        // moves them too.
        Station tail = new(-2.08f, 0.84f, 0.9f), haunch = new(-1.5f, 0.93f), scuttle = new(0.65f, 0.84f), brow = new(1.55f, 0.8f), nose = new(2.08f, 0.52f, 0.8f);
        m.Hull(1.94f, 0.2f, 0.09f, tail, haunch, scuttle, brow, nose);
        m.Glasshouse(new(new(0.83f, -1.7f, 0.8f, 0.76f), new(1.24f, -0.6f, -0.02f, 0.55f), (0.24f, 0.92f)) { Glazing = (0.24f, 0.92f) });
        m.Mirrored(() =>
        {
            Stripe(new(0f, scuttle.Top, scuttle.Z), new(0f, brow.Top, brow.Z));
            Stripe(new(0f, brow.Top, brow.Z), new(0f, nose.Top, nose.Z));
            Stripe(new(0f, 1.24f, -0.6f), new(0f, 1.24f, -0.02f));
            // These heights are worked out by hand from the slope between brow and nose: at z =
            // 1.98, 0.8 - 0.28 * 0.43 / 0.53 = 0.573. They need working out again if either
            // station moves.
            m.Pane(Headlamp, Vector3.Up, new(0.42f, 0.573f, 1.98f), new(0.5f, 0.69f, 1.76f), new(0.78f, 0.72f, 1.7f), new(0.68f, 0.573f, 1.98f));
            // Needs no ends: its foot, at 0.86, is sunk in the tail and its top, at 1.14, is
            // inside the wing.
            m.Box(new(0.55f, 1f, -1.88f), new(0.06f, 0.28f, 0.16f), Trim, Ends.None);
            m.Cylinder(new(0.5f, 0.3f, -2f), new(0.5f, 0.3f, -2.18f), 0.07f, Chrome, sides: 5, ends: Ends.Last);
        });
        m.Box(new(0f, 1.15f, -1.92f), new(1.8f, 0.05f, 0.38f), Trim);
        m.Flanks(new(0.97f, 0.52f, -0.66f), new(0.22f, 0.36f), Hollow);
        m.Fascia(new(0f, 0.41f, 2.08f), new(1.1f, 0.12f), Hollow);
        m.Fascia(new(0.48f, 0.68f, -2.08f), new(0.62f, 0.12f), BrakeLamp);
        m.Fascia(new(0f, 0.5f, -2.08f), new(0.56f, 0.14f), Plate);
        m.Fascia(new(0f, 0.28f, 2.16f), new(0.5f, 0.12f), Plate);
        m.WingMirrors(new(0.86f, 0.94f, 0.42f), 0.09f);
        m.Arches(0.97f, 0.2f, SportsAxles);

        void Stripe(Vector3 from, Vector3 to) => m.Pane(Ivory, Vector3.Up, from.WithX(0.05f), to.WithX(0.05f), to.WithX(0.25f), from.WithX(0.25f));
    })
    {
        Hulls = [Box(2.04f, 0.22f, 1.15f, -2.18f, 2.18f)],
        Axles = SportsAxles,
        Wheel = WheelModels.Alloy,
        EngineBay = new(0f, 0.8f, 1.1f),
        Parts = [.. Doors(0.97f, 0.28f, 0.75f, -0.5f, 0.7f), .. Bumpers(1.66f, 0.29f, 2.16f, 0.12f)],
    };

    /// <summary>The saloon with more on it, such as a light bar: its roof is at y = 1.5 from z = -0.85 to 0.35, its flanks at x = 0.92.</summary>
    public static Bodywork SaloonWith(string name, Action<MeshBuilder> extras) => new(name, m =>
    {
        m.Hull(1.84f, 0.26f, 0.12f, new(-2.12f, 0.9f, 0.92f), new(-1.9f, 0.99f), new(1f, 0.98f), new(1.9f, 0.88f), new(2.12f, 0.78f, 0.92f));
        m.Glasshouse(new(new(0.97f, -1.4f, 1f, 0.8f), new(1.5f, -0.85f, 0.35f, 0.66f), (0.1f, 0.48f), (0.53f, 0.94f)));
        m.Fascia(new(0.58f, 0.62f, 2.12f), new(0.38f, 0.16f), Headlamp);
        m.Fascia(new(0f, 0.62f, 2.12f), new(0.68f, 0.18f), Hollow);
        m.Fascia(new(0.58f, 0.7f, -2.12f), new(0.42f, 0.18f), BrakeLamp);
        m.Fascia(new(0f, 0.68f, -2.12f), new(0.56f, 0.14f), Plate);
        m.Fascia(new(0f, 0.39f, 2.2f), new(0.56f, 0.14f), Plate);
        // Fills the flank from the sill to the foot of the doors, and lengthways between the
        // arches, which reach 0.36 * 1.2 = 0.432 from each axle: z = -0.848 to 0.888.
        m.Flanks(new(0.92f, 0.31f, 0.02f), new(1.74f, 0.1f), Trim);
        m.WingMirrors(new(0.88f, 1.06f, 0.74f));
        m.Arches(0.92f, 0.26f, SaloonAxles);
        // Whatever is added here goes into both meshes, but the hull, axles and parts below stay
        // the saloon's.
        extras(m);
    })
    {
        Hulls = [Box(1.94f, 0.26f, 1.42f, -2.22f, 2.22f)],
        Axles = SaloonAxles,
        EngineBay = new(0f, 0.95f, 1.45f),
        Parts = [.. Doors(0.92f, 0.36f, 0.86f, -0.25f, 0.84f), Bonnet(1.4f, new(1f, 0.98f), new(1.9f, 0.88f)), .. Bumpers(1.8f, 0.39f, 2.2f)],
    };
}
