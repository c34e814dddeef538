using Kestrune.Traffic.AI;
using Kestrune.Traffic.AI.Controllers;
using Kestrune.Traffic.Spawning;
using Kestrune.Vehicles.Engine;
using Kestrune.Weapons.Damage;

namespace Kestrune.Traffic.Disasters;

/// <summary>The circles in which disasters have struck, which draw emergency vehicles and helicopters into the city.</summary>
public sealed class DisasterLocations : Singleton<DisasterLocations>, IOnStaticResetCallback
{
    public float _defaultDisasterLocationRadius = 10f;
    public int _maxHelicopter = 1;

    public static int MaxHelicopters => Instance?._maxHelicopter ?? 0;

    /// <summary>Oldest first; a circle that is struck again goes to the end.</summary>
    public List<LocationData> LocationsDataList { get; } = [];

    public static int Count() => Instance?.LocationsDataList.Count ?? 0;

    public static bool HasDisaster() => Count() > 0;

    public static bool Get(int index, out LocationData location)
    {
        var found = index >= 0 && index < Count();
        location = found ? Instance!.LocationsDataList[index] : default;
        return found;
    }

    /// <summary>Records an impact.</summary>
    public static void AddLocations(Vector3 position) => Instance?._AddLocation(position);

    protected override void OnCreate() => Initialise();

    /// <summary>Each vehicle answers one call in its life, and a circle that finds none free goes without.</summary>
    static void AssignDisasterLocationToPoliceCar(Vector3 position)
    {
        var nearest = StateControllerBase.Instances.OfType<EmergencyCarStateController>()
            .Where(car => car.DisasterLocation is null)
            .MinBy(car => Vector3.DistanceSquared(car.Transform.Position, position));
        nearest?.DisasterLocation = position;
        if (nearest?.Get<CanBeEmp>() is not { EmpEffectOn: true })
            nearest?.DelayTurnOnSiren(true);
    }

    static void OnStaticResetCallback() => Instance?.LocationsDataList.Clear();

    void _AddLocation(Vector3 position)
    {
        var isNew = !MergeCirclesAround(position);
        if (isNew)
            LocationsDataList.Add(new(position, _defaultDisasterLocationRadius));
        RequestHelicopter();
        if (isNew)
            AssignDisasterLocationToPoliceCar(position);
    }

    /// <summary>Makes one larger circle of all those that hold the point; false when none does.</summary>
    bool MergeCirclesAround(Vector3 point)
    {
        var (centres, largest, merged) = (Vector3.Zero, 0f, 0);
        for (var i = LocationsDataList.Count - 1; i >= 0; i--)
        {
            var (centre, radius) = LocationsDataList[i];
            if (Vector3.Distance(centre, point) > radius)
                continue;
            (centres, largest, merged) = (centres + centre, MathF.Max(largest, radius), merged + 1);
            LocationsDataList.RemoveAt(i);
        }

        if (merged > 0)
            LocationsDataList.Add(new(centres / merged, largest + merged));
        return merged > 0;
    }

    /// <summary>The first helicopter always comes; any further one on every other impact or so.</summary>
    void RequestHelicopter()
    {
        if (VehicleEdgeSpawner.Instance is not { } spawner)
            return;
        var helicopters = spawner.GetSpawningHelicopters() + HelicopterEngine.GetNewsOrPoliceHelicopterTypeCount();
        if (helicopters < _maxHelicopter && (helicopters == 0 || Rng.Value >= 0.5f))
            spawner.SpawnHelicopter();
    }

    /// <summary>One circle.</summary>
    public readonly record struct LocationData(Vector3 position, float radius);
}
