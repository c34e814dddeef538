/*
 * Covers reminders from their scheduling to the moment they are shown. The controller clears the
 * old ones, registers its channel and sends its list to an ILocalNotifications; the tests use
 * DesktopNotifications, whose JSON file shows what is pending, or a Recorder, which notes the
 * order of calls. Time is the game's own, so running it for a second is enough to make a reminder
 * fall due.
 */
using Kestrune.Content.Scenes;
using Kestrune.Services.Reminders;

namespace Kestrune.Tests.Game.Services;

public sealed class ReminderTests : IDisposable
{
    readonly TestGame game = new();

    static string StorePath => Path.Combine(Folders.Data, DesktopNotifications.FileName);

    /// <summary>
    /// Read from the file on each use, so it reflects what has been saved at that moment.
    /// </summary>
    static (int Id, string Title, DateTime Due)[] Stored =>
    [
        .. JsonHelper.FromJson<DesktopNotifications.StoredNotification>(File.ReadAllText(StorePath))!
            .Select(stored => (stored.Id, stored.Notification.Title, stored.Notification.FireTime)),
    ];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_start_and_every_pause_schedule_each_reminder_afresh_under_a_hundred_times_its_days()
    {
        Directory.CreateDirectory(Folders.Data);
        // Left over from an earlier run and still to come, so its absence later proves that it was
        // cancelled, not that it had fallen due.
        File.WriteAllText(StorePath, """{"Items":[{"Id":5,"ChannelId":"old","Notification":{"Title":"stale","Text":"","SmallIcon":"","LargeIcon":"","FireTime":"2026-06-20T00:00:00"}}]}""");
        var notices = game.Add(new DesktopNotifications());
        game.Add(new MobileNotificationsController
        {
            notifications = notices,
            androidChannelId = "reminders",
            notificationData = [Reminder(1, "a"), Reminder(3, "b"), Reminder(7, "c"), Reminder(3, "d"), Reminder(0, "now")],
        });
        game.Step();
        var started = Time.Now;
        Assert.Equal([(0, "now", started), (100, "a", started.AddDays(1)), (300, "d", started.AddDays(3)), (700, "c", started.AddDays(7))], Stored);

        game.Run(5f);
        // Pausing schedules again from the present, so the due times move on by the 5 s that have
        // passed.
        Application.SetPaused(true);
        Assert.Equal([(0, "now", Time.Now), (100, "a", Time.Now.AddDays(1)), (300, "d", Time.Now.AddDays(3)), (700, "c", Time.Now.AddDays(7))], Stored);
    }

    /// <summary>
    /// With notify-send installed the desktop shows the notice; without it the game's own notice
    /// has to.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reminder_that_falls_due_is_shown_once_by_the_desktop_or_else_in_the_game(bool desktopNotices)
    {
        if (!desktopNotices)
            game.Processes.Installed.Remove("notify-send");
        game.Load(MenuScene.Definition);
        DesktopNotifications.Instance!.SendNotification(new("REMINDER_DAY_TITLE", "REMINDER_DAY_TEXT", "", "", Time.Now.AddSeconds(1)), "reminders", 1);
        // The reminder is due after 1 s: at 0.9 s it must still be stored, and at 1.1 s it must be
        // gone.
        game.Run(0.9f);
        Assert.Contains(Stored, stored => stored.Id == 1);
        game.Run(0.2f);
        Assert.DoesNotContain(Stored, stored => stored.Id == 1);

        var notice = game.Find<UIReminderNotice>();
        var shown = game.Processes.Started.Where(start => start.FileName == "notify-send").ToList();
        // Gives the game's own notice time to appear, or to show that it stays idle.
        game.Run(0.5f);
        if (desktopNotices)
        {
            var arguments = Assert.Single(shown).ArgumentList;
            // The double dash ends the options, so a title that began with a dash would still be
            // read as text. Title and text arrive as words, already looked up by their keys.
            Assert.Equal(["--app-name=Kestrune", "--", "The city has been rebuilt", "They have even repainted the benches. It would be a shame."], arguments);
            Assert.Equal(Tween.CurrentState.Idle, notice.currentState);
        }
        else
        {
            Assert.Empty(shown);
            Assert.Equal("The city has been rebuilt", notice.heading.Require<Label>().Text);
            Assert.Equal("REMINDER_DAY_TEXT", notice.text.jsonKey);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_channel_comes_before_the_reminders_and_a_fault_at_the_start_is_logged(bool fails)
    {
        var notices = new Recorder { fails = fails };
        // Kept as a delegate so that the same start can run plainly or inside ExpectError.
        var start = () =>
        {
            game.Add(new MobileNotificationsController { notifications = notices, androidChannelId = "reminders", notificationData = [] });
            game.Step();
        };
        if (fails)
            Assert.Equal(1, game.ExpectError("Error initializing Android notifications: no notices here", start));
        else
            start();
        // When cancelling throws, the channel is never reached, which shows that cancelling comes
        // first.
        Assert.Equal(fails ? ["cancel"] : ["cancel", "channel reminders"], notices.calls);
    }

    static PushNotification Reminder(int days, string title) =>
        new() { notificationTitle = title, notificationDescription = $"{title} text", notificationPeriodInDays = days };

    sealed class Recorder : ILocalNotifications
    {
        public readonly List<string> calls = [];
        public bool fails;

        public void CancelAllNotifications()
        {
            // Noted before the throw, so a failed call still appears in the list.
            calls.Add("cancel");
            if (fails)
                throw new InvalidOperationException("no notices here");
        }

        public void RegisterNotificationChannel(NotificationChannel channel) => calls.Add($"channel {channel.Id}");

        public void SendNotification(LocalNotification notification, string channelId, int id) => calls.Add($"send {id}");
    }
}
