using Kestrune.Services.Adverts;
using Kestrune.Services.Progress;
using Kestrune.Vehicles.Player;

namespace Kestrune.Vehicles.Engine;

/// <summary>What every drive model shares: speeds, inputs, the space that the vehicle takes up, its sounds and the player's seat.</summary>
public abstract class EngineBase
{
    public const int PlayerAudioPriority = 128;

    static readonly Dictionary<Type, int> _engineTypeCountDictionary = [];

    /// <summary>Steering in x and throttle in y, each from -1 to 1.</summary>
    public Vector2 movementInput;

    /// <summary>The second stick.</summary>
    public Vector2 movementRightInput;

    public float enginePower = 1f;

    /// <summary>All of them take the paint and the lights. The first one's mesh, centred in x and z, gives the space used.</summary>
    public MeshRenderer[] _meshRenderer = [];

    public float _maxSteering = 35f, _maxSpeed = 17f, _maxReverseSpeed = 10f;
    public float _zoomAmount = 6f, _panAmount = 20f;
    public Vector3 _cameraOffset = new(0f, 2f, 0f);
    public AudioClip? _idleNormalSound, _idleSmokingSound, _driveSound;
    public float _idleVol = 1f, _driveVol = 1f;

    /// <summary>Takes its sources from the short-range engine pool instead of the passive one.</summary>
    public bool _useEngineAudio;

    /// <summary>In the vehicle's frame; none leaves it to the colliders.</summary>
    public Vector3? _centreOfMass;

    protected AudioSource? _idleAudioSource, _driveAudioSource;

    AudioClip? _useIdleSound;
    bool counted;

    public delegate void onInitialised();

    /// <summary>The player has taken a vehicle.</summary>
    public static event onInitialised? onInitialisedEvent;

    public static EngineBase? PlayerControlled { get; private set; }

    public static bool IsPlayerControllingAnyVehicle => PlayerControlled is not null;

    public Vehicle Vehicle { get; internal set; } = null!;

    public Transform Transform => Vehicle.Transform;

    public SceneObject SceneObject => Vehicle.SceneObject;

    public Body Body => Vehicle.Body;

    public bool CanBeControlledByPlayer { get; set; } = true;

    public bool IsControlledByPlayer => PlayerControlled == this;

    public float AbsoluteCurrentDriveSpeed { get; protected set; }

    public float CurrentDriveSpeed { get; protected set; }

    public float TargetSpeed { get; private set; }

    public bool IsBrakesOn { get; private set; }

    public float MaxSteering => _maxSteering;

    public bool IsStopped => IsStandstill(CurrentDriveSpeed);

    public bool IsStopping => IsStandstill(TargetSpeed);

    public bool IsTargetSpeedSetToMax => Scalar.Approximately(TargetSpeed, _maxSpeed);

    public bool IsHighProcessingModeEnabled { get; private set; } = true;

    public bool IsLowProcessingModeEnabled => !IsHighProcessingModeEnabled;

    public float HeightUsed { get; private set; }

    public float HalfHeightUsed => HeightUsed / 2f;

    public float FrontSpaceUsed { get; private set; }

    /// <summary>Negative: the tail's place along the forward axis.</summary>
    public float BackSpaceUsed => -FrontSpaceUsed;

    /// <summary>Half the width.</summary>
    public float WidthSpaceUsed { get; private set; }

    public bool HasDriveAndIdleAudioSource => (_useIdleSound is null || _idleAudioSource.Exists()) && (_driveSound is null || _driveAudioSource.Exists());

    /// <summary>What the player earns by hitting this vehicle with a tank's shell.</summary>
    public virtual AchievementType? TankHitAchievement => null;

    public void SetTargetSpeed(float speed) => TargetSpeed = ClampEitherWay(speed, _maxSpeed);

    public void Stop() => SetTargetSpeed(0f);

    /// <summary>In degrees, positive to the right.</summary>
    public void Turn(float turnAngle) => movementInput.X = Scalar.Clamp(turnAngle / _maxSteering, -1f, 1f);

    public virtual void SetAcceleration(float accelerate) => movementInput.Y = Scalar.Clamp(accelerate, -1f, 1f);

    public virtual void SetApplyBrakes(bool applyBrakes) => IsBrakesOn = applyBrakes;

    public Vector3 GetFrontEdgePosition(float offsetLocalZ = 0f) => Transform.TransformPoint(new(0f, HalfHeightUsed, FrontSpaceUsed + offsetLocalZ));

    public virtual Vector3 GetBackEdgePosition(float offsetLocalZ = 0f) => Transform.TransformPoint(new(0f, 0f, BackSpaceUsed + offsetLocalZ));

    public void AssignSpaceUsed(Bounds localBounds) =>
        (FrontSpaceUsed, HeightUsed, WidthSpaceUsed) = (localBounds.Extents.Z, localBounds.Size.Y, localBounds.Extents.X);

    public void Teleport(Vector3 position) => (Body.Position, Body.Velocity, Body.AngularVelocity) = (position, Vector3.Zero, Vector3.Zero);

    /// <summary>Sets a shader value on every body renderer.</summary>
    public void SetBodyValue(string name, float value)
    {
        foreach (var renderer in _meshRenderer)
            renderer.SetFloat(name, value);
    }

    /// <summary>The class of component that puts the player in this vehicle.</summary>
    public virtual Type GetPlayerControllerType() => typeof(PlayerVehicleControllerVehicle);

