/*
 * Runs the vehicle checks one after another in a single built city. A car is first borrowed from
 * the traffic and handed back; then a placed saloon is hijacked, driven by keyboard and gamepad,
 * and passed on to CrashChecks, which destroys it. DisasterChecks follows with vehicles of its
 * own. The order counts, since the first step needs traffic, and the timed drives need empty roads
 * and a car under the player's control.
 */
using Kestrune.Content.Audio;
using Kestrune.Content.Vehicles;
using Kestrune.Traffic.Spawning;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Engine;
using Kestrune.Vehicles.Parts;

namespace Kestrune.Lab.Scenarios.Vehicles;

sealed class JoyrideScenario : Scenario
{
    public override string Summary => "Hijacks, drives and wrecks cars, then blasts, craters and stalls the traffic.";

    public override void Play(LabDriver game)
    {
        game.EnterBuiltCity();
        BorrowFromTraffic(game);
        game.ClearTraffic();

        var car = game.Place(VehicleTemplates.Saloon, new(2f, 0f, -150f));
        game.Hijack(car);
        DriveByKeyboard(game, car);
        DriveByGamepad(game, car);
        CrashChecks.Play(game, car);
        DisasterChecks.Play(game);
    }

    static void BorrowFromTraffic(LabDriver game)
    {
        game.View(Vector3.Zero, zoom: 120f);
        game.Run(4f);

        // A car in view and under way, which on some cities needs a moment more to come by.
        Vehicle? found = null;
        // The condition also stores its find: MinBy gives null while no car qualifies, which keeps
        // the wait going, and otherwise the car nearest the origin, where the view is centred.
        game.RunUntil(() => (found = VehicleManager.Vehicles.Where(vehicle => vehicle.Engine is WheelBasedEngine { IsHighProcessingModeEnabled: true, CurrentDriveSpeed: > 6f })
            .MinBy(vehicle => vehicle.Transform.Position.Length())) is not null, seconds: 30f);
        var car = found!;
        game.Hijack(car);
        game.Run(2f);
        game.Shot("hijacked");
        game.Check(car.Speed < 0.01f, "with no key held it comes to rest");

        game.Tap(Key.Escape);
        game.Step();
        game.Check(!EngineBase.IsPlayerControllingAnyVehicle && CameraControl.Instance!.target is null, "Escape hands it back");
        // One Escape must do one thing: leave the car without also starting a change of scene.
        game.Check(!SceneController.Instance!.loadScene, "and stays in the city");
        // Where the player let go of it; the AI must bring the car more than 25 away from here.
        var left = car.Transform.Position;
        game.Report("secondsUntilTheAiHasDrivenOn", game.RunUntil(() => Vector3.Distance(car.Transform.Position, left) > 25f, seconds: 60f));
        game.Check(car.currentHP == car.HP, "the AI drives it on unharmed");
    }

    static void DriveByKeyboard(LabDriver game, Vehicle car)
    {
        // Puts the car at rest at x = 2, the line that the check on its course below refers to.
        car.PutAt(new(2f, 0f, -150f), yaw: 0f);
        game.Run(1f);
        game.Tap(Key.LeftShift, 0.2f);
        game.Check(car.Sounds(Sounds.CarHorns), "Shift sounds the horn");
        game.Check(car.Sounds(VehicleKinds.Saloon.IdleSound), "the engine is heard");

        // Space stays down until the end of the method, so the car corners, and S brakes, with it
        // held.
        game.Press(Key.Space);
        game.CheckBetween(game.RunUntil(() => car.Speed > 10f), 0.5, 1.5, "seconds to a speed of 10");
        game.Run(2f);
        game.CheckBetween(car.Speed, VehicleKinds.Saloon.TopSpeed - 1f, VehicleKinds.Saloon.TopSpeed + 1.5f, "top speed");
        game.CheckBetween(Judder(game, car), 0, 0.5, "the car's worst jerk on the screen, in pixels");
        game.CheckBetween(car.Transform.Position.X, 1.9, 2.1, "it holds its line");
        game.Shot("flat-out");

        // Gives the car 30 to gather speed, from z = -42 to -12, before it turns.
        car.PutAt(new(-6f, 0f, -42f), yaw: 0f);
        game.RunUntil(() => car.Transform.Position.Z > -12f);
        game.Press(Key.D);
        game.CheckBetween(game.RunUntil(() => car.Body.AngularVelocity.Y > 0.5f), 0, 0.15, "seconds until it answers the wheel");
        // Forward.X above 0.95 means that the nose is within about 18 degrees of +x, so the corner
        // is nearly done.
        game.RunUntil(() => car.Transform.Forward.X > 0.95f);
        game.Check(car.Sounds(Sounds.SkidLoop) && car.Require<WheelSlipSkid>().skidTrails.Any(trail => trail!.Points.Count > 5), "it skids round the corner");
        game.Shot("skid");
        game.Release(Key.D);

        game.Press(Key.S);
        game.Run(0.3f);
        game.Check(car.ShowsValue(VehicleValues.BrakeIntensity), "S brakes, with lights");
        game.Shot("braking");
        // The product is negative once the car moves against its own nose: holding S must brake it
        // and then drive it backwards.
        game.RunUntil(() => Vector3.Dot(car.Body.Velocity, car.Transform.Forward) < -5f, seconds: 4f);
        game.Release(Key.S);
        game.Release(Key.Space);
    }

    static void DriveByGamepad(LabDriver game, Vehicle car)
    {
        car.PutAt(new(6f, 0f, -20f), yaw: 0f);
        game.Press(GamepadButton.South);
        game.Run(1f);
        game.Tilt(GamepadStick.Left, new(-0.5f, 0f));
        game.Run(0.6f);
        // From a yaw of 0, Forward.X below -0.3 is a turn of more than about 17 degrees to the
        // left.
        game.Check(car.Speed > 8f && car.Transform.Forward.X < -0.3f, "the gamepad drives and steers");
        game.Tap(GamepadButton.West, 0.2f);
        game.Check(car.Sounds(Sounds.CarHorns), "and sounds the horn");
        // South and the stick are still held here, so unplugging takes the place of letting them
        // go before the keyboard drives again.
        game.UnplugGamepad();
    }

    /// <summary>The largest change from one frame's movement to the next.</summary>
    static float Judder(LabDriver game, Vehicle car)
    {
        var seen = new Vector2[60];
        foreach (ref var place in seen.AsSpan())
        {
            game.Step();
            place = game.OnScreen(car.Transform.Position);
        }

        // The second difference of the screen positions is zero for steady movement, however fast:
        // 10, 14, 18 gives 0, while 10, 14, 19 gives 1. It needs two earlier frames, so it starts
        // at the third.
        return Enumerable.Range(2, seen.Length - 2).Max(i => (seen[i] - 2f * seen[i - 1] + seen[i - 2]).Length());
    }
}
