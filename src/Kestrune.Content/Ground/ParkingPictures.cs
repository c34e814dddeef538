/*
 * Draws every picture about the origin, x to the east and y to the north, with later shapes
 * covering earlier ones. The ground goes down first; then half of the plan is handed to Around,
 * which repeats it turned by 180 degrees. Marks that must not be repeated are drawn outside that
 * call. Bays and Arrow supply the shared markings.
 */
using static Kestrune.Content.Ground.GroundColours;

namespace Kestrune.Content.Ground;

/// <summary>Paints car parks, lorry parks and the bus station.</summary>
static class ParkingPictures
{
    const float BayWidth = 2.8f, BayLength = 5.5f;

    public static void CarPark(GroundPen pen)
    {
        pen.Box(Tarmac, 0f, 0f, 40f, 40f);
        pen.Around(2, () =>
        {
            Bays(pen, 0f, BayLength, BayWidth, 10, WhitePaint);
            // The negative length opens this row westwards, from 19 to 13.5. The first row ends at
            // 5.5, which leaves an aisle 8 wide for the arrow at 9.5.
            Bays(pen, 19f, -BayLength, BayWidth, 10, WhitePaint);
            Arrow(pen, 9.5f, 0f);
            pen.Box(Kerb, 0f, 15.3f, 2f * BayLength, 1.9f, 0.9f);
            pen.Box(Lawn, 0f, 15.3f, 2f * BayLength - 0.6f, 1.3f, 0.6f);
        });
    }

    /// <summary>A car park of one tile, with reserved bays.</summary>
    public static void LoneCarPark(GroundPen pen)
    {
        CarPark(pen);
        for (var bay = 0; bay < 2; bay++)
        {
            // The middle of bay n lies n - 4.5 widths from the centre, here -12.6 and -9.8. This
            // holds only while CarPark keeps ten bays closed at x = 19.
            var y = (bay - 4.5f) * BayWidth;
            pen.Box(BluePaint, 19f - BayLength / 2f, y, BayLength - 0.4f, BayWidth - 0.4f);
            pen.Text(WhitePaint, "P", 19f - BayLength / 2f, y, 1.1f, 1.4f);
        }
    }

    public static void LorryPark(GroundPen pen)
    {
        pen.Box(Concrete.Shaded(0.9f), 0f, 0f, 40f, 40f);
        pen.Grid(Shade(0.15f), 0.1f, 5f);
        // Each row reaches in from 19 to 6, so a lane 12 wide stays open down the middle.
        pen.Around(2, () => Bays(pen, 19f, -13f, 4.4f, 8, YellowPaint));
        Arrow(pen, 0f, 0f);
    }

    /// <summary>The whole station, two tiles each way about the origin; it looks the same upside down.</summary>
    public static void BusStation(GroundPen pen)
    {
        pen.Box(Tarmac, 0f, 0f, 82f, 82f);
        pen.Around(2, () =>
        {
            foreach (var x in (float[])[9f, 27f])
            {
                pen.Box(Kerb, x, 0f, 6f, 56f, 3f);
                pen.Box(Pavement, x, 0f, 5.2f, 55.2f, 2.6f);
                for (var y = -16f; y <= 16f; y += 16f)
                {
                    pen.Box(Colour.Hex(0x9A5148), x - 5f, y, 3.4f, 13f);
                    pen.Frame(YellowPaint, 0.22f, x - 5f, y, 3.4f, 13f);
                    pen.Text(YellowPaint, "BUS", x - 5f, y, 2.6f, 2.4f);
                }

                Arrow(pen, x - 5f, -31f);
            }
        });
    }

    /// <summary>A north-south row of bays whose closed ends lie at x.</summary>
    static void Bays(GroundPen pen, float x, float length, float width, int count, Colour paint)
    {
        var half = count * width / 2f;
        pen.Line(paint, 0.16f, x, -half, x, half);
        // There is one divider more than there are bays, so the last pass draws its line and no
        // stain.
        for (var bay = 0; bay <= count; bay++)
        {
            var y = bay * width - half;
            pen.Line(paint, 0.16f, x, y, x + length, y);
            if (bay < count && pen.Random.Chance(0.5f))
                pen.Disc(Shade(0.1f), x + length * pen.Random.Range(0.25f, 0.5f), y + width / 2f, pen.Random.Range(0.3f, 0.6f));
        }
    }

    static void Arrow(GroundPen pen, float x, float y)
    {
        pen.Line(WhitePaint, 0.3f, x, y - 2f, x, y + 1.9f);
        // Both barbs run 0.08 past the shaft's axis, so that they overlap at the tip.
        pen.Line(WhitePaint, 0.3f, x - 0.8f, y + 0.7f, x + 0.08f, y + 2f);
        pen.Line(WhitePaint, 0.3f, x + 0.8f, y + 0.7f, x - 0.08f, y + 2f);
    }
}
