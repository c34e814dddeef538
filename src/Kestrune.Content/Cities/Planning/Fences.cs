namespace Kestrune.Content.Cities.Planning;

/// <summary>Puts up runs of fence or hedge.</summary>
static class Fences
{
    const float PanelLength = 4f;

    /// <summary>As many whole panels as fit between two points along a frontage, leaving out any that are blocked.</summary>
    public static void Run(Site site, Template panel, Frontage front, float from, float to, float back)
    {
        for (var along = from; along + PanelLength <= to; along += PanelLength)
        {
            if (site.IsFree(front.AreaOf(along, PanelLength, back - 0.5f, 1f)))
                site.Place(panel, front.Point(along + PanelLength / 2f, back), front.Outward);
        }
    }
}
