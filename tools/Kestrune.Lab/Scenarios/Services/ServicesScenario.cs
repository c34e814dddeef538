namespace Kestrune.Lab.Scenarios.Services;

/// <summary>The services beside play: each check plays its part of the real game in turn.</summary>
sealed class ServicesScenario : Scenario
{
    public override string Summary => "Plays through the services beside the game: analytics and remote configuration.";

    public override void Play(LabDriver game)
    {
        AnalyticsChecks.Play(game);
    }
}
