/*
 * Shapes the meshes of the explosives in code from lathed profiles, boxes, cylinders and tubes.
 * Drum, Rocket and Detonator hold what several models share, so a change there alters each model
 * that calls them. Rockets and the nuclear bomb are drawn upright with the nose at the origin and
 * then laid along z. Ground charges stand on y = 0, and remote charges build out from z = 0. The
 * templates size colliders, lamps and exhaust to these shapes, so a change of proportion has to be
 * followed there.
 */
using Kestrune.Content.Modelling;

namespace Kestrune.Content.Weapons.Explosives;

/// <summary>The charges and bombs, larger than life so that they show from the air. What flies has its nose at the origin, towards +z.</summary>
public static class ExplosiveModels
{
    /// <summary>
    /// BarrelHeight and BarrelRadius shape both the drums and their collision hull. PresentSize
    /// also sizes the present's collider, and RocketLength places the exhaust.
    /// </summary>
    public const float BarrelRadius = 0.95f, BarrelHeight = 2.6f, PresentSize = 2.4f, RocketLength = 6f;

    /// <summary>
    /// The palette must stay above the models, because Drum and Rocket receive these colours as
    /// arguments while the fields are being set.
    /// </summary>
    static readonly Colour red = Colour.Hex(0xD8342A), yellow = Colour.Hex(0xF7C531), black = Colour.Hex(0x24262A);
    static readonly Colour olive = Colour.Hex(0x66743F), white = Colour.Hex(0xF1EFE8), violet = Colour.Hex(0xB46BFF);
    static readonly Coat steel = Coat.Metal(Colour.Hex(0x8C939B)), lamp = Coat.Glow(Colour.Hex(0xFF3B2E));
    /// <summary>
    /// A quarter turn about x carries +y to +z, so a body drawn downwards from the origin ends up
    /// trailing behind it.
    /// </summary>
    static readonly Vector3 uprightToForward = new(90f, 0f, 0f);

    /// <summary>
    /// Same shape in two paints: the band swaps from white on red to black on yellow, so the fire
    /// barrel can be told apart.
    /// </summary>
    public static readonly Model Barrel = Drum("Barrel", red, white), FireBarrel = Drum("Fire barrel", yellow, black);

    /// <summary>What every barrel collides as.</summary>
    public static readonly Model BarrelHull = new("Barrel hull", m => m.Cylinder(default, new(0f, BarrelHeight, 0f), BarrelRadius, red, 12));

    public static readonly Model PowderKeg = new("Powder keg", m =>
    {
        // Eight profile points make seven rings, numbered from the bottom. Rings 1 and 5 are the
        // thin black hoops, from 0.35 to 0.55 and 2.05 to 2.25; ring 3 is the red belly. Inserting
        // a point shifts the numbers after it.
        var wood = Colour.Hex(0xA9713C);
        m.Lathe([new(0.8f, 0f), new(0.92f, 0.35f), new(0.98f, 0.55f), new(1.08f, 1.05f), new(1.08f, 1.55f), new(0.98f, 2.05f),
            new(0.92f, 2.25f), new(0.8f, BarrelHeight)], ring => ring switch { 1 or 5 => black, 3 => red, _ => wood }, 12, Shading.Flat);
        // The fuse starts at a height of 2.6 written out by hand, equal to BarrelHeight; it won't
        // follow if that constant changes.
        m.Tube([new(0f, 2.6f, 0f), new(0.1f, 3f, 0f), new(0.45f, 3.2f, 0f)], 0.07f, white);
    });

    public static readonly Model Mine = new("Mine", m =>
    {
        m.Lathe([new(1.35f, 0f), new(1.35f, 0.22f), new(1.1f, 0.4f), new(0.65f, 0.44f)], olive, 12, Shading.Flat);
        m.Cylinder(new(0f, 0.4f, 0f), new(0f, 0.54f, 0f), 0.55f, steel, 10);
        m.Sphere(new(0f, 0.55f, 0f), new(0.24f), lamp, 6);
        // Each block reaches from 0.9 to 1.4, so it sticks out 0.05 past the casing of radius
        // 1.35.
        m.Around(6, _ => m.Box(new(0f, 0.22f, 1.15f), new(0.42f, 0.42f, 0.5f), yellow));
    });

