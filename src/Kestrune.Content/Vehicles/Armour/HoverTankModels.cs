/*
 * Builds the meshes of the hover tank: a hull, a turret, and the mount and rails of its gun. Tanks
 * joins the last three in a TurretKind, which TankAssembly.AddTurret nests so that the gun turns
 * with the turret. Pads and Pod are read both by the meshes here and by Tanks.AddHoverTank, so
 * moving either one shifts the shape together with the hover points, wash or missile launch points
 * that belong to it.
 */
using Kestrune.Content.Modelling;
using Kestrune.Content.Vehicles.Models;
using static Kestrune.Content.Vehicles.Models.VehicleCoats;

namespace Kestrune.Content.Vehicles.Armour;

/// <summary>The hover tank: a dart on four ducted pads, with a rail gun between two rocket pods.</summary>
public static class HoverTankModels
{
    /// <summary>
    /// Both sides are listed, so Hull loops over these outside Mirrored; inside it, each pad would
    /// be built twice.
    /// </summary>
    public static readonly Vector3[] Pads = [new(-1.75f, 0.5f, 1.5f), new(1.75f, 0.5f, 1.5f), new(-1.75f, 0.5f, -1.5f), new(1.75f, 0.5f, -1.5f)];

    /// <summary>The mouth of the right-hand rocket pod, on the turret.</summary>
    public static readonly Vector3 Pod = new(1.15f, 0.85f, 0.45f);

    static readonly Coat Stripe = Colour.Hex(0xFF7A1A), Plasma = Coat.Glow(Colour.Hex(0x4DE1FF), 1.2f), Frame = Coat.Metal(Colour.Hex(0x3F4756));

    public static readonly Bodywork Hull = new("Hover tank", m =>
    {
        // Each ring has eight sides, numbered from 0. Sides 3 and 5 lie either side of 4, and 1
        // and 7 either side of 0, which keeps the coats symmetrical.
        m.Loft([Ring(1.9f, 0.7f).AtZ(-2.4f, 0.75f), Ring(2.5f, 1f).AtZ(-1.4f, 0.7f), Ring(2.4f, 1f).AtZ(0.8f, 0.7f), Ring(0.9f, 0.3f).AtZ(2.6f, 0.55f)],
            (_, side) => side switch { 3 or 5 => Stripe, 0 or 1 or 7 => Frame, _ => Paint });
        foreach (var pad in Pads)
        {
            m.Beam(pad.WithX(0f), pad, 0.5f, Frame, 0.2f);
            using (m.At(pad))
            {
                // Six points make five stretches, 0 to 4, listed from the bottom upwards. The
                // lowest two glow, and the last one turns back down inside the rim, from 0.3 to
                // 0.1.
                m.Lathe([new(0.45f, -0.4f), new(0.74f, -0.25f), new(0.8f, -0.1f), new(0.8f, 0.14f), new(0.64f, 0.3f), new(0.55f, 0.1f)],
                    stretch => stretch switch { 0 or 1 => Plasma, 2 or 3 => Paint, _ => Frame }, sides: 10);
                m.Cone(new(0f, 0.1f, 0f), new(0f, 0.34f, 0f), 0.3f, Plasma, sides: 6);
            }
        }

        m.Mirrored(() =>
        {
            m.Cylinder(new(0.5f, 0.78f, -2.3f), new(0.5f, 0.78f, -2.62f), 0.32f, Frame);
            // Ends 0.03 behind the pipe around it, so that the glow is not buried in the pipe's
            // end.
            m.Cylinder(new(0.5f, 0.78f, -2.6f), new(0.5f, 0.78f, -2.65f), 0.23f, Plasma);
            using (m.At(new(0.9f, 1f, -1.9f), new Vector3(0f, 0f, -28f)))
                m.ExtrudeSide([new(-0.45f, 0f), new(0.55f, 0f), new(-0.35f, 0.85f), new(-0.7f, 0.85f)], 0.08f, Stripe);
        });
    })
    {
        Hulls = [Bodywork.Box(0.9f, 1.2f, 2f, -0.6f, 0.3f), Bodywork.Box(4.4f, 0.2f, 1.2f, -2.4f, 2.4f)],
        EngineBay = new(0f, 1.2f, -1.7f),
    };

    public static readonly Model Turret = new("Hover turret", m =>
    {
        m.Lathe([new(0.7f, 0f), new(0.8f, 0.12f), new(1f, 0.3f), new(0.85f, 0.65f), new(0.4f, 0.85f)], stretch => stretch == 0 ? Plasma : Paint, sides: 10);
        m.Sphere(new(0f, 0.8f, -0.1f), new(0.42f, 0.3f, 0.55f), Coat.Glass(Colour.Hex(0x1B4A66), 0.7f));
        m.Mirrored(() =>
        {
            // The tilt of -12 degrees is repeated in AddHoverTank for the launch points, and the
            // two must agree for missiles to leave along the pods.
            using (m.At(Pod, new Vector3(-12f, 0f, 0f)))
            {
                m.BevelledBox(new(0f, 0f, -0.6f), new(0.55f, 0.62f, 1.15f), 0.08f, Frame);
                m.Box(new(0f, 0f, -0.9f), new(0.58f, 0.65f, 0.2f), Stripe);
                for (var rocket = 0; rocket < 4; rocket++)
                {
                    // The remainder picks the column and the whole-number division the row: rocket
                    // 0 sits at (-0.12, -0.13) and rocket 3 at (0.12, 0.13).
                    var seat = new Vector3(rocket % 2 * 0.24f - 0.12f, rocket / 2 * 0.26f - 0.13f, -0.03f);
                    m.Cone(seat, seat + Vector3.Forward * 0.25f, 0.1f, Colour.Hex(0xE8402F), sides: 5);
                }
            }
        });
    });

    public static readonly Model Mantlet = new("Rail gun mount", m => m.BevelledBox(new(0f, 0f, 0.3f), new(0.66f, 0.42f, 1f), 0.1f, Frame));

    /// <summary>
    /// The rails end at 2.7, just short of the 2.8 at which TankAssembly puts the muzzle.
    /// </summary>
    public static readonly Model Rails = new("Rail gun", m =>
    {
        m.Mirrored(() => m.Beam(new(0.17f, 0f, 0.6f), new(0.17f, 0f, 2.7f), 0.13f, Paint, 0.26f));
        m.Beam(new(0f, 0f, 0.6f), new(0f, 0f, 2.4f), 0.13f, Plasma);
        m.Box(new(0f, 0f, 2f), new(0.54f, 0.32f, 0.16f), Stripe);
    });

    /// <summary>
    /// Cutting 0.3 of the height from each corner leaves 0.4 of it upright, so the cuts cannot meet
    /// on the sides, and each ring has the same number of points for the loft to join.
    /// </summary>
    static Vector2[] Ring(float width, float height) => Outline.Chamfered(width, height, height * 0.3f);
}
