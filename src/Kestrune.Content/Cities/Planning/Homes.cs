/*
 * Builds houses and lays out the ground around them, either as rows along the roads or as a single
 * cottage on a levelled terrace. WithGardens takes its lots from the Row, then lays lawns before
 * the details of each garden. Details that need open ground ask the site whether it is free first.
 */
using Kestrune.Content.Buildings;
using Kestrune.Content.Ground;
using Kestrune.Content.Props;

namespace Kestrune.Content.Cities.Planning;

/// <summary>Lays out houses and their gardens.</summary>
static class Homes
{
    public static void WithGardens(Plot plot, Row row)
    {
        if (plot.Frontages is [])
            return;
        var lots = row.Build(plot);
        // Lawns need a pass of their own: each reaches three units past its house on both sides
        // and could otherwise cover a neighbour's finished drive or garden.
        foreach (var lot in lots)
        {
            var lawn = lot.Front.AreaOf(lot.Along - 3f, lot.Width + 6f, 0f, lot.Rear + 14f).Intersection(plot.Area);
            plot.Site.Cover(lawn, Surface.Lawn.Shaded(plot.Random.Range(0.93f, 1.08f)));
        }

        foreach (var lot in lots)
        {
            FrontGarden(plot, lot);
            BackGarden(plot, lot);
        }
    }

    /// <summary>A cottage on its own terrace, looking towards the town.</summary>
    public static void OnHillside(Plot plot)
    {
        var centre = plot.Tile.Centre + new Vector2(plot.Random.Range(-1, 2), plot.Random.Range(-1, 2)) * 2f;
        // The town's middle is the origin, so the cottage faces it along the longer axis: at (120,
        // -80) it looks west.
        var toTown = MathF.Abs(centre.X) > MathF.Abs(centre.Y) ? new Vector2(-Scalar.Sign(centre.X), 0f) : new(0f, -Scalar.Sign(centre.Y));
        var terrace = Rect.Around(centre, new(16f));
        var front = new Frontage(terrace, toTown);
        var height = plot.Site.Relief.Level(terrace);
        plot.Site.Lay(terrace, Surface.Gravel);
        plot.Site.Build(new(BuildingStyles.House, centre.AtHeight(height), 3, 3, plot.Random.Range(1, 3), front.Facing));
        // The path starts one unit outside the plot and ends one unit short of the cottage's
        // centre, so it runs in under the house.
        if (plot.Frontages is [var road, ..])
            plot.Site.Lay(road.AreaOf(road.Locate(centre).Along - 1f, 2f, -1f, road.Locate(centre).Back), Surface.Gravel);
    }

    static void FrontGarden(Plot plot, Lot lot)
    {
        var (site, front) = (plot.Site, lot.Front);
        var drive = front.AreaOf(lot.Along + lot.Width, 3f, 0f, lot.Rear - 3f);
        var path = front.AreaOf(lot.Middle - 1f, 2f, 0f, lot.Back);
        if (site.IsFree(drive))
            site.Lay(drive, plot.Random.Chance(0.5f) ? Surface.Concrete : Surface.Gravel);
        site.Lay(path, Surface.Patio);
        if (plot.Random.Chance(0.5f))
            return;

        var panel = plot.Random.Chance(0.5f) ? PropTemplates.PicketFence : PropTemplates.Hedge;
        // Each run is four units long, exactly one panel, and the two-unit gap between them is the
        // path's width.
        Fences.Run(site, panel, front, lot.Middle - 5f, lot.Middle - 1f, 1f);
        Fences.Run(site, panel, front, lot.Middle + 1f, lot.Middle + 5f, 1f);
    }

    static void BackGarden(Plot plot, Lot lot)
    {
        var (site, front) = (plot.Site, lot.Front);
        var garden = front.AreaOf(lot.Along + 1f, 10f, lot.Rear, 10f);
        if (!site.IsFree(garden))
            return;

        // One draw decides the garden: below 0.3 a pool, below 0.55 a planted bed, otherwise just
        // the patio.
        var feature = plot.Random.Value;
        site.Lay(front.AreaOf(lot.Along + 1f, 10f, lot.Rear, feature < 0.3f ? 9f : 3f), Surface.Patio);
        if (feature < 0.3f)
        {
            site.Cover(front.AreaOf(lot.Along + 2f, 8f, lot.Rear + 4f, 4f), Surface.Plain(GroundColours.Shallows));
        }
        else if (feature < 0.55f)
        {
            site.Lay(front.AreaOf(lot.Along + 2f, 7f, lot.Rear + 6f, 4f), Surface.Plain(GroundColours.Soil));
            // Gives three rows of plants, at 1, 3 and 5, with soil between.
            for (var bed = 1f; bed < 7f; bed += 2f)
                site.Cover(front.AreaOf(lot.Along + 2f + bed, 1f, lot.Rear + 6f, 4f), Surface.Grass(GroundColours.Shrub));
        }
    }
}
