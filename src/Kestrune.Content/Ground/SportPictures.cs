/*
 * Lays out each ground with its surface first and its white lines on top. Since the courts and
 * pitches are symmetrical, one half is drawn inside Around, which repeats it turned by 180
 * degrees, and lines that already span both halves are drawn once outside. SportsGround combines
 * FootballPitch with BasketballCourt, which moves the pen so that its own measures start at the
 * court's middle.
 */
using static Kestrune.Content.Ground.GroundColours;

namespace Kestrune.Content.Ground;

/// <summary>Paints pitches and courts.</summary>
static class SportPictures
{
    const float LineWidth = 0.2f;

    /// <summary>A pitch between four basketball courts, two tiles each way about the origin; it looks the same upside down.</summary>
    public static void SportsGround(GroundPen pen)
    {
        pen.Box(Pavement, 0f, 0f, 80f, 76f);
        FootballPitch(pen);
        pen.Around(2, () =>
        {
            // Two courts on the west side become four when turned, so each colour ends up on
            // diagonally opposite corners.
            BasketballCourt(pen, -30f, 18f, Colour.Hex(0xC9653F));
            BasketballCourt(pen, -30f, -18f, Colour.Hex(0x3F7FB5));
        });
    }

    public static void TennisCourts(GroundPen pen)
    {
        pen.Box(Kerb, 0f, 0f, 34.8f, 34.8f);
        pen.Box(Colour.Hex(0x4C8A66), 0f, 0f, 34f, 34f);
        pen.Around(2, () =>
        {
            pen.Box(Colour.Hex(0xC8704A), 8f, 0f, 11f, 24f);
            pen.Frame(WhitePaint, LineWidth, 8f, 0f, 11f, 24f);
            pen.Frame(WhitePaint, LineWidth, 8f, 0f, 8.2f, 24f);
            // Nested frames share their edges: 11 wide for doubles, 8.2 for singles, and 13 long
            // for the service boxes, which the next line halves.
            pen.Frame(WhitePaint, LineWidth, 8f, 0f, 8.2f, 13f);
            pen.Line(WhitePaint, LineWidth, 8f, -6.5f, 8f, 6.5f);
            pen.Line(Iron, 0.25f, 1.8f, 0f, 14.2f, 0f);
        });
    }

    static void FootballPitch(GroundPen pen)
    {
        pen.Box(Colour.Hex(0x559A42), 0f, 0f, 40f, 70f);
        // Seven light bands, 5 wide and 10 apart, leave equal dark bands of the base between them.
        for (var stripe = -3; stripe <= 3; stripe++)
            pen.Box(Colour.Hex(0x63A94C), 0f, stripe * 10f, 40f, 5f);
        pen.Frame(WhitePaint, LineWidth, 0f, 0f, 36f, 62f);
        pen.Line(WhitePaint, LineWidth, -18f, 0f, 18f, 0f);
        pen.Ring(WhitePaint, LineWidth, 0f, 0f, 5.5f);
        pen.Around(2, () =>
        {
            pen.Frame(WhitePaint, LineWidth, 0f, 26f, 22f, 10f);
            pen.Frame(WhitePaint, LineWidth, 0f, 29.25f, 10f, 3.5f);
            // Only the part outside the penalty area is drawn: at 213 and 327 degrees the arc
            // meets the area's front line at y = 21.
            pen.Arc(WhitePaint, LineWidth, new(0f, 24f), 5.5f, 213f, 114f);
            pen.Disc(WhitePaint, 0f, 24f, 0.25f);
        });
    }

    static void BasketballCourt(GroundPen pen, float x, float y, Colour floor)
    {
        using var scope = pen.Moved(x, y);
        pen.Box(Colour.Hex(0x4B6F66), 0f, 0f, 18f, 32f);
        pen.Box(floor, 0f, 0f, 15f, 28f);
        pen.Around(2, () =>
        {
            pen.Box(floor.Shaded(0.75f), 0f, 11.1f, 4.9f, 5.8f);
            pen.Frame(WhitePaint, LineWidth, 0f, 11.1f, 4.9f, 5.8f);
            pen.Ring(WhitePaint, LineWidth, 0f, 8.2f, 1.8f);
            // Runs 14 degrees past the half circle at each end, which brings it to the base line
            // at y = 14.
            pen.Arc(WhitePaint, LineWidth, new(0f, 12.4f), 6.7f, 166f, 208f);
        });
        pen.Frame(WhitePaint, LineWidth, 0f, 0f, 15f, 28f);
        pen.Line(WhitePaint, LineWidth, -7.5f, 0f, 7.5f, 0f);
        pen.Ring(WhitePaint, LineWidth, 0f, 0f, 1.8f);
    }
}
