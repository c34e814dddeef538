using Kestrune.Content.Props;
using Kestrune.Content.Roads;

namespace Kestrune.Content.Cities.Planning;

/// <summary>Lines the pavements. Junction tiles are left clear for their signals and signs, and so that drivers can see.</summary>
static class StreetFurniture
{
    const float FromKerb = 1f, AtWall = RoadWidth.PavementWidth - 0.7f;

    public static void Place(Site site, Vector2Int coordinates, Template[] streetTrees)
    {
        var tile = site.Map[coordinates];
        switch (tile.Road)
        {
            case { Shape: RoadShape.Straight, Width: var width }:
                LinePavement(site, tile, width, 1f, streetTrees);
                LinePavement(site, tile, width, -1f, streetTrees);
                break;
            case { Shape: RoadShape.Corner, Width: var width }:
                var outside = RoadPiece.HalfTile - (RoadPiece.HalfTile + width.Kerb + FromKerb) / MathF.Sqrt(2f);
                site.Place(PropTemplates.StreetLamp, tile.ToWorld(outside, outside), tile.ToWorld(1f, 1f) - tile.Centre);
                break;
            // The nose of a bus that goes round the circle swings out over the pavement, so the lamp stands at its back.
            case { Shape: RoadShape.DeadEnd or RoadShape.Ring, Width: var width }:
                site.Plant(streetTrees, tile.Centre);
                site.Place(PropTemplates.StreetLamp, tile.ToWorld(0f, -width.CircleKerb - AtWall), tile.ToWorld(0f, 1f) - tile.Centre);
                break;
        }
    }

    /// <summary>One side of a straight: 1 is the east of its picture. Distances along it run with that side's traffic.</summary>
    static void LinePavement(Site site, MapTile tile, RoadWidth width, float side, Template[] streetTrees)
    {
        Vector2 toRoad = tile.Centre - tile.ToWorld(side, 0f), toTraffic = tile.Centre - tile.ToWorld(0f, side);
        var busy = site.Map.UseAt(At(10f, 0f)).Busy;
        var busStop = side > 0f && (RoadVariant)tile.Record.variantID is RoadVariant.StreetBusStop or RoadVariant.AvenueBusStop;
        var avenue = width.Lanes > 1;

        if (avenue)
            site.Place(PropTemplates.StreetLamp, At(FromKerb, 6f), toRoad);
        Maybe(0.12f, PropTemplates.SpeedSign, At(FromKerb, -18f), toTraffic);
        Maybe(busy ? 0.4f : 0.15f, PropTemplates.Hydrant, At(FromKerb, -8f), toRoad);
        Maybe(busy ? 0.25f : 0.08f, PropTemplates.StreetNameSign, At(FromKerb, 18.5f), toTraffic);
        if (busStop)
            site.Place(PropTemplates.BusShelter, At(AtWall - 0.5f, 0f), toRoad);
        if (!busy)
            return;

        if (avenue || site.Random.Chance(0.3f))
        {
            site.Plant(streetTrees, At(FromKerb + 0.2f, -12f));
            site.Plant(streetTrees, At(FromKerb + 0.2f, 12f));
        }

        Maybe(busStop ? 1f : 0.6f, PropTemplates.Bin, At(FromKerb, -4.5f), toRoad);
        Maybe(0.45f, PropTemplates.Bench, At(AtWall, 8f), toRoad);
        Maybe(0.1f, PropTemplates.PostBox, At(AtWall, -16f), toRoad);

        Vector2 At(float fromKerb, float along) => tile.ToWorld(side * (width.Kerb + fromKerb), side * along);

        void Maybe(float chance, Template prop, Vector2 point, Vector2 facing)
        {
            if (site.Random.Chance(chance))
                site.Place(prop, point, facing);
        }
    }
}
