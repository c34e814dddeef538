namespace Kestrune.Lab.Scenarios.Services;

/// <summary>The services that run beside play, each checked by its own class.</summary>
sealed class ServicesScenario : Scenario
{
    public override string Summary => "Adverts, consent, analytics, reminders, links, mail, rating and the watchdog";

    public override void Play(LabDriver game)
    {
        AnalyticsChecks.Play(game);
        AdvertChecks.Play(game);
        PlatformChecks.Play(game);
    }
}