    public static readonly Model C4 = new("C4", m =>
    {
        // Rows sit 0.52 apart and are 0.5 high, which leaves a thin gap between the bricks. Their
        // backs are at z = 0.02, almost flush with the wall.
        for (var row = -1; row <= 1; row++)
            m.BevelledBox(new(0f, row * 0.52f, 0.27f), new(2.2f, 0.5f, 0.5f), 0.06f, Colour.Hex(0xE3D3A4));
        Detonator(m);
    });

    public static readonly Model Dynamite = new("Dynamite", m =>
    {
        // The sticks are 0.52 thick but only 0.5 apart, so they sink slightly into each other and
        // show no gap.
        for (var row = -1; row <= 1; row++)
            m.Cylinder(new(-1.2f, row * 0.5f, 0.27f), new(1.2f, row * 0.5f, 0.27f), 0.26f, red);
        Detonator(m);
    });

    public static readonly Model Present = new("Present", m =>
    {
        // Top is 2.04, the height of the box without ribbon or bow.
        const float Size = PresentSize, Top = Size * 0.85f;
        m.Box(new(0f, Top / 2f, 0f), new(Size - 0.2f, Top, Size - 0.2f), Coat.Paint(0.9f));
        m.Box(new(0f, Top - 0.2f, 0f), new(Size, 0.5f, Size), Coat.Paint());
        m.Around(4, _ =>
        {
            // Each strip runs from the middle out to 1.24, just past the lid's edge at 1.2, and up
            // to 2.14, just above the lid. Four of them, a quarter turn apart, form the cross and
            // hang down the sides.
            m.Box(new(0f, Top / 2f + 0.05f, Size / 4f + 0.02f), new(0.45f, Top + 0.1f, Size / 2f + 0.04f), Colour.White);
            // The placement lasts only until the using statement ends, so one loop's tilt doesn't
            // carry over to the next strip.
            using (m.At(new(0f, Top + 0.42f, 0.48f), new Vector3(-25f, 0f, 90f), new(0.7f, 2f, 1.1f)))
                m.Torus(default, 0.4f, 0.09f, Colour.White, sides: 7);
        });
    });

    /// <summary>
    /// The two differ in thickness and paint but share one length; the templates make them small or
    /// large by scale.
    /// </summary>
    public static readonly Model Missile = Rocket("Missile", 0.5f, white, red), BunkerBuster = Rocket("Bunker buster", 0.7f, black, yellow);

    public static readonly Model Seeker = Rocket("Seeker", 0.5f, steel, Coat.Glow(Colour.Hex(0x58D8FF)));

    public static readonly Model NuclearBomb = new("Nuclear bomb", m =>
    {
        using var lying = m.At(default, uprightToForward);
        // The profile runs from tail to nose, and ring n lies between points n and n + 1. Rings 2
        // and 4 are yellow stripes round the black ring 3, and ring 7 is the yellow tip.
        m.Lathe([new(0.6f, -7.4f), new(1.6f, -5.4f), new(2.15f, -3.9f), new(2.2f, -3.3f), new(2.2f, -2.7f), new(2.05f, -2.1f), new(1.5f, -0.9f),
            new(0.8f, -0.25f), new(0f, 0f)], ring => ring switch { 2 or 4 or 7 => yellow, 3 => black, _ => olive }, 14);
        m.Around(4, _ =>
        {
            m.Box(new(0f, -7.3f, 1.1f), new(0.12f, 2.6f, 1.7f), olive);
            m.Box(new(0f, -8.1f, 1.9f), new(3.9f, 1.2f, 0.12f), yellow);
        });
    });

