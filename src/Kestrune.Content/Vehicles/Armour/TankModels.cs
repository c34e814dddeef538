/*
 * Builds the meshes of the tracked tanks: two hulls, two turrets, and a mantlet and gun tube that
 * both turrets share. Tracked makes the parts the hulls have in common and then runs each hull's
 * own fittings. Hulls are modelled from the ground up, turrets from their ring and guns from their
 * trunnions, and Tanks holds the offsets that join them. TankAssembly reads the axles and Belly to
 * set up wheels and colliders.
 */
using Kestrune.Content.Modelling;
using Kestrune.Content.Vehicles.Models;
using static Kestrune.Content.Vehicles.Models.VehicleCoats;

namespace Kestrune.Content.Vehicles.Armour;

/// <summary>The tracked tanks. A turret stands on its ring, and a gun starts at its trunnions.</summary>
public static class TankModels
{
    /// <summary>
    /// Deck is the height of the hull's roof. Tanks repeats 1.55 in the turret positions, so
    /// raising the deck means changing those too.
    /// </summary>
    const float WheelRadius = 0.42f, Deck = 1.55f;

    /// <summary>
    /// These three follow the paint of the vehicle, so one turret model suits tanks of any colour.
    /// The coats below have fixed colours.
    /// </summary>
    static readonly Coat Armour = Coat.Paint(), Shade = Coat.Paint(0.72f), Light = Coat.Paint(1.18f);
    static readonly Coat Gunmetal = Coat.Metal(Colour.Hex(0x555A62)), Canvas = Colour.Hex(0xB99A62), Drum = Colour.Hex(0xB5452F);
    static readonly Coat Marking = Colour.Hex(0xF4EFD8), Pennant = Colour.Hex(0xFFC21E), Sight = Coat.Glow(Colour.Hex(0x7FE3FF), 0.5f);

    /// <summary>
    /// Lies along x, the axle's direction. The bar across it is longer than the wheel is wide and
    /// juts past both faces, which lets the wheel be seen to turn.
    /// </summary>
    static readonly Model RoadWheel = new("Road wheel", m =>
    {
        m.Cylinder(new(-0.5f, 0f, 0f), new(0.5f, 0f, 0f), 0.86f, Rubber, sides: 10);
        m.Cylinder(new(-0.53f, 0f, 0f), new(0.53f, 0f, 0f), 0.66f, Colour.Hex(0x8B8A70), sides: 8);
        m.Box(Vector3.Zero, new(1.12f, 0.22f, 0.9f), Trim);
    });

    /// <summary>
    /// The drums run from 0.2 to 1.15 on one side, and mirroring leaves a gap of 0.4 between the
    /// pair.
    /// </summary>
    public static readonly Bodywork Tank = Tracked("Tank", halfTrack: 1.25f, m => m.Mirrored(() =>
    {
        m.Cylinder(new(0.2f, 1.62f, -2.55f), new(1.15f, 1.62f, -2.55f), 0.3f, Drum);
        m.BevelledBox(new(1.28f, 1.42f, -1.2f), new(0.5f, 0.3f, 1.2f), 0.05f, Canvas);
    }));

    /// <summary>Broad enough for two turrets abreast, with skirts, and a machine gun in its nose.</summary>
    public static readonly Bodywork TwinTank = Tracked("Twin tank", halfTrack: 1.65f, m =>
    {
        m.Sphere(new(0f, 1.3f, 2.1f), new(0.3f), Shade, sides: 6);
        // The barrel ends at 2.9, and Tanks puts the machine gun's firing point at the same
        // height, 0.1 beyond it.
        m.Cylinder(new(0f, 1.35f, 2.2f), new(0f, 1.35f, 2.9f), 0.06f, Gunmetal, sides: 5);
        m.Mirrored(() =>
        {
            // The plates are centred at -1.72, -0.57, 0.58 and 1.73. Each is 1.05 long on a
            // spacing of 1.15, which leaves gaps of 0.1.
            for (var plate = 0; plate < 4; plate++)
                m.Box(new(2.08f, 0.98f, plate * 1.15f - 1.72f), new(0.08f, 0.5f, 1.05f), plate % 2 == 0 ? Shade : Light);
            m.Tube([new(1.3f, 1.4f, -2.2f), new(1.3f, 2.3f, -2.25f), new(1.3f, 2.55f, -2.55f)], 0.14f, Gunmetal);
        });
    });

