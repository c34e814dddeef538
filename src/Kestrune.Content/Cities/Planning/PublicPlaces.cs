/*
 * Furnishes a plot's tile with a fixed layout, one public method for each kind of place. Positions
 * are either in the tile's own frame, turned by ToWorld, or measured from its centre, the plot's
 * focus or its frontages. Each method claims the whole tile, which turns away later IsFree and
 * TryPlace calls there but not Place and Plant, as these two don't check the ground. So a test for
 * free ground inside the tile has to come before the claim.
 */
using Kestrune.Content.Props;
using Kestrune.Content.Roads;
using Kestrune.World.Terrain.Tiles;

namespace Kestrune.Content.Cities.Planning;

/// <summary>Furnishes squares, car parks, sports grounds and bus stations to match their pictures.</summary>
static class PublicPlaces
{
    public static void Square(Plot plot)
    {
        var (site, focus, centre) = (plot.Site, plot.Focus, plot.Tile.Centre);
        // Tested before the tile is claimed, or the ground would already count as taken. The
        // fountain claims its own square, so another tile with the same focus adds no second one.
        if (site.IsFree(Rect.Around(focus, new(2f))))
            site.Place(PropTemplates.Fountain, focus, Vector2.UnitY);
        site.Claim(plot.TileArea);

        if (focus == centre)
        {
            foreach (var side in TerrainType.Sides.Select(side => (Vector2)side))
            {
                site.Place(PropTemplates.Bench, centre + side * 16f, -side);
                // A side plus its perpendicular points to a corner: (0, 1) gives (1, 1), so that
                // lamp stands 17 units out on both axes.
                site.Place(PropTemplates.ParkLamp, centre + (side + new Vector2(side.Y, -side.X)) * 17f, side);
            }
        }
        else
        {
            foreach (var (x, y) in ((float, float)[])[(-8.5f, -8.5f), (-1.5f, -8f), (-8f, -1.5f)])
                site.Plant(plot.Tile.Use!.Trees, plot.Tile.ToWorld(x, y));
            foreach (var (x, y) in ((float, float)[])[(8f, -7f), (12f, -11f), (7f, -13f), (-12f, 9f), (-7f, 12f)])
                site.Place(PropTemplates.Parasol, plot.Tile.ToWorld(x, y), new(x, y));
            // Five props stand on an arc of radius 19.5 round the focus, at -34, -17, 0, 17 and 34
            // degrees from the line to the tile's centre, with lamps at the even steps. That line
            // has a direction, as focus and centre differ in this branch.
            for (var step = -2; step <= 2; step++)
            {
                var outward = (Quaternion.Yaw(step * 17f) * (centre - focus).AtHeight(0f).Normalised).XZ;
                site.Place(step % 2 == 0 ? PropTemplates.ParkLamp : PropTemplates.Bench, focus + outward * 19.5f, -outward);
            }
        }

        foreach (var front in plot.Frontages)
        {
            var (middle, back) = front.Locate(centre);
            // Starts 2 units behind the frontage and ends 2 short of the tile: if the tile begins
            // 20 units back, the bed is 16 deep.
            var bed = front.AreaOf(middle - 14f, 28f, 2f, back - RoadPiece.HalfTile - 4f);
            site.Lay(bed, Surface.Lawn);
            foreach (var along in (float[])[-7f, 7f])
                site.Plant(plot.Tile.Use!.Trees, bed.Centre + front.Along * along);
            // The bed, now claimed, reaches 14 units each way; a planter's square spans 15 to 17
            // and so clears it.
            site.TryPlace(PropTemplates.Planter, bed.Centre + front.Along * 16f, front.Outward);
            site.TryPlace(PropTemplates.Planter, bed.Centre - front.Along * 16f, front.Outward);
        }
    }

