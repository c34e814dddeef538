/*
 * Builds the bodywork of a van, a pickup, a bus, a lorry and a trailer, with y up and z forwards.
 * Each shape has a delegate that draws into a mesh builder, and an initialiser that gives the
 * collision boxes, axles, engine bay and loose parts. The two repeat the same measures by hand, so
 * a change to one usually needs a change to the other. VehicleAssembly takes the first collision
 * box as the main one and expects the axles of a road vehicle from front to back.
 */
using Kestrune.Content.Modelling;
using static Kestrune.Content.Vehicles.Models.Bodywork;
using static Kestrune.Content.Vehicles.Models.LoosePart;
using static Kestrune.Content.Vehicles.Models.VehicleCoats;

namespace Kestrune.Content.Vehicles.Models;

/// <summary>The shapes of the vehicles that work for a living.</summary>
public static class WorkingModels
{
    /// <summary>The coupling, on the lorry and on its trailer.</summary>
    public static readonly Vector3 LorryHitch = new(0f, 1.1f, -1.25f), TrailerHitch = new(0f, 1.1f, 2.7f);

    /// <summary>
    /// An axle gives its z, half its track, its radius and, if need be, its tyre width. These
    /// arrays stand above the shapes because static fields are initialised in the order they are
    /// written, and the shapes read them straight away.
    /// </summary>
    static readonly Axle[] VanAxles = [new(1.5f, 0.89f, 0.38f), new(-1.4f, 0.89f, 0.38f)];
    static readonly Axle[] PickupAxles = [new(1.5f, 0.86f, 0.46f, 0.38f), new(-1.4f, 0.86f, 0.46f, 0.38f)];
    static readonly Axle[] BusAxles = [new(2.7f, 1.1f, 0.52f, 0.38f), new(-2.6f, 1.1f, 0.52f, 0.38f)];
    /// <summary>
    /// The back tyres are wider but set further in, so the outer faces nearly line up: 1.05 + 0.19
    /// = 1.24 in front and 0.95 + 0.28 = 1.23 behind.
    /// </summary>
    static readonly Axle[] LorryAxles = [new(1.5f, 1.05f, 0.52f, 0.38f), new(-1.5f, 0.95f, 0.52f, 0.56f)];
    /// <summary>
    /// The pane is given as fractions of the cabin's length from the back, which puts it over the
    /// front doors. There is no rear window here because VanWith adds its own.
    /// </summary>
    static readonly Cabin VanCabin = new(new(1.14f, -2.37f, 1.55f, 0.94f), new(2.2f, -2.3f, 0.85f, 0.86f), (0.73f, 0.97f)) { Glazing = (0.1f, 0.72f), HasRearWindow = false };

    public static readonly Bodywork Van = VanWith("Van", m =>
    {
        // The picture ends at 0.62 of the length, short of the side window that starts at 0.73.
        m.CabinSides(VanCabin, Picture(Decal.Bakery), (0.1f, 0.62f), (0.06f, 0.9f));
        for (var i = 0; i < 3; i++)
            m.Box(new(0f, 2.23f, i * 1.1f - 1.85f), new(1.6f, 0.07f, 0.09f), Trim, Ends.Last);
    });

