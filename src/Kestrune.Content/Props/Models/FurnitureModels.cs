/*
 * Models street furniture from simple solids, with y measured up from the ground. Each model is a
 * name with one or more delegates that draw into a mesh builder; several delegates split it into
 * portions, such as a bench's seat and its back. Shapes are drawn in the current frame, which
 * mesh.At moves or turns until it is disposed, and Mirrored and Around repeat a shape. Small
 * overlaps hide joints, and panels stand slightly proud of the surface behind them so that the two
 * do not flicker.
 */
using Kestrune.Content.Modelling;
using static Kestrune.Content.Props.Models.PropCoats;

namespace Kestrune.Content.Props.Models;

/// <summary>What stands on pavements and in squares.</summary>
public static class FurnitureModels
{
    /// <summary>The height of the fountain's spout.</summary>
    public const float SpoutHeight = 3.1f;

    static readonly Coat water = new(Colour.Hex(0x3FB4DC), Finish.Window);

    public static readonly PropModel Bench = new("Bench",
        mesh =>
        {
            mesh.Box(new(0f, 0.56f, 0.05f), new(2.3f, 0.09f, 0.66f), Wood);
            // The legs reach 0.52, just into the seat, whose underside is at 0.56 − 0.045 = 0.515.
            // Their ends are therefore hidden and left out.
            mesh.Mirrored(() => mesh.ExtrudePlan([new(0.9f, -0.36f), new(1f, -0.36f), new(1f, 0.34f), new(0.9f, 0.34f)], 0f, 0.52f, Iron,
                Ends.None));
        },
        mesh =>
        {
            // The frame lasts to the end of the delegate, so slats and uprights all lean back
            // together about a line at seat height.
            using var _ = mesh.At(new(0f, 0.55f, -0.33f), new Vector3(-12f, 0f, 0f));
            mesh.Box(new(0f, 0.28f, 0.04f), new(2.3f, 0.2f, 0.07f), Wood);
            mesh.Box(new(0f, 0.55f, 0.04f), new(2.3f, 0.2f, 0.07f), Wood.Shaded(1.08f));
            mesh.Mirrored(() => mesh.Box(new(0.95f, 0.3f, -0.03f), new(0.1f, 0.66f, 0.08f), Iron, Ends.None));
        });

    /// <summary>
    /// Points are pairs of radius and height. Four of them bound bands 0 to 2, and ring 3 is the
    /// cap on top, coated as the opening.
    /// </summary>
    public static readonly PropModel Bin = new("Bin", mesh => mesh.Lathe(
        [new(0.36f, 0f), new(0.44f, 0.95f), new(0.48f, 1.12f), new(0.3f, 1.2f)],
        ring => ring switch { 0 => Coat.Paint(), 3 => Opening, _ => Iron }, sides: 6, Shading.Round, Ends.Last));

    public static readonly PropModel Skip = new("Skip",
        mesh =>
        {
            mesh.TaperedBox(new(0f, 0.8f, 0f), new(2.2f, 1.2f, 1.2f), new(2.5f, 1.5f), Coat.Paint());
            mesh.Mirrored(() => mesh.Box(new(0.85f, 0.1f, 0f), new(0.2f, 0.2f, 1.1f), Opening, Ends.None));
            // The wall leans out by 0.15 over a height of 1.2, so the panel's normal dips by 0.15
            // / 1.2 = 0.125 to lie parallel to it. At this height the wall is about 0.69 out, just
            // behind the panel's 0.71.
            mesh.Panel(new(0f, 0.9f, 0.71f), new(0.7f, 0.4f), new(0f, -0.125f, 1f), White);
        },
        mesh => mesh.Mirrored(() => mesh.TaperedBox(new(0.64f, 1.52f, 0f), new(1.24f, 0.24f, 1.58f), new(1.1f, 0.6f), Iron, new(0f, -0.4f),
            Ends.Last)));

    public static readonly PropModel Hydrant = new("Hydrant", mesh =>
    {
        // The last radius is 0, so the cap closes to a point and needs no end face.
        mesh.Lathe(
            [new(0.3f, 0f), new(0.2f, 0.14f), new(0.2f, 0.74f), new(0.29f, 0.78f), new(0f, 1.08f)],
            ring => ring < 2 ? Red : Yellow, sides: 5, Shading.Round, Ends.None);
        mesh.Box(new(0f, 0.54f, 0f), new(0.72f, 0.18f, 0.18f), Red.Shaded(0.85f));
    });

    /// <summary>
    /// Ring 1 is the band between the second and third points, which gives a yellow stripe from
    /// 0.72 to 0.9.
    /// </summary>
    public static readonly PropModel Bollard = new("Bollard", mesh => mesh.Lathe(
        [new(0.17f, 0f), new(0.15f, 0.72f), new(0.15f, 0.9f), new(0f, 1.05f)], ring => ring == 1 ? Yellow : Iron, sides: 5, Shading.Round,
            Ends.None));

