/*
 * Drains SDL's event queue once a frame and passes each event on to the input queue or the
 * application. Pump polls until nothing is left, and Handle picks the case and drops what the game
 * has no use for. Mouse and touch positions are turned into window pixels with y growing upwards,
 * the opposite of SDL's direction, and stick axes are flipped to match. DesktopHost pumps before
 * it tests for quitting and before each frame, so a frame sees the input and size of that moment.
 */
using SDL;
using static SDL.SDL3;

namespace Kestrune.Desktop.Hosting;

/// <summary>Turns what happens to the window into the engine's input events and notices.</summary>
sealed unsafe class WindowEvents(GameWindow window)
{
    /// <summary>
    /// Compared with a trigger's 0 to 1 range: a raw 16384 of 32767 counts as pressed, 16383 does
    /// not.
    /// </summary>
    const float TriggerPressPoint = 0.5f;

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
        // Read after every pump rather than on a resize event, so the size is right for the coming
        // frame however it changed.
        Screen.Size = window.PixelSize;
    }

    void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED or SDL_EventType.SDL_EVENT_WINDOW_DESTROYED:
                // Only asks for the end; the main loop sees the request after this pump and shuts
                // down in order.
                Application.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                Application.SetPaused(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST);
                break;
            // The condition covers both directions. Repeats are dropped, so a held key posts one
            // press, and the cast needs Key's values to equal SDL's scancodes; a scancode with no
            // Key is ignored.
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when !e.key.repeat && Enum.IsDefined((Key)e.key.scancode):
                InputQueue.PostKey((Key)e.key.scancode, e.key.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MoveMouse(e.motion.x, e.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(e.button.Button) is { } button:
                // The pointer is moved first, so that the click lands where it was made even if no
                // motion event came before it.
                MoveMouse(e.button.x, e.button.y);
                InputQueue.PostMouseButton(button, e.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputQueue.PostScroll(new(e.wheel.x, e.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION:
                Touch(e.tfinger, down: true);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Touch(e.tfinger, down: false);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                // SDL sends button and axis events only for gamepads that have been opened.
                SDL_OpenGamepad(e.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                SDL_CloseGamepad(SDL_GetGamepadFromID(e.gdevice.which));
                // Uses the same id that the pad's buttons and sticks were posted under, so the
                // queue can match them.
                InputQueue.PostGamepadRemoved((int)e.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP when ButtonOf(e.gbutton.Button) is { } button:
                InputQueue.PostGamepadButton((int)e.gbutton.which, button, e.gbutton.down);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                ReadAxes(e.gaxis.which);
                break;
        }
    }

    /// <summary>
    /// Mouse events come in window units, which the density turns into pixels. In a window 1440
    /// pixels high with density 2, y = 10 becomes 1440 - 1 - 20 = 1419, and the top row is 1439.
    /// </summary>
    void MoveMouse(float x, float y) =>
        InputQueue.PostMouseMove(new(x * window.PixelDensity, window.PixelSize.Y - 1 - y * window.PixelDensity));

    /// <summary>
    /// Finger positions are fractions of the window, so (0.25, 0.25) in 1280x720 becomes (320,
    /// 540). Motion arrives with down set as well, so a moving finger is posted as still down.
    /// </summary>
    void Touch(in SDL_TouchFingerEvent finger, bool down)
    {
        // A laptop's touchpad reports its fingers too, but it is the mouse.
        if (SDL_GetTouchDeviceType(finger.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            InputQueue.PostTouch((int)finger.fingerID, new Vector2(finger.x, 1f - finger.y) * window.PixelSize, down);
    }

    /// <summary>
    /// One axis event leads to a fresh reading of both sticks and the right trigger, since a stick
    /// needs its two axes together. SDL's y grows downwards, hence the minus signs.
    /// </summary>
    static void ReadAxes(SDL_JoystickID id)
    {
        var pad = SDL_GetGamepadFromID(id);
        var left = new Vector2(Axis(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX), -Axis(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY));
        var right = new Vector2(Axis(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTX), -Axis(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTY));
        InputQueue.PostGamepadStick((int)id, GamepadStick.Left, left);
        InputQueue.PostGamepadStick((int)id, GamepadStick.Right, right);
        InputQueue.PostGamepadButton((int)id, GamepadButton.RightTrigger, Axis(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER) > TriggerPressPoint);

        // Raw values run from -32768 to 32767, so the lowest comes out a hair beyond -1.
        float Axis(SDL_GamepadAxis axis) => SDL_GetGamepadAxis(pad, axis) / (float)short.MaxValue;
    }

    /// <summary>
    /// Null makes the case in Handle fail its condition, so other buttons, such as those on a
    /// mouse's side, are ignored.
    /// </summary>
    static MouseButton? ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    /// <summary>
    /// Buttons outside this list are dropped in the same way; the right trigger is an axis and is
    /// posted from ReadAxes instead.
    /// </summary>
    static GamepadButton? ButtonOf(SDL_GamepadButton button) => button switch
    {
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH => GamepadButton.South,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST => GamepadButton.East,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST => GamepadButton.West,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH => GamepadButton.North,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP => GamepadButton.PadUp,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN => GamepadButton.PadDown,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT => GamepadButton.PadLeft,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT => GamepadButton.PadRight,
        _ => null,
    };
}
