/*
 * Builds each tree as two pieces, the trunk first and the crown last, an order that PropAssembly
 * relies on when it leaves the foliage out of the debris. Trunk makes most of the trunks, while
 * Crown wraps the building of the foliage and alters its vertices for shade and sway. The pine and
 * the December tree share Tiers, and the latter hangs its lights by the same Tier measurements, so
 * a change there moves cones and lights together.
 */
using Kestrune.Content.Modelling;
using static Kestrune.Content.Props.Models.PropCoats;

namespace Kestrune.Content.Props.Models;

/// <summary>Trees, each a trunk and a crown. The leaves take the tree's own colour and sway more the higher they grow.</summary>
public static class TreeModels
{
    /// <summary>
    /// Stays above the trees: static fields are set in the order they are written, and a mesh built
    /// during that time would find this one unset.
    /// </summary>
    static readonly Coat leaves = Coat.Paint();

    public static readonly PropModel Oak = new("Oak", mesh => Trunk(mesh, 0.42f, 4.2f, Bark, forked: true), Crown(2.8f, 8.4f, mesh =>
    {
        mesh.Rock(new(0f, 6.2f, 0f), new(2.6f, 2.2f, 2.6f), leaves, seed: 1, roughness: 0.1f);
        mesh.Rock(new(1.7f, 4.7f, 0.6f), new(1.9f, 1.55f, 1.9f), leaves, seed: 2, roughness: 0.1f);
        mesh.Rock(new(-1.4f, 4.8f, 1.1f), new(1.8f, 1.5f, 1.8f), leaves, seed: 3, roughness: 0.1f);
        mesh.Rock(new(-0.3f, 4.6f, -1.7f), new(1.9f, 1.5f, 1.8f), leaves, seed: 4, roughness: 0.1f);
    }));

    /// <summary>
    /// Even rings are white and odd ones dark, so the short steps from 1 to 1.2 and from 2.2 to
    /// 2.35 become the dark bands of the bark.
    /// </summary>
    public static readonly PropModel Birch = new("Birch",
        mesh => mesh.Lathe(
            [new(0.25f, 0f), new(0.21f, 1f), new(0.21f, 1.2f), new(0.18f, 2.2f), new(0.18f, 2.35f), new(0.13f, 4.4f)],
            ring => ring % 2 == 0 ? White : Iron, sides: 4, Shading.Round, Ends.None),
        Crown(3f, 8.4f, mesh =>
        {
            mesh.Rock(new(0.35f, 4.8f, 0f), new(1.9f, 1.8f, 1.9f), leaves, seed: 5, roughness: 0.12f);
            mesh.Rock(new(-0.35f, 6.7f, 0.2f), new(1.45f, 1.7f, 1.45f), leaves, seed: 6, roughness: 0.12f);
        }));

    public static readonly PropModel Poplar = new("Poplar", mesh => Trunk(mesh, 0.3f, 2.6f, Bark), Crown(1.8f, 10.5f, mesh =>
        mesh.Altered(Ruffled, () => mesh.Lathe(
            [new(0f, 1.6f), new(1.25f, 2.8f), new(1.6f, 5f), new(1.15f, 7.9f), new(0f, 10.6f)], leaves, sides: 6, Shading.Flat, Ends.None))));

    public static readonly PropModel Cherry = new("Cherry", mesh => Trunk(mesh, 0.32f, 3.3f, Bark.Shaded(0.8f), forked: true),
        Crown(2.4f, 5.8f, mesh =>
    {
        mesh.Rock(new(0f, 4.6f, -0.5f), new(2.1f, 1.45f, 2.1f), leaves, seed: 7, roughness: 0.1f);
        mesh.Rock(new(1.45f, 3.7f, 0.6f), new(1.6f, 1.15f, 1.6f), leaves, seed: 8, roughness: 0.1f);
        mesh.Rock(new(-1.35f, 3.8f, 0.8f), new(1.65f, 1.2f, 1.65f), leaves, seed: 9, roughness: 0.1f);
    }));

    public static readonly PropModel Pine = new("Pine", mesh => Trunk(mesh, 0.36f, 2.4f, Bark), Crown(1.6f, 9.4f, Tiers));

