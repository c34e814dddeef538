using Kestrune.Services.Progress;
using Kestrune.Vehicles.Armament;
using Kestrune.Vehicles.Parts;
using Kestrune.Vehicles.Player;
using Kestrune.Weapons;
using Kestrune.World.Terrain;

namespace Kestrune.Vehicles.Engine;

/// <summary>Hovers on its main rotor and leans into its moves, until a lost rotor or a pulse sends it spinning down for good.</summary>
public class HelicopterEngine : AirBasedEngine, IOnStaticResetCallback
{
    /// <summary>The player's climb dies away towards this height.</summary>
    public const float EffectiveHeight = 70f;

    const float Lift = 25f, SettleRate = 2f, WeakRotor = 0.8f, PushBack = 5f;

    /// <summary>As the z part of a rotation: nearly on its side.</summary>
    const float SteepestBank = 0.7f;

    /// <summary>Since the city was entered; a lost one still counts.</summary>
    static int _spawnedNewsOrPoliceHelicopters;

    /// <summary>Degrees of bank in sideways flight, and of nose-down in forward flight.</summary>
    public float _pitchResponsiveness = 30f, _yawResponsiveness = 30f;

    /// <summary>Both the turning torque for each unit of mass, and the degrees of bank in a turn.</summary>
    public float _rotateResponsiveness = 15f;

    public float _spinFerocity = 20000f;
    public HelicopterTypeEnum HelicopterType;

    /// <summary>Only on a helicopter that the player places.</summary>
    public HelicopterVehicleWeapon? Weapon;

    public required HelicopterRotor _mainRotor, _tailRotor;
    public AudioClip? warningSirenSound;

    AudioSource? warningSiren;

    /// <summary>Bank and nose-down, in degrees.</summary>
    Vector2 tilting;

    float _moveY;
    bool spin, _spawningRaptor;

    public enum HelicopterTypeEnum { NewsHelicopter, PoliceHelicopter, ApacheHelicopter }

    public bool inControl { get; private set; } = true;

    public override AchievementType? TankHitAchievement => AchievementType.BlackHawkDown;

    public override Type GetPlayerControllerType() => typeof(PlayerHelicopterControllerVehicle);

    /// <summary>The AI's climb input.</summary>
    public void GoToHeight(float moveY) => _moveY = Scalar.Clamp(moveY, -1f, 1f);

    /// <summary>Counts a news or police helicopter that has taken to the air; an attack helicopter is the player's and is not counted.</summary>
    public static void AddHelicopterCount(HelicopterTypeEnum type)
    {
        if (type != HelicopterTypeEnum.ApacheHelicopter)
            _spawnedNewsOrPoliceHelicopters++;
    }

    /// <summary>The news and police helicopters started since the city was entered, those since lost included.</summary>
    public static int GetNewsOrPoliceHelicopterTypeCount() => _spawnedNewsOrPoliceHelicopters;

    public void SpinOutOfControl()
    {
        StallHelicopter();
        (spin, Body.Drag) = (true, 0f);
    }

    public void StallHelicopter() => (inControl, Body.UseGravity) = (false, true);

    /// <summary>Swaps an attack helicopter for the secret spaceship.</summary>
    public void SpawnRaptor()
    {
        if (_spawningRaptor || HelicopterType != HelicopterTypeEnum.ApacheHelicopter || !IsControlledByPlayer)
            return;
        _spawningRaptor = true;
        WeaponController.SpawnRaptor();
    }

    public override void Start()
    {
        base.Start();
        _mainRotor._helicopterEngine = _tailRotor._helicopterEngine = this;
        AddHelicopterCount(HelicopterType);
        EnableDriveAndIdleSound();
    }

    public override void _FixedUpdate()
    {
        base._FixedUpdate();
        if (inControl)
            Fly();
        else if (spin)
            Spin();
        UpdateSounds();
        _mainRotor._FixedUpdate();
        _tailRotor._FixedUpdate();
    }

    public override void _LateUpdate()
    {
        if (inControl && MathF.Abs(Body.Rotation.Z) > SteepestBank)
            StallHelicopter();
        var position = Body.Position;
        if (IsControlledByPlayer && TerrainSpawner.Instance?.ClampPosition(position, out _) == true)
            Body.AddForce(position.WithY(0f) * (-PushBack * Time.Delta), ForceMode.Acceleration);
        if (inControl && position.Y < 0f)
            Weapon?.OnExitWeapon();
        _mainRotor._LateUpdate();
        _tailRotor._LateUpdate();
    }

    public override void DestroyVehicle(bool destroyObject)
    {
        base.DestroyVehicle(destroyObject);
        AudioController.ReleaseAudioSource(ref warningSiren);
        if (destroyObject)
            return;
        foreach (var rotor in (ReadOnlySpan<HelicopterRotor>)[_mainRotor, _tailRotor])
        {
            rotor.DestroyRotor();
            rotor.SceneObject.SetActive(false);
        }
    }

    public override void OnEmpStart()
    {
        base.OnEmpStart();
        SpinOutOfControl();
    }

    /// <summary>The engine does not start again.</summary>
    public override void OnEmpEnd() { }

    [OnLaunch]
    static void OnStaticResetCallback() => _spawnedNewsOrPoliceHelicopters = 0;

    void Fly()
    {
        // Any deflection of a stick is full deflection.
        var (power, settle, rotation) = (_mainRotor.RotorPower(), SettleRate * Time.FixedDelta, Body.Rotation);
        var (drive, second) = (movementInput.Normalised * power, movementRightInput.Normalised);
        var climb = !IsControlledByPlayer ? _moveY
            : second.Y > 0f ? second.Y * Scalar.Clamp01(1f - Body.Position.Y / EffectiveHeight)
            : second.Y;

        var thrust = (rotation * drive.AtHeight(0f)).WithY(0f) * _maxSpeed;
        Body.AddForce(thrust + (rotation * Vector3.Up * (climb * Lift) - PhysicsWorld.Gravity) * power, ForceMode.Acceleration);
        Body.Drag = power;

        Body.AngularVelocity = Vector3.Blend(Body.AngularVelocity, Vector3.Zero, settle);
        Body.AddRelativeTorque(Vector3.Up * (second.X * _rotateResponsiveness * Body.Mass));
        tilting = Vector2.Blend(tilting, new(drive.X * _pitchResponsiveness + second.X * _rotateResponsiveness, drive.Y * _yawResponsiveness), settle);
        Body.MoveRotation(Quaternion.Euler(tilting.Y, rotation.EulerAngles.Y, -tilting.X));
    }

    void Spin()
    {
        Body.AddRelativeTorque(Vector3.Up * (_spinFerocity * (_mainRotor.RotorPower() + _tailRotor.RotorPower())));
        enginePower = Scalar.Clamp01(enginePower - Time.FixedDelta);
        if (enginePower > 0f)
            return;
        AudioController.ReleaseAudioSource(ref _idleAudioSource);
        spin = false;
    }

    void UpdateSounds()
    {
        _idleAudioSource?.Pitch = _mainRotor.rotorPower;
        if (IsControlledByPlayer && MathF.Min(_mainRotor.RotorPower(), _tailRotor.RotorPower()) < WeakRotor)
            warningSiren ??= AudioController.CapturePassiveAudio(Transform, warningSirenSound, loopAudio: true);
        else
            AudioController.ReleaseAudioSource(ref warningSiren);
    }
}
