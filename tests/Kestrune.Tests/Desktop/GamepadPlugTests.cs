/*
 * Attaches a virtual SDL gamepad to a hidden window, moves it, and reads the result from the
 * static Gamepad state. Frame carries a change across: it pumps SDL's events first and then steps
 * the game, so a change to the pad is followed by a Frame before it is asserted.
 */
using Kestrune.Desktop.Hosting;
using SDL;
using static SDL.SDL3;

namespace Kestrune.Tests.Desktop;

public class GamepadPlugTests
{
    [Fact]
    public unsafe void A_pad_plugged_in_during_play_is_read_until_it_is_pulled_out()
    {
        using var game = new TestGame();
        using var window = GameWindow.OpenHidden();
        // A hidden window has no focus, and without this hint SDL drops joystick input in the
        // background.
        SDL_SetHint(SDL_HINT_JOYSTICK_ALLOW_BACKGROUND_EVENTS, "1");
        Assert.True(SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD));
        var events = new WindowEvents(window);
        Frame();

        var description = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            naxes = 6,
            nbuttons = 15,
        };
        var id = SDL_AttachVirtualJoystick(&description);
        Frame();
        var pad = SDL_GetJoystickFromID(id);
        // SDL counts up as negative, so -32767 must arrive as a stick of (0, 1).
        SDL_SetJoystickVirtualAxis(pad, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, -short.MaxValue);
        SDL_SetJoystickVirtualButton(pad, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST, true);
        Frame();
        Assert.Equal((Vector2.UnitY, true), (Gamepad.LeftStick, Gamepad.IsHeld(GamepadButton.East)));

        SDL_DetachVirtualJoystick(id);
        Frame();
        Assert.Equal((Vector2.Zero, false), (Gamepad.LeftStick, Gamepad.IsHeld(GamepadButton.East)));

        void Frame()
        {
            events.Pump();
            game.Step();
        }
    }
}
