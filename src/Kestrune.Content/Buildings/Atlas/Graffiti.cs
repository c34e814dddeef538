/*
 * Picks a few glyphs, turns them into line segments and strokes these onto a wall that must
 * already be painted. The picture number seeds the random stream and chooses the style, so a
 * picture gets the same lettering each time; adding or reordering draws changes it.
 */
namespace Kestrune.Content.Buildings.Atlas;

/// <summary>Sprays made-up lettering on a wall.</summary>
static class Graffiti
{
    // Letter-like strokes through a grid of three by three points, numbered from the lower left.
    static readonly string[] Glyphs = ["06428", "863520", "6802", "07253", "860254", "61718", "0683420", "601428", "17368", "0628"];

    public static void Spray(FacePainter painter, int picture)
    {
        var random = new RandomStream(picture);
        var letters = random.Range(3, 5);
        var (width, height, foot) = (0.76f / letters, random.Range(0.2f, 0.32f), random.Range(0.18f, 0.3f));
        var strokes = new List<(Vector2 From, Vector2 To)>();
        for (var letter = 0; letter < letters; letter++)
        {
            var corner = new Vector2(0.13f + letter * width, foot + random.Range(-0.04f, 0.06f));
            // Digit 7 is column 1, row 2, so it lies at 0.33 of the width and at full height,
            // leaning right by 0.03.
            var points = random.Pick(Glyphs).Select(digit => digit - '0')
                .Select(point => corner + new Vector2(point % 3 * width * 0.33f + point / 3 * 0.015f, point / 3 * height / 2f)).ToArray();
            // Joins each point to the next: "6802" gives 6-8, 8-0 and 0-2.
            strokes.AddRange(points.Zip(points[1..]));
        }

        (float Radius, Ink Ink)[] coats = (picture % 3) switch
        {
            0 => [(0.075f, Ink.Accent()), (0.038f, Ink.Grey(0.1f)), (0.024f, Ink.White)],
            1 => [(0.055f, Ink.White), (0.042f, Ink.Grey(0.1f)), (0.028f, Ink.Accent() + Ink.Grey(0.15f))],
            _ => [(0.016f, picture % 2 == 0 ? Ink.White : Ink.Grey(0.1f))],
        };
        // Each coat covers all strokes before the narrower next one, so no letter's outline hides
        // its neighbour's filling.
        foreach (var (radius, ink) in coats)
        {
            foreach (var (from, to) in strokes)
                painter.Stroke(from, to, radius, ink);
        }
    }
}
