/*
 * Builds five action maps in the constructor and binds each action to keys, pointer or gamepad.
 * Maps can be enabled separately, which lets one control serve several: the letter keys navigate
 * menus, move the player or steer a vehicle, depending on the map that is on. The Vehicle, Camera
 * and Menu actions are also kept as properties, while those of UI and Player are reached by name
 * or through their map.
 */
using static Kestrune.Engine.Input.ActionKind;

namespace Kestrune.Interface.Input;

/// <summary>Everything the player can do, and the controls bound to it.</summary>
public sealed class PlayerInput
{
    static readonly Binding LetterKeys = Binding.Keys(up: Key.W, down: Key.S, left: Key.A, right: Key.D);
    static readonly Binding ArrowKeys = Binding.Keys(Key.Up, Key.Down, Key.Left, Key.Right);

    /// <summary>
    /// The maps already exist here, because property initialisers run before the constructor body.
    /// </summary>
    public PlayerInput()
    {
        UI.Add("Navigate", Value, GamepadStick.Left, GamepadStick.Right, Binding.DirectionPad, LetterKeys, ArrowKeys);
        UI.Add("Submit", ActionKind.Button, Key.Enter, GamepadButton.South);
        UI.Add("Cancel", ActionKind.Button, Binding.Back);
        UI.Add("Point", Position, Binding.PointerPosition);
        UI.Add("Click", Value, Binding.PointerPress);
        UI.Add("ScrollWheel", Value, Binding.Wheel);
        UI.Add("MiddleClick", ActionKind.Button, MouseButton.Middle);
        UI.Add("RightClick", ActionKind.Button, MouseButton.Right);

        Player.Add("Move", Value, GamepadStick.Left, LetterKeys, ArrowKeys);
        Player.Add("Look", Value, GamepadStick.Right, Binding.PointerDelta);
        Player.Add("Fire", ActionKind.Button, GamepadButton.RightTrigger, Binding.PointerPress);

        Movement = Vehicle.Add("Movement", Value, LetterKeys, GamepadStick.Left);
        // Q and E give only left and right; the vertical part comes from the arrow keys or the
        // right stick.
        MovementRight = Vehicle.Add("MovementRight", Value, Binding.Keys(left: Key.Q, right: Key.E), ArrowKeys, GamepadStick.Right);
        PrimaryButton = Vehicle.Add("PrimaryButton", ActionKind.Button, Key.Space, GamepadButton.South);
        SecondaryButton = Vehicle.Add("SecondaryButton", ActionKind.Button, Key.LeftShift, GamepadButton.West);
        // Shares Space and the south button with PrimaryButton, so one press reaches both actions
        // while the map is on.
        ChargeButton = Vehicle.Add("ChargeButton", ActionKind.Button, Key.Space, GamepadButton.South);
        VehicleBackBtn = Vehicle.Add("BackBtn", ActionKind.Button, Binding.Back);

        LeftMousePosition = Camera.Add("LeftMousePosition", Position, Binding.PointerPosition);
        LeftMouseDown = Camera.Add("LeftMouseDown", ActionKind.Button, Binding.PointerPress);
        RightMouseDown = Camera.Add("RightMouseDown", ActionKind.Button, MouseButton.Right);

        // Has the same name and binding as the vehicle map's action, so with both maps on one
        // press reaches both.
        MenuBackBtn = Menu.Add("BackBtn", ActionKind.Button, Binding.Back);
    }

    public ActionMap UI { get; } = new(nameof(UI));
    public ActionMap Player { get; } = new(nameof(Player));
    public ActionMap Vehicle { get; } = new(nameof(Vehicle));
    public ActionMap Camera { get; } = new(nameof(Camera));
    public ActionMap Menu { get; } = new(nameof(Menu));

    public InputAction Movement { get; }
    public InputAction MovementRight { get; }
    public InputAction PrimaryButton { get; }
    public InputAction SecondaryButton { get; }
    public InputAction ChargeButton { get; }
    public InputAction VehicleBackBtn { get; }
    public InputAction LeftMousePosition { get; }
    public InputAction LeftMouseDown { get; }
    public InputAction RightMouseDown { get; }
    public InputAction MenuBackBtn { get; }

    /// <summary>
    /// The order matters to FindAction, which takes the first match: plain "BackBtn" gives the
    /// Vehicle action, and the menu's needs "Menu/BackBtn".
    /// </summary>
    public IEnumerable<ActionMap> Maps => [UI, Player, Vehicle, Camera, Menu];

    /// <summary>By its own name, or by its map's and its own: "Menu/BackBtn".</summary>
    public InputAction? FindAction(string name) =>
        Maps.SelectMany(map => map.Actions.Where(action => name == action.Name || name == $"{map.Name}/{action.Name}")).FirstOrDefault();

    public void Enable()
    {
        foreach (var map in Maps)
            map.Enable();
    }

    public void Disable()
    {
        foreach (var map in Maps)
            map.Disable();
    }
}
