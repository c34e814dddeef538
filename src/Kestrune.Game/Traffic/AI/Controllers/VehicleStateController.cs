using Kestrune.Traffic.Junctions;
using Kestrune.Traffic.Roads;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Engine;
using Kestrune.World.Terrain;

namespace Kestrune.Traffic.AI.Controllers;

/// <summary>The AI of a road vehicle: it keeps its place on the lanes and steers along them, while its state's actions choose the speed.</summary>
public class VehicleStateController : StateController<VehicleStateController>
{
    /// <summary>Over how many units of bend radius the point held on the lane moves from the front wheels to the middle.</summary>
    const float ShareBlend = 1f;

    const float ReattachDelay = 0.1f, RideClearance = 0.02f, NearbyTrailer = 2f, GiveWaySeconds = 3f;

    /// <summary>How far ahead a vehicle out of view aims, which draws it back to the middle of its lane.</summary>
    const float SlideLookAhead = 1f;

    /// <summary>In degrees a second: enough for any bend, without snapping round as it leaves the view.</summary>
    const float SlideTurnRate = 120f;

    public required Vehicle Vehicle;
    public PreCollisionSensor? _preCollisionSensor;

    /// <summary>How far ahead of <see cref="SteersFrom"/> it steers for. At one wheelbase it holds that point on the middle of a bend.</summary>
    public float StartTurnSensor = 0.1f;

    /// <summary>
    /// How far ahead of the vehicle's middle lies the point that it keeps on its lane: the front axle, so that round a turn the nose
    /// stays in its lane and the back cuts inside, as a long vehicle's does. Held by its middle, a bus turning into a side road
    /// swings its nose across the oncoming lane, into whatever waits at the stop line. <see cref="FrontWheelsShare"/> moves it back to
    /// the middle round bends too tight for the front wheels.
    /// </summary>
    public float SteersFrom;

    /// <summary>How far ahead of its middle lies the point that it held on its lane when it last steered; 0 while it slides out of view.</summary>
    public float HeldAhead { get; private set; }

    /// <summary>How far ahead bends, lights and stop signs are heeded.</summary>
    public float RoadBendBreakingSensor = 20f;

    public float TLookAhead = 0.05f;
    public float SpeedNormal = 10f, SpeedAtRoadBend = 5f, SpeedAtUpComingTrafficLight = 3.5f, MovingOffStopSignSpeed = 6f;
    public float DetermineRoadBendAngle = 35f, DetermineVehicleMovedPastRoadBendAngle = 19.5f;
    public float KeepDistance = 1f;

    /// <summary>How far something it carries, such as a blade, reaches beyond the front of its body.</summary>
    public float NoseOverhang;
    public bool hasHorn = true;

    public float _scaleDuration = 1f;

    /// <summary>The scale over the course of a fade-in; a fade-out runs it backwards.</summary>
    public Curve _scaleBounce = Curve.Constant(1f);

    /// <summary>For whatever is random about the vehicle other than its route.</summary>
    protected XorShiftRandom _random;

    readonly List<Vector3> _roadPositionsSamples = new(6);
    CarHorn? horn;
    float? reattachAt;
    float givesWayUntil;
    bool waitCheck, attachedObjectSpawned;

    public event Action<VehicleStateController>? onDestroyedEvent, onNextWayPointEvent;

    public VehicleRoute Route { get; }

    public VehicleStateController() => Route = new(this);
    public RoadWayPoint? CurrentWayPoint => Route.CurrentWayPoint;
    public RoadWayPoint? NextWayPoint => Route.NextWayPoint;

    public bool StickToDualCarriageWay
    {
        get => Route.Walk.StickToDualCarriageWay;
        set => Route.Walk.StickToDualCarriageWay = value;
    }

    public bool RoadBendAhead { get; private set; }
    public bool VehicleMovedPastRoadBend { get; private set; }

    /// <summary>What the sensor last saw in the way.</summary>
    public SceneObject? FrontPreCollidingObject { get; private set; }

    public Vector3 FrontPreCollisionPoint { get; private set; }
    public bool FrontPreCollisionDetected => FrontPreCollidingObject.Exists();

    /// <summary>The vehicles that the sensor last saw off its front corners.</summary>
    public List<SceneObject> SidePreCollidingObjectList { get; } = new(2);

    public bool SidePreCollisionDetected => SidePreCollidingObjectList.Count > 0;
    public bool AnyPreCollisionDetected => FrontPreCollisionDetected || SidePreCollisionDetected;

