/*
 * Feeds mouse, touch, key, gamepad and on-screen input to a test game and reads what each frame
 * makes of it. Posted events wait in a queue until Step takes them up, so the steps between
 * posting and asserting are part of each test. The last test reads the static values of
 * InputManager, which is added to the game first and whose maps are then switched on and off.
 */
namespace Kestrune.Tests.Engine;

public class InputTests
{
    [Fact]
    public void A_drag_quicker_than_a_frame_arrives_as_press_move_and_release()
    {
        using var game = new TestGame();
        InputQueue.PostMouseMove(new(10, 10));
        InputQueue.PostMouseButton(MouseButton.Left, true);
        InputQueue.PostMouseMove(new(50, 10));
        InputQueue.PostMouseMove(new(90, 10));
        InputQueue.PostMouseButton(MouseButton.Left, false);
        InputQueue.PostMouseMove(new(500, 10));

        // One row for each frame: X, held now, held the frame before. The moves to 50 and 90
        // merge, but press, release and the move after it may not share a frame, so six events
        // take four steps.
        foreach (var (x, held, wasHeld) in new[] { (10f, true, false), (90f, true, true), (90f, false, true), (500f, false, false) })
        {
            game.Step();
            Assert.Equal((x, new ButtonState(held, wasHeld)), (PrimaryPointer.Position.X, PrimaryPointer.Press));
        }
    }

    [Fact]
    public void Only_the_first_finger_is_the_pointer()
    {
        using var game = new TestGame();
        // Finger 7 lands first and is the pointer, though 3 is the lower number.
        InputQueue.PostTouch(7, new(100, 100), true);
        InputQueue.PostTouch(3, new(300, 100), true);
        game.Step();
        InputQueue.PostTouch(3, new(320, 90), true);
        game.Step();
        Assert.Equal(new Vector2(20, -10), Touchscreen.Touches[1].Delta);
        Assert.Equal(new Vector2(100, 100), PrimaryPointer.Position);

        InputQueue.PostTouch(7, new(100, 100), false);
        game.Step();
        Assert.True(PrimaryPointer.Press.WasReleased);
        // The release shows for one frame; after that finger 3, still down, must not take over as
        // pointer.
        game.Step();
        Assert.Equal(1, Touchscreen.Touches.Length);
        Assert.False(PrimaryPointer.Press.IsHeld);
    }

    [Fact]
    public void Keys_pad_and_screen_controls_drive_a_map_only_while_it_is_on()
    {
        using var game = new TestGame();
        game.Add(new InputManager());
        game.Press(Key.Q);
        game.Press(Key.Space);
        Assert.Equal(Vector2.Zero, InputManager.movementRight);

        InputManager.EnablePlayerVehicleInput();
        game.Press(Key.W);
        // Q has been down since before the map came on and counts at once as a direction, unlike
        // Space, which would have to be pressed again to fire.
        Assert.Equal((Vector2.UnitY, -Vector2.UnitX), (InputManager.movement, InputManager.movementRight));
        Assert.False(InputManager.primaryShoot.IsHeld, "A button held from before must not fire.");
        game.Release(Key.Space);
        game.Release(Key.W);

        OnScreenControls.SetButton(GamepadButton.South, true);
        // A tilt of 0.1 is small enough to be read as no movement.
        game.Tilt(GamepadStick.Left, new(0.1f, 0f));
        Assert.True(InputManager.primaryShoot.WasPressed && InputManager.primaryCharging.IsHeld);
        Assert.Equal(Vector2.Zero, InputManager.movement);

        game.Tilt(GamepadStick.Left, Vector2.UnitX);
        game.Press(GamepadButton.East);
        Assert.True(InputManager.vehicleBackBtn.WasPressed && InputManager.MenuBackBtn.WasPressed);
        Assert.Equal(Vector2.UnitX, InputManager.movement);
        game.UnplugGamepad();
        Assert.Equal(Vector2.Zero, InputManager.movement);
        // Unplugging lets go of East and the stick, but South is held on the screen and stays
        // down.
        Assert.True(InputManager.MenuBackBtn.WasReleased && InputManager.primaryShoot.IsHeld);

        game.MoveMouse(new(40, 30));
        InputManager.DisableCameraInput();
        game.MoveMouse(new(400, 300));
        game.Press(MouseButton.Left);
        Assert.Equal((new Vector2(40, 30), false), (InputManager.MousePosition, InputManager.LeftMouseButton.IsHeld));
    }
}
