using Kestrune.Services.Reminders;

namespace Kestrune.Content.Services;

/// <summary>The reminders to come back, by the days that they wait. Their texts are localisation keys.</summary>
public static class ReminderCatalogue
{
    public static IReadOnlyList<PushNotification> All { get; } =
    [
        new() { notificationTitle = "REMINDER_DAY_TITLE", notificationDescription = "REMINDER_DAY_TEXT", notificationPeriodInDays = 1 },
        new() { notificationTitle = "REMINDER_DAYS_TITLE", notificationDescription = "REMINDER_DAYS_TEXT", notificationPeriodInDays = 3 },
        new() { notificationTitle = "REMINDER_WEEK_TITLE", notificationDescription = "REMINDER_WEEK_TEXT", notificationPeriodInDays = 7 },
    ];
}