    public static readonly PropModel PostBox = new("Post box", mesh =>
    {
        mesh.Box(new(0f, 0.2f, 0f), new(0.55f, 0.4f, 0.5f), Iron, Ends.None);
        // Only the extrusion is raised by 0.4. The panels below it are placed from the ground,
        // 0.01 in front of its face at 0.36.
        using (mesh.At(new(0f, 0.4f, 0f)))
            mesh.ExtrudeSide([new(-0.36f, 0f), new(0.36f, 0f), new(0.36f, 0.85f), new(0.18f, 1.1f), new(-0.18f, 1.1f), new(-0.36f, 0.85f)],
                0.8f, Yellow);
        mesh.Panel(new(0f, 1.12f, 0.37f), new(0.52f, 0.1f), Vector3.Forward, Opening);
        mesh.Panel(new(0f, 0.78f, 0.37f), new(0.36f, 0.28f), Vector3.Forward, White);
    });

    public static readonly PropModel Planter = new("Planter", mesh =>
    {
        mesh.TaperedBox(new(0f, 0.35f, 0f), new(1.3f, 0.7f, 1.3f), new(1.6f, 1.6f), Stone, ends: Ends.Last);
        mesh.Panel(new(0f, 0.72f, 0f), new(1.3f, 1.3f), Vector3.Up, Bark);
        mesh.Rock(new(0f, 0.95f, 0f), new(0.75f, 0.5f, 0.75f), Colour.Hex(0x4E9B3C), seed: 3, roughness: 0.1f);
        mesh.Around(7, flower =>
        {
            // Flowers 0, 3 and 6 stand high and nearly upright near the middle; the other four sit
            // lower, farther out and tilted more.
            var (reach, height, tilt) = flower % 3 == 0 ? (0.3f, 1.5f, -15f) : (0.68f, 1.3f, -42f);
            using var _ = mesh.At(new(reach, height, 0f), new Vector3(0f, 0f, tilt));
            // Reversing the circle flips its winding, so that the flower faces up.
            mesh.Face(Coat.Paint(), [.. Enumerable.Reverse(Outline.Circle(0.19f, 5).AtY(0f))]);
        });
    });

    public static readonly PropModel Parasol = new("Parasol",
        mesh =>
        {
            mesh.Lathe([new(0.06f, 0f), new(0.06f, 0.85f), new(0.7f, 0.9f)], White, sides: 6, Shading.Flat, Ends.Last);
            mesh.Around(3, _ => mesh.TaperedBox(new(1.1f, 0.26f, 0f), new(0.3f, 0.52f, 0.3f), new(0.48f), Wood, ends: Ends.Last));
        },
        mesh =>
        {
            mesh.Cylinder(new(0f, 0.9f, 0f), new(0f, 2.7f, 0f), 0.05f, Steel, sides: 3, ends: Ends.None);
            // The top ring has radius 0 but still eight points, since both rings of the loft need
            // the same number of sides. The canopy thus closes to a tip, and Ends.First covers it
            // from below.
            Vector3[][] canopy = [Outline.Circle(1.7f, 8).AtY(2.5f), Outline.Circle(0f, 8).AtY(3.2f)];
            mesh.Loft(canopy, (_, side) => side % 2 == 0 ? White : Coat.Paint(), Shading.Flat, Ends.First);
        });

    public static readonly PropModel ShippingContainer = new("Shipping container", mesh =>
    {
        // Twelve outlines from −3 to 3 make eleven bands of 6 / 11 each. The section never
        // changes, so the ribs come from the alternating shade alone. The 1.3 is half the height
        // and sets the container on the ground.
        var ribs = Enumerable.Range(0, 12).Select(rib => Outline.Rectangle(2.5f, 2.6f).AtZ(rib * 6f / 11f - 3f, 1.3f));
        mesh.Loft([.. ribs], (rib, _) => Coat.Paint(rib % 2 == 0 ? 1f : 0.84f));
        foreach (var x in (float[])[-0.75f, 0f, 0.75f])
            mesh.Panel(new(x, 1.3f, 3.02f), new(0.09f, 2.5f), Vector3.Forward, x == 0f ? Opening : Steel);
    });

    /// <summary>
    /// The layers rest on each other: the boards end at 0.24, the first carton runs from there to
    /// 1.14, and the second from 1.14 to 1.8.
    /// </summary>
    public static readonly PropModel Pallets = new("Pallets",
        mesh =>
        {
            mesh.Box(new(0f, 0.2f, 0f), new(1.7f, 0.08f, 1.7f), Wood);
            foreach (var x in (float[])[-0.75f, 0f, 0.75f])
                mesh.Box(new(x, 0.08f, 0f), new(0.2f, 0.16f, 1.7f), Wood.Shaded(0.8f), Ends.None);
        },
        mesh => Carton(mesh, new(0f, 0.69f, 0f), new(1.45f, 0.9f, 1.45f), 0f),
        mesh => Carton(mesh, new(0.12f, 1.47f, -0.1f), new(0.9f, 0.66f, 0.9f), 20f));

