using Kestrune.World.Buildings;

namespace Kestrune.Content.Cities.Planning;

/// <summary>The rule for lining a street with buildings.</summary>
/// <param name="Setback">World units from the pavement to the fronts.</param>
/// <param name="Gap">The least room between two buildings.</param>
/// <param name="Choices">What may be built, all equally likely.</param>
sealed record Row(int Setback, int Gap, params Premises[] Choices)
{
    const int Cell = 4;

    /// <summary>Fills every frontage of a plot; one with no road is built on as if there were one to the south.</summary>
    public List<Lot> Build(Plot plot)
    {
        List<Lot> lots = [];
        foreach (var front in plot.Frontages is [] ? [new(plot.Area, -Vector2.UnitY)] : plot.Frontages)
        {
            for (var along = Math.Min(Setback, (Gap + 1) / 2); along < front.Length; along++)
            {
                if (TryBuild(plot, front, along) is not { } lot)
                    continue;
                lots.Add(lot);
                along += (int)lot.Width + Gap - 1;
            }
        }

        return lots;
    }

    Lot? TryBuild(Plot plot, Frontage front, int along)
    {
        var choice = plot.Random.Pick(Choices);
        var (narrowest, widest) = (choice.Width.Start.Value, choice.Width.End.Value);
        var depth = Draw(plot, choice.Depth);
        var room = 0;
        while (Fits(plot, front.AreaOf(along, (room + 1) * Cell, Setback, depth * Cell)))
            room++;
        if (room < narrowest)
            return null;

        // Leave room for a neighbour, or else take it all: a street looks best without stubs of empty ground.
        var spare = room - narrowest - (Gap + Cell - 1) / Cell;
        var width = spare >= narrowest ? Math.Min(Draw(plot, choice.Width), spare) : Math.Min(room, widest + 1);
        var area = front.AreaOf(along, width * Cell, Setback, depth * Cell);
        plot.Site.Build(new(choice.Style, area.Centre.AtHeight(0f), width, depth, Draw(plot, choice.Storeys), front.Facing));
        return new(front, along, width * Cell, Setback, depth * Cell);
    }

    bool Fits(Plot plot, Rect area)
    {
        var room = area.Grown(Gap - 0.1f);
        return plot.Area.Grown(-1f).Intersection(area) == area && plot.Site.IsFree(area.Grown(1f))
            && !plot.Site.Buildings.Exists(other => other.Footprint.Overlaps(room));
    }

    static int Draw(Plot plot, Range range) => plot.Random.Range(range.Start.Value, range.End.Value + 1);
}

/// <summary>A style of building and its sizes in cells; the ranges include both ends.</summary>
sealed record Premises(BuildingType Style, Range Width, Range Depth, Range Storeys);

/// <summary>Where a building stands in the frame of its frontage, in world units.</summary>
readonly record struct Lot(Frontage Front, float Along, float Width, float Back, float Depth)
{
    public float Middle => Along + Width / 2f;
    public float Rear => Back + Depth;
}
