using Kestrune.Content.Adverts;
using Kestrune.Content.Progress;
using Kestrune.Lab.Scenarios.Menus;
using Kestrune.Services.Cloud;
using Kestrune.Services.Progress;
using Kestrune.Services.Progress.Views;

namespace Kestrune.Lab.Scenarios.Progress;

/// <summary>What the player has earned so far, and the checks that the game shows it, keeps it and passes it on.</summary>
sealed class CareerRecord(LabDriver game)
{
    const string CloseAchievements = "Achievements menu/Window/Close";

    Statistics statistics;
    List<string> unlocked = [];
    int level = 1, levelAtStart;
    bool bannerSeen;

    static AchievementsController Achievements => AchievementsController.Instance!;

    static int Level => LevelController.Instance!.GetCurrentLevel();

    static string ServicesProfile => Path.Combine(Folders.Data, LocalGameServices.FileName);

    /// <summary>The unlocks that the local game services have stored.</summary>
    static List<string> ReportedUnlocks =>
        File.Exists(ServicesProfile) ? [.. JsonHelper.FromJson<string>(File.ReadAllText(ServicesProfile)) ?? []] : [];

    static IEnumerable<Achievement> Earned => AchievementCatalogue.All.Where(AchievementsController.GetUnlockStatus);

    public static bool HasEarned(AchievementType kind) => Earned.Any(achievement => achievement.achievementType == kind);

    /// <summary>On the screen, and clear of the interface, so that a click there reaches the city.</summary>
    public static bool CanClickCity(Vector2 point) =>
        point.X > 0f && point.Y > 0f && point.X < Screen.Width && point.Y < Screen.Height && Canvases.HitTest(point) is null;

