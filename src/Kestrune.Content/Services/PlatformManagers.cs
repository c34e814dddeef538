using Kestrune.Services.Privacy;
using Kestrune.Services.Reminders;

namespace Kestrune.Content.Services;

/// <summary>What stands in for a phone's own services: its notices and its mail. Both outlive their scene; the reminders are scheduled anew in each.</summary>
public static class PlatformManagers
{
    public static void Add()
    {
        new SceneObject("Mail").Add<EmailController>();
        new SceneObject("Notices").Add<DesktopNotifications>();
        new SceneObject("Reminders").Add(new MobileNotificationsController
        {
            notifications = DesktopNotifications.Instance!,
            androidChannelId = "reminders",
            androidChannelName = "Reminders",
            androidChannelDescription = "Reminders to come back to the city",
            notificationData = ReminderCatalogue.All,
        });
    }
}
