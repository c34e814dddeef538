/*
 * Paints park cells in world units from the tile's centre, with the sides at 20. Paths leave
 * through the middle of a side, so that neighbouring tiles join up. Later strokes cover earlier
 * ones, which makes the order of calls part of each picture. Scatter comes from the pen's own
 * fixed-seed stream, so a picture repeats exactly, but an added or removed draw shifts all that
 * follow it. GroundAtlas paints cells in parallel, so no changing state may be shared here.
 */
using static Kestrune.Content.Ground.GroundColours;

namespace Kestrune.Content.Ground;

/// <summary>Paints the paths, ponds and beds of parks; the grass between them is the city's land.</summary>
static class ParkPictures
{
    const float PathWidth = 3f;

    static readonly Colour PathEdge = Gravel.Shaded(0.8f);

    /// <summary>Paths from a round bed to the sides at these angles anticlockwise from north.</summary>
    public static void Roundel(GroundPen pen, params float[] sides)
    {
        foreach (var (colour, width) in PathCoats)
        {
            pen.Disc(colour, 0f, 0f, 6f + width / 2f);
            // Each path is drawn northwards and turned, so 90 leads west and 270 east. Its end at
            // 21 lies past the tile's side, which leaves no visible cap at the seam.
            foreach (var side in sides)
            {
                using (pen.Moved(0f, 0f, side))
                    pen.Line(colour, width, 0f, 0f, 0f, 21f);
            }
        }

        pen.Disc(Kerb, 0f, 0f, 4.4f);
        pen.Disc(Lawn, 0f, 0f, 4.1f);
        // The flowers' shrub runs from 2.65 to 3.95, inside the lawn's 4.1.
        FlowerRing(pen, 3.3f, 1.3f);
    }

    public static void Straight(GroundPen pen)
    {
        foreach (var (colour, width) in PathCoats)
            pen.Line(colour, width, 0f, -21f, 0f, 21f);
        pen.Around(2, () => FlowerBed(pen, 3.6f, 8f, 2f, 10f));
    }

    /// <summary>Joins east and south.</summary>
    public static void Bend(GroundPen pen)
    {
        // Centred on the south-east corner with radius 20, the ring crosses the east and south
        // sides at their middles; the rest falls outside the cell.
        foreach (var (colour, width) in PathCoats)
            pen.Ring(colour, width, 20f, -20f, 20f);
    }

    /// <summary>Four of these make a ring of path round a lake.</summary>
    public static void LakeBend(GroundPen pen)
    {
        Bend(pen);
        Pool(pen, [(20f, -20f, 15.5f)]);
        for (var pad = 0; pad < 7; pad++)
        {
            // This spot is about 10.6 from the lake's centre, so even the farthest pad, at 13.7
            // with its own radius, stays on the water's 15.5.
            var at = new Vector2(13f, -12f) + pen.Random.InsideUnitCircle * 2.5f;
            pen.Disc(Lawn.Shaded(0.85f), at.X, at.Y, pen.Random.Range(0.3f, 0.55f));
        }
    }

    public static void Pond(GroundPen pen) => Pool(pen, [(-4f, 3f, 10f), (5f, -3f, 8.5f), (1f, 0f, 9.5f)]);

    public static void Playground(GroundPen pen)
    {
        // Size grows by 0.6 and rounding by 0.3, which keeps the border 0.3 wide round the corners
        // too.
        pen.Box(PathEdge, 0f, 0f, 28.6f, 24.6f, 6.3f);
        pen.Box(Colour.Hex(0x4FA6A8), 0f, 0f, 28f, 24f, 6f);
        pen.Disc(Colour.Hex(0xE9884A), 6f, 4f, 5.5f);
        pen.Disc(YellowPaint, 6f, 4f, 2.4f);
        pen.Disc(Soil, -6f, -3.5f, 5.3f);
        pen.Disc(Sand, -6f, -3.5f, 4.9f);
        // The step equals the width, so neighbours share a line; squares 2 and 5 are doubled in
        // height.
        for (var square = 0; square < 7; square++)
            pen.Frame(WhitePaint, 0.14f, 1f + square * 1.2f, -7f, 1.2f, square % 3 == 2 ? 2.4f : 1.2f);
    }

