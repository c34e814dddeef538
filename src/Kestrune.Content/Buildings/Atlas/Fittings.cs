/*
 * Pairs the pictures of roofs, interiors and props with the actions that paint them. Plain
 * surfaces are a single fill or a pattern of courses, and the rest start with a fill that covers
 * the whole picture and add details on top. Attachments and BlockKinds refer to these pictures by
 * their Face.
 */
using static Kestrune.Content.Buildings.Atlas.Ink;

namespace Kestrune.Content.Buildings.Atlas;

/// <summary>The pictures of roofs, of what a breach lays open, and of the props fixed to a building.</summary>
static class Fittings
{
    public static (Face, Action<FacePainter>)[] All =>
    [
        (Face.Felt, p => p.Courses(1, 3, Tint(), Tint(0.86f), 0.06f)),
        (Face.RoofTiles, p => p.Courses(8, 12, Tint(), Tint(0.6f), 0.18f)),
        (Face.RoofSheets, p => p.Courses(5, 1, Tint(), Tint(0.7f), 0.06f)),
        (Face.ParkingBay, ParkingBay),

        (Face.Floorboards, p => p.Courses(2, 8, Grey(0.6f) + Tint(0.22f), Grey(0.45f), 0.15f)),
        (Face.Concrete, p => p.Fill(Grey(0.74f))),
        (Face.Wallpaper, Wallpaper),
        (Face.Rubble, p => p.Courses(9, 11, Grey(0.6f) + Tint(0.25f), Grey(0.35f), 0.45f)),

        (Face.Awning, Awning),
        (Face.Railing, Railing),
        (Face.Louvres, Louvres),
        (Face.Fan, Fan),
        (Face.SolarCells, p => p.Courses(6, 6, Glass * 0.55f + Grey(0.03f), Grey(0.7f), 0.1f, stagger: 0f)),
        (Face.Skylight, p => p.Courses(5, 2, Glass * 0.7f + Grey(0.3f), White, 0f, stagger: 0f)),
        (Face.Metal, p => p.Fill(Grey(0.86f))),
        (Face.Dark, p => p.Fill(Grey(0.16f))),
        (Face.CarPaint, p => p.Fill(Accent())),
    ];

    static void ParkingBay(FacePainter p)
    {
        p.Fill(Grey(0.46f));
        // Half a line at each side edge. Two bays side by side make a full line of 0.036, and
        // touching the edge carries it into the gutter.
        p.Box(0f, 0.1f, 0.018f, 0.9f, White);
        p.Box(0.982f, 0.1f, 1f, 0.9f, White);
    }

    static void Wallpaper(FacePainter p)
    {
        p.Fill(Grey(0.62f) + Accent(0.3f));
        p.Band(0f, 0.17f, Grey(0.85f));
    }

    static void Awning(FacePainter p)
    {
        p.Fill(White);
        p.Ribs(5, 0.115f, 0f, 1f, Accent());
    }

    static void Railing(FacePainter p)
    {
        p.Fill(White);
        p.Centred(0.72f, 0.1f, 0.3f, Tint(0.55f));
        // Bars are spaced over the full width, but white on white they show just in front of the
        // panel, which spans 0.14 to 0.86: eight of the twelve.
        p.Ribs(12, 0.02f, 0.1f, 0.3f, White);
    }

    static void Louvres(FacePainter p)
    {
        p.Fill(Grey(0.8f));
        p.Slats(4, 0.3f, 0.15f, 0.7f, 0.32f, Grey(0.3f));
    }

    static void Fan(FacePainter p)
    {
        var centre = new Vector2(0.5f);
        p.Fill(Grey(0.88f));
        p.Disc(centre, 0.18f, Grey(0.2f));
        // The two strokes cross at right angles in the centre. Each reaches about 0.16 from it,
        // rounded end included, and so stays within the dark disc of 0.18. The hub comes last to
        // cover the crossing.
        p.Stroke(new(0.39f, 0.43f), new(0.61f, 0.57f), 0.028f, Grey(0.6f));
        p.Stroke(new(0.43f, 0.61f), new(0.57f, 0.39f), 0.028f, Grey(0.6f));
        p.Disc(centre, 0.045f, Grey(0.85f));
    }
}