    public static readonly PropModel December = new("December tree", mesh => Trunk(mesh, 0.36f, 2.4f, Bark), Crown(1.6f, 9.4f, mesh =>
    {
        Tiers(mesh);
        using (mesh.At(new(0f, 9.6f, 0f)))
            mesh.Around(2, _ => mesh.Face(Coat.Glow(Yellow.Colour), Outline.Star(0.75f, 0.32f, 5).AtZ(0f)));

        uint[] lights = [0xFF4438, 0xFFD23E, 0x55BBFF, 0xFFFFFF];
        for (var bauble = 0; bauble < 14; bauble++)
        {
            var (radius, bottom, top) = Tier(bauble % 4);
            // At 17% of its height a cone has narrowed to 0.83 of its radius, so 0.82 sets the
            // bauble about on the surface. Baubles on one tier are four steps apart, and 4 × 113°
            // is 92° past a full turn, which spreads them round the tree.
            using var _ = mesh.At(Quaternion.Yaw(bauble * 113f) * new Vector3(radius * 0.82f, Scalar.Blend(bottom, top, 0.17f), 0f));
            // The tier already follows bauble % 4, so that alone would give each tier a single
            // colour. Adding bauble / 4 shifts it: baubles 0, 4, 8 and 12 on the lowest tier take
            // colours 0, 1, 2 and 3.
            var light = Coat.Glow(Colour.Hex(lights[(bauble + bauble / 4) % 4]));
            mesh.Lathe([new(0f, -0.28f), new(0.3f, 0f), new(0f, 0.28f)], light, sides: 3, Shading.Smooth, Ends.None);
        }
    }));

    /// <summary>
    /// Tier 0 is (2.7, 1.6, 4.9) and tier 3 is (1.2, 6.85, 9.4). Each starts below the tip of the
    /// one beneath, so no trunk shows between them. The ends 1.6 and 9.4 are also the range given
    /// to Crown.
    /// </summary>
    static (float Radius, float Bottom, float Top) Tier(int tier) => (2.7f - tier * 0.5f, 1.6f + tier * 1.75f, 4.9f + tier * 1.5f);

    static void Tiers(MeshBuilder mesh)
    {
        for (var tier = 0; tier < 4; tier++)
        {
            var (radius, bottom, top) = Tier(tier);
            // Seven sides are about 51° each, so 26° puts the corners of one tier over the middles
            // of the sides below.
            using var _ = mesh.At(default, Quaternion.Yaw(tier * 26f));
            mesh.Lathe([new(radius, bottom), new(0f, top)], leaves, sides: 7, Shading.Flat, Ends.First);
        }
    }

    static void Trunk(MeshBuilder mesh, float radius, float height, Coat bark, bool forked = false)
    {
        mesh.Lathe([new(radius * 1.35f, 0f), new(radius * 0.9f, 0.7f), new(radius * 0.65f, height)], bark, sides: 5, Shading.Round, Ends.None);
        if (forked)
            mesh.Mirrored(() => mesh.Cylinder(new(0f, height * 0.5f, 0f), new(1.3f, height, 0.6f), radius * 0.55f, bark, 3, radius * 0.3f,
                ends: Ends.None));
    }

    /// <summary>Darkens foliage towards its underside, as its own shade would, and lets the wind into it.</summary>
    static Action<MeshBuilder> Crown(float bottom, float top, Action<MeshBuilder> build) => mesh => mesh.Altered(vertex =>
    {
        var rise = Scalar.InverseBlend(bottom, top, vertex.Position.Y);
        var (colour, finish) = vertex.Coat;
        // Halfway up the oak, at y 5.6, rise is 0.5 and paint keeps 0.7 + 0.3 × 0.71 = 0.91 of its
        // brightness. Finishes without paint keep their colour but still get the sway, so lights
        // move with the leaves around them.
        return vertex with
        {
            Coat = new(finish.Paint > 0f ? colour.Shaded(0.7f + 0.3f * MathF.Sqrt(rise)) : colour,
            finish with { Sway = rise })
        };
    }, () => build(mesh));

    static MeshBuilder.Vertex Ruffled(MeshBuilder.Vertex vertex)
    {
        var at = vertex.Position;
        var ruffle = Noise.Perlin(at.X * 1.3f + at.Y, at.Z * 1.3f + 0.37f) - 0.5f;
        // Pushes outwards from the trunk's axis and upwards together: with a ruffle of 0.25, a
        // point at (1.6, 5, 0) moves by (0.24, 0.225, 0). The shift depends only on position, so
        // corners that coincide move alike and no gaps open.
        return vertex with { Position = at + at.WithY(1.5f) * ruffle * 0.6f };
    }
}
