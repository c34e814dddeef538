/*
 * Turns a driver's actions into either key or gamepad input, so a section can loop over Both and
 * play the same steps on each device. Drive and Aim go through Tilt, while the buttons go through
 * Set, which picks the device. Whatever is pressed or tilted stays so until a later call lets it
 * go.
 */
namespace Kestrune.Lab.Scenarios.Garage;

/// <summary>The controls of a vehicle on one device, so that the same checks can be played by keyboard and by gamepad.</summary>
sealed class Controls(LabDriver game, bool gamepad)
{
    public static Controls[] Both(LabDriver game) => [new(game, gamepad: false), new(game, gamepad: true)];

    public void Drive(float x, float y) => Tilt(GamepadStick.Left, new(x, y), Key.A, Key.D, Key.S, Key.W);

    public void Aim(float x, float y) => Tilt(GamepadStick.Right, new(x, y), Key.Q, Key.E, Key.Down, Key.Up);

    public void Primary(bool down) => Set(Key.Space, GamepadButton.South, down);

    public void Secondary(bool down) => Set(Key.LeftShift, GamepadButton.West, down);

    public void Leave()
    {
        Set(Key.Escape, GamepadButton.East, true);
        Set(Key.Escape, GamepadButton.East, false);
        game.Step(2);
    }

    public override string ToString() => gamepad ? "gamepad" : "keyboard";

    /// <summary>
    /// A key is all or nothing, so a tilt of 0.3 holds it just as 1 does, and 0 lets go of both
    /// keys on that axis.
    /// </summary>
    void Tilt(GamepadStick stick, Vector2 tilt, Key left, Key right, Key down, Key up)
    {
        if (gamepad)
        {
            game.Tilt(stick, tilt.Normalised);
            return;
        }

        foreach (var (key, held) in (ReadOnlySpan<(Key, bool)>)[(left, tilt.X < 0f), (right, tilt.X > 0f), (down, tilt.Y < 0f), (up, tilt.Y > 0f)])
        {
            // Only changes are sent, so a key that stays held is not pressed twice.
            if (held != Keyboard.IsHeld(key))
                Set(key, default, held);
        }
    }

    void Set(Key key, GamepadButton button, bool down)
    {
        if (gamepad && down)
            game.Press(button);
        else if (gamepad)
            game.Release(button);
        else if (down)
            game.Press(key);
        else
            game.Release(key);
    }
}
