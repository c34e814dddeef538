/*
 * Runs the game on a data folder that cannot exist and checks that the player is told of it once,
 * in their own language.
 */
using Kestrune.Content.Scenes;
using Kestrune.Services.Progress.Views;

namespace Kestrune.Tests.Game.Services;

public sealed class SaveNoticeTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_told_on_screen_once_in_the_players_language()
    {
        // The data folder is placed beneath a plain file, so it can be neither created nor
        // written.
        File.WriteAllText(folder["file"], "");
        using var game = new TestGame(new() { DataFolder = Path.Combine(folder["file"], "data") });
        // Chosen before the scene loads; it holds for this run although it cannot be saved.
        Preferences.SetString(LocalisationController.LocaleKey, "German");
        game.Load(MenuScene.Definition);

        var notice = game.Find<UISaveNotice>();
        var labels = notice.SceneObject.GetAllInChildren<Label>(includeInactive: true);
        // Waits for both conditions, since the notice could be fully visible before its text is in
        // place.
        game.RunUntil(() => notice.Require<CanvasGroup>().Alpha >= 1f && labels.Any(label => label.Text.StartsWith("Dein Fortschritt", StringComparison.Ordinal)));
        game.RunUntil(() => notice.HasShown, seconds: 12f);

        // Every later save fails as well, and the player has been told.
        Preferences.SetInt("Quality", 0);
        Assert.False(Preferences.Save());
        game.Run(1f);
        // After a further failed save the notice stays invisible and at rest.
        Assert.Equal((0f, Tween.CurrentState.Idle), (notice.Require<CanvasGroup>().Alpha, notice.currentState));
    }
}