    /// <summary>The way the route runs <see cref="RoadBendBreakingSensor"/> ahead, as of the last look at the bend.</summary>
    public Vector3 TargetDirection { get; private set; }

    /// <summary>In degrees from <see cref="TargetDirection"/> to the heading; positive when the route ahead bends to the left.</summary>
    public float TargetTurnAngle { get; private set; }

    public bool IsGivingWay => Time.Elapsed < givesWayUntil;

    /// <summary>The light at which it has stopped, and waits even if it rolls over the line while it comes to a halt.</summary>
    public TrafficLight? StoppedAtLight { get; set; }

    /// <summary>The middle of its nose, at road level, with whatever it carries ahead.</summary>
    public Vector3 FrontPoint => Transform.Position + Transform.Forward * (Engine.FrontSpaceUsed + NoseOverhang);

    public Trailer? Trailer => Engine is WheelBasedEngine { HasTrailer: true } wheeled ? wheeled.Trailer : null;

    protected EngineBase Engine => Vehicle.Engine;

    public override void _Update()
    {
        _preCollisionSensor?._Update();
        if (Engine.IsHighProcessingModeEnabled)
        {
            UpdateTargetDirection();
            UpdateTargetTurnAngle();
        }
    }

    public override void _FixedUpdate()
    {
        if (!Engine.IsControlledByPlayer)
        {
            base._FixedUpdate();
            if (Engine.IsHighProcessingModeEnabled && !Engine.IsBrakesOn && !(waitCheck = !waitCheck))
                GetRoadBendAheadInfo();
            ShouldUpdateWayPoint();
        }

        horn?.Step();
    }

    public override void FadeIn()
    {
        if (!IsFading)
            StartRoutine(ScaleUp());
    }

    public override void FadeOut()
    {
        if (!IsFading)
            StartRoutine(ScaleDownThenDestroy());
    }

    public void UpdateNextWayPoint()
    {
        Route.UpdateNextWayPoint();
        onNextWayPointEvent?.Invoke(this);
    }

    public void ResetWayPoints()
    {
        (reattachAt, StoppedAtLight) = (null, null);
        Route.Attach(Transform.Position, Transform.Forward);
    }

    /// <summary>Sends the vehicle the shortest way along the lanes to a point; false when no lane ahead passes it.</summary>
    public bool FindShortestPathTo(Vector3 point) => Route.FindShortestPathTo(point);

    public bool IsSameRoad(RoadWaypointsContainer road) => CurrentWayPoint?.RoadWayPointContainer == road;

    /// <summary>Points of the route ahead of the nose, evenly spaced over the distance; none off the roads. The list is reused.</summary>
    public List<Vector3> GetRoadPositionSamples(int samplingPointsLength, float distance)
    {
        _roadPositionsSamples.Clear();
        if (CurrentWayPoint?.RoadWayPointContainer is null)
            return _roadPositionsSamples;
        var front = FrontPoint;
        for (var i = 0; i < samplingPointsLength; i++)
            _roadPositionsSamples.Add(Route.PositionAhead(front, distance * (i + 1) / samplingPointsLength));
        return _roadPositionsSamples;
    }

    public RoadWayPoint? GetUpComingTrafficLightWayPoint() =>
        NextWayPoint is { HasUpcomingTrafficLight: true } next ? IfNear(next.UpcomingTrafficLight) : null;

    public RoadWayPoint? GetUpComingStopSignWayPoint() =>
        CurrentWayPoint is { HasUpcomingStopSign: true } current ? IfNear(current.UpcomingStopSignWayPoint) : null;

    public void TurnWithRoadBend()
    {
        if (CurrentWayPoint is null)
            return;
        var held = HeldAhead = SteersFrom * FrontWheelsShare();
        var aim = Transform.InverseTransformPoint(Route.PositionAhead(Transform.Position + Transform.Forward * held, StartTurnSensor));
        Engine.Turn(MathF.Atan2(aim.X, aim.Z - held) * Scalar.RadToDeg);
    }

    /// <summary>
    /// How much of <see cref="SteersFrom"/> it holds: all of it round a bend that its front wheels can follow at full lock, and none
    /// round one too tight for them, such as the swerve onto a roundabout, where the middle, which turns tighter, holds the lane.
    /// </summary>
    float FrontWheelsShare()
    {
        if (SteersFrom <= 0f)
            return 0f;
        var turned = Vector3.Angle(Route.DirectionAhead(Transform.Position, 0f), Route.DirectionAhead(Transform.Position, StartTurnSensor)) * Scalar.DegToRad;
        if (turned < 0.001f)
            return 1f;
        // The look-ahead is one wheelbase, and at full lock the front wheels run round a circle of the wheelbase over the lock's sine.
        var tightest = StartTurnSensor / MathF.Sin(Engine.MaxSteering * Scalar.DegToRad);
        return Scalar.Clamp01((StartTurnSensor / turned - tightest) / ShareBlend);
    }

