using Kestrune.Vehicles.Engine;

namespace Kestrune.Traffic.AI.Controllers;

/// <summary>Sweeps a sphere along a vehicle's route, so that it sees what lies in its lane round a bend and ignores what stands beside it.</summary>
public sealed class PreCollisionSensor : Component
{
    const float Height = 0.5f, StandingDistance = 5f, NearlyStraight = 0.2f;

    static readonly RaycastHit[] hits = new RaycastHit[32];

    public required VehicleStateController _vehicleController;
    public required int _preCollisionMask;
    public int _roadSamplingPoints = 3;
    public float _spherecastRadius = 0.5f, _roadSensorDistance = 20f;
    public float _waitToScan = 0.3f, _waitToScanStopped = 0.6f;

    /// <summary>
    /// The side rays leave the middle of the nose this many degrees either side of ahead. Their reach covers the front corners and
    /// stops short of a vehicle in the middle of the next lane, so only one that crowds the vehicle is seen.
    /// </summary>
    public float _sideRaycastAngle = 35f, _sideRaycastDistance = 4f;

    readonly List<SceneObject> _sidePreCollisionObjectList = new(2);
    readonly List<Vector3> _sideCollisionPointList = new(2);
    float _scanTime;

    EngineBase Engine => _vehicleController.Vehicle.Engine;

    public void _Update()
    {
        if (Time.Elapsed <= _scanTime || _vehicleController.CurrentWayPoint is null || Engine.IsControlledByPlayer)
            return;

        // Vehicles that are made together would otherwise all scan in the same step for ever.
        var share = _scanTime == 0f ? Rng.Value : 1f;
        _scanTime = Time.Elapsed + (Engine.IsStopped ? _waitToScanStopped : _waitToScan) * share;
        var obstacle = ShouldUseReducedRoadSampling() ? GetPreCollisionInfo(1, StandingDistance) : GetPreCollisionInfo(_roadSamplingPoints, _roadSensorDistance);
        _sidePreCollisionObjectList.Clear();
        _sideCollisionPointList.Clear();
        CheckSideCollisions(_sidePreCollisionObjectList, _sideCollisionPointList, Engine.GetFrontEdgePosition(), _sideRaycastAngle, _sideRaycastDistance);
        _vehicleController.OnPreCollisionDetected(
            obstacle?.Transform.SceneObject, _sidePreCollisionObjectList, obstacle?.Point ?? default, _sideCollisionPointList);
    }

    /// <summary>Looks for vehicles off either front corner, and adds each one found, with the point it was met at, to the lists.</summary>
    public void CheckSideCollisions(
        List<SceneObject> sidePreCollisionObjectList, List<Vector3> sideCollisionPointList, Vector3 startRaycast, float angle, float raycastDistance)
    {
        foreach (var side in (ReadOnlySpan<float>)[angle, -angle])
        {
            if (!TestCollision(startRaycast, side, raycastDistance, out var hit))
                continue;
            sideCollisionPointList.Add(hit.Point);
            sidePreCollisionObjectList.Add(hit.Transform.SceneObject);
        }
    }

    /// <summary>Whether the first thing on a line turned the angle from ahead, other than the vehicle itself, is an AI-driven vehicle.</summary>
    public bool TestCollision(Vector3 startRaycast, float angle, float raycastDistance, out RaycastHit hit)
    {
        var direction = GetNewRaycastPosition(startRaycast, angle, raycastDistance, out _, out var distance);
        var (found, nearest) = (false, default(RaycastHit));
        var count = PhysicsWorld.RaycastAll(new(startRaycast, direction), hits, distance, _preCollisionMask);
        foreach (var candidate in hits.AsSpan(0, count))
        {
            if (!IsOwn(candidate) && !(found && nearest.Distance <= candidate.Distance))
                (found, nearest) = (true, candidate);
        }

        hits.AsSpan(0, count).Clear();
        hit = nearest;
        return found && nearest.Collider.SceneObject.GetInParent<VehicleStateController>() is not null;
    }

