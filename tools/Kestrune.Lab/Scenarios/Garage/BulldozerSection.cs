/*
 * Plays the bulldozer once with each of the two controls, then once more by keyboard against a
 * building's wall. Each round hijacks it, runs the shared direction checks, turns it with the
 * blade button held, sets it down again and leaves it. The same dozer serves throughout, so it has
 * to be left before the next round can hijack it.
 */
using Kestrune.Content.Vehicles;
using Kestrune.Lab.Scenarios.Vehicles;
using Kestrune.Vehicles.Engine;

namespace Kestrune.Lab.Scenarios.Garage;

/// <summary>The bulldozer bends, lifts its blade, and grinds its way into a building.</summary>
static class BulldozerSection
{
    public static void Play(LabDriver game)
    {
        var dozer = game.Place(Bulldozer.Template, Handling.Avenue);
        var engine = (WheelDozer)dozer.Engine;
        foreach (var controls in Controls.Both(game))
        {
            game.Hijack(dozer);
            game.CheckEveryDirection(dozer, controls, Handling.Pedals(controls));
            controls.Secondary(true);
            // The checks run inside the callback because Try centres the stick straight after it,
            // and the bend would be gone.
            game.Try(dozer, Handling.Pedals(controls), Handling.Crossing, 1f, 1f, 1f, () =>
{
    game.CheckBetween(engine._frontWheelDozer.LocalEulerAngles.Y, 15, 35, "degrees that it bends in a turn");
    game.CheckBetween(Lift(), 45, 70, "degrees that the blade is lifted");
    game.Shot($"blade-up-{controls}");
});
            controls.Secondary(false);
            game.SetDown(dozer, Handling.Avenue);
            game.Run(3f);
            game.CheckBetween(Lift(), 0, 3, "and lowered again");
            game.CheckLeaving(controls);
        }

        var wall = Handling.WallBeside(30f);
        game.Hijack(dozer);
        game.SetDown(dozer, wall + Vector3.Left * 4f, yaw: 90f);
        game.Press(Key.Space);
        game.CheckBetween(game.RunUntil(() => dozer.Transform.Position.X > wall.X), 1, 5, "seconds to grind through a wall from a standstill");
        game.Release(Key.Space);
        game.CheckLeaving(new(game, gamepad: false));
        game.View(wall, zoom: 22f, yaw: 55f, pitch: 25f);
        game.Shot("ground-through");
        game.ClearTraffic();

        // Lifting takes the local X angle below zero, so an angle of 305 reads as -55 and gives a
        // lift of 55.
        float Lift() => -Scalar.DeltaAngle(0f, engine._bladeTransform.LocalEulerAngles.X);
    }
}
