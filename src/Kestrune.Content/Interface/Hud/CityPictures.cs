/*
 * Paints a 600 by 364 picture for each city in the catalogue, working from back to front because
 * nothing here tests depth. Draw fills the sky, lays the ground in strips, then adds buildings and
 * trees from the farthest to the nearest, so that near things cover far ones. Project turns map
 * points and heights into canvas coordinates, and Ink turns shaded colours into Skia's own.
 */
using Kestrune.Content.Buildings;
using Kestrune.Content.Cities;
using Kestrune.Content.Cities.Planning;
using SkiaSharp;

namespace Kestrune.Content.Interface.Hud;

/// <summary>A bird's-eye picture of each city, drawn from its plan so that it shows what the player will get.</summary>
static class CityPictures
{
    const float Width = 600f, Height = 364f, Zoom = 1.05f, Half = CityMap.Size / 2f, StoreyHeight = 4f;
    const int Step = 3;

    static readonly Colour Sky = Colour.Hex(0xA9D3F2), Road = Colour.Hex(0x4A505C), Leaves = Colour.Hex(0x3F8A3C), Glass = Colour.Hex(0x6FA3CF);
    static readonly Colour[] Walls = [Colour.Hex(0xC9714F), Colour.Hex(0xEBDDC0), Colour.Hex(0xC3CAD3), Colour.Hex(0xE2B56B)];
    /// <summary>
    /// Keyed by plan, so a repeated plan in the catalogue would throw while the class initialises,
    /// and Of throws for a plan that is not in it.
    /// </summary>
    static readonly Dictionary<CityPlan, Drawing> Drawings =
        CityCatalogue.All.ToDictionary(city => city, city => new Drawing(Width, Height, canvas => Draw(canvas, city.Site)));

    public static Sprite Of(CityPlan city) => Drawings[city];

    static void Draw(SKCanvas canvas, Site site)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Ink(Sky) };
        canvas.DrawRect(0f, 0f, Width, Height, paint);
        DrawGround(canvas, site);
        var things = site.Buildings.Select(plot => (At: plot.Footprint.Centre, Plot: (BuildingPlot?)plot))
            .Concat(site.Trees.Select(tree => (At: new Vector2(tree.Position.X, tree.Position.Z), Plot: (BuildingPlot?)null)));
        // A larger X + Y is farther from the viewer, so descending order paints the distance
        // first. The index counts buildings and trees together: a ten-storey building is glass at
        // index 4 but takes Walls[1] at index 5, and one more tree behind it shifts its colour.
        foreach (var (index, (at, plot)) in things.OrderByDescending(thing => thing.At.X + thing.At.Y).Index())
        {
            var ground = site.Relief.HeightAt(at);
            if (plot is not null)
                DrawBuilding(canvas, paint, plot, ground, plot.Storeys > 8 && index % 2 == 0 ? Glass : Walls[index % Walls.Length]);
            else
            {
                paint.Color = Ink(Leaves.Shaded(0.8f + index % 4 * 0.12f));
                canvas.DrawCircle(Project(at, ground + 4f), 3.2f, paint);
            }
        }
    }

    static void DrawGround(SKCanvas canvas, Site site)
    {
        List<SKPoint> corners = [];
        List<SKColor> colours = [];
        using var paint = new SKPaint { Color = SKColors.White };
        // Strips also go from far to near. The first starts at Size - 3, and its far corners would
        // fall on Size, so Math.Min holds them to Size - 1 and the lookup in Land stays on the
        // map.
        for (var y = CityMap.Size - Step; y >= 0; y -= Step)
        {
            corners.Clear();
            colours.Clear();
            for (var x = CityMap.Size - 1; x >= 0; x -= Step)
            {
                AddCorner(x, Math.Min(y + Step, CityMap.Size - 1));
                AddCorner(x, y);
            }

            canvas.DrawVertices(SKVertexMode.TriangleStrip, [.. corners], [.. colours], paint);
        }

        void AddCorner(int x, int y)
        {
            var point = new Vector2(x - Half, y - Half);
            var height = site.Relief.HeightAt(point);
            // The rise over two units along X lightens the ground and a fall darkens it: a rise of
            // 0.4 gives a shade of 1.1.
            var slope = site.Relief.HeightAt(point + new Vector2(2f, 0f)) - height;
            corners.Add(Project(point, height));
            colours.Add(Ink((site.Map.DistanceFromKerb(point) <= 0f ? Road : site.Land[x, y]).Shaded(1f + slope * 0.25f)));
        }
    }

    static void DrawBuilding(SKCanvas canvas, SKPaint paint, BuildingPlot plot, float ground, Colour wall)
    {
        var (near, far) = (plot.Footprint.Min, plot.Footprint.Max);
        var (left, right, roof) = (new Vector2(near.X, far.Y), new Vector2(far.X, near.Y), ground + plot.Storeys * StoreyHeight);
        foreach (var (end, light) in new[] { (left, 1f), (right, 0.68f) })
        {
            Wall(end, ground, roof, wall.Shaded(light));
            // With ground 0 and two storeys the roof is at 8, and window bands start from floors 0
            // and 4. The margin of 1 keeps rounding in the repeated addition from putting another
            // band above the roof.
            for (var floor = ground; floor < roof - 1f; floor += StoreyHeight)
                Wall(end, floor + 1.4f, floor + 2.8f, wall.Shaded(light * 0.66f));
        }

        Quad(Project(near, roof), Project(left, roof), Project(far, roof), Project(right, roof), wall.Shaded(1.12f));

        void Wall(Vector2 end, float from, float to, Colour colour) =>
            Quad(Project(near, from), Project(end, from), Project(end, to), Project(near, to), colour);

        void Quad(SKPoint a, SKPoint b, SKPoint c, SKPoint d, Colour colour)
        {
            using var outline = new SKPathBuilder();
            outline.AddPoly([a, b, c, d], close: true);
            using var path = outline.Detach();
            paint.Color = Ink(colour);
            canvas.DrawPath(path, paint);
        }
    }

    /// <summary>Seen from the south-west.</summary>
    static SKPoint Project(Vector2 point, float height) =>
        new(Width / 2f + (point.X - point.Y) * Zoom, Height * 0.62f - ((point.X + point.Y) * 0.5f + height * 1.3f) * Zoom);

    /// <summary>
    /// Shades above 1, such as the roof's 1.12, can push a channel out of range, so it is clamped
    /// before conversion.
    /// </summary>
    static SKColor Ink(Colour colour) => (SKColor)new SKColorF(colour.R, colour.G, colour.B).Clamp();
}
