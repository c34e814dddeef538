namespace Kestrune.Services.Reminders;

/// <summary>A reminder to come back, which falls due some days after the game last started or was left.</summary>
public sealed class PushNotification
{
    public string notificationSmallIcon = "", notificationLargeIcon = "";

    /// <summary>Localisation keys: the texts are looked up when the reminder is shown.</summary>
    public required string notificationTitle, notificationDescription;

    /// <summary>Also makes its identifier, a hundred times as much, so definitions of one period replace each other.</summary>
    public int notificationPeriodInDays;
}