    /// <summary>The direction ahead turned by the angle about up, with the end of a line of the given length that way.</summary>
    public Vector3 GetNewRaycastPosition(Vector3 startRaycast, float angle, float raycastDistance, out Vector3 end, out float distance)
    {
        var direction = Quaternion.Yaw(angle) * Transform.Forward;
        (end, distance) = (startRaycast + direction * raycastDistance, raycastDistance);
        return direction;
    }

    [OnLaunch]
    static void ResetStatics() => Array.Clear(hits);

    /// <summary>A vehicle that stands, or is told to, looks only a little way ahead; one that fades always looks the whole way.</summary>
    bool ShouldUseReducedRoadSampling() => !_vehicleController.IsFading && (Engine.IsStopped || Engine.IsStopping);

    RaycastHit? GetPreCollisionInfo(int samplingPoints, float distance)
    {
        var samples = _vehicleController.GetRoadPositionSamples(samplingPoints, distance);
        if (samples.Count == 0)
            return null;
        for (var i = 0; i < samples.Count; i++)
            samples[i] += Vector3.Up * Height;

        // Whatever stands on the lane right before the nose is met first, wherever the route turns beyond: a sweep towards a sample
        // round a bend would pass beside a motorbike that waits where the bend begins, and a vehicle out of view would slide into it.
        // The lane's way, not the body's, so that a vehicle half way round a turn does not take one waiting beside it for one ahead.
        var origin = Transform.Position + Vector3.Up * Height;
        // As wide as the vehicle, so that a motorbike that has come into the lane off its middle, as a turn out of a side road leaves
        // it, is met rather than passed beside.
        var reach = Engine.FrontSpaceUsed + _vehicleController.NoseOverhang + _vehicleController.KeepDistance;
        if (LaneAhead() is var lane && lane != Vector3.Zero && Sweep(origin, lane, reach, MathF.Max(_spherecastRadius, Engine.WidthSpaceUsed)) is { } ahead)
            return ahead;

        // A sample is passed over only where the route runs on from it in the direction of the sweep that reaches it, so that no
        // sweep cuts the inside of a bend by more than a little: a vehicle that stands where a turn leaves its lane is still met.
        for (var i = 0; i < samples.Count; i++)
        {
            var direction = (samples[i] - origin).Normalised;
            if (i + 1 < samples.Count && Vector3.Distance((samples[i + 1] - samples[i]).Normalised, direction) < NearlyStraight)
                continue;
            if (direction != Vector3.Zero && Sweep(origin, direction, Vector3.Distance(origin, samples[i]), _spherecastRadius) is { } hit)
                return hit;
            origin = samples[i];
        }

        return null;
    }

    Vector3 LaneAhead() => _vehicleController is { CurrentWayPoint: { } current, NextWayPoint: { } next }
        ? (next.CachedPosition - current.CachedPosition).WithY(0f).Normalised
        : Vector3.Zero;

    /// <summary>The nearest hit on anything but the vehicle itself and its trailer.</summary>
    RaycastHit? Sweep(Vector3 origin, Vector3 direction, float distance, float radius)
    {
        RaycastHit? nearest = null;
        var count = PhysicsWorld.SphereCastAll(origin, radius, direction, hits, distance, _preCollisionMask);
        foreach (var hit in hits.AsSpan(0, count))
        {
            if (!IsOwn(hit) && !(nearest?.Distance <= hit.Distance))
                nearest = hit;
        }

        // Left in the buffer, the hits would keep their vehicles, and through them a city, alive after its scene.
        hits.AsSpan(0, count).Clear();
        return nearest;
    }

    bool IsOwn(in RaycastHit hit) => hit.Collider.Transform.IsChildOf(Transform) || hit.Transform == _vehicleController.Trailer?.Transform;
}
