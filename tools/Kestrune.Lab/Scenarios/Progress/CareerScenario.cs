using Kestrune.Content.Scenes;

namespace Kestrune.Lab.Scenarios.Progress;

/// <summary>A career from the first hijack to every kind of achievement, across a restart and with the game services signed in.</summary>
sealed class CareerScenario : Scenario
{
    public override string Summary => "Earns an achievement of every kind by playing, and finds it all again after a restart";

    public override void Play(LabDriver game)
    {
        var career = new CareerRecord(game);
        game.Load(MenuScene.Definition);
        career.CheckMenuHasNoVideoLinks();
        career.EnterCity();

        StreetCrimes.Play(game, career);
        career.CheckLevelRose();

        game.Restart();
        game.Load(MenuScene.Definition);
        career.CheckKeptAcrossRestart();
        career.SignInToGameServices();
        career.EnterCity();

        ArmouredCrimes.Play(game, career);
        AirCrimes.Play(game, career);
        career.CheckEveryKindEarned();
    }
}
