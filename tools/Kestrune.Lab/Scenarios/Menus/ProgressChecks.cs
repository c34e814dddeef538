/*
 * Checks the statistics, the achievements and the sign-in to the game services from the main menu,
 * and later the banner and the achievements window in the city. ReadStatistics goes first, because
 * it sets the damage total that InMenu then turns into an achievement. BrowseAchievements comes
 * after the unlocks, as it expects the secret one at the head of the list.
 */
using Kestrune.Content.Progress;
using Kestrune.Services.Cloud;
using Kestrune.Services.Progress;
using Kestrune.Services.Progress.Views;

namespace Kestrune.Lab.Scenarios.Menus;

/// <summary>The statistics and achievements windows, and the two banners.</summary>
static class ProgressChecks
{
    const string CloseAchievements = "Achievements menu/Window/Close";

    /// <summary>
    /// Gathered anew at each read, so it follows the filters; rows that are not active are left
    /// out.
    /// </summary>
    static List<UIAchievementItem> Rows => UIAchievement.instance!.SceneObject.GetAllInChildren<UIAchievementItem>().FindAll(row => row.IsActiveAndEnabled);

    public static void InMenu(LabDriver game)
    {
        ReadStatistics(game);

        // A secret, and part of the way through the damage tiers.
        AchievementsController.Instance!.FindAndUnlockAchievement(1, AchievementType.IHateAds);
        // A total beyond the range of int is capped, not wrapped into a negative number.
        AchievementsController.Instance.FindAndUnlockAchievement(int.CreateSaturating(StatisticsController.DamageCaused), AchievementType.DamageCaused);
        game.Run(8f);
        BrowseAchievements(game);

        game.Click("Game services");
        game.Run(1f);
        game.Audit("services-notice");
        // Read between the two presses, to prove both on and off.
        var signedIn = CloudController.IsReporting;
        game.Check(File.Exists(Path.Combine(Folders.Data, LocalGameServices.FileName)), "the first sign-in keeps the game services' profile");
        game.Click("Game services");
        game.Check(signedIn && !CloudController.IsReporting, "the game services go on and off");
        // The second press comes as the first notice leaves, which turns back to show the new one.
        foreach (var (key, what) in new[] { ("SERVICES_OFF", "switching off"), ("SERVICES_SIGNED_IN", "signing in again") })
        {
            game.Run(0.6f);
            var notice = game.Find<UIServicesNotice>();
            game.Check(notice.text.jsonKey == key && notice.Require<CanvasGroup>().Alpha >= 0.99f, $"{what} is announced too");
            game.Run(1.8f);
            // Counting the two above, the presses switch on, off, on and off, so the services end
            // as they began and the next round can start with a sign-in.
            game.Click("Game services");
        }
    }

    public static void InCity(LabDriver game)
    {
        // The longest name is the hardest to fit on the banner.
        AchievementsController.Instance!.ProcessAchievements(AchievementCatalogue.All.MaxBy(achievement => achievement.Name.Length)!);
        game.Run(1f);
        game.Audit("banner");
        game.Run(3.5f);

        game.Click("Achievements");
        game.Reach("Locked");
        game.Run(0.3f);
        game.Audit("hud-achievements");
        game.Click(CloseAchievements);
        game.Reach("Achievements");
    }

    static void ReadStatistics(LabDriver game)
    {
        (StatisticsController.TimePlayed, StatisticsController.DamageCaused) = (90_061, 1_234_567);
        game.Click("Statistics");
        // 90,061 seconds are 1 day, 1 hour, 1 minute and 1 second, so the awaited text is two
        // seconds on, which shows that the clock runs while the window is open.
        game.RunUntil(() => SceneLoader.Find<UIStatistic>()?.timePlayedItem.statisticText.Text == "1d 01:01:03", 3f, "the clock to run on");
        game.Check(game.Find<UIStatistic>().damageCausedItem.statisticText.Text == "$1234567", "the statistics show the damage in full");
        game.Audit("statistics");
        game.Click("Statistics menu/Window/Close");
    }

    static void BrowseAchievements(LabDriver game)
    {
        game.Click("Achievements");
        game.Click("Content/Achievement");
        game.Audit("achievements");
        game.Check(Rows[0] is { Unlocked: true, Hidden: true, titleText.Text: "Skip Advert" }, "a secret, once found, heads the list");
        game.Check(Rows[0].rewardDateText.Require<CanvasGroup>().Alpha == 1f, "a click on it shows the date");
        game.Check(Rows[^1] is { Unlocked: false, titleText.Text: "???", rewardedText.Text: "???" }, "the other secrets end it, unnamed");

        var list = UIAchievement.instance!.SceneObject.GetInChildren<ScrollView>()!;
        var middle = list.Rect.ScreenRect.Centre;
        for (var pull = 0; pull < 5; pull++)
            game.Drag(middle, middle + new Vector2(0f, Screen.Height / 3f));
        game.Run(1.5f);
        game.Audit("achievements-end");
        // Zero is the end of the list and one its top.
        var scrolled = list.VerticalPosition;
        game.Click("To the top");
        game.Check(scrolled == 0f && list.VerticalPosition == 1f, "the list scrolls to its end and jumps back");

        game.Click("Unlocked");
        // TrueForAll holds for an empty list too, so the pattern asks for a first row as well.
        game.Check(Rows is [{ Unlocked: true }, ..] && Rows.TrueForAll(row => row.Unlocked), "one filter leaves what is unlocked");
        game.Click("Locked");
        game.Check(Rows is [{ Unlocked: false }, ..] && !Rows.Exists(row => row.Unlocked), "the other leaves what is locked");
        // A second click lets the filter go.
        game.Click("Locked");
        game.Check(Rows.Count == AchievementCatalogue.All.Count, "with neither, all are listed");
        game.Click(CloseAchievements);
    }
}
