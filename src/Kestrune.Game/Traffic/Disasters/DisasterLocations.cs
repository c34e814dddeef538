namespace Kestrune.Traffic.Disasters;

/// <summary>The circles in which disasters have struck, which draw emergency vehicles and helicopters into the city.</summary>
public sealed class DisasterLocations : Singleton<DisasterLocations>, IOnStaticResetCallback
{
    public float _defaultDisasterLocationRadius = 10f;
    public int _maxHelicopter = 1;

    public static int MaxHelicopters => Instance?._maxHelicopter ?? 0;

    /// <summary>Oldest first; a merged circle counts as new.</summary>
    public List<LocationData> LocationsDataList { get; } = [];

    /// <summary>Records an impact: it starts a circle, or widens and merges those that it falls into.</summary>
    public static void AddLocations(Vector3 position) => Instance?._AddLocation(position);

    public static int Count() => Instance?.LocationsDataList.Count ?? 0;

    public static bool HasDisaster() => Count() > 0;

    public static bool Get(int index, out LocationData location)
    {
        var found = index >= 0 && index < Count();
        location = found ? Instance!.LocationsDataList[index] : default;
        return found;
    }

    protected override void OnCreate() => Initialise();

    static void OnStaticResetCallback() => Instance?.LocationsDataList.Clear();

    void _AddLocation(Vector3 position)
    {
        var (merged, centres, widest) = (0, Vector3.Zero, 0f);
        for (var i = LocationsDataList.Count - 1; i >= 0; i--)
        {
            var circle = LocationsDataList[i];
            if (Vector3.Distance(circle.position, position) > circle.radius)
                continue;
            (merged, centres, widest) = (merged + 1, centres + circle.position, MathF.Max(widest, circle.radius));
            LocationsDataList.RemoveAt(i);
        }

        LocationsDataList.Add(merged == 0 ? new(position, _defaultDisasterLocationRadius) : new(centres / merged, widest + merged));
    }

    /// <summary>One circle.</summary>
    public readonly record struct LocationData(Vector3 position, float radius);
}
