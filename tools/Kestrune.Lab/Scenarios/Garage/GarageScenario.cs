/*
 * Plays the ground vehicles' sections in turn inside one Measure call, then the aircraft outside
 * it.
 */
using Kestrune.Lab.Scenarios.Vehicles;

namespace Kestrune.Lab.Scenarios.Garage;

sealed class GarageScenario : Scenario
{
    public override string Summary => "Drives, fires and leaves every special vehicle, by keyboard and by gamepad.";

    public override void Play(LabDriver game)
    {
        game.EnterBuiltCity();
        game.Measure(() =>
        {
            PatrolSection.Play(game);
            // The patrol section does not clear up after itself, as the next three do.
            game.ClearTraffic();
            MotorbikeSection.Play(game);
            TankSection.Play(game);
            BulldozerSection.Play(game);
        });
        AircraftSection.Play(game);
    }
}