    public static void Garden(GroundPen pen)
    {
        pen.Box(PathEdge, 0f, 0f, 32.5f, 32.5f, 1f);
        pen.Box(Gravel, 0f, 0f, 32f, 32f, 1f);
        // The two beds form an L in one quarter, and the turns repeat it. Both start 2.5 from the
        // axes, leaving a cross of gravel about 5 wide.
        pen.Around(4, () =>
        {
            FlowerBed(pen, 10.5f, 8f, 6f, 11f);
            FlowerBed(pen, 4.5f, 10.5f, 4f, 6f);
        });
    }

    public static void Wildflowers(GroundPen pen)
    {
        for (var drift = 0; drift < 9; drift++)
        {
            // Centres reach 14 and flowers 5 more, so nothing crosses the tile's side at 20.
            var (centre, colour) = (pen.Random.InsideUnitCircle * 14f, drift % 3 == 0 ? WhitePaint : pen.Random.Pick(Flowers));
            for (var flower = 0; flower < 60; flower++)
            {
                var at = centre + pen.Random.InsideUnitCircle * pen.Random.Range(1f, 5f);
                pen.Disc(colour, at.X, at.Y, 0.13f);
            }
        }
    }

    public static void FlowerRing(GroundPen pen, float radius, float width)
    {
        pen.Ring(Shrub, width, 0f, 0f, radius);
        // The count follows the ring's area: 3.3 by 1.3 gives 215 flowers.
        for (var flower = 0; flower < radius * width * 50f; flower++)
        {
            var (sin, cos) = MathF.SinCos(pen.Random.Value * MathF.Tau);
            // Flowers keep within 0.38 of the width so that their 0.14 radius stays on the shrub,
            // which holds for widths from about 1.2.
            var reach = radius + pen.Random.Range(-0.38f, 0.38f) * width;
            pen.Disc(Flowers[flower % 2], cos * reach, sin * reach, 0.14f);
        }
    }

    public static void FlowerBed(GroundPen pen, float x, float y, float width, float height)
    {
        pen.Box(Soil, x, y, width + 0.4f, height + 0.4f, 0.6f);
        pen.Box(Shrub, x, y, width, height, 0.5f);
        var colour = pen.Random.Pick(Flowers);
        for (var flower = 0; flower < width * height * 6f; flower++)
        {
            // The 0.6 taken off leaves 0.3 at each side, more than a flower's radius of 0.16.
            var at = new Vector2(pen.Random.Range(-0.5f, 0.5f) * (width - 0.6f), pen.Random.Range(-0.5f, 0.5f) * (height - 0.6f));
            pen.Disc(colour.Shaded(pen.Random.Range(0.85f, 1.1f)), x + at.X, y + at.Y, 0.16f);
        }
    }

    /// <summary>Every edge goes down before any gravel, so that paths merge where they meet.</summary>
    static (Colour Colour, float Width)[] PathCoats => [(PathEdge, PathWidth + 0.4f), (Gravel, PathWidth)];

    static void Pool(GroundPen pen, (float X, float Y, float Radius)[] discs)
    {
        foreach (var (x, y, radius) in discs)
            pen.Disc(Sand.Shaded(0.9f), x, y, radius + 0.7f);
        // Each depth is painted on all discs before the next, so overlapping discs merge into one
        // pool. The last step takes 4.2 off the radius, so a disc must be larger than that; the
        // smallest here is 8.5.
        for (var depth = 0; depth <= 12; depth++)
        {
            foreach (var (x, y, radius) in discs)
                pen.Disc(Colour.Blend(Shallows, Water, depth / 12f), x, y, radius - depth * 0.35f);
        }
    }
}
