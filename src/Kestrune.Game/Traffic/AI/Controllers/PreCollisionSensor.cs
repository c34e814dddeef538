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

    float _scanTime;

    EngineBase Engine => _vehicleController.Vehicle.Engine;

    public void _Update()
    {
        if (Time.Elapsed <= _scanTime || _vehicleController.CurrentWayPoint is null || Engine.IsControlledByPlayer)
            return;

        // Vehicles that are made together would otherwise all scan in the same step for ever.
        var share = _scanTime == 0f ? Rng.Value : 1f;
        _scanTime = Time.Elapsed + (Engine.IsStopped ? _waitToScanStopped : _waitToScan) * share;
        var standing = !_vehicleController.IsFading && (Engine.IsStopped || Engine.IsStopping);
        var obstacle = standing ? GetPreCollisionInfo(1, StandingDistance) : GetPreCollisionInfo(_roadSamplingPoints, _roadSensorDistance);
        _vehicleController.OnPreCollisionDetected(obstacle?.Transform.SceneObject, obstacle?.Point ?? default);
    }

    [OnLaunch]
    static void ResetStatics() => Array.Clear(hits);

    RaycastHit? GetPreCollisionInfo(int samplingPoints, float distance)
    {
        Span<Vector3> samples = stackalloc Vector3[samplingPoints];
        var front = _vehicleController.FrontPoint;
        for (var i = 0; i < samples.Length; i++)
            samples[i] = _vehicleController.Route.PositionAhead(front, distance * (i + 1) / samples.Length) + Vector3.Up * Height;

        var origin = Transform.Position + Vector3.Up * Height;
        for (var i = 0; i < samples.Length; i++)
        {
            var direction = (samples[i] - origin).Normalised;
            if (i + 1 < samples.Length && Vector3.Distance((samples[i + 1] - origin).Normalised, direction) < NearlyStraight)
                continue;
            if (direction != Vector3.Zero && Sweep(origin, direction, Vector3.Distance(origin, samples[i])) is { } hit)
                return hit;
            origin = samples[i];
        }

        return null;
    }

    /// <summary>The nearest hit on anything but the vehicle itself and its trailer.</summary>
    RaycastHit? Sweep(Vector3 origin, Vector3 direction, float distance)
    {
        RaycastHit? nearest = null;
        var count = PhysicsWorld.SphereCastAll(origin, _spherecastRadius, direction, hits, distance, _preCollisionMask);
        foreach (var hit in hits.AsSpan(0, count))
        {
            var own = hit.Collider.Transform.IsChildOf(Transform) || hit.Transform == _vehicleController.Trailer?.Transform;
            if (!own && !(nearest?.Distance <= hit.Distance))
                nearest = hit;
        }

        // Left in the buffer, the hits would keep their vehicles, and through them a city, alive after its scene.
        hits.AsSpan(0, count).Clear();
        return nearest;
    }
}