    public static void GrassBeds(Plot plot)
    {
        var (site, centre) = (plot.Site, plot.Tile.Centre);
        foreach (var side in TerrainType.Sides.Select(side => (Vector2)side))
        {
            var across = new Vector2(side.Y, -side.X);
            site.Plant(plot.Tile.Use!.Trees, centre + (side + across) * 10f);
            site.Place(PropTemplates.Bench, centre + side * 10f + across * 2f, -across);
        }

        site.Place(PropTemplates.ParkLamp, centre, Vector2.UnitY);
        site.Claim(plot.TileArea);
        plot.LayApproaches(centre, 0f, 6f, Surface.Paving);
    }

    public static void CarPark(Plot plot)
    {
        var site = plot.Site;
        site.Claim(plot.TileArea);
        plot.LayApproaches(plot.Tile.Centre + new Vector2(9f, 17f), 0f, 6f, Surface.Tarmac);
        // The difference of two points of the tile leaves only its turn, so each lamp faces the
        // middle from its end.
        site.Place(PropTemplates.StreetLamp, plot.Tile.ToWorld(0f, 15.3f), plot.Tile.Centre - plot.Tile.ToWorld(0f, 1f));
        site.Place(PropTemplates.StreetLamp, plot.Tile.ToWorld(0f, -15.3f), plot.Tile.Centre - plot.Tile.ToWorld(0f, -1f));
        foreach (var front in plot.Frontages.Take(1))
        {
            var entrance = front.Locate(plot.Tile.Centre + new Vector2(9f, 17f)).Along;
            site.TryPlace(PropTemplates.ParkingSign, front.Point(entrance + 4.5f, 1.5f), front.Outward, 1f);
            // Eight units beyond the middle, on the side away from the entrance: on a frontage of
            // 80, an entrance at 49 gives 32 and one at 31 gives 48.
            var awayFromEntrance = front.Length / 2f + (entrance > front.Length / 2f ? -8f : 8f);
            site.TryPlace(PropTemplates.Billboard, front.Point(awayFromEntrance, 4f), front.Outward, 6f);
        }
    }

    public static void SportsGround(Plot plot)
    {
        var (site, tile) = (plot.Site, plot.Tile);
        var southOfPicture = tile.Record.tileID is 1 or 3;
        // Mirrors the layout: 2 puts the hoops at 16.4 and -12.4, the bench at 8 and the lamp at
        // -12, while -2 flips all these signs.
        var court = southOfPicture ? 2f : -2f;
        site.Claim(plot.TileArea);
        plot.LayApproaches(tile.Centre, 0f, 4f, Surface.Paving);
        foreach (var end in (float[])[-1f, 1f])
            site.Place(PropTemplates.BasketballHoop, tile.ToWorld(-10f, court + end * 14.4f), tile.Centre - tile.ToWorld(0f, end));
        site.Place(PropTemplates.Bench, tile.ToWorld(-0.4f, court * 4f), tile.ToWorld(1f, 0f) - tile.Centre);
        site.Place(PropTemplates.StreetLamp, tile.ToWorld(-0.4f, court * -6f), tile.ToWorld(1f, 0f) - tile.Centre);
    }

    public static void BusStation(Plot plot)
    {
        var (site, tile) = (plot.Site, plot.Tile);
        // The sign mirrors both platforms, so their props stand at 4, 9 and 16 or at -4, -9 and
        // -16.
        var toMiddle = tile.Record.tileID is 1 or 3 ? 1f : -1f;
        var kerbSide = tile.ToWorld(1f, 0f) - tile.Centre;
        site.Claim(plot.TileArea);
        if (tile.Record.tileID is 0 or 2)
            plot.LayApproaches(tile.ToWorld(2f, 10f), 0f, 10f, Surface.Tarmac);
        foreach (var platform in (float[])[-7f, 11f])
        {
            site.Place(PropTemplates.BusShelter, tile.ToWorld(platform, 4f * toMiddle), kerbSide);
            site.Place(PropTemplates.Bin, tile.ToWorld(platform, 9f * toMiddle), kerbSide);
            site.Place(toMiddle > 0f ? PropTemplates.StreetLamp : PropTemplates.Bench, tile.ToWorld(platform, 16f * toMiddle), kerbSide);
        }
    }
}
