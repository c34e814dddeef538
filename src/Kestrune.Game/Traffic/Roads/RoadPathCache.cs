namespace Kestrune.Traffic.Roads;

/// <summary>Enters the curved road on its object in a registry that finds the road nearest to a point.</summary>
public sealed class RoadPathCache : Component
{
    static readonly List<Spline> roads = new(200);

    Spline road = null!;

    /// <summary>Of equally near roads, the one registered first.</summary>
    public static Spline? GetClosestRoad(Vector3 point)
    {
        var (closest, best) = (default(Spline), float.MaxValue);
        foreach (var candidate in roads)
        {
            if (candidate.GetSplinePosition(point, out var nearest) && Vector3.DistanceSquared(point, nearest) is var distance && distance < best)
                (closest, best) = (candidate, distance);
        }

        return closest;
    }

    protected override void OnCreate() => roads.Add(road = Require<Spline>());

    protected override void OnDestroy() => roads.Remove(road);

    [OnLaunch]
    static void ResetStatics() => roads.Clear();
}
