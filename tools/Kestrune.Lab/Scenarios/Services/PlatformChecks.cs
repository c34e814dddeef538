/*
 * Runs the desktop replacements for a phone's services through the real menu, with settings,
 * preferences and log as evidence. One routine writes the settings first, then plays its checks in
 * a fixed order on a single running game, so each check starts from the screen, preferences and
 * files that the one before left. Checks that need a fresh start restart the game and load the
 * menu again; the others go on in the menu already open. What the game would open outside itself
 * is read from the driver's list of started programs. The last check leaves the menu for the city.
 */
using System.Buffers.Binary;
using System.Text.Json.Nodes;
using Kestrune.Content.Adverts;
using Kestrune.Content.Interface.Menus;
using Kestrune.Content.Progress;
using Kestrune.Content.Scenes;
using Kestrune.Content.Texts;
using Kestrune.Services.Links;
using Kestrune.Services.Privacy;
using Kestrune.Services.Progress;
using Kestrune.Services.Progress.Views;
using Kestrune.Services.Rating;
using Kestrune.Services.Reminders;

namespace Kestrune.Lab.Scenarios.Services;

/// <summary>What stands in for a phone's services: reminders, the rating prompt, the links, the data-deletion mail and the watchdog.</summary>
static class PlatformChecks
{
    /// <summary>
    /// Both are written into the settings and later compared with what the browser or the mail
    /// draft was given, so setting and expectation cannot drift apart.
    /// </summary>
    const string Store = "https://store.example/kestrune", Deletion = "privacy@kestrune.example";

    /// <summary>
    /// The order counts: the settings take the addresses by index, and the video check expects the
    /// achievement only after the last entry. Each row pairs an address with the preference that
    /// records the visit.
    /// </summary>
    static readonly (string Owner, string Address, string Seen)[] Channels =
    [
        ("Kestrune", "https://videos.example/kestrune", ExternalController.KestruneVideosSeen),
        ("Havrosk", "https://videos.example/havrosk?subscribe=1", ExternalController.HavroskVideosSeen),
        ("Quimbrel", "https://videos.example/quimbrel", ExternalController.QuimbrelVideosSeen),
    ];

    public static void Play(LabDriver game)
    {
        // Written before the first restart below. No address for the store link is among these,
        // and the check of the unset link depends on that.
        AddSettings(new()
        {
            ["rating"] = new JsonObject { ["address"] = Store },
            ["privacy"] = new JsonObject { ["deletionAddress"] = Deletion },
            ["links"] = new JsonObject { ["videos"] = Channels[0].Address, ["partnerVideos"] = Channels[1].Address, ["studioVideos"] = Channels[2].Address },
        });
        AsksForRatingOnTheThirdStart(game);
        Reminders(game);
        FullDisk(game);
        VideoLinks(game);
        UnsetLink(game);
        DeletionRequest(game);
        StalledLoop(game);
    }