    /// <summary>Waits long enough for a vehicle to pull out ahead.</summary>
    public void GiveWay() => givesWayUntil = Time.Elapsed + GiveWaySeconds;

    public void DoCarHorn(bool playerHorn) => horn?.Sound(playerHorn);

    public void OnPreCollisionDetected(
        SceneObject? frontPreCollidingObject, List<SceneObject> sidePrecollidingObjects, Vector3 frontPreCollisionPoint, List<Vector3> sidePreCollisionPointList)
    {
        (FrontPreCollidingObject, FrontPreCollisionPoint) = (frontPreCollidingObject, frontPreCollisionPoint);
        SidePreCollidingObjectList.Clear();
        foreach (var beside in sidePrecollidingObjects)
            SidePreCollidingObjectList.Add(beside);
    }

    /// <summary>Out of view the body is held still and slid along its lane, which costs far less than wheels.</summary>
    public void LowProcessingModeUpdate(float moveDistanceAhead)
    {
        var body = Vehicle.Body;
        (body.Velocity, body.AngularVelocity, HeldAhead) = (Vector3.Zero, Vector3.Zero, 0f);
        var position = body.Position;
        if (moveDistanceAhead < 0.01f || Engine.IsBrakesOn || Engine.TargetSpeed <= 0.01f || CurrentWayPoint?.IsPointWithinWayPoints(position) != true)
            return;

        var course = (Route.PositionAhead(position, SlideLookAhead) - position).WithY(0f).Normalised;
        var rotation = body.Rotation;
        if (Route.DirectionAhead(position, moveDistanceAhead).WithY(0f) is var heading && heading.LengthSquared() >= 0.001f)
            rotation = Quaternion.RotateTowards(rotation, Quaternion.LookAlong(heading), SlideTurnRate * Time.FixedDelta);
        body.MovePose(position + course * moveDistanceAhead, rotation);
    }

    /// <summary>Makes the trailer, once. A spawner calls it early so that nothing else is put where the trailer will stand.</summary>
    public void SpawnAttachedObject()
    {
        if (attachedObjectSpawned || Vehicle is not { attachedObject: { } template, attachedObjectSpawn: { } spawn })
            return;
        attachedObjectSpawned = true;
        if (!template.CreateObject(spawn.Position, spawn.Rotation).TryGet<Trailer>(out var trailer))
            return;
        trailer.Transform.LocalScale = Transform.LocalScale;
        trailer.Initialise(Vehicle);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        InitRandomSeed();
    }

    protected override void OnStart() => StartRoutine(Start());

