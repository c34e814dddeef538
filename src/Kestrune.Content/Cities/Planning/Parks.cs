/*
 * Sets benches, lamps, hedges and gravel to fit the pictures of park tiles. Each layout claims the
 * ground of its paths or water, which keeps off the trees that are planted later. Walks and
 * Lakeside share Bend for quarter rings round a corner of the tile, while the other layouts work
 * from the tile's centre.
 */
using Kestrune.Content.Props;
using Kestrune.Content.Roads;

namespace Kestrune.Content.Cities.Planning;

/// <summary>Furnishes parks to match their pictures, and keeps trees off their paths and water.</summary>
static class Parks
{
    const float PathRoom = 2f, RoundelRadius = 7.5f;

    /// <summary>By degrees from the middle of a bend.</summary>
    static readonly (float Angle, Template Prop)[] AlongBend =
        [(-24f, PropTemplates.Bench), (0f, PropTemplates.ParkLamp), (17f, PropTemplates.Bin), (24f, PropTemplates.Bench)];

    public static void Walks(Plot plot)
    {
        var (site, centre) = (plot.Site, plot.Tile.Centre);
        // Focus moves only for a tile with two joins. Opposite joins cancel out, so a straight
        // walk carries on below, while joins to north and east move it to the north-east corner.
        if (plot.Focus != centre)
        {
            Bend(plot, PathRoom);
            return;
        }

        site.Claim(plot.TileArea, point => Vector2.Distance(point, centre) < RoundelRadius);
        foreach (var join in plot.Joins)
            site.Claim(new Frontage(plot.TileArea, join).AreaOf(RoadPiece.HalfTile - PathRoom, 2f * PathRoom, 0f, RoadPiece.HalfTile));
        // The gravel ends 6.5 units from the centre, one unit inside the roundel, so that no gap
        // shows.
        plot.LayApproaches(centre, RoundelRadius - 1f, 2f, Surface.Gravel);
        if (plot.Joins.Length == 4)
            site.Place(PropTemplates.Fountain, centre, Vector2.UnitY);
        else
            site.Plant(plot.Tile.Use!.Trees, centre);

        for (var turn = 0; turn < 4; turn++)
        {
            // The diagonals lie between the paths, which leave at right angles. Benches and lamps
            // alternate, facing inwards.
            var outward = (Quaternion.Yaw(45f + 90f * turn) * Vector3.Forward).XZ;
            site.Place(turn % 2 == 0 ? PropTemplates.Bench : PropTemplates.ParkLamp, centre + outward * (RoundelRadius + 0.9f), -outward);
        }
    }

    /// <summary>
    /// Keeping half a tile clear brings the inner radius to zero, so the claim covers the water as
    /// well as the path.
    /// </summary>
    public static void Lakeside(Plot plot) => Bend(plot, RoadPiece.HalfTile);

    public static void Pond(Plot plot)
    {
        var centre = plot.Tile.Centre;
        plot.Site.Claim(plot.TileArea, point => Vector2.Distance(point, centre) < 15.5f);
        foreach (var side in (Vector2[])[Vector2.UnitY, -Vector2.UnitY])
            plot.Site.Place(PropTemplates.Bench, centre + side * 16f, -side);
    }

    /// <summary>A playground, garden or court in the middle of its tile, with a way in and somewhere to sit.</summary>
    public static void Enclosure(Plot plot)
    {
        var (site, centre) = (plot.Site, plot.Tile.Centre);
        site.Claim(Rect.Around(centre, new(34f)));
        plot.LayApproaches(centre, 0f, 4f, Surface.Gravel);
        foreach (var front in plot.Frontages)
        {
            // Verges can push the centre off the middle of the frontage, so it is located afresh
            // for each side. The benches stand 18.5 units from it, just outside the claimed
            // square, which reaches 17.
            var (along, back) = front.Locate(centre);
            site.Place(PropTemplates.Bench, front.Point(along - 6f, back - 18.5f), -front.Outward);
            site.Place(PropTemplates.Bench, front.Point(along + 6f, back - 18.5f), -front.Outward);
            site.Place(PropTemplates.ParkLamp, front.Point(along + 3f, back - 19f), front.Outward);
            Fences.Run(site, PropTemplates.Hedge, front, along - 10f, along - 2f, 1f);
            Fences.Run(site, PropTemplates.Hedge, front, along + 2f, along + 10f, 1f);
        }
    }

    /// <summary>A quarter of a ring of path, with this much of its inside kept clear.</summary>
    static void Bend(Plot plot, float keptClear)
    {
        var (site, focus) = (plot.Site, plot.Focus);
        float inner = RoadPiece.HalfTile - keptClear, outer = RoadPiece.HalfTile + PathRoom;
        site.Claim(plot.TileArea, point => Vector2.Distance(point, focus) > inner && Vector2.Distance(point, focus) < outer);
        plot.LayApproaches(focus, RoadPiece.HalfTile, 4f, Surface.Gravel);
        foreach (var (angle, prop) in AlongBend)
        {
            // Angles are measured from the line between focus and tile centre, so the two must
            // differ. Props stand half a unit outside the claimed ring.
            var outward = (Quaternion.Yaw(angle) * (plot.Tile.Centre - focus).AtHeight(0f).Normalised).XZ;
            site.Place(prop, focus + outward * (RoadPiece.HalfTile + 2.5f), -outward);
        }
    }
}
