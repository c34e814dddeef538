/*
 * Models three kinds of boundary, each four units long and centred on the origin, so that copies
 * set four apart form an unbroken line. Rails and bars are flat sheets, while the hedge is lofted
 * through ragged cross-sections.
 */
using Kestrune.Content.Modelling;
using static Kestrune.Content.Props.Models.PropCoats;

namespace Kestrune.Content.Props.Models;

/// <summary>Lengths of boundary that run along x and join end to end.</summary>
public static class FenceModels
{
    public const float Length = 4f;

    public static readonly PropModel Iron = new("Iron fence", mesh =>
    {
        // The post fills x from −2 to −1.6, at one end only: the next length brings the post for
        // the other.
        mesh.Box(new(-Length / 2f + 0.2f, 0.85f, 0f), new(0.4f, 1.7f, 0.4f), Stone, Ends.Last);
        Rail(mesh, 0.3f, 0.09f, PropCoats.Iron);
        Rail(mesh, 1.2f, 0.09f, PropCoats.Iron);
        for (var bar = 0; bar < 7; bar++)
        {
            var x = -1.2f + bar * 0.47f;
            mesh.Sheet(PropCoats.Iron, new(x - 0.06f, 0f, 0f), new(x, 1.6f, 0f), new(x + 0.06f, 0f, 0f));
        }
    });

    public static readonly PropModel Picket = new("Picket fence", mesh =>
    {
        Rail(mesh, 0.35f, 0.13f, White.Shaded(0.85f));
        Rail(mesh, 0.85f, 0.13f, White.Shaded(0.85f));
        for (var picket = 0; picket < 8; picket++)
        {
            // Pickets stand 0.5 apart from −1.75 to 1.75, which leaves half a step at each end and
            // keeps the spacing even across a join.
            var x = (picket - 3.5f) * Length / 8f;
            mesh.Sheet(White, new(x - 0.14f, 0f, 0.03f), new(x - 0.14f, 1.1f, 0.03f), new(x + 0.14f, 1.28f, 0.03f), new(x + 0.14f, 0f, 0.03f));
        }
    });

    public static readonly PropModel Hedge = new("Hedge", mesh =>
    {
        var random = new RandomStream(5);
        var rings = Enumerable.Range(0, 4).Select(ring => Section().AtX((ring / 3f - 0.5f) * Length));
        // Select is lazy, and each Section draws from random. Spreading the rings runs it once for
        // each ring, before the shades are drawn, and with the fixed seed the hedge comes out the
        // same every time. Sides 0 and 4, which rise from the ground, are darker.
        mesh.Loft([.. rings], (_, side) => Coat.Paint(random.Range(0.9f, 1f) * (side is 0 or 4 ? 0.85f : 1f)));

        // The first and last points are not ragged, so the foot stays level on the ground.
        Vector2[] Section() => [new(-0.5f, 0f), Ragged(-0.6f, 1f), Ragged(-0.3f, 1.35f), Ragged(0.3f, 1.35f), Ragged(0.6f, 1f), new(0.5f, 0f)];

        Vector2 Ragged(float z, float y) => new Vector2(z, y) + random.InsideUnitCircle * 0.11f;
    });

    static void Rail(MeshBuilder mesh, float y, float height, Coat coat) =>
        mesh.Sheet(coat, new(-Length / 2f, y, 0f), new(-Length / 2f, y + height, 0f), new(Length / 2f, y + height, 0f), new(Length / 2f, y, 0f));
}
