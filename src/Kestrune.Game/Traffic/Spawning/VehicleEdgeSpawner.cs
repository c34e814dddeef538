using Kestrune.Traffic.AI;
using Kestrune.Traffic.Disasters;
using Kestrune.Traffic.Roads;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Engine;
using Kestrune.Weapons;
using Kestrune.Weapons.Environment;
using Kestrune.World;
using Kestrune.World.Terrain;

namespace Kestrune.Traffic.Spawning;

/// <summary>Lets traffic in where roads cross the border, until the city is too badly damaged, and marks where it leaves.</summary>
public sealed class VehicleEdgeSpawner : Singleton<VehicleEdgeSpawner>, IOnStaticResetCallback
{
    const int Tries = 5;
    const float Clearance = 3.5f, DropHeight = 0.15f, HelicopterHeight = 70f;

    public required int _checkCollisionBeforeSpawning;
    public float _startRandomSpawnTime = 3f, _endRandomSpawnTime = 5f;
    public float damageCostStopSpawning = 50000f;
    public Template[] _helicopterTemplate = [];

    readonly List<RoadWayPoint> _spawnWayPoints = [], _edgesSpawnWayPoints = [];

    // Where each border tile's lane ends begin among the ends, so that a helicopter draws its tile first: a wide road is no likelier.
    readonly List<int> _edgeTileFirstEnds = [];
    Routine? timer;
    int _numberOfHelicoptersQueuedToSpawn, _idGen;

    /// <summary>Finds the roads at the border afresh, and sets a spawner that has stopped going again.</summary>
    public static void UpdateRoadEdgeTileCoordinates() => Instance?.UpdateEdgeSpawnPoints();

    public bool HasSpawnPoints() => _spawnWayPoints.Count > 0;

    public int GetSpawningHelicopters() => _numberOfHelicoptersQueuedToSpawn;

    public bool SpawnedEnoughNewsOrPoliceHelicopters() =>
        _numberOfHelicoptersQueuedToSpawn + HelicopterEngine.GetNewsOrPoliceHelicopterTypeCount() >= DisasterLocations.MaxHelicopters;

    /// <summary>Sends a news or police helicopter in over a road end of a border tile in a few seconds, unless there are enough.</summary>
    public void SpawnHelicopter()
    {
        if (SpawnedEnoughNewsOrPoliceHelicopters())
            return;
        _numberOfHelicoptersQueuedToSpawn++;
        this.InvokeDelayed(_SpawnHelicopter, GetRandomSpawnTime());
    }

    protected override void OnStart() => StartRoutine(Start());

    static void OnStaticResetCallback()
    {
        if (Instance is { } spawner)
            (spawner._numberOfHelicoptersQueuedToSpawn, spawner._idGen) = (0, 0);
    }

    IEnumerator<Wait> Start()
    {
        yield return Wait.Until(() => RoadWaypointsContainer.AllAreSetUp);
        Initialise();
        UpdateEdgeSpawnPoints();
    }

    float GetRandomSpawnTime() => Rng.Range(_startRandomSpawnTime, _endRandomSpawnTime);

    void UpdateEdgeSpawnPoints()
    {
        var terrain = TerrainSpawner.Instance!;
        List<Vector2Int> border = [];
        terrain.GetEdgesOfTileCoordinates(border);
        _spawnWayPoints.Clear();
        _edgesSpawnWayPoints.Clear();
        _edgeTileFirstEnds.Clear();
        foreach (var tile in border)
        {
            if (terrain.GetWayPointContainer(tile) is not { SceneObject.IsBeingDestroyed: false } road)
                continue;
            road.GetSpawnEdgeWayPoint(_spawnWayPoints);
            var firstEnd = _edgesSpawnWayPoints.Count;
            road.GetEndEdgeWayPoint(_edgesSpawnWayPoints);
            if (_edgesSpawnWayPoints.Count > firstEnd)
                _edgeTileFirstEnds.Add(firstEnd);
        }

        foreach (var end in _edgesSpawnWayPoints)
            end.IsWayPointEnd = true;
        timer?.Stop();
        timer = StartRoutine(SpawnVehicleAtRandomTimes());
    }

    IEnumerator<Wait> SpawnVehicleAtRandomTimes()
    {
        do
            yield return Wait.Seconds(GetRandomSpawnTime());
        while (ShouldSpawnVehicle());
    }

    /// <summary>One spawn attempt; false when the city is too badly damaged or has no road to the border, which stops the timer.</summary>
    bool ShouldSpawnVehicle()
    {
        if (EnvironmentController.Instance?.CurrentDamage > damageCostStopSpawning || !HasSpawnPoints())
            return false;
        if (StateControllerBase.Instances.Count < WeaponController.Instance?.GetTotalPossibleMaxCarsOnScreen()
            && SpawnRules.GetRandomVehicleTemplate(CityController.Instance!.VehicleSpawnData, DisasterLocations.HasDisaster()) is { } template)
        {
            SpawnVehicle(template);
        }

        return true;
    }

    void SpawnVehicle(Template<Vehicle> template)
    {
        var size = SpawnRules.SizeOf(template);
        var dualOnly = SpawnRules.SticksToDualCarriageWay(template) == true;
        var entries = _spawnWayPoints.FindAll(entry => entry.Exists() && (entry.IsDualCarriageWay || !dualOnly));
        for (var attempt = 0; attempt < Tries && entries.Count > 0; attempt++)
        {
            var entry = Rng.Pick(entries);
            var position = entry.CachedPosition + entry.CachedForward * size.Z + Vector3.Up * DropHeight;
            if (!SpawnRules.IsClear(position, size * Clearance, entry.Transform.Rotation, _checkCollisionBeforeSpawning))
                continue;
            var vehicle = UniqueTemplateTracker.Spawn(template, position, entry.Transform.Rotation);
            vehicle.Name += _idGen++;
            vehicle.Require<Vehicle>().SpawnedAtEdge = true;
            WeaponController.UpdateVehicleCount();
            return;
        }
    }

    void _SpawnHelicopter()
    {
        _numberOfHelicoptersQueuedToSpawn--;
        if (SpawnedEnoughNewsOrPoliceHelicopters() || _helicopterTemplate.Length == 0 || _edgesSpawnWayPoints.Count == 0)
            return;
        var tile = Rng.Range(0, _edgeTileFirstEnds.Count);
        var ends = tile + 1 < _edgeTileFirstEnds.Count ? _edgeTileFirstEnds[tile + 1] : _edgesSpawnWayPoints.Count;
        var position = _edgesSpawnWayPoints[Rng.Range(_edgeTileFirstEnds[tile], ends)].CachedPosition.WithY(HelicopterHeight);
        var helicopter = UniqueTemplateTracker.Spawn(Rng.Pick(_helicopterTemplate), position, Quaternion.LookAlong(-position.WithY(0f)));

        // Its pilot has just put it at the height for starting inside the city.
        helicopter.Require<Body>().Position = position;
    }
}
