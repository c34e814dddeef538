namespace Kestrune.Traffic.Disasters;

/// <summary>The circles in which disasters have struck, which draw emergency vehicles and helicopters into the city.</summary>
public sealed class DisasterLocations : Singleton<DisasterLocations>
{
    public int _maxHelicopter = 1;

    public static int MaxHelicopters => Instance?._maxHelicopter ?? 0;

    public List<LocationData> LocationsDataList { get; } = [];

    public static int Count() => Instance?.LocationsDataList.Count ?? 0;

    public static bool HasDisaster() => Count() > 0;

    protected override void OnCreate() => Initialise();

    /// <summary>One circle.</summary>
    public readonly record struct LocationData(Vector3 position, float radius);
}
