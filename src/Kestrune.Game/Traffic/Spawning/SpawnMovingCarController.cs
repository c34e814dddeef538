/*
 * Waits until the road tiles are set up, then collects the waypoints that suit a moving vehicle
 * and makes two passes of random attempts over them. An attempt draws a template and a waypoint,
 * walks some way along the lane from there, and spawns the vehicle if that spot is clear. Both
 * passes share one lane walk, whose random source must be set before the first attempt, and the
 * list of dual carriageway waypoints, which the first pass thins out for the second.
 */
using Kestrune.Traffic.AI.Controllers;
using Kestrune.Traffic.Roads;
using Kestrune.Vehicles;
using Kestrune.Weapons;
using Kestrune.World;

namespace Kestrune.Traffic.Spawning;

/// <summary>Fills the straight roads with traffic once, as soon as their lanes are ready.</summary>
public sealed class SpawnMovingCarController : Component
{
    const float Clearance = 2.2f;

    public required int _checkCollisionBeforeSpawning;

    /// <summary>Attempts in each of the two passes.</summary>
    public int _regularSpawnCount = 200, _lowPerformanceSpawnCount = 100;

    readonly LaneWalk walk = new();
    readonly List<int> _templateIndexList = [];

    /// <summary>
    /// Null does not match, so a waypoint whose route ends just one waypoint further on is no
    /// candidate.
    /// </summary>
    public static bool ValidateRoadForSpawningVehicle(RoadWayPoint? wayPoint) =>
        wayPoint is { IsRoadIntersection: false, IsRoadCorner: false, IsChangeLaneRoadBranch: false };

    /// <summary>Vehicles that keep to dual carriageways go first, while those still have room.</summary>
    public void SpawnMovingCars(int attempts)
    {
        var table = CityController.Instance!.VehicleSpawnData;
        var candidates = SceneLoader.FindAll<RoadWayPoint>().FindAll(IsCandidate);
        var dual = candidates.FindAll(wayPoint => wayPoint.IsDualCarriageWay);
        SpawnVehicles(Rows(stickToDualCarriageWay: true), dual, attempts);
        // The list is built only after the first pass, so dual waypoints already drawn there are
        // not tried again.
        SpawnVehicles(Rows(stickToDualCarriageWay: false), [.. candidates.Where(wayPoint => !wayPoint.IsDualCarriageWay), .. dual], attempts);
        WeaponController.UpdateVehicleCount();

        CityController.VehicleSpawn[] Rows(bool stickToDualCarriageWay) =>
            Array.FindAll(table, row => SpawnRules.SticksToDualCarriageWay(row.vehicleTemplate) == stickToDualCarriageWay);
    }

    /// <summary>Any of the templates but the one at an index, each as likely.</summary>
    public Template<Vehicle> GetRandomTemplateExcludePoliceCar(Template<Vehicle>[] templates, int randomIndex)
    {
        for (var i = 0; i < templates.Length; i++)
        {
            if (i != randomIndex)
                _templateIndexList.Add(i);
        }

        var template = templates[_templateIndexList[Rng.Range(0, _templateIndexList.Count)]];
        // The list outlives the call; indices left in it could let a later call pick the template
        // it must exclude.
        _templateIndexList.Clear();
        return template;
    }

    protected override void OnStart() => StartRoutine(Start());

    /// <summary>A vehicle is put some way past its waypoint, and must still be short of the next junction or corner.</summary>
    static bool IsCandidate(RoadWayPoint wayPoint) =>
        ValidateRoadForSpawningVehicle(wayPoint)
        && (wayPoint.Successor is not { } next || (ValidateRoadForSpawningVehicle(next) && ValidateRoadForSpawningVehicle(next.Successor)));

    IEnumerator<Wait> Start()
    {
        // Until the terrain stands, a lane's end finds no successor, and a waypoint right before a
        // junction would pass as a candidate.
        yield return Wait.Until(() => RoadWaypointsContainer.AllAreSetUp);
        walk._wayPointRandom = new((uint)Rng.Range(1, int.MaxValue));
        SpawnMovingCars(GraphicsController.graphicsLevel < 2 ? _lowPerformanceSpawnCount : _regularSpawnCount);
    }

    void SpawnVehicles(CityController.VehicleSpawn[] rows, List<RoadWayPoint> candidates, int attempts)
    {
        for (var attempt = 0; attempt < attempts && candidates.Count > 0; attempt++)
        {
            if (SpawnRules.GetRandomVehicleTemplate(rows, disaster: false) is not { } template)
                continue;
            var index = Rng.Range(0, candidates.Count);
            var wayPoint = candidates[index];
            // A drawn waypoint is gone whether or not a vehicle fits, so no two attempts of a pass
            // start from the same one.
            candidates.RemoveAt(index);
            if (wayPoint.GetNextWayPoint() is not { } next)
                continue;

            var size = SpawnRules.SizeOf(template);
            // On a stretch of 10 with a draw of 0.9 and a vehicle 4 long this gives 13, which is 3
            // into the following stretch.
            var ahead = Vector3.Distance(wayPoint.CachedPosition, next.CachedPosition) * Rng.Value + size.Z;
            var position = walk.GetPositionAtDistanceAhead(wayPoint, next, wayPoint.CachedPosition, ahead);
            // The walk remembers the branch drawn for the position, so the direction comes from
            // the same lane.
            var rotation = Quaternion.LookAlong(walk.GetDirectionAtDistanceAhead(wayPoint, next, wayPoint.CachedPosition, ahead));
            if (SpawnRules.IsClear(position, size * Clearance, rotation, _checkCollisionBeforeSpawning))
                UniqueTemplateTracker.Spawn(template, position, rotation).Require<VehicleStateController>().SpawnAttachedObject();
        }
    }
}
