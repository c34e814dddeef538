namespace Kestrune.Services.Reminders;

/// <summary>The computer's store of notices that the game schedules and that appear when they fall due.</summary>
/// <remarks>Its calls may come from a worker thread.</remarks>
public interface ILocalNotifications
{
    /// <summary>Drops every notice of the game, whether scheduled or shown.</summary>
    void CancelAllNotifications();

    void RegisterNotificationChannel(NotificationChannel channel);

    /// <summary>Schedules the notice under its identifier, in place of any that had it.</summary>
    void SendNotification(LocalNotification notification, string channelId, int id);
}

/// <summary>Where notices of one kind are sent.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);

/// <summary>A notice as scheduled: its title and text, its icons, and the local time at which it falls due.</summary>
public sealed record LocalNotification(string Title, string Text, string SmallIcon, string LargeIcon, DateTime FireTime);
