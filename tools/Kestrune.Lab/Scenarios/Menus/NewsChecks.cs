/*
 * Speeds up the news desk, submits each of its random posts once, every second one with ShowCheck
 * set, and looks at the feed closed and then open.
 */
using Kestrune.Interface.News;

namespace Kestrune.Lab.Scenarios.Menus;

/// <summary>Fills the news feed, closed and open.</summary>
static class NewsChecks
{
    public static void Play(LabDriver game)
    {
        var (desk, feed) = (game.Find<NewsController>(), game.Find<UINewsEvent>());
        desk._delayBetweenWhistles = (0.1f, 0.1f);
        for (var entry = 0; entry < desk._randomWhistles.Length; entry++)
            NewsController.SubmitWhistle(new Whistle(desk.GetRandomNewsChannel(), desk._randomWhistles.KeyPrefix, entry, ShowCheck: entry % 2 == 1));
        // Twelve is more than the ten posts that the panel keeps, so by then old ones must have
        // gone while the count went on.
        game.RunUntil(() => feed.notificationCount >= 12, seconds: 15f);
        game.Check(feed.contentPanel.ChildCount == 10 && feed.notificationCG.Alpha == 1f, "the closed feed keeps ten posts and counts the unread");

        game.Click("News feed");
        game.Run(0.3f);
        game.Check(feed.scrollCG.Alpha == 1f && feed.notificationCG.Alpha == 0f, "opening the feed clears its badge");
        game.Audit("news");
        game.Click("News feed");
    }
}
