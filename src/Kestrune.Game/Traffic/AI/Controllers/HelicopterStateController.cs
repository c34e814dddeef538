using Kestrune.Services.Progress;
using Kestrune.Traffic.Disasters;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Parts;
using Kestrune.Vehicles.Player;

namespace Kestrune.Traffic.AI.Controllers;

/// <summary>The pilot of a news or police helicopter, who tours the disasters in turn and keeps above whatever stands near.</summary>
public sealed class HelicopterStateController : StateController<HelicopterStateController>, IOnStaticResetCallback
{
    public const float MinimumHeight = 29f, FlightBodyClearance = 6.5f;

    const float ProbeLength = 100f;

    /// <summary>The helicopter and its rotors are on the vehicle layer, so the probe never finds them.</summary>
    const int ProbeMask = 1 << LayerData.DefaultLayer | 1 << LayerData.GroundLayer;

    static int _staticIdGen;

    public required Vehicle Vehicle;
    public float DistanceAwayFromDisaster = 10f;
    public float _maxTimeAtDisasterLocation = 8f;

    /// <summary>Its extents are the obstacle probe's: as long as the helicopter takes to stop, and less deep than the clearance.</summary>
    public Bounds _collisionAvoidanceChecker;

    public float _collisionAheadUpdate = 0.03f;

    float _timeLeftAtDisasterLocation, _collisionAheadUpdateTimer, _collisionAvoidanceHeight;
    int _disasterLocationIndex, _id;

    /// <summary>The centre of the disaster being visited.</summary>
    public Vector3 WayPoint { get; private set; }

    public bool CollisionAvoidanceTriggered { get; private set; }

    /// <summary>Over the ground.</summary>
    public float DistanceToWayPoint => Vector2.Distance(Transform.Position.XZ, WayPoint.XZ);

    /// <summary>Helicopters take turns at two heights, which keeps them apart.</summary>
    public float GetSafeFlyHeight() =>
        (CollisionAvoidanceTriggered ? _collisionAvoidanceHeight : MinimumHeight) + (_id % 2 + 1) * FlightBodyClearance;

    public void SetWayPoint(Vector3 wayPoint) => WayPoint = wayPoint;

    public void NextDisasterLocation()
    {
        // Circles merge, so the list may have shrunk since the last visit.
        if (_disasterLocationIndex >= DisasterLocations.Count())
            _disasterLocationIndex = 0;
        if (!DisasterLocations.Get(_disasterLocationIndex, out var location))
            return;
        WayPoint = location.position;
        _disasterLocationIndex++;
    }

    public void UpdateTimeAtDisasterLocation(float time)
    {
        if ((_timeLeftAtDisasterLocation -= time) > 0f)
            return;
        _timeLeftAtDisasterLocation = _maxTimeAtDisasterLocation;
        NextDisasterLocation();
    }

    public override void _FixedUpdate()
    {
        if (!Vehicle.Engine.IsControlledByPlayer)
            base._FixedUpdate();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _id = _staticIdGen++;
        Vehicle.Body.Position = Transform.Position.WithY(MinimumHeight + _id % 2 * FlightBodyClearance);
    }

    protected override void OnStart()
    {
        _timeLeftAtDisasterLocation = _maxTimeAtDisasterLocation;
        Vehicle.OnCollisionTakeDamageCallback += Helicopter_OnCollisionTakeDamage;
        NextDisasterLocation();
    }

    protected override void OnUpdate()
    {
        if (Time.Elapsed < _collisionAheadUpdateTimer)
            return;
        CheckForCollisionAhead();
        _collisionAheadUpdateTimer = Time.Elapsed + _collisionAheadUpdate;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Vehicle.OnCollisionTakeDamageCallback -= Helicopter_OnCollisionTakeDamage;
    }

    [OnLaunch]
    static void OnStaticResetCallback() => _staticIdGen = 0;

    /// <summary>Lowers a box from high above down to the helicopter, so it lands on the roofs that reach as high.</summary>
    void CheckForCollisionAhead()
    {
        var top = Transform.Position + Vector3.Up * ProbeLength;
        if (PhysicsWorld.Linecast(Transform.Position, top, out var ceiling, ProbeMask))
            top = ceiling.Point;
        var (hits, heading) = (PhysicsUtility.RaycastHits, Quaternion.Yaw(Transform.EulerAngles.Y));
        var count = PhysicsWorld.BoxCastAll(top, _collisionAvoidanceChecker.Extents, heading, Vector3.Down, hits, ProbeLength, ProbeMask);
        (CollisionAvoidanceTriggered, _collisionAvoidanceHeight) = (count > 0, 0f);
        foreach (var hit in hits.AsSpan(0, count))
            _collisionAvoidanceHeight = MathF.Max(_collisionAvoidanceHeight, hit.Point.Y);
    }

    void Helicopter_OnCollisionTakeDamage(Collision collision)
    {
        var other = collision.SceneObject;
        var playerIsInvolved = (other.Get<PlayerVehicleControllerVehicle>() ?? Get<PlayerVehicleControllerVehicle>()) is not null;
        if (playerIsInvolved && other.GetInChildren<HelicopterRotor>() is not null)
            AchievementsController.Instance?.FindAndUnlockAchievement(1, AchievementType.AerialCombat);
    }
}
