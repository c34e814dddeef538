using Kestrune.Traffic.AI.Controllers;
using Kestrune.Vehicles.Engine;
using Kestrune.Weapons;

namespace Kestrune.Vehicles.Player;

/// <summary>Puts the player in a vehicle for as long as it is on it: the controls work the engine, and the camera follows.</summary>
public class PlayerVehicleControllerVehicle : Component
{
    const float OrthographicZoom = 20f, ReverseStick = -0.3f, GroundSearchHeight = 5f, GroundSearchDepth = 100f;

    static PlayerVehicleControllerVehicle? _instance;

    protected Vehicle _vehicle = null!;
    protected Vector3 _cameraOffset;

    /// <summary>The camera's pitch, in degrees down from level.</summary>
    protected float _cameraPan;

    VehicleStateController? _stateController;
    bool _vehicleStateEnabled, seated;

    /// <summary>The keys of the words on the two fire buttons.</summary>
    public virtual (string Primary, string Secondary) CaptionKeys =>
        YInputMovement ? ("HUD_FIRE", "HUD_SPECIAL")
        : _vehicle.StateController is EmergencyCarStateController ? ("HUD_DRIVE", "HUD_SIREN")
        : ("HUD_DRIVE", Engine is WheelDozer ? "HUD_BLADE" : "HUD_HORN");

    public virtual bool UsesSwipePad => false;

    /// <summary>Whether the stick drives as well as steers; otherwise the primary button is the accelerator.</summary>
    protected virtual bool YInputMovement => false;

    protected virtual bool BlowsUpWhenLeft => false;

    /// <summary>The heading in degrees along which the camera looks.</summary>
    protected virtual float CameraYaw => Transform.EulerAngles.Y;

    EngineBase Engine => _vehicle.Engine;

    /// <summary>Takes the player out of whichever vehicle is being driven.</summary>
    public static void EndControl() => _instance?.DestroyComponent();

    protected override void OnCreate()
    {
        // The last vehicle is handed back at once, or its release would undo this one's start.
        _instance?.Release();
        EndControl();
        (_instance, _vehicle) = (this, Require<Vehicle>());
    }

    protected override void OnStart()
    {
        seated = true;
        _stateController = Get<VehicleStateController>();
        _vehicleStateEnabled = _stateController is { Enabled: true } || _vehicle.IsEmped;
        _stateController?.Enabled = !_vehicle.IsEmped;
        InputManager.EnablePlayerVehicleInput();
        InputManager.DisableCameraInput();

        Engine.SetPlayerControl();
        Engine.GetCameraSettings(out var zoom, out _cameraPan, out _cameraOffset);
        Engine.SetApplyBrakes(false);
        CameraControl.SetTarget(Transform);
        CameraControl.SetZoomAmount(CameraControl.Instance?.cameraType == CameraControl.CameraType.Orthographic ? OrthographicZoom : zoom);
        CameraControl.SetPanAmount(_cameraPan);
        SetCameraUpdateType();
        if (TryGet<Weapon>(out var weapon))
            WeaponController.instantiatedWeapon = weapon;
    }

    protected override void OnUpdate()
    {
        UpdateCamera();
        ReadSticks();
        if (InputManager.vehicleBackBtn.WasPressed && BackPress.TryTake())
            DestroyComponent();
        HandlePrimaryWeapon();
        HandleSecondaryWeapon();
        if (ShouldEndPlayerControl())
            SceneObject.Destroy();
    }

    protected override void OnDestroy()
    {
        Release();
        WeaponController.SpawningSecretWeapon = false;
        if (_instance == this)
            _instance = null;

        // A vehicle that goes with its scene, or off the edge of the map, leaves no explosion behind.
        if (BlowsUpWhenLeft && !SceneObject.IsBeingDestroyed)
            _vehicle.InstantDestroy();
    }

    protected virtual void HandlePrimaryWeapon()
    {
        if (YInputMovement)
            return;
        var stick = InputManager.movement.Y;
        if (!InputManager.primaryShoot.IsHeld)
            Engine.movementInput.Y = 0f;
        else if (stick is < ReverseStick or >= 0f)
            Engine.movementInput.Y = Scalar.Sign(stick);
    }

    protected virtual void HandleSecondaryWeapon()
    {
        if (InputManager.secondaryShoot.IsHeld)
            _stateController?.DoCarHorn(playerHorn: true);
    }

    /// <summary>True once the vehicle has left the map, which removes it.</summary>
    protected virtual bool ShouldEndPlayerControl() =>
        Engine is not (WheelBasedEngine { WheelsGrounded: true } or AirBasedEngine)
        && !HasGroundBelow(Engine.GetFrontEdgePosition()) && !HasGroundBelow(Engine.GetBackEdgePosition());

    /// <summary>The camera follows a vehicle after the frame's updates, once it has moved.</summary>
    static void SetCameraUpdateType() => CameraControl.CameraUpdateType = CameraControl.CameraUpdateTypeEnum.LateUpdate;

    static bool HasGroundBelow(Vector3 point) =>
        PhysicsWorld.Raycast(point + Vector3.Up * GroundSearchHeight, Vector3.Down, out _, GroundSearchDepth, 1 << LayerData.GroundLayer);

    /// <summary>Turns the camera with the vehicle, and keeps it at the vehicle's height.</summary>
    protected virtual void UpdateCamera()
    {
        CameraControl.SetRotateAmountValue(-CameraYaw);
        CameraControl.SetCameraOffset(_cameraOffset + Vector3.Up * Transform.Position.Y);
    }

    void ReadSticks()
    {
        if (_stateController is { Enabled: false })
        {
            Engine.movementInput = Engine.movementRightInput = Vector2.Zero;
            return;
        }

        Engine.movementInput = YInputMovement ? InputManager.movement : Engine.movementInput with { X = Steering(InputManager.movement) };
        Engine.movementRightInput = InputManager.movementRight;
    }

    /// <summary>
    /// The stick's sideways share, taken out to the square round it. Here its pull back only picks reverse, and a stick held both
    /// sideways and back, as the keys for reversing round a corner hold it, would otherwise steer only seven tenths of the way.
    /// </summary>
    static float Steering(Vector2 stick)
    {
        var most = MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y));
        return most > 0f ? stick.X * stick.Length() / most : 0f;
    }

    void Release()
    {
        if (!seated)
            return;
        seated = Enabled = false;
        if (WeaponController.SpawningSecretWeapon)
            return;

        InputManager.DisablePlayerVehicleInput();
        InputManager.EnableCameraInput();
        Engine.ReleasePlayerControl();
        if (_stateController.Exists() && !_vehicle.destroyed && !SceneObject.IsBeingDestroyed)
        {
            _stateController.ResetWayPoints();

            // The end of a pulse switches the AI on again by itself.
            _stateController.Enabled = _vehicleStateEnabled && !_vehicle.IsEmped;
        }

        CameraControl.ResetCamera(setCameraZoom: true);
        CameraControl.SetTarget(null);
        UIGame.HideJoystick();
        UICity.instance?.SetLayout(UICity.UILayout.Default);
    }

    [OnLaunch]
    static void ResetStatics() => _instance = null;
}
