using System.Diagnostics;
using Kestrune.Content.Scenes;
using Kestrune.Services.Adverts;
using Kestrune.Services.Analytics;

namespace Kestrune.Lab.Scenarios.Services;

/// <summary>
/// The menu's analytics against a stand-in service on this computer: the start-up events arrive signed, the service's answer sets
/// the count of offers before an interstitial, and a service that stalls holds up no frame. The settings are removed at the end.
/// </summary>
static class AnalyticsChecks
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public static void Play(LabDriver game)
    {
        using var service = new LoopbackAnalytics { Answer = LoopbackAnalytics.SceneResets("A") };
        service.Start();
        var settings = Path.Combine(Directory.CreateDirectory(Folders.Data).FullName, Settings.FileName);
        File.WriteAllText(settings, service.Settings(timeoutSeconds: 1.5));
        game.Restart();
        game.Load(MenuScene.Definition);

        Frames(game, () => service.Events.Count >= 2 && RemoteConfigController.SceneResetsRequired == 1);
        game.Check(service.Events is [{ Name: "init" }, { Name: "client_init" }, ..], "the menu reports init, then client_init");
        game.Check(service.Received.All(request => request.IsSigned()), "every request carries the API key and a valid signature");
        game.Check(MediationController.remoteConfig?.SceneResetAdDisplayCount == 1, "the service's group A sets the advertising's count of offers to 1");

        Application.SetPaused(true);
        game.Check(service.WaitFor(s => s.Events.Any(item => item.Name == "session"), Patience), "leaving the window reports the session");
        Application.SetPaused(false);

        // A stalled service: the next session waits on it, and the frames go on meanwhile.
        (service.How, service.Delay) = (LoopbackAnalytics.Manner.Slow, TimeSpan.FromSeconds(4));
        var before = service.Received.Count;
        Application.SetPaused(true);
        Application.SetPaused(false);
        var longest = 0.0;
        service.WaitFor(s => s.Received.Count > before, Patience, () => longest = Math.Max(longest, Timed(game)));
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(2))
            longest = Math.Max(longest, Timed(game));
        game.Report("longest frame while the service stalls, s", longest);
        game.Check(longest < 0.75, "no frame waits on the stalled service");
        game.Check(game.Logged.Count(line => line.Message.StartsWith("Analytics:", StringComparison.Ordinal)) == 1, "the stall is one warning");

        File.Delete(settings);
        game.Restart();
    }

    static void Frames(LabDriver game, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < Patience)
            game.Step();
    }

    static double Timed(LabDriver game)
    {
        var frame = Stopwatch.StartNew();
        game.Step();
        return frame.Elapsed.TotalSeconds;
    }
}