    public static readonly Bodywork Pickup = new("Pickup", m =>
    {
        // The profile jumps from 0.95 to 1.25 within 0.01 of z, which makes the wall between the
        // load bed and the cab. The bonnet among the parts repeats the points at z = 1.05 and 2.2,
        // so move them together.
        m.Hull(1.96f, 0.42f, 0.08f, new(-2.35f, 0.95f), new(-0.56f, 0.95f), new(-0.55f, 1.25f), new(1.05f, 1.25f), new(2.2f, 1.17f), new(2.35f, 1.08f, 0.94f));
        m.Glasshouse(new(new(1.24f, -0.52f, 1.08f, 0.88f), new(1.88f, -0.42f, 0.6f, 0.76f), (0.1f, 0.92f)));
        m.Mirrored(() =>
        {
            // The bed's side reaches out to 0.98, half the hull's width, and up to 1.25, level
            // with the cab's lower edge. Its inner face at 0.84 leaves the 1.68 that the tailgate
            // and the floor fill.
            m.Box(new(0.91f, 1.06f, -1.45f), new(0.14f, 0.38f, 1.8f), Paint, Ends.Last);
            m.Beam(new(0.7f, 1.95f, -0.62f), new(0.9f, 1.25f, -1.3f), 0.08f, Chrome, ends: Ends.None);
            m.Box(new(0.35f, 2.05f, -0.6f), new(0.24f, 0.14f, 0.1f), Amber, Ends.Last);
        });
        m.Box(new(0f, 1.94f, -0.62f), new(1.48f, 0.08f, 0.08f), Chrome);
        m.Box(new(0f, 1.06f, -2.29f), new(1.68f, 0.38f, 0.12f), Paint, Ends.Last);
        // The floor lies 0.02 above the hull so that the two do not flicker. The crate and the
        // drum start at 0.96, just below it, and so show no gap.
        m.Panel(new(0f, 0.97f, -1.4f), new(1.68f, 1.66f), Vector3.Up, Trim);
        using (m.At(new(-0.3f, 1.22f, -1.2f), new Vector3(0f, 14f, 0f)))
            m.Box(default, new(0.72f, 0.52f, 0.72f), Colour.Hex(0xC99A5B), Ends.Last);
        m.Cylinder(new(0.42f, 0.96f, -1.8f), new(0.42f, 1.56f, -1.8f), 0.26f, Colour.Hex(0x3F7FB5), sides: 6, ends: Ends.Last);
        m.Fascia(new(0f, 0.86f, 2.35f), new(0.95f, 0.32f), Chrome);
        m.Fascia(new(0f, 0.86f, 2.37f), new(0.83f, 0.2f), Hollow);
        m.Fascia(new(0.69f, 0.88f, 2.35f), new(0.3f, 0.24f), Headlamp);
        m.Fascia(new(0.85f, 0.98f, -2.35f), new(0.2f, 0.4f), BrakeLamp);
        // The plates take the z and the height of the bumpers listed under the parts, and have to
        // move with them.
        m.Plates(2.45f, 0.55f, 0.55f);
        m.WingMirrors(new(0.97f, 1.38f, 0.85f), 0.2f);
        m.Arches(0.98f, 0.42f, PickupAxles);
    })
    {
        Hulls = [Box(2.08f, 0.38f, 1.7f, -2.47f, 2.47f)],
        Axles = PickupAxles,
        Wheel = WheelModels.Heavy,
        EngineBay = new(0f, 1.2f, 1.65f),
        Parts = [.. Doors(0.98f, 0.52f, 1.16f, -0.35f, 0.88f), Bonnet(1.6f, new(1.05f, 1.25f), new(2.2f, 1.17f)), .. Bumpers(2f, 0.55f, 2.45f, 0.24f)],
    };

    public static readonly Bodywork Bus = new("Bus", m =>
    {
        m.Hull(2.5f, 0.36f, 0.04f, new(-4.9f, 1.5f, 0.97f), new(-4.7f, 1.5f), new(4.7f, 1.5f), new(4.9f, 1.5f, 0.97f));
        // Seven panes, each 0.122 of the length with pillars of 0.016 between them. The last runs
        // from 0.853 to 0.975, which leaves the same 0.025 at the front as at the back.
        var panes = Enumerable.Range(0, 7).Select(i => (0.025f + i * 0.138f, 0.147f + i * 0.138f));
        m.Glasshouse(new(new(1.5f, -4.88f, 4.88f, 1.2f), new(2.75f, -4.82f, 4.72f, 1.16f), [.. panes]) { Walls = Ivory, Glazing = (0.08f, 0.8f) });
        // The roof sits on the top of the glasshouse: 2.32 is twice its half width of 1.16, and
        // 9.54 is the way from -4.82 to 4.72, whose middle is -0.05.
        m.TaperedBox(new(0f, 2.87f, -0.05f), new(2.32f, 0.24f, 9.54f), new(1.9f, 9.1f), Paint, ends: Ends.Last);
        m.TaperedBox(new(0f, 3.1f, -2.2f), new(1.5f, 0.22f, 2.4f), new(1.3f, 2.1f), Ivory, ends: Ends.Last);
        for (var i = 0; i < 2; i++)
            m.Box(new(0f, 3.02f, 0.6f + i * 2.4f), new(0.9f, 0.07f, 0.9f), Ivory, Ends.Last);
        m.Box(new(0f, 2.7f, 4.7f), new(1.7f, 0.34f, 0.2f), Hollow, Ends.Last);
        m.Fascia(new(0f, 2.7f, 4.8f), new(1.45f, 0.17f), Amber);
        m.Flanks(new(1.25f, 0.93f, 0.05f), new(2.4f, 0.96f), Picture(Decal.ZooAdvert));
        m.Fascia(new(0.85f, 0.88f, 4.9f), new(0.42f, 0.24f), Headlamp);
        m.Fascia(new(0f, 0.9f, 4.9f), new(1f, 0.34f), Hollow);
        m.Fascia(new(1f, 1.08f, -4.9f), new(0.24f, 0.55f), BrakeLamp);
        m.Fascia(new(0f, 1.08f, -4.9f), new(1.4f, 0.66f), Picture(Decal.ZooAdvert));
        m.Plates(5f, 0.52f, 0.52f);
        m.WingMirrors(new(1.27f, 2.15f, 4.8f), 0.42f);
        m.Arches(1.25f, 0.36f, BusAxles);
    })
    {
        Hulls = [Box(2.6f, 0.38f, 3f, -5.02f, 5.02f)],
        Axles = BusAxles,
        Wheel = WheelModels.Heavy,
        EngineBay = new(0f, 2.9f, -4f),
        Parts = [.. Doors(1.25f, 0.45f, 1.42f, 3.5f, 4.6f), .. Bumpers(2.5f, 0.52f, 5f, 0.28f)],
    };

