/*
 * Paints one shared picture the first time it is asked for and keeps it for later readers. The
 * property lays a white ground, then runs three painters over the same canvas, and each finds its
 * place from the constants and an index. The smashed glass has to come last, because it clips and
 * shifts the canvas and does not restore it.
 */
using Kestrune.Content.Props.Models;
using Kestrune.Vehicles;
using SkiaSharp;

namespace Kestrune.Content.Vehicles.Models;

/// <summary>The pictures on vehicles, each twice as wide as it is high. The atlas has room for twelve.</summary>
public enum Decal { Bakery, Plumber, Florist, Parcels, ZooAdvert, JuiceAdvert, InsuranceAdvert, Taxi, Freight, Police, Fire, News }

/// <summary>The one texture of all vehicles: number plates at the top, a blank band, the decals, and smashed glass at the bottom.</summary>
static class VehicleAtlas
{
    /// <summary>
    /// The decals fill three rows of four cells, each 128 high, so 512 + 3 * 128 = 896 is where the
    /// glass can start.
    /// </summary>
    const int Size = 1024, DecalsTop = 512, GlassTop = 896;

    /// <summary>In the order of <see cref="Decal"/>.</summary>
    static readonly (string Headline, string Line, uint Ground, uint Ink, uint Accent)[] Signs =
    [
        ("CRUMBS", "fresh every morning", 0xFFF1D2, 0x8A4B1F, 0xE9A23B),
        ("DRIP & SON", "plumbers", 0x1C5FA8, 0xFFFFFF, 0x7FD3F7),
        ("PETAL", "flowers to your door", 0xFDE7EF, 0xC2185B, 0x58A55C),
        ("ZOOM", "parcels", 0x2B2F3A, 0xFFC928, 0xFF6B35),
        ("CITY ZOO", "meet the otters", 0x2E8B57, 0xFFFFFF, 0xFFD54F),
        ("SQUEEZE", "100% sunshine", 0xFF9F1C, 0xFFFFFF, 0x7A2E00),
        ("METEORS?", "you're covered", 0x3B2C85, 0xFFFFFF, 0xFF7A59),
        ("TAXI", "", 0xFFE680, 0x1B1B1F, 0x1B1B1F),
        ("LONG HAUL", "we get there in the end", 0xF7F4EC, 0x1F3A5F, 0xD8432F),
        ("POLICE", "nothing to see here", 0xF3EFE4, 0x1B2740, 0x2468FF),
        ("FIRE", "", 0xD9221A, 0xFFFFFF, 0xE4F03A),
        ("NEWS", "eye in the sky", 0xFFFFFF, 0xE63E2F, 0x1F3A78),
    ];

    public static Texture Texture => field ??= Texture.Paint("Vehicles", Size, Size, canvas =>
    {
        // The seed is fixed, so the plates and the cracks do not change from run to run.
        var random = new RandomStream(7);
        new SignWriter(canvas).Ground(0xFFFFFF);
        PaintPlates(new(canvas), random);
        PaintSigns(new(canvas));
        PaintSmashedGlass(canvas, random);
    });

    static void PaintPlates(SignWriter writer, RandomStream random)
    {
        for (var i = 0; i < Vehicle.LicencePlates; i++)
        {
            // Eight plates go in a row: plate 11 falls in column 3 of row 1, centred on (448, 48).
            // At 32 a row, 128 plates fit above the decals.
            var (x, y) = (i % 8 * 128f + 64f, i / 8 * 32f + 16f);
            writer.Bar(x, y, 128f, 32f, 0xF6F3E6);
            writer.Bar(x - 58f, y, 12f, 32f, 0x2456A6);
            writer.Text($"{Letter()}{Letter()} {random.Range(100, 1000)}", x + 6f, y, 27f, 0x1B1B1F);
        }

        char Letter() => "BCDFGHJKLMNPRTVXZ"[random.Range(0, 17)];
    }

    static void PaintSigns(SignWriter writer)
    {
        foreach (var (i, (headline, line, ground, ink, accent)) in Signs.Index())
        {
            var (x, y) = (i % 4 * 256f + 128f, DecalsTop + i / 4 * 128f + 64f);
            writer.Bar(x, y, 256f, 128f, ground);
            writer.Bar(x, y + 57f, 256f, 14f, accent);
            // A sign without a second line has a bigger headline nearer the middle. Otherwise a
            // headline of more than five characters is narrowed: LONG HAUL has nine, so its factor
            // is 5.8 / 9, about 0.64.
            if (line.Length == 0)
                writer.Text(headline, x, y - 6f, 100f, ink);
            else
                writer.Text(headline, x, y - 20f, 60f, ink, MathF.Min(1f, 5.8f / headline.Length));
            writer.Text(line, x, y + 27f, 21f, accent, 0.9f);
        }
    }

    static void PaintSmashedGlass(SKCanvas canvas, RandomStream random)
    {
        canvas.ClipRect(new(0f, GlassTop, 256f, Size));
        canvas.Translate(118f, GlassTop + 62f);
        canvas.DrawColor(new SKColor(0xFF7F9AA8));
        using var paint = new SKPaint { Color = new(0xFFEAF4F8), IsAntialias = true, StrokeWidth = 3f };
        using var hole = new SKPathBuilder();
        const int Cracks = 13;
        for (var i = 0; i < Cracks * 2; i++)
        {
            // The points are a step of pi / 13 apart and stray by at most 0.3 of a step, so
            // neighbours keep their order and the outline does not cross itself.
            var (sin, cos) = MathF.SinCos((i + random.Range(-0.3f, 0.3f)) * MathF.PI / Cracks);
            var reach = i % 2 == 0 ? random.Range(44f, 62f) : random.Range(22f, 38f);
            if (i == 0)
                hole.MoveTo(cos * reach * 1.8f, sin * reach);
            else
                hole.LineTo(cos * reach * 1.8f, sin * reach);
            // 360 to 200 is the same 1.8 stretch as the outline has, so each crack runs through
            // the tip of a long point and on until the clip cuts it.
            if (i % 2 == 0)
                canvas.DrawLine(0f, 0f, cos * 360f, sin * 200f, paint);
        }

        paint.Color = new(0xFF14171C);
        using var outline = hole.Detach();
        canvas.DrawPath(outline, paint);
    }
}