    public static readonly PropModel BusShelter = new("Bus shelter",
        mesh => mesh.Loft([RoofSection().AtX(-2.6f), RoofSection().AtX(2.6f)], Coat.Paint()),
        mesh =>
        {
            mesh.Sheet(Pane, new(-2.3f, 0.35f, -0.85f), new(-2.3f, 2.7f, -0.85f), new(2.3f, 2.7f, -0.85f), new(2.3f, 0.35f, -0.85f));
            // The posts reach 2.9 and so end inside the roof, whose underside is at 2.85.
            foreach (var x in (float[])[-2.35f, 0f, 2.35f])
                mesh.Box(new(x, 1.45f, -0.85f), new(0.13f, 2.9f, 0.13f), Iron, Ends.None);
            mesh.Box(new(-0.3f, 0.62f, -0.55f), new(3.2f, 0.1f, 0.5f), Wood);
        },
        mesh =>
        {
            mesh.Box(new(2.35f, 1.45f, 0f), new(0.2f, 2.9f, 1.6f), Iron, Ends.None);
            // This box is 0.03 thicker than the frame, so the lit face stands out by 0.015 on both
            // sides.
            mesh.Box(new(2.35f, 1.55f, 0f), new(0.23f, 2f, 1.3f), Coat.Glow(White.Colour, 0.4f), Ends.None);
        },
        mesh =>
        {
            mesh.Box(new(-2.35f, 1.85f, 0.8f), new(0.13f, 3.7f, 0.13f), Iron, Ends.None);
            // The quarter turn takes a point (x, y, z) to (z, y, −x), so the sign's centre lands
            // at (−2.35, 4.05, 0.8), right over the post.
            using (mesh.At(default, Quaternion.Yaw(90f)))
                mesh.Plate(new(-0.8f, 4.05f, -2.35f), Outline.Chamfered(0.9f, 0.9f, 0.12f), SignFaces.Face.Bus, bothSides: true);
        })
    { Lettered = true };

    public static readonly PropModel Fountain = new("Fountain",
        mesh =>
        {
            mesh.Lathe(
                [new(3.1f, 0f), new(3.1f, 0.75f), new(2.65f, 0.75f), new(2.55f, 0.25f)],
                ring => Stone.Shaded(ring switch { 1 => 1.1f, 3 => 0.7f, _ => 0.95f }), sides: 12, Shading.Flat);
            // The inner wall is about 2.62 out at this level, so the water's edge runs slightly
            // into the stone and leaves no gap. The number of sides must match the basin's for the
            // edges to line up.
            Pool(mesh, 2.64f, 0.58f, sides: 12);
        },
        mesh =>
        {
            mesh.Lathe(
                [new(0.75f, 0.25f), new(0.3f, 1f), new(0.3f, 1.5f), new(1.35f, 2.05f), new(1.2f, 2.1f), new(0.25f, 1.85f), new(0.14f, 2.7f),
                    new(0.32f, 2.9f), new(0f, SpoutHeight)],
                Stone, sides: 8, Shading.Flat, Ends.None);
            Pool(mesh, 1.15f, 2.06f, sides: 8);
        })
    { Material = new(new("Fountain", ShaderValue.Float("_BurnedIntensity"), ShaderValue.Colour("_ObjectColour"))) };

    /// <summary>
    /// Box and tape are drawn in the carton's own frame, so the strip turns with the box and stays
    /// 0.02 above its top.
    /// </summary>
    static void Carton(MeshBuilder mesh, Vector3 centre, Vector3 size, float yaw)
    {
        using var _ = mesh.At(centre, Quaternion.Yaw(yaw));
        mesh.Box(default, size, Colour.Hex(0xCFA56B));
        mesh.Panel(new(0f, size.Y / 2f + 0.02f, 0f), new(0.18f, size.Z), Vector3.Up, White);
    }

    static Vector2[] RoofSection() => [new(-1.05f, 2.85f), new(1.15f, 2.85f), new(1.15f, 3f), new(0f, 3.22f), new(-1.05f, 3.05f)];

    /// <summary>
    /// The circle is reversed for the same reason as the planter's flowers: water has to be seen
    /// from above.
    /// </summary>
    static void Pool(MeshBuilder mesh, float radius, float level, int sides) =>
        mesh.Face(water, [.. Enumerable.Reverse(Outline.Circle(radius, sides).AtY(level))]);
}