    public PlayerVehicleControllerVehicle AddPlayerController() =>
        SceneObject.Add((PlayerVehicleControllerVehicle)Activator.CreateInstance(GetPlayerControllerType())!);

    public void SetPlayerControl()
    {
        MediationController.trigger = true;
        PlayerControlled = this;
        onInitialisedEvent?.Invoke();
    }

    /// <summary>Empties the player's seat, whichever engine it is in.</summary>
    public void ReleasePlayerControl() => PlayerControlled = null;

    public void GetCameraSettings(out float zoom, out float pan, out Vector3 offset) => (zoom, pan, offset) = (_zoomAmount, _panAmount, _cameraOffset);

    public void EnableDriveAndIdleSound()
    {
        if (HasDriveAndIdleAudioSource)
            return;
        DisableDriveAndIdleSound();
        StartIdleSound();
        _driveAudioSource = Capture(_driveSound, _driveVol);
    }

    public void DisableDriveAndIdleSound()
    {
        AudioController.ReleaseAudioSource(ref _idleAudioSource);
        AudioController.ReleaseAudioSource(ref _driveAudioSource);
    }

    public void UpdateDriveAndIdleAudioPriority(int priority)
    {
        if (_idleAudioSource is not null && _driveAudioSource is not null)
            _idleAudioSource.Priority = _driveAudioSource.Priority = IsControlledByPlayer ? PlayerAudioPriority : priority;
    }

    public void UpdateToSmokingIdleSound()
    {
        if (_idleAudioSource is not null && _idleAudioSource.Clip == _idleSmokingSound)
            return;
        AudioController.ReleaseAudioSource(ref _idleAudioSource);
        _useIdleSound = _idleSmokingSound;
        StartIdleSound();
    }

    public virtual void Awake()
    {
        if (_meshRenderer is [{ Mesh: { } mesh }, ..])
            AssignSpaceUsed(mesh.Bounds);
    }

    public virtual void Start()
    {
        if (_centreOfMass is { } centre)
            Body.CentreOfMass = centre;
        _engineTypeCountDictionary[GetType()] = CountOf(GetType()) + 1;
        (counted, _useIdleSound) = (true, _idleNormalSound);
    }

    /// <summary>The first call of a physics step.</summary>
    public virtual void _Update() => ProcessEMP();

    /// <summary>The second call of a physics step.</summary>
    public virtual void _FixedUpdate() => UpdateCurrentDriveSpeed();

    public virtual void _LateUpdate() { }

    /// <param name="destroyObject">True when the vehicle is being removed, false when it is being blown up.</param>
    public virtual void DestroyVehicle(bool destroyObject)
    {
        DisableDriveAndIdleSound();
        if (counted)
            _engineTypeCountDictionary[GetType()] = CountOf(GetType()) - 1;
        counted = false;
    }

    public virtual void OnDestroy() => DestroyVehicle(destroyObject: true);

    public virtual void OnEmpStart()
    {
        Stop();
        DisableDriveAndIdleSound();
        SetApplyBrakes(true);
    }

    public virtual void OnEmpEnd() => EnableDriveAndIdleSound();

    public virtual void OnBecameInvisible() { }

    public virtual void OnBecameVisible() { }

    public virtual void EnableLowProcessingMode() => IsHighProcessingModeEnabled = false;

    public virtual void EnableHighProcessingMode() => IsHighProcessingModeEnabled = true;

    /// <summary>How many engines of exactly this class are running.</summary>
    protected static int CountOf(Type engineClass) => _engineTypeCountDictionary.GetValueOrDefault(engineClass);

    /// <summary>What is not a number becomes the limit.</summary>
    protected static float ClampEitherWay(float speed, float limit) => speed < limit ? MathF.Max(speed, -limit) : limit;

    protected virtual void UpdateCurrentDriveSpeed() { }

    /// <summary>Records a speed, negated while the body moves backwards.</summary>
    protected void SetCurrentDriveSpeed(float speed)
    {
        AbsoluteCurrentDriveSpeed = MathF.Abs(speed);

        // A body that is held still out of view only trembles, which is no direction.
        CurrentDriveSpeed = IsHighProcessingModeEnabled && Vector3.Dot(Body.Velocity.Normalised, Transform.Forward) < 0f ? -speed : speed;
    }

    protected void ProcessEMP()
    {
        if (Vehicle.IsEmped)
            movementInput = Vector2.Zero;
    }

    static bool IsStandstill(float speed) => speed is >= -0.0002f and <= 0.0021f;

    /// <summary>From a random place in the clip, so that a queue of cars does not throb in step.</summary>
    void StartIdleSound()
    {
        _idleAudioSource = Capture(_useIdleSound, _idleVol);
        _idleAudioSource?.PlaybackTime = Rng.Range(0f, _useIdleSound!.Length);
    }

    AudioSource? Capture(AudioClip? clip, float volume) => _useEngineAudio
        ? AudioController.CaptureEngineAudio(Transform, clip, loopAudio: true, volume: volume)
        : AudioController.CapturePassiveAudio(Transform, clip, loopAudio: true, volume: volume);

    [OnLaunch]
    static void ResetStatics()
    {
        _engineTypeCountDictionary.Clear();
        (PlayerControlled, onInitialisedEvent) = (null, null);
    }
}
