using Kestrune.Lab.Scenarios.EngineYard;

namespace Kestrune.Lab.Scenarios.ProvingGround;

/// <summary>Every developer scene, each opened, driven and checked in turn.</summary>
sealed class ProvingGroundScenario : Scenario
{
    public override string Summary => "Opens every developer scene, drives it and checks its result";

    public override void Play(LabDriver game)
    {
        // The step tuner changes the physics step for the whole run, so the tools restart the game when they are done.
        DeveloperToolChecks.Play(game);
        TyreChecks.Play(game);
        game.Restart();
        new EngineYardScenario().Play(game);
    }
}