    public static readonly Model GravityBomb = new("Gravity bomb", m =>
    {
        m.Sphere(default, new(3f), Coat.Glass(Colour.Hex(0x140A24), 0.3f), 14);
        // Three hoops, each tilted another way, cage the core. At radius 4 with a tube of 0.2 they
        // clear the sphere of radius 3 by 0.8.
        foreach (var tilt in (Vector3[])[new(20f, 0f, 0f), new(-50f, 60f, 0f), new(-50f, -60f, 0f)])
        {
            using (m.At(default, tilt))
                m.Torus(default, 4f, 0.2f, Coat.Glow(violet), sides: 20);
        }
    });

    /// <summary>Of radius 1.</summary>
    public static readonly Model Shell = new("Shell", m => m.Sphere(default, Vector3.One, Colour.White, 32));

    static Model Drum(string name, Colour paint, Colour band) => new(name, m =>
    {
        // Four points give three rings, and ring 1, from 0.9 to 1.7, is the coloured band. The
        // middle two hoops below, at 0.87 and 1.73, cover its edges.
        m.Lathe([new(BarrelRadius, 0f), new(BarrelRadius, 0.9f), new(BarrelRadius, 1.7f), new(BarrelRadius, BarrelHeight)],
            ring => ring == 1 ? band : paint, 12);
        foreach (var height in (float[])[0.07f, 0.87f, 1.73f, BarrelHeight])
            m.Torus(new(0f, height, 0f), BarrelRadius, 0.07f, paint.Shaded(0.7f));
        m.Cylinder(new(0.45f, BarrelHeight, 0f), new(0.45f, BarrelHeight + 0.1f, 0f), 0.18f, steel, 6);
        m.Around(3, _ =>
        {
            // Stands 0.02 off the side so that it doesn't flicker against the surface. It is in
            // the body colour and at mid-band height, where it shows as a diamond.
            using (m.At(new(0f, 1.3f, BarrelRadius + 0.02f), new Vector3(0f, 0f, 45f)))
                m.Panel(default, new(0.5f), Vector3.Forward, paint);
        });
    });

    /// <summary>
    /// Shared by C4 and Dynamite, whose fronts both lie near z = 0.52; the pack starts at 0.5 so
    /// that it sits slightly into them.
    /// </summary>
    static void Detonator(MeshBuilder m)
    {
        m.Mirrored(() => m.Box(new(0.75f, 0f, 0.28f), new(0.22f, 1.62f, 0.56f), black));
        m.Box(new(0f, 0f, 0.62f), new(1f, 0.8f, 0.24f), black);
        // The box ends at z = 0.74, so the display at 0.75 lies just in front of it.
        m.Panel(new(0f, 0.1f, 0.75f), new(0.75f, 0.35f), Vector3.Forward, lamp);
        m.Tube([new(0.3f, 0.4f, 0.65f), new(0.6f, 0.9f, 0.75f), new(1f, 0.55f, 0.5f)], 0.05f, yellow, 4);
        m.Cylinder(new(-0.35f, 0.4f, 0.62f), new(-0.35f, 1.4f, 0.8f), 0.04f, steel, 4);
    }

    static Model Rocket(string name, float radius, Coat skin, Coat trim) => new(name, m =>
    {
        using var lying = m.At(default, uprightToForward);
        // Seven points make six rings. The pattern picks ring 2 as a stripe and rings 4 and 5 as
        // the nose; rings 0, 1 and 3 keep the skin. The radius is a share of the argument, but the
        // lengths are fixed.
        m.Lathe([new(radius * 0.7f, -RocketLength), new(radius, -5.5f), new(radius, -2.4f), new(radius, -2f), new(radius, -1.4f),
            new(radius * 0.65f, -0.6f), new(0f, 0f)], ring => ring is 2 or > 3 ? trim : skin, 10);
        // Fins grow from 0.9 of the radius, slightly inside the body so that no gap shows, and end
        // 0.1 behind the tail.
        m.Around(4, _ => m.ExtrudeSide([new(radius * 0.9f, -4f), new(radius + 0.9f, -5.3f), new(radius + 0.9f, -6.1f), new(radius * 0.9f, -5.6f)],
            0.1f, trim));
    });
}
