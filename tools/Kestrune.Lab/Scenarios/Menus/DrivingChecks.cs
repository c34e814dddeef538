/*
 * Places one car through the weapon menu, then takes it over once for each way out: the Back key,
 * the Leave button and the put-away button. The same car serves every round, so each exit must
 * hand it back before the next round can take it. The sticks, shoot buttons and arrow keys are
 * tried in the Back round alone.
 */
using Kestrune.Content.Vehicles;
using Kestrune.Lab.Scenarios.Vehicles;
using Kestrune.Traffic.Spawning;
using Kestrune.Vehicles.Engine;

namespace Kestrune.Lab.Scenarios.Menus;

/// <summary>Places a car, takes it over, works the on-screen controls and leaves it in each of the three ways.</summary>
static class DrivingChecks
{
    const float Fade = 0.6f;

    static readonly Vector3 Avenue = new(2f, 0f, -70f);

    public static void Play(LabDriver game)
    {
        game.ClearTraffic();
        game.View(Avenue, zoom: 40f);
        game.ChooseWeapon(VehicleSpawners.All[0]);
        game.Click(game.OnScreen(Avenue));
        // The click has just added the car, so it is the last in the list.
        var car = VehicleManager.Vehicles[^1];
        var badge = game.Find<UIMaxCarsReachedNotification>()._vehiclesCount;
        game.Check(badge.IsActiveAndEnabled && badge.Text.StartsWith($"{VehicleManager.Vehicles.Count}/"), $"the badge counts the placed car: {badge.Text}");
        game.PutWeaponDown();

        foreach (var way in new[] { "Back", "Leave", "Put away" })
        {
            game.TakeCar(car, Fade);
            game.Check(car.Engine.IsControlledByPlayer && game.CanReach("Left stick") && !game.CanReach("Reset"), "a click on a car brings up its controls");
            if (way == "Back")
            {
                WorkControls(game);
                game.Tap(Key.Escape);
            }
            else
                game.Click(way);

            // The controls get time to fade before the city's own are looked for.
            game.Run(Fade);
            game.Check(!EngineBase.IsPlayerControllingAnyVehicle && game.CanReach("Reset") && !game.CanReach("Left stick"), $"{way} returns to the city");
        }
    }

    static void WorkControls(LabDriver game)
    {
        game.ShowUnusedCarControls();
        game.Audit("controls");

        Hold("Left stick", Vector2.UnitX, () => Joystick.movementDir == Vector2.UnitX);
        Hold("Right stick", Vector2.UnitY, () => InputManager.movementRight == Vector2.UnitY);
        Hold("Primary", Vector2.Zero, () => InputManager.primaryShoot.IsHeld);
        Hold("Secondary", Vector2.Zero, () => InputManager.secondaryShoot.IsHeld);
        game.Press(Key.Up);
        game.Check(SwipeControl.NewSpeedY == 1f, "the arrow keys work the swipe pad");
        game.Release(Key.Up);

        void Hold(string control, Vector2 drag, Func<bool> acts)
        {
            game.MoveMouse(game.Reach(control).Rect.ScreenRect.Centre);
            game.Press(MouseButton.Left);
            // A tenth of the screen's width, so 128 pixels at 1280; a zero drag leaves the mouse
            // still for the buttons.
            game.SweepMouse(Mouse.Position + drag * Screen.Width / 10f, frames: 3);
            game.Step();
            // Read while the button is down, as the check below also wants the effect gone after
            // the release.
            var acted = acts();
            game.Release(MouseButton.Left);
            game.Step();
            game.Check(acted && !acts(), $"{control} acts for as long as it is held");
        }
    }
}
