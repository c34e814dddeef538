/*
 * Builds each square from the ground up: paving or concrete first, then the centrepiece or beds on
 * top, because later shapes hide earlier ones. Most pictures start with Paving, naming the sides
 * to be closed by a dark border; an open side lets the square run on into the next tile. Medallion
 * and Bed are the shared ornaments, and Around repeats a shape at equal turns about the current
 * origin.
 */
using static Kestrune.Content.Ground.GroundColours;

namespace Kestrune.Content.Ground;

/// <summary>Paints paved squares.</summary>
static class PlazaPictures
{
    public static void Plain(GroundPen pen) => Paving(pen);

    public static void Isolated(GroundPen pen)
    {
        Paving(pen, 0f, 90f, 180f, 270f);
        Medallion(pen, 0f, 0f, 12f);
    }

    public static void End(GroundPen pen)
    {
        Paving(pen, 90f, 180f, 270f);
        Medallion(pen, 0f, 0f, 9f);
    }

    /// <summary>Four of these make one square round a great medallion.</summary>
    public static void Corner(GroundPen pen)
    {
        Paving(pen, 90f, 180f);
        // The centre is the tile's north-east corner, so this tile holds a quarter of the disc.
        // The closed sides are the opposite ones, west and south.
        Medallion(pen, 20f, 20f, 22f);
        Bed(pen, -5f, -5f, 14f, 14f);
    }

    public static void Chequered(GroundPen pen)
    {
        Paving(pen, 0f, 90f, 180f, 270f);
        pen.Box(Slate, 0f, 0f, 24.8f, 24.8f);
        for (var square = 0; square < 64; square++)
        {
            // Adding the row number shifts every other row by one square: square 0 gives 0 and is
            // light, square 8 starts the next row with 9 and stays dark. Without it the board
            // would be striped.
            if ((square + square / 8) % 2 == 0)
                pen.Box(Kerb, square % 8 * 3f - 10.5f, square / 8 * 3f - 10.5f, 3f, 3f);
        }
    }

    public static void Helipad(GroundPen pen)
    {
        pen.Box(Concrete, 0f, 0f, 40f, 40f);
        pen.Grid(Shade(0.12f), 0.1f, 5f);
        pen.Disc(Asphalt, 0f, 0f, 13f);
        pen.Ring(YellowPaint, 0.8f, 0f, 0f, 10.5f);
        pen.Text(WhitePaint, "H", 0f, 0f, 8f, 10f);
    }

    public static void ReflectingPool(GroundPen pen)
    {
        Paving(pen, 0f, 90f, 180f, 270f);
        pen.Box(Kerb, 0f, 0f, 13.5f, 27.5f, 1f);
        pen.Box(Water, 0f, 0f, 12f, 26f, 0.5f);
        // Smaller than the water and set off to the south-east, so a strip 0.4 wide of the deeper
        // colour shows along the west and north edges only.
        pen.Box(Shallows, 0.2f, -0.2f, 11.6f, 25.6f, 0.5f);
    }

    public static void GardenSquare(GroundPen pen)
    {
        Paving(pen, 0f, 90f, 180f, 270f);
        pen.Around(4, () => ParkPictures.FlowerBed(pen, 10f, 10f, 9f, 9f));
        Medallion(pen, 0f, 0f, 6f);
    }

    public static void GrassBeds(GroundPen pen)
    {
        pen.Box(Pavement, 0f, 0f, 40f, 40f);
        pen.Grid(Shade(0.12f), 0.08f, 2f);
        pen.Around(4, () => Bed(pen, 10f, 10f, 14f, 14f));
    }

    /// <param name="pen">The cell.</param>
    /// <param name="borders">The closed sides, in degrees anticlockwise from north.</param>
    static void Paving(GroundPen pen, params float[] borders)
    {
        // Twenty rows of twenty slabs, each 2.2 wide on a pitch of 2, so they overlap and leave no
        // gaps; the grid then draws the joints. Slab 21 is column 1, row 1, at (-17, -17).
        for (var slab = 0; slab < 400; slab++)
            pen.Box(Sandstone.Shaded(pen.Random.Range(0.96f, 1.02f)), slab % 20 * 2f - 19f, slab / 20 * 2f - 19f, 2.2f, 2.2f);
        pen.Grid(Shade(0.1f), 0.08f, 2f);
        pen.Grid(Terracotta.WithAlpha(0.45f), 0.5f, 8f);
        foreach (var side in borders)
        {
            using (pen.Moved(0f, 0f, side))
                pen.Box(Slate, 0f, 19.5f, 40f, 1.2f);
        }
    }

    static void Medallion(GroundPen pen, float x, float y, float radius)
    {
        using var scope = pen.Moved(x, y);
        pen.Disc(Slate, 0f, 0f, radius);
        pen.Disc(Terracotta, 0f, 0f, radius * 0.96f);
        pen.Disc(Kerb, 0f, 0f, radius * 0.8f);
        // Twelve arcs of 15 degrees stand 30 apart, so gaps equal the rays. Each stroke covers
        // 0.36 to 0.76 of the radius, and the disc drawn next fills exactly up to its inner end.
        pen.Around(12, () => pen.Arc(Sandstone.Shaded(0.9f), radius * 0.4f, default, radius * 0.56f, -7.5f, 15f));
        pen.Disc(Slate, 0f, 0f, radius * 0.36f);
        pen.Around(48, () => pen.Line(Shade(0.14f), 0.08f, radius * 0.8f, 0f, radius, 0f));
    }

    static void Bed(GroundPen pen, float x, float y, float width, float height)
    {
        // The three boxes shrink inwards: 0.1 of shadow shows outside a kerb 0.4 wide, and the
        // lawn has the size that was asked for.
        pen.Box(Shade(0.2f), x, y, width + 1f, height + 1f, 2.5f);
        pen.Box(Kerb, x, y, width + 0.8f, height + 0.8f, 2.4f);
        pen.Box(Lawn, x, y, width, height, 2f);
    }
}
