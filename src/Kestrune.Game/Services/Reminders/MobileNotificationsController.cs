namespace Kestrune.Services.Reminders;

/// <summary>Schedules every reminder afresh when its scene starts and whenever the player leaves the game.</summary>
public sealed class MobileNotificationsController : Component
{
    const int IdentifiersPerDay = 100;

    public required ILocalNotifications notifications;
    public string androidChannelId = "", androidChannelName = "", androidChannelDescription = "";
    public IReadOnlyList<PushNotification>? notificationData;

    /// <summary>Ends on the main thread, once every reminder is scheduled; a fault is logged, not thrown.</summary>
    public Task InitializeAndroidNotifications()
    {
        var done = new TaskCompletionSource();
        try
        {
            notifications.CancelAllNotifications();
            CreateAndroidNotificationChannel();

            // The time is taken here, since only the main thread may read the clock.
            var now = Time.Now;
            Workers.Then(Task.Run(() => Schedule(now)), scheduling =>
            {
                if (scheduling.Exception?.InnerException is { } error)
                    Report(error);
                done.SetResult();
            });
        }
        catch (Exception error)
        {
            Report(error);
            done.SetResult();
        }

        return done.Task;
    }

    public void CreateAndroidNotificationChannel() =>
        notifications.RegisterNotificationChannel(new(androidChannelId, androidChannelName, androidChannelDescription));

    public void ProcessAndScheduleAndroidNotifications() => Schedule(Time.Now);

    protected override void OnStart() => _ = InitializeAndroidNotifications();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            ProcessAndScheduleAndroidNotifications();
    }

    void Schedule(DateTime now)
    {
        if (notificationData is null)
            return;
        foreach (var reminder in notificationData)
        {
            var notification = new LocalNotification(
                reminder.notificationTitle, reminder.notificationDescription, reminder.notificationSmallIcon, reminder.notificationLargeIcon,
                now.AddDays(reminder.notificationPeriodInDays));
            notifications.SendNotification(notification, androidChannelId, reminder.notificationPeriodInDays * IdentifiersPerDay);
        }
    }

    static void Report(Exception error) => Log.Error("Error initializing Android notifications: " + error.Message);
}
