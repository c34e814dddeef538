/*
 * Signs in to a fresh local profile and loads its achievements, to check that the file exists
 * before anything is unlocked and that the log speaks in plain words.
 */
using Kestrune.Services.Cloud;

namespace Kestrune.Tests.Game.Services;

public sealed class GameServicesTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_profile_is_kept_from_the_first_sign_in_and_answers_are_logged_in_words()
    {
        var services = game.Add(new LocalGameServices { catalogue = [], DebugLogEnabled = true });
        var path = Path.Combine(Folders.Data, LocalGameServices.FileName);
        services.Authenticate(_ => { });
        services.LoadAchievements(_ => { });
        game.Step();

        Assert.Equal([], JsonHelper.FromJson<string>(File.ReadAllText(path))!);
        Assert.Contains(game.Logged, line => line.Message == "Game services, list: 0 achievements, 0 unlocked");
        // A namespace in a message would show that an object had been logged by its type name.
        Assert.DoesNotContain(game.Logged, line => line.Message.Contains("Kestrune."));
    }
}
