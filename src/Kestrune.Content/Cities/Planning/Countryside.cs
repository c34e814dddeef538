/*
 * Covers plots with furrowed crops, and scatters trees over the finished city. Field is run for
 * single plots, while PlantTrees goes over the whole map once everything else is laid out.
 */
namespace Kestrune.Content.Cities.Planning;

/// <summary>Ploughs fields, and plants trees on whatever grass the town has left.</summary>
static class Countryside
{
    const float TreeSpacing = 10f, CrownRoom = 5f;

    static readonly Colour[] Crops = [Colour.Hex(0xD9B957), Colour.Hex(0x8FB548), Colour.Hex(0x8A6644), Colour.Hex(0xD8CF4E)];

    public static void Field(Plot plot)
    {
        // The frame's direction is random and need not face a road; it only decides which way the
        // furrows run.
        var field = new Frontage(plot.Area.Grown(-2f), plot.Random.Chance(0.5f) ? Vector2.UnitX : Vector2.UnitY);
        var crop = Surface.Grass(plot.Random.Pick(Crops));
        plot.Site.Lay(field.Plot, crop);
        for (var furrow = 1f; furrow < field.Length; furrow += 3f)
            plot.Site.Cover(field.AreaOf(furrow, 1f, 0f, field.Depth), crop.Shaded(0.84f));
    }

    public static void PlantTrees(Site site)
    {
        const float half = CityMap.Size / 2f;
        for (var x = -half; x < half; x += TreeSpacing)
        {
            for (var y = -half; y < half; y += TreeSpacing)
            {
                // Each ten-unit square gets one candidate, kept a unit inside its edges.
                var point = new Vector2(x + site.Random.Range(1f, TreeSpacing - 1f), y + site.Random.Range(1f, TreeSpacing - 1f));
                var use = site.Map.UseAt(point);

                // Trees gather in stands and leave clearings.
                var stand = 2f * Scalar.InverseBlend(0.3f, 0.7f, Noise.Perlin(point.X / 37f, point.Y / 37f));
                // The noise scales the chance from none to double, except on busy land.
                if (site.Random.Chance(use.TreeChance * (use.Busy ? 1f : stand)) && site.IsGrass(point)
                    && site.IsFree(Rect.Around(point, new(CrownRoom))))
                {
                    site.Plant(use.Trees, point);
                }
            }
        }
    }
}