    protected override void OnDisable() => horn?.Release();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        CurrentWayPoint?.RoadWayPointContainer.ExitVehicle(this);
        onDestroyedEvent?.Invoke(this);
    }

    /// <summary>
    /// Seeds the route's generator and then the other, each from the shared one. A draw of 0 leaves a generator unseeded, and the
    /// start seeds it again.
    /// </summary>
    void InitRandomSeed()
    {
        Route.Walk._wayPointRandom = new(DrawSeed());
        _random = new(DrawSeed());
    }

    static uint DrawSeed() => unchecked((uint)Rng.Range(int.MinValue, int.MaxValue));

    /// <summary>Set-up, then the bend ahead, then the route, each a frame after the last.</summary>
    IEnumerator<Wait> Start()
    {
        yield return Wait.NextFrame;
        if (!Route.Walk._wayPointRandom.IsSeeded || !_random.IsSeeded)
            InitRandomSeed();
        Engine.SetTargetSpeed(SpeedNormal);
        SpawnAttachedObject();
        if (Vehicle.SpawnedAtEdge)
            FadeIn();
        else
            RaycastAndSetPosition();
        yield return Wait.NextFrame;

        GetRoadBendAheadInfo();
        yield return Wait.NextFrame;

        if (!Vehicle.SpawnedAtEdge)
            Trailer?.AttachToVehicle();
        ResetWayPoints();
        if (hasHorn && AudioController.audioLibrary?.GetCarHorn() is { } clip)
            horn = new(Transform, clip, DrawSeed());
    }

    RoadWayPoint? IfNear(RoadWayPoint? line) =>
        line.Exists() && Vector3.Distance(line.CachedPosition, Transform.Position) <= RoadBendBreakingSensor ? line : null;

    /// <summary>The way the route runs at the distance where bends are heeded; the heading itself off the roads.</summary>
    void UpdateTargetDirection()
    {
        if (CurrentWayPoint?.RoadWayPointContainer is null)
            TargetDirection = Transform.Forward;
        else if (NextWayPoint is not null)
            TargetDirection = Route.DirectionAhead(Transform.Position, TLookAhead + RoadBendBreakingSensor);
    }

    void UpdateTargetTurnAngle() => TargetTurnAngle = Vector3.SignedAngle(TargetDirection, Transform.Forward, Transform.Up);

    void GetRoadBendAheadInfo()
    {
        var forward = Transform.Forward;
        var angle = Vector3.Angle(forward, TargetDirection);
        RoadBendAhead = angle > DetermineRoadBendAngle;
        VehicleMovedPastRoadBend = RoadBendAhead && angle <= DetermineVehicleMovedPastRoadBendAngle;
    }

    void ShouldUpdateWayPoint()
    {
        if (Route.IsLost)
        {
            if (Time.Elapsed >= (reattachAt ??= Time.Elapsed + ReattachDelay))
                ResetWayPoints();
        }
        else if (Route.IsBlownUp)
        {
            Enabled = false;
            Engine.Stop();
            Route.Clear();
        }
        else if (Route.HasPassed(Transform.Position))
        {
            UpdateNextWayPoint();
        }
    }

    void RaycastAndSetPosition()
    {
        if (!PhysicsWorld.Raycast(Vehicle.Body.Position + Vector3.Up * 2f, Vector3.Down, out var hit, 3f, 1 << LayerData.GroundLayer))
            return;
        Vehicle.Body.Position = hit.Point + Vector3.Up * RideClearance;
        (Engine as WheelBasedEngine)?.ForceWheelsGrounded();
    }

    /// <summary>Grows on its lane, kinematic and unseeing, held to the ground and to the lane's heading in every frame.</summary>
    IEnumerator<Wait> ScaleUp()
    {
        _fadeState = FadeState.FadingIn;
        var lane = TerrainSpawner.Instance?.GetWayPointContainer(Transform.Position)?.GetActiveWayPoint(Transform.Position, Transform.Forward);
        var heading = lane is null ? Transform.Rotation : Quaternion.Yaw(Quaternion.LookAlong(lane.CachedForward).EulerAngles.Y);
        Vehicle.Body.IsKinematic = true;
        EnablePreCollisionSensor(false);
        yield return Wait.For(Scale(Trailer, growing: true, Settle));
        Vehicle.Body.IsKinematic = false;
        EnablePreCollisionSensor(true);
        yield return Wait.EndOfFrame;
        _fadeState = FadeState.Normal;
        Trailer?.AttachToVehicle();

        void Settle()
        {
            Vehicle.Body.Rotation = heading;
            RaycastAndSetPosition();
        }
    }

    public void EnablePreCollisionSensor(bool enable)
    {
        if (_preCollisionSensor is { } sensor)
            sensor.Enabled = enable;
    }

    IEnumerator<Wait> ScaleDownThenDestroy()
    {
        _fadeState = FadeState.FadingOut;
        var trailer = Trailer;
        if (trailer is null && Engine is WheelBasedEngine { LastAttachedTrailer: { IsDestroyed: false } loose }
            && Vector3.Distance(loose.Transform.Position, Transform.Position) <= NearbyTrailer)
        {
            trailer = loose;
        }

        yield return Wait.For(Scale(trailer, growing: false, null));
        SceneObject.Destroy();
        trailer?.SceneObject.Destroy();
    }

    /// <param name="settle">Run after the scale of each frame, the last included.</param>
    IEnumerator<Wait> Scale(Trailer? trailer, bool growing, Action? settle)
    {
        for (var progress = 0f; ; progress = MathF.Min(progress + Time.Delta / _scaleDuration, 1f))
        {
            Transform.LocalScale = new(growing && progress == 1f ? 1f : _scaleBounce.Evaluate(growing ? progress : 1f - progress));
            if (trailer.Exists())
                trailer.Transform.LocalScale = Transform.LocalScale;
            settle?.Invoke();
            if (progress == 1f)
                yield break;
            yield return Wait.NextFrame;
        }
    }
}
