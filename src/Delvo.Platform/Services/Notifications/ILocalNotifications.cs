namespace Delvo.Platform.Services.Notifications;

/// <summary>A channel that notifications are sent to; the system shows its name and description to the player.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);

/// <summary>One notification: its texts, the icon resource, when it fires and the badge number it sets.</summary>
public sealed record LocalNotification(string Title, string Text, string SmallIcon, DateTimeOffset FireTime, int Number);

/// <summary>The operating system's local notifications.</summary>
public interface ILocalNotifications
{
    /// <summary>Registers the channel, or updates the one with the same id.</summary>
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules the notification on the channel and gives its id.</summary>
    int SendNotification(LocalNotification notification, string channelId);

    void CancelAllScheduledNotifications();

    /// <summary>Removes the notifications that have already fired and are still shown.</summary>
    void CancelAllDisplayedNotifications();
}
