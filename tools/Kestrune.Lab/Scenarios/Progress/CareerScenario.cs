using Kestrune.Content.Scenes;

namespace Kestrune.Lab.Scenarios.Progress;

/// <summary>A career from the first hijack to every kind of achievement, across a restart and with the game services signed in.</summary>
sealed class CareerScenario : Scenario
{
    public override string Summary => "Earns an achievement of every kind by playing, and finds it all again after a restart";

    public override void Play(LabDriver game)
    {
        var career = new CareerRecord(game);

        // The video channels need their addresses, which come from the settings read at launch.
        var settings = Path.Combine(Directory.CreateDirectory(Folders.Data).FullName, Settings.FileName);
        File.WriteAllText(settings, """{ "links": { "videos": "https://videos.example/kestrune", "partnerVideos": "https://videos.example/havrosk", "studioVideos": "https://videos.example/quimbrel" } }""");
        game.Restart();
        game.Load(MenuScene.Definition);
        career.WatchTheVideoChannels();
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