    public static readonly Model Turret = new("Turret", m =>
    {
        // The stretch along z turns the round lathe into an oval. It covers the next statement
        // alone, so the fittings keep their true proportions.
        using (m.At(new(0f, 0f, -0.1f), scale: new(1f, 1f, 1.2f)))
            m.Lathe([new(0.95f, 0f), new(1.15f, 0.25f), new(1.05f, 0.7f), new(0.7f, 0.98f)], Armour, sides: 8, Shading.Flat);
        m.BevelledBox(new(0f, 0.5f, -1.5f), new(1.5f, 0.45f, 0.55f), 0.1f, Canvas);
        Cupola(m, new(0.32f, 0.95f, -0.3f));
        m.Box(new(-0.38f, 1.04f, 0.3f), new(0.3f, 0.2f, 0.25f), Shade);
        m.Panel(new(-0.38f, 1.06f, 0.44f), new(0.22f, 0.1f), Vector3.Forward, Sight);
        m.Beam(new(-0.65f, 0.8f, -0.8f), new(-0.7f, 2.3f, -0.95f), 0.035f, Trim);
        // The first and last corners lie on the aerial built just above: its tip, and the point on
        // it at height 1.95. Move the aerial and both must follow.
        m.Sheet(Pennant, new(-0.7f, 2.3f, -0.95f), new(-0.95f, 2.12f, -1.55f), new(-0.69f, 1.95f, -0.92f));
        m.Mirrored(() =>
        {
            // ExtrudeFront draws facing z, so a quarter turn about y sets the star on the turret's
            // side.
            using (m.At(new(0.99f, 0.47f, -0.1f), new Vector3(0f, 90f, 0f)))
                m.ExtrudeFront(Outline.Star(0.22f, 0.09f, 5), 0f, 0.08f, Marking);
        });
    });

    /// <summary>
    /// At 1.45 wide it reaches 0.725 from its ring. TwinTank's rings are 0.85 from the middle, so
    /// two turrets facing ahead are 0.25 apart.
    /// </summary>
    public static readonly Model SmallTurret = new("Small turret", m =>
    {
        m.Cylinder(Vector3.Zero, new(0f, 0.15f, 0f), 0.7f, Trim);
        m.TaperedBox(new(0f, 0.55f, -0.1f), new(1.45f, 0.8f, 1.6f), new(1f, 1.1f), Armour, new(0f, -0.1f));
        m.Box(new(0f, 0.96f, -0.2f), new(0.25f, 0.03f, 1.1f), Drum);
        Cupola(m, new(0f, 0.92f, -0.3f));
    });

    public static readonly Model Mantlet = new("Mantlet", m =>
    {
        m.Cylinder(new(-0.45f, 0f, 0.1f), new(0.45f, 0f, 0.1f), 0.34f, Shade);
        m.Cylinder(new(0f, 0f, 0.3f), new(0f, 0f, 0.95f), 0.27f, Canvas, endRadius: 0.22f);
        // The barrel of the machine gun beside the cannon. AddBattleTank sets its firing point at
        // the same 0.34, a little beyond this end.
        m.Cylinder(new(0.34f, 0f, 0.3f), new(0.34f, 0f, 1.1f), 0.05f, Gunmetal, sides: 5);
    });

