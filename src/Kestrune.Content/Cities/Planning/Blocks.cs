/*
 * Lays out plots of three kinds: buildings round a shared green, works with loading bays, and a
 * storage yard. The first two have the given Row build along the plot, then set ground and props
 * around the lots it returns; the yard uses fixed offsets from its tile's centre. Positions by a
 * lot are measured in its Frontage, along the side and back from the road. Chances and choices
 * draw on the plot's random stream, so an added draw can change later results.
 */
using Kestrune.Content.Buildings;
using Kestrune.Content.Props;

namespace Kestrune.Content.Cities.Planning;

/// <summary>Lays out the built-up blocks of a town and of its industry.</summary>
static class Blocks
{
    /// <summary>
    /// The container is listed twice, so an even pick takes it two times in three.
    /// </summary>
    static readonly Template[] Goods = [PropTemplates.ShippingContainer, PropTemplates.ShippingContainer, PropTemplates.Pallets];

    /// <summary>Buildings along the streets, with bins behind them and a shared green in the middle of the block.</summary>
    public static void RoundCourtyard(Plot plot, Row row)
    {
        var lots = row.Build(plot);
        var green = plot.Area;
        // Each street side takes 12 units off the green. The strip is as deep as the plot, so it
        // overshoots the back by 12, and the intersection trims that.
        foreach (var front in plot.Frontages)
            green = green.Intersection(front.AreaOf(0f, front.Length, 12f, front.Depth));
        plot.Site.Cover(green, Surface.Lawn);

        foreach (var lot in lots)
        {
            plot.Site.Cover(lot.Front.AreaOf(lot.Along - 2f, lot.Width + 4f, 0f, lot.Rear + 3f).Intersection(plot.Area), Surface.Paving);
            if (plot.Random.Chance(0.3f))
                plot.Site.TryPlace(PropTemplates.Skip, lot.Front.Point(lot.Along + 4f, lot.Rear + 2f), -lot.Front.Outward, 3.5f);
        }
    }

    public static void WithLoadingBays(Plot plot, Row row)
    {
        var site = plot.Site;
        site.Cover(plot.Area, Surface.Concrete.Shaded(plot.Random.Range(0.9f, 1.06f)));
        foreach (var front in plot.Frontages)
            site.Cover(front.AreaOf(0f, front.Length, 0f, 2f), Surface.Meadow);

        foreach (var (front, along, width, back, depth) in row.Build(plot))
        {
            site.Lay(front.AreaOf(along + 2f, width - 4f, 0f, back), Surface.Tarmac);
            site.TryPlace(PropTemplates.Skip, front.Point(along + 3f, back + depth + 3f), -front.Outward, 4f);
            for (var stack = along + 9f; stack < along + width - 2f; stack += 4f)
            {
                // Tests a point three units behind the goods, so that none stand right at the
                // plot's edge.
                if (plot.Random.Chance(0.3f) && plot.Area.Contains(front.Point(stack, back + depth + 8f)))
                    site.TryPlace(plot.Random.Pick(Goods), front.Point(stack, back + depth + 5f), front.Outward, 3.5f);
            }

            if (plot.Frontages is [])
                continue;
            site.TryPlace(PropTemplates.Bollard, front.Point(along + 1f, 1f), front.Outward, 1f);
            site.TryPlace(PropTemplates.Bollard, front.Point(along + width - 1f, 1f), front.Outward, 1f);
        }
    }

    /// <summary>Rough ground with a shed and a row of containers, fenced and hoarded towards the road.</summary>
    public static void StorageYard(Plot plot)
    {
        var (site, centre) = (plot.Site, plot.Tile.Centre);
        site.Cover(plot.TileArea.Grown(-4f), Surface.Dirt.Shaded(0.9f));
        site.Cover(Rect.Around(centre + new Vector2(-7f, 7f), new(20f, 16f)), Surface.Concrete);
        site.Build(new(BuildingStyles.Warehouse, (centre + new Vector2(-7f, 7f)).AtHeight(0f), 4, 3, 1, Facing.South));
        for (var slot = 0; slot < 8; slot++)
        {
            if (plot.Random.Chance(0.75f))
                site.TryPlace(PropTemplates.ShippingContainer, centre + new Vector2(slot * 4f - 14f, -10f), Vector2.UnitY, 3f);
        }

        site.TryPlace(PropTemplates.Pallets, centre + new Vector2(8f, 9f), Vector2.UnitY);
        site.TryPlace(PropTemplates.Pallets, centre + new Vector2(11f, 6f), Vector2.UnitX);
        site.TryPlace(PropTemplates.Skip, centre + new Vector2(12f, 13f), Vector2.UnitY, 4f);

        // Frontages are sorted widest road first, so this takes the main road, or nothing if there
        // is no road.
        foreach (var front in plot.Frontages.Take(1))
        {
            site.TryPlace(PropTemplates.Billboard, front.Point(front.Length - 10f, 6f), front.Outward, 8f);
            // A 40-unit side gives a run from 2 to 16, which holds three whole panels and leaves
            // the middle open.
            Fences.Run(site, PropTemplates.IronFence, front, 2f, front.Length / 2f - 4f, 1f);
        }
    }
}