    public static readonly Bodywork Lorry = new("Lorry", m =>
    {
        m.Hull(2.4f, 0.45f, 0.05f, new(0.55f, 1.8f), new(2.35f, 1.8f), new(2.5f, 1.8f, 0.94f));
        m.Glasshouse(new(new(1.8f, 0.55f, 2.48f, 1.15f), new(2.85f, 0.58f, 2.28f, 1.08f), (0.4f, 0.92f)) { HasRearWindow = false, Glazing = (0.08f, 0.82f) });
        // The top is much shorter than the base and shifted back by 0.59, so the back stays nearly
        // upright at z = 0.58 while the front slopes from 2.12 to 0.94.
        m.TaperedBox(new(0f, 3.2f, 1.35f), new(2.1f, 0.7f, 1.54f), new(1.95f, 0.35f), Paint, new(0f, -0.59f), Ends.Last);
        m.Box(new(0f, 0.78f, -0.95f), new(1.2f, 0.4f, 3f), Trim);
        // The coupling plate fills the height from the frame's top at 0.98 to the hitch, so it
        // follows the hitch if that is moved.
        m.Cylinder(LorryHitch.WithY(0.98f), LorryHitch, 0.5f, Hollow, ends: Ends.Last);
        m.Mirrored(() =>
        {
            m.Cylinder(new(0.88f, 0.72f, -0.7f), new(0.88f, 0.72f, 0.4f), 0.3f, Chrome, sides: 6);
            m.Cylinder(new(1.05f, 1f, 0.44f), new(1.05f, 3.5f, 0.44f), 0.09f, Chrome, sides: 5, ends: Ends.Last);
            m.Box(new(0.95f, 1.12f, -1.5f), new(0.6f, 0.05f, 1.25f), Trim);
            m.Box(new(0.6f, 2.89f, 2.2f), new(0.2f, 0.08f, 0.1f), Amber, Ends.Last);
        });
        m.Fascia(new(0f, 1.3f, 2.5f), new(1.3f, 0.8f), Chrome);
        for (var i = 0; i < 3; i++)
            m.Fascia(new(0f, 1.06f + i * 0.24f, 2.52f), new(1.14f, 0.14f), Hollow);
        m.Fascia(new(0.88f, 1.02f, 2.5f), new(0.32f, 0.26f), Headlamp);
        m.Fascia(new(0.85f, 0.62f, -2.6f), new(0.4f, 0.2f), BrakeLamp);
        m.Plates(2.6f, 0.62f, 0.62f);
        m.WingMirrors(new(1.25f, 2.25f, 2.2f), 0.45f);
        // Only the front axle gets arches, as the hull ends at z = 0.55 and the back wheels stand
        // in the open under the flat guards.
        m.Arches(1.2f, 0.45f, LorryAxles[0]);
    })
    {
        // The cab comes first because the camera height, the blast and the wreck fire are taken
        // from the first box. The low second box stays under the trailer's floor: its top is at
        // 1.12 and the floor at 1.18.
        Hulls = [Box(2.5f, 0.4f, 3.2f, 0.5f, 2.62f), Box(2.4f, 0.4f, 1.12f, -2.62f, 0.5f)],
        Axles = LorryAxles,
        Wheel = WheelModels.Heavy,
        EngineBay = new(0f, 1.6f, 2.4f),
        Parts = [.. Doors(1.2f, 1.2f, 1.74f, 1.2f, 2.3f), .. Bumpers(2.36f, 0.62f, 2.6f, 0.34f)],
    };