    /// <summary>Its muzzle is 2.7 along.</summary>
    public static readonly Model Tube = new("Gun tube", m =>
    {
        // Starts inside the mantlet, whose sleeve runs on to 0.95, so that no gap shows at the
        // join.
        m.Cylinder(new(0f, 0f, 0.5f), new(0f, 0f, 2.3f), 0.16f, Armour, endRadius: 0.13f);
        m.Cylinder(new(0f, 0f, 1.75f), new(0f, 0f, 1.88f), 0.16f, Marking);
        m.BevelledBox(new(0f, 0f, 2.47f), new(0.48f, 0.34f, 0.46f), 0.07f, Gunmetal);
        // Lies 0.01 in front of the muzzle block, which ends at 2.7; level with it, the two
        // surfaces would flicker.
        m.Panel(new(0f, 0f, 2.71f), new(0.2f), Vector3.Forward, Hollow);
    });

    /// <summary>The side view of what other vehicles collide with: high and undercut, so that it rides over a car instead of shoving it.</summary>
    public static readonly Vector2[] Belly = [new(-2.6f, 1.5f), new(-0.3f, 0.85f), new(0.3f, 0.85f), new(2.6f, 1.5f), new(2.6f, 1.6f), new(-2.6f, 1.6f)];

    static void Cupola(MeshBuilder m, Vector3 place)
    {
        using (m.At(place))
            m.Lathe([new(0.36f, 0f), new(0.36f, 0.16f), new(0.4f, 0.17f), new(0.25f, 0.3f)], stretch => stretch == 0 ? Trim : Light);
    }

    static Bodywork Tracked(string name, float halfTrack, Action<MeshBuilder> fittings) => new(name, m =>
    {
        var width = halfTrack * 2f;
        // The body reaches 0.2 less than halfTrack on each side, while the tracks begin 0.35
        // inside it. That overlap of 0.15 closes the join for any halfTrack.
        m.ExtrudeSide([new(-2.3f, 0.45f), new(1.9f, 0.45f), new(2.55f, 1.05f), new(1.5f, Deck), new(-2.2f, Deck), new(-2.5f, 1.1f)], width - 0.4f, Armour, 0.08f);
        for (var slat = 0; slat < 4; slat++)
            m.Box(new(0f, Deck + 0.02f, -1.55f - slat * 0.17f), new(1.5f, 0.06f, 0.09f), Trim);
        m.Fascia(new(halfTrack, 1.2f, -2.65f), new(0.3f, 0.1f), BrakeLamp);
        m.RoundLamps(new(halfTrack - 0.5f, 1.38f, 2.25f), 0.16f);
        m.Mirrored(() =>
        {
            Vector2[] loop = [new(-1.85f, 0.02f), new(1.85f, 0.02f), new(2.55f, 0.6f), new(2.4f, 1.05f), new(-2.4f, 1.05f), new(-2.55f, 0.6f)];
            // The loft sweeps the side view of the track across its width of 0.7. Negative sides
            // are its two end faces, which get the dark coat so that the wheels stand out.
            m.Loft([loop.AtX(halfTrack - 0.35f), loop.AtX(halfTrack + 0.35f)], (_, side) => side < 0 ? Hollow : Track);
            m.TaperedBox(new(halfTrack, 1.2f, -0.25f), new(0.8f, 0.16f, 4.8f), new(0.7f, 4.6f), Shade);
            foreach (var z in (ReadOnlySpan<float>)[-2.22f, 2.22f])
                m.Cylinder(new(halfTrack, 0.74f, z), new(halfTrack + 0.39f, 0.74f, z), 0.24f, Gunmetal, sides: 6);
        });
        fittings(m);
    })
    {
        // Of the five axles below, the one at 0 is where AddTank leaves the wheels their grip, so
        // the list must keep it.
        Hulls = [Bodywork.Box(1.2f, 1.4f, 2.5f, -1.2f, 0.8f)],
        Axles = [.. new[] { 1.6f, 0.8f, 0f, -0.8f, -1.6f }.Select(z => new Axle(z, halfTrack, WheelRadius, 0.74f))],
        Wheel = RoadWheel,
        EngineBay = new(0f, Deck, -1.8f),
    };
}
