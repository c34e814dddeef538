/*
 * Loads the city, submits the whole set of news texts twice and compares what the feed shows with
 * the texts that the desk holds. The expected number is summed from the desk's own arrays, so new
 * texts are covered without a change here.
 */
using Kestrune.Content.Scenes;
using Kestrune.Interface.News;

namespace Kestrune.Tests.Game;

public sealed class NewsTests
{
    [Fact]
    public void Every_post_has_a_text_and_appears_once_however_often_it_is_submitted()
    {
        using var game = new TestGame();
        game.Load(GameScene.Definition);
        game.RunUntil(() => LocalisationController.Instance!.Initialised);
        var (desk, feed) = (game.Find<NewsController>(), game.Find<UINewsEvent>());
        var expected = desk._weaponWhistles.Concat(desk._objectWhistles)
            .Concat([desk._randomWhistles, desk._terrainDamaged, desk._buildingDamaged]).Sum(texts => texts.Length);

        desk.TestAllWhistles();
        desk.TestAllWhistles();
        game.Step(expected + 10);

        var shown = feed.contentPanel.SceneObject.GetAllInChildren<UINewsEventContent>().ConvertAll(entry => entry._bodyText.textComponent.Text);
        // Distinct texts and total entries must both equal the expected number, which rules out a
        // missing text as well as a repeated one. The badge stops at "99+".
        Assert.Equal((expected, "99+"), (shown.Distinct().Count(), feed.notificationText.Text));
        Assert.Equal(expected, shown.Count);
        Assert.DoesNotContain(shown, text => text.StartsWith('['));
    }
}