    /// <summary>Adds to whatever settings the other checks have written.</summary>
    static void AddSettings(JsonObject mine)
    {
        // Keys are replaced whole at the top level, not merged: a "links" object already in the
        // file would lose entries that are not repeated here, while sections under other names
        // stay.
        var path = Path.Combine(Folders.Data, Settings.FileName);
        var settings = File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path))!.AsObject() : [];
        // A JSON node can have only one parent, and these values still belong to the object passed
        // in; assigning them without a clone would throw.
        foreach (var (key, value) in mine)
            settings[key] = value!.DeepClone();
        Directory.CreateDirectory(Folders.Data);
        File.WriteAllText(path, settings.ToJsonString());
    }

    /// <summary>
    /// A restart alone does not bring the menu up, so the two go together; the rating check counts
    /// each call as one start.
    /// </summary>
    static void Start(LabDriver game)
    {
        game.Restart();
        game.Load(MenuScene.Definition);
    }

    static void AsksForRatingOnTheThirdStart(LabDriver game)
    {
        // Earlier checks have started the menu too; this counts afresh.
        Preferences.Delete(RatingController.TimesLoadedPreference);
        // Both the count of starts and the mark of a finished review must go: a leftover mark
        // would keep the prompt away on the third start as well.
        Preferences.Delete(RatingController.ReviewLeftPreference);
        Preferences.Save();
        for (var start = 1; start <= 2; start++)
        {
            Start(game);
            // Four seconds outlast the three after which the prompt is due, so its absence here
            // means that it was not asked for, not that it is late.
            game.Run(4f);
            game.Check(!UIDynamicMenuController.IsOpen(RatingPrompt.Template), $"start {start} asks for no rating");
        }

        Start(game);
        // The two samples bracket the moment: nothing may be open at 2.5 s, and the prompt must be
        // open at 3.5 s.
        game.Run(2.5f);
        var early = UIDynamicMenuController.IsOpen(RatingPrompt.Template);
        game.Run(1f);
        game.Check(!early && UIDynamicMenuController.IsOpen(RatingPrompt.Template), "the third start asks for a rating 3 s in");
        game.Reach("Rating prompt/Window/Close");
        game.Audit("rating");
        game.Click("Rate");
        game.RunUntil(() => Preferences.GetInt(RatingController.ReviewLeftPreference) == 1, what: "the review flow ends");
        game.Check(Opened(game) == Store, "rating opens the store's page in the browser");
        game.Check(Preferences.GetInt(RatingController.ReviewLeftPreference) == 1, "a finished flow is on record");

        Start(game);
        game.Run(4f);
        game.Check(!UIDynamicMenuController.IsOpen(RatingPrompt.Template), "after one flow nobody is asked again");
    }

    static void Reminders(LabDriver game)
    {
        var stored = File.ReadAllText(Path.Combine(Folders.Data, DesktopNotifications.FileName));
        // The sequence is compared as stored, so the same identifiers in another order fail too.
        var ids = JsonNode.Parse(stored)!["Items"]!.AsArray().Select(item => (int)item!["Id"]!).ToArray();
        game.Check(ids.SequenceEqual([100, 300, 700]), $"the three reminders are kept by identifier in the data folder: {string.Join(", ", ids)}");

        // A day cannot pass here, so one falls due at once; on a desktop without notices it shows in the game.
        game.Processes.Installed.Remove("notify-send");
        DesktopNotifications.Instance!.SendNotification(new("REMINDER_WEEK_TITLE", "REMINDER_WEEK_TEXT", "", "", Time.Now), "reminders", 1);
        var notice = game.Find<UIReminderNotice>();
        // An idle tween alone does not show that the notice is up; full opacity is required as
        // well, so that the audit sees it finished.
        game.RunUntil(() => notice.currentState == Tween.CurrentState.Idle && notice.Require<CanvasGroup>().Alpha >= 1f, what: "the reminder shows in the game");
        game.Audit("reminder");
        game.RunUntil(() => notice.HasShown, what: "the reminder goes");
        game.Processes.Installed.Add("notify-send");
    }

    /// <summary>A save onto a full disk is told once, in a sentence that every language fits on the card, and the next save stores all.</summary>
    static void FullDisk(LabDriver game)
    {
        // A temporary file that leads to the device that is always full, where one exists.
        const string AlwaysFull = "/dev/full";
        // Where the device is missing, the whole check is skipped, including the restart at its
        // end.
        if (!File.Exists(AlwaysFull))
            return;
        // This has to be the very path that a save writes to first, or the link would catch
        // nothing.
        var temporary = Path.Combine(Folders.Data, Preferences.FileName + ".tmp");
        File.CreateSymbolicLink(temporary, AlwaysFull);
        Preferences.SetInt("Lab saves", 1);
        // The failed save must remove the link itself; otherwise creating it again further down
        // would throw because the path exists.
        game.Check(!Preferences.Save() && !Path.Exists(temporary), "a save onto a full disk fails and leaves no temporary file");

        var notice = game.Find<UISaveNotice>();
        game.RunUntil(() => notice.currentState == Tween.CurrentState.Idle && notice.Require<CanvasGroup>().Alpha >= 1f, what: "the player is told");
        var sentence = notice.SceneObject.GetAllInChildren<Label>().Single(label => label.Text.Length > 0);
        foreach (var tables in Languages.Tables)
        {
            LocalisationController.Instance!.SetLocalisation(tables.Language);
            // The second condition rejects a label that shows the bare key, which would otherwise
            // pass if the lookup returned the key too.
            game.RunUntil(() => sentence.Text == LocalisationController.Instance.GetText(UISaveNotice.TextKey) && sentence.Text != UISaveNotice.TextKey, 2f, $"the notice in {tables.Language}");
            var faults = InterfaceAudit.Unreadable(sentence).ToList();
            game.Check(faults.Count == 0, $"{tables.Language}: the notice can be read{string.Concat(faults.Select(fault => $"\n       {fault}"))}");
        }

        LocalisationController.Instance!.SetLocalisation(Language.English);
        game.Audit("save-fault");
        game.RunUntil(() => notice.HasShown, 12f, "the notice goes");

        File.CreateSymbolicLink(temporary, AlwaysFull);
        Preferences.SetInt("Lab saves", 2);
        // The result is kept before the frames run, so that the notice has a second in which it
        // could wrongly appear before its opacity is read.
        var failedAgain = !Preferences.Save();
        game.Run(1f);
        game.Check(failedAgain && notice.Require<CanvasGroup>().Alpha == 0f, "a second failure is not told again");
        // No link is laid this time, so the save meets an ordinary file. The values 1 and 2 never
        // reached the disk; 3 must be read back after the restart.
        Preferences.SetInt("Lab saves", 3);
        game.Check(Preferences.Save(), "the next save with room stores everything");
        Start(game);
        game.Check(Preferences.GetInt("Lab saves") == 3, "what was kept in memory meanwhile is there after a restart");
    }

    static void VideoLinks(LabDriver game)
    {
        // Expected status after the three visits is locked, locked, unlocked, which presumes that
        // the channels were not all on record beforehand.
        var superSocial = AchievementCatalogue.All.First(achievement => achievement.achievementType == AchievementType.SuperSocial);
        foreach (var (index, (owner, address, seen)) in Channels.Index())
        {
            game.Click("Links/Videos");
            game.Reach($"Videos channels/{owner}");
            if (index == 0)
                game.Audit("videos");
            game.Click($"Videos channels/{owner}");
            // The address is compared in the normalised form that Uri gives it, as the raw setting
            // may differ in escaping.
            game.Check(Opened(game) == new Uri(address).AbsoluteUri && Preferences.GetInt(seen) == 1, $"the {owner} channel opens in the browser");
            // The same button folds the list away again; waiting until the channel is out of reach
            // lets the next round's click open it rather than close it.
            game.Click("Links/Videos");
            game.RunUntil(() => !game.CanReach($"Videos channels/{owner}"));
            var done = AchievementsController.GetUnlockStatus(superSocial);
            game.Check(done == (index == Channels.Length - 1), $"{index + 1} of the video channels: {(done ? "" : "not ")}super social");
        }

        game.Run(6f);
    }

    static void UnsetLink(LabDriver game)
    {
        // Taken before the click, because earlier checks have already started programs and only a
        // change in the count tells.
        var before = game.Processes.Started.Count;
        game.Click("Links/Store");
        game.Reach("Link error/Window/Close");
        game.Check(game.Processes.Started.Count == before, "a link without an address starts nothing");

        // It has no control of its own to wait for, and a window that is still unfolding does not close.
        game.Run(0.5f);
        game.Audit("link-error");
        game.Click("Link error/Window/Close");
    }

    static void DeletionRequest(LabDriver game)
    {
        game.Click("Privacy");
        game.Reach("Delete data");
        game.Audit("privacy");
        // Without this count, the wait could end at once on a browser started earlier, and its
        // address would be taken for the draft.
        var before = game.Processes.Started.Count;
        game.Click("Delete data");
        game.RunUntil(() => game.Processes.Started.Count > before, what: "the mail draft is opened");
        var draft = Opened(game);
        game.Check(draft.EndsWith(".eml", StringComparison.Ordinal), $"the system opens a mail draft: {draft}");
        game.Check(Preferences.GetInt(EmailController.SubmittedPreference) == 1, "the request is on record once the draft is open");

        var mail = MailMessage.Read(File.ReadAllText(draft));
        game.Check(mail.Header("To") == Deletion && mail.Header("Subject") == $"Request: Data Deletion ({Application.ProductName})", "the draft's recipient and subject");
        game.Check(mail.Parts.Count == 2 && mail.Parts[0].Body.EndsWith($" id: {Application.Device.UniqueIdentifier}", StringComparison.Ordinal),
            "the draft's text ends with the device identifier");
        var picture = mail.Parts[^1];
        var png = Convert.FromBase64String(picture.Body);
        // A PNG opens with 8 bytes of signature, then 4 of length and 4 of chunk type, so the
        // width stands at byte 16 and the height at byte 20, both big-endian.
        var (width, height) = (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        game.Check(picture.Header("Content-Type").StartsWith("image/png", StringComparison.Ordinal) && picture.Header("Content-Disposition").Contains("\"shared_img.png\"")
            && png.AsSpan(0, 8).SequenceEqual((byte[])[0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10]),
            "a PNG named shared_img.png is attached");
        // The halves are whole-number divisions: a screen 1281 wide gives 640.
        game.Check((width, height) == (Screen.Width / 2, Screen.Height / 2), $"the screenshot is half the screen's size: {width} by {height}");

        // The question itself says that it can be answered again here.
        game.Click("Data use");
        game.Reach("Accept");
        game.Check(UIDynamicMenuController.IsOpen(DataUseDialog.Template), "the privacy pop-up asks the data-use question again");
        game.Click("Accept");
        game.Run(0.5f);
        game.Click("Privacy menu/Window/Close");
    }

    static void StalledLoop(LabDriver game)
    {
        game.Click("Play");
        game.FinishSwitch();
        game.Check(Watchdog.Current?.Timeout == 4f, "in the city the watchdog waits 4 s");
        // Stalls logged before this point are counted off, so that only lines added by the one
        // below are judged.
        var stalls = Stalls(game);
        // Five seconds exceed the watchdog's four by one, enough for one report.
        new SceneObject("Stall").Add(new Stall { seconds = 5f });
        game.Step(2);
        game.Run(1f);
        var logged = Stalls(game).Skip(stalls.Length).ToArray();
        game.Check(logged.Length == 1 && logged[0].Contains("in the Update step"), $"a stalled loop is logged once, with its step: {string.Join(" | ", logged)}");
    }

    static string[] Stalls(LabDriver game) => [.. game.Logged.Where(line => line.Message.Contains("main loop has stalled")).Select(line => line.Message)];

    /// <summary>What the last program started was given to open.</summary>
    static string Opened(LabDriver game) => game.Processes.Started is [.., var last] ? last.ArgumentList[^1] : "";

    /// <summary>Holds up one frame step, once.</summary>
    sealed class Stall : Component
    {
        public float seconds;

        /// <summary>
        /// The sleep blocks the thread that runs the update, which is what holds the loop up;
        /// destroying the object afterwards keeps later frames free of it.
        /// </summary>
        protected override void OnUpdate()
        {
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            SceneObject.Destroy();
        }
    }
}
