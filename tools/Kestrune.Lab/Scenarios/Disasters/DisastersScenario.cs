namespace Kestrune.Lab.Scenarios.Disasters;

/// <summary>The whole course of every disaster in the default city, with its traffic.</summary>
public sealed class DisastersScenario : Scenario
{
    public override string Summary => "Every disaster from the click to its removal: what it destroys, how it shapes the ground and what it leaves";

    public override void Play(LabDriver game)
    {
        game.EnterBuiltCity();
        DisasterCourses.Play(game);
        WeatherChecks.Play(game);
        GunshipChecks.Play(game);
    }
}