    /// <summary>
    /// With the hitches together, the trailer's origin lies 3.95 behind the lorry's. Its front
    /// corners are about 1.58 from the hitch and the back of the cab 1.75, so they pass behind it
    /// in a turn; check this when moving either hitch or lengthening the body.
    /// </summary>
    public static readonly Bodywork Trailer = new("Trailer", m =>
    {
        m.Box(new(0f, 2.5f, 0f), new(2.44f, 2.3f, 7.3f), Paint, Ends.Last);
        m.Box(new(0f, 1.27f, 0f), new(2.48f, 0.18f, 7.34f), Trim);
        // Five ribs from z = -3.58 to 3.58, sunk 0.02 into the roof at 3.65.
        for (var i = 0; i < 5; i++)
            m.Box(new(0f, 3.66f, i * 1.79f - 3.58f), new(2.48f, 0.06f, 0.16f), Paint.Shaded(0.78f), Ends.Last);
        m.Flanks(new(1.22f, 2.52f, 0f), new(3.9f, 1.8f), Picture(Decal.Freight));
        m.Box(new(0f, 0.95f, -2.3f), new(1.2f, 0.46f, 2.6f), Trim, Ends.None);
        m.Mirrored(() => m.Box(new(0.7f, 0.75f, 0.3f), new(0.14f, 0.86f, 0.14f), Trim, Ends.None));
        m.Box(new(0f, 0.85f, -3.6f), new(2.4f, 0.28f, 0.12f), Trim);
        m.Fascia(new(0.9f, 0.85f, -3.66f), new(0.45f, 0.18f), BrakeLamp);
        m.Fascia(new(0f, 0.85f, -3.66f), new(0.56f, 0.14f), Plate);
        m.Fascia(new(0f, 2.5f, -3.65f), new(0.05f, 2.2f), Trim);
        m.Fascia(new(0.35f, 2.5f, -3.65f), new(0.06f, 2.1f), Chrome);
    })
    {
        // The second box reaches down as far as the legs, for a loose trailer to rest on.
        Hulls = [Box(2.48f, 1.18f, 3.68f, -3.68f, 3.68f), Box(2.2f, 0.32f, 1.18f, -3.66f, 0.4f)],
        Axles = [new(-1.45f, 0.98f, 0.52f, 0.5f), new(-2.6f, 0.98f, 0.52f, 0.5f)],
        Wheel = WheelModels.Heavy,
        EngineBay = new(0f, 3.5f, 0f),
    };

    /// <summary>The van with more on it, such as a light bar: its roof is at y = 2.2 from z = -2.3 to 0.85, its lower flanks at x = 1.</summary>
    public static Bodywork VanWith(string name, Action<MeshBuilder> extras) => new(name, m =>
    {
        // The bonnet among the parts repeats the points at z = 1.5 and 2.15, so it has to change
        // with this profile.
        m.Hull(2f, 0.28f, 0.06f, new(-2.38f, 1.15f), new(1.5f, 1.15f), new(2.15f, 1.02f), new(2.38f, 0.86f, 0.9f));
        m.Glasshouse(VanCabin);
        m.Fascia(new(0.42f, 1.72f, -2.345f), new(0.62f, 0.5f), Window);
        m.Fascia(new(0f, 1.3f, -2.38f), new(0.03f, 1.6f), Trim);
        m.Fascia(new(0.66f, 0.7f, 2.38f), new(0.34f, 0.2f), Headlamp);
        m.Fascia(new(0f, 0.69f, 2.38f), new(0.85f, 0.22f), Hollow);
        m.Fascia(new(0.86f, 0.85f, -2.38f), new(0.2f, 0.42f), BrakeLamp);
        m.Plates(2.46f, 0.42f, 0.42f);
        m.WingMirrors(new(1.01f, 1.36f, 1.3f), 0.24f);
        m.Arches(1f, 0.28f, VanAxles);
        // The extras are drawn last into the same builder, so they use the van's own coordinates
        // and add to the body without replacing it.
        extras(m);
    })
    {
        Hulls = [Box(2.1f, 0.28f, 2.2f, -2.48f, 2.48f)],
        Axles = VanAxles,
        EngineBay = new(0f, 1.1f, 1.85f),
        Parts = [.. Doors(1f, 0.38f, 1.08f, 0.05f, 1f), Bonnet(1.6f, new(1.5f, 1.15f), new(2.15f, 1.02f)), .. Bumpers(1.98f, 0.42f, 2.46f, 0.24f)],
    };
}
