namespace Kestrune.Lab.Scenarios.ProvingGround;

/// <summary>Opens each developer scene in turn, drives it and checks what it shows.</summary>
sealed class ProvingGroundScenario : Scenario
{
    public override string Summary => "Opens every developer scene, drives it and checks its result";

    public override void Play(LabDriver game)
    {
        TyreChecks.Play(game);
    }
}