    /// <summary>Plays on for up to so long, until the condition holds; unlike RunUntil, a miss is left for a check to report.</summary>
    public bool Within(float seconds, Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame >= seconds * GameDriver.FramesPerSecond)
                return false;
            game.Step();
        }

        return true;
    }

    /// <summary>Waits for an achievement of the kind, and then for the game, or the game services, to announce it.</summary>
    public bool Expect(AchievementType kind, string how, float seconds = 5f)
    {
        var earned = Within(seconds, () => HasEarned(kind));
        game.Check(earned, $"{how} earns {kind}");
        if (!earned)
            return false;

        var achievement = Earned.First(achievement => achievement.achievementType == kind);
        if (CloudController.IsReporting)
            game.Check(Within(1f, () => ReportedUnlocks.Contains(achievement.SERVICES_ID)), $"{achievement.SERVICES_ID} reaches the game services");
        else if (!bannerSeen)
            bannerSeen = CheckBanner(achievement);
        return true;
    }

    /// <summary>Answers the data-use question as a new player does, and watches the three video channels of the main menu.</summary>
    public void WatchTheVideoChannels()
    {
        levelAtStart = Level;
        game.Step(2);
        if (UIDynamicMenuController.IsOpen(DataUseDialog.Template))
            game.AnswerDataUse();
        foreach (var channel in (string[])["Kestrune", "Havrosk", "Quimbrel"])
        {
            game.Click("Links/Videos");
            game.Click($"Videos channels/{channel}");
            game.Click("Links/Videos");
            game.RunUntil(() => !game.CanReach($"Videos channels/{channel}"));
        }

        Expect(AchievementType.SuperSocial, "watching the main menu's three video channels");
    }

    public void EnterCity()
    {
        MainMenuChecks.EnterCity(game);
        game.WaitUntilBuilt();
    }

    public void CheckLevelRose()
    {
        level = Level;
        game.Check(level > levelAtStart, $"the level rises from {levelAtStart} to {level}");
        OpenAchievements("achievements-in-city");
        game.Click(CloseAchievements);

        (statistics, unlocked) = (Statistics.Take(), [.. Earned.Select(achievement => achievement.uid)]);
    }

    /// <summary>In the main menu of a game launched again on the same data folder.</summary>
    public void CheckKeptAcrossRestart()
    {
        var now = Statistics.Take();
        game.Check(
            now with { TimePlayed = 0 } == statistics with { TimePlayed = 0 } && now.TimePlayed >= statistics.TimePlayed,
            $"the statistics survive a restart: {now}");
        game.Check(Earned.Select(achievement => achievement.uid).SequenceEqual(unlocked), $"so do the {unlocked.Count} unlocked achievements");
        game.Check(Level == level, $"and the level, {level}");

        game.Click("Statistics");
        game.Run(0.5f);
        var shown = game.Find<UIStatistic>();
        game.Check(
            shown.damageCausedItem.statisticText.Text == $"${statistics.DamageCaused}"
            && shown.carsDestroyedItem.statisticText.Text == $"{statistics.CarsDestroyed}",
            "the statistics window shows them");
        game.Shot("statistics-after-restart");
        game.Click("Statistics menu/Window/Close");

        OpenAchievements("achievements-after-restart");
        var rows = UIAchievement.instance!.SceneObject.GetAllInChildren<UIAchievementItem>().FindAll(row => row.IsActiveAndEnabled);
        game.Check(rows.Count(row => row.Unlocked) == unlocked.Count, "the achievements window lists them as unlocked");
        game.Check(game.Find<UILevelDetails>().levelText.Text.Contains($"{level}"), $"and shows level {level}");
        game.Click(CloseAchievements);
    }

    /// <summary>What was earned while signed out is not reported later, even once the achievements window has been opened.</summary>
    public void SignInToGameServices()
    {
        game.Click("Game services");
        game.Check(Within(2f, () => CloudController.IsReporting), "the Game services button signs in");
        game.Run(0.5f);
        OpenAchievements("achievements-signed-in");
        game.Click(CloseAchievements);
        var ids = AchievementCatalogue.All.Where(achievement => unlocked.Contains(achievement.uid))
            .Select(achievement => achievement.SERVICES_ID).ToList();
        game.Run(2f);
        game.Check(ids.Count > 0 && !ids.Exists(ReportedUnlocks.Contains), $"none of the {ids.Count} unlocks from before reaches the game services: {string.Join(", ", ReportedUnlocks)}");
        game.Shot("signed-in");
    }

    public void CheckEveryKindEarned()
    {
        var missing = Enum.GetValues<AchievementType>().Where(kind => !HasEarned(kind)).ToList();
        game.Check(missing.Count == 0, $"an achievement of every kind is earned{string.Concat(missing.Select(kind => $", but none of {kind}"))}");
        var levelNow = Level;
        game.Check(levelNow > level, $"the level rises again, to {levelNow}");
        OpenAchievements("achievements-at-the-end");
        game.Click(CloseAchievements);
    }

    bool CheckBanner(Achievement achievement)
    {
        var banner = SceneLoader.Find<UIAchievementNotification>()!;
        var title = LocalisationController.Instance!.GetText(achievement.TitleKey);
        var shows = Within(4f, () => banner.titleText.textComponent.Text == title && banner.Require<CanvasGroup>().Alpha >= 1f
            && banner.Require<AnchoredRect>().ScreenRect.Max.Y <= Screen.Height + 1f);
        game.Check(shows, $"the banner drops in, titled \"{title}\"");
        game.Shot("banner");
        return shows;
    }

    void OpenAchievements(string picture)
    {
        game.Click("Achievements");
        game.Reach("Locked");
        game.Run(0.3f);
        game.Shot(picture);
    }
}

/// <summary>The player's lifetime counters at one moment.</summary>
readonly record struct Statistics(int CarsDestroyed, int CarsHijacked, int WeaponsFired, long DamageCaused, int TimePlayed)
{
    public static Statistics Take() => new(
        StatisticsController.CarsDestroyed, StatisticsController.CarsHijacked, StatisticsController.WeaponsFired,
        StatisticsController.DamageCaused, StatisticsController.TimePlayed);
}
