/*
 * Static properties read the actions of the one live manager, or those of a set that stays
 * disabled when there is none, so callers need no null check. The first manager to start becomes
 * the instance and switches on the camera and menu maps; the vehicle map waits for
 * EnablePlayerVehicleInput.
 */
namespace Kestrune.Interface.Input;

/// <summary>Owns a scene's action maps. Which of them are on is the input mode: camera or vehicle, and always the menu.</summary>
public sealed class InputManager : Component
{
    /// <summary>Never enabled, so a scene without a manager reads no input.</summary>
    static readonly PlayerInput NoInput = new();

    static InputManager? _instance;

    readonly PlayerInput _playerInput = new();

    public static Vector2 movement => Actions.Movement.Value;
    public static Vector2 movementRight => Actions.MovementRight.Value;
    public static InputAction primaryShoot => Actions.PrimaryButton;
    public static InputAction secondaryShoot => Actions.SecondaryButton;
    public static InputAction primaryCharging => Actions.ChargeButton;
    public static InputAction vehicleBackBtn => Actions.VehicleBackBtn;
    /// <summary>
    /// Pointer press and position belong to the camera map, so DisableCameraInput silences them
    /// too.
    /// </summary>
    public static InputAction LeftMouseButton => Actions.LeftMouseDown;
    public static InputAction RightMouseButton => Actions.RightMouseDown;
    public static Vector2 MousePosition => Actions.LeftMousePosition.Value;
    public static InputAction MenuBackBtn => Actions.MenuBackBtn;

    /// <summary>
    /// Destruction does not clear _instance, so Exists decides here. The switches below go through
    /// Live, not Actions, which keeps NoInput disabled.
    /// </summary>
    static PlayerInput? Live => _instance.Exists() ? _instance._playerInput : null;

    static PlayerInput Actions => Live ?? NoInput;

    public static void EnableCameraInput() => Live?.Camera.Enable();

    public static void DisableCameraInput() => Live?.Camera.Disable();

    public static void EnablePlayerVehicleInput() => Live?.Vehicle.Enable();

    public static void DisablePlayerVehicleInput() => Live?.Vehicle.Disable();

    public static void EnableHandleMenuInput() => Live?.Menu.Enable();

    public static void DisableHandleMenuInput() => Live?.Menu.Disable();

    protected override void OnStart()
    {
        if (_instance.Exists())
        {
            // Returning here keeps a duplicate from replacing the instance and enabling a second
            // set of maps.
            SceneObject.Destroy();
            return;
        }

        _instance = this;
        EnableCameraInput();
        EnableHandleMenuInput();
        Touchscreen.TracksFingers = true;
    }

    protected override void OnDestroy()
    {
        _playerInput.Disable();
        // A destroyed duplicate also comes through here and must not end finger tracking for the
        // live manager.
        if (_instance == this)
            Touchscreen.TracksFingers = false;
    }
}
