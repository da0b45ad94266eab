using Delvo.Game.Framework.Singletons;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.Player;
using Delvo.Platform;
using Delvo.Platform.Services.Notifications;

namespace Delvo.Game.Services;

/// <summary>
/// Local notifications: one per row of the master's push table, scheduled when the game goes to
/// the background and cancelled, with any already shown, at every start, pause and resume, so
/// only those of the latest pause are ever pending.
/// </summary>
public sealed class PushService : Singleton<PushService>
{
    public const string ChannelId = "fen";
    public const string ChannelTitle = "Tessaline";
    public const string ChannelDesc = "Tessaline";
    public const string SmallIcon = "icon_small";

    /// <summary>The notification service's value for high importance.</summary>
    public const int ImportanceHigh = 4;

    private static ILocalNotifications Notifications => GameHost.Current.Services.Get<ILocalNotifications>();

    private static PlayerInfoDAO Table => DBModel.I.Player.PlayerInfo;

    private static PlayerInfoDTO Row => Table.Value ?? throw new InvalidOperationException("The player's settings row is not loaded.");

    public bool IsPushOnAppealed
    {
        get => Row.IsPushOnAppealed;
        set
        {
            var row = Row;
            row.IsPushOnAppealed = value;
            Table.Save(row);
        }
    }

    /// <summary>Stores whether notifications are wanted and registers the game's channel.</summary>
    public void SetSubscribe(bool IsSubscribe)
    {
        PlayerService.I.SetNoti(IsSubscribe);
        RegisterChannel(ChannelId, ChannelTitle, ChannelDesc);
    }

    public void RegisterChannel(string channel, string title, string description) =>
        Notifications.RegisterChannel(new NotificationChannel(channel, title, description, ImportanceHigh));

    /// <summary>When notifications are wanted, one per push row in master order, each due its row's seconds from now.</summary>
    public void SetLocalPush()
    {
        if (!PlayerService.I.Noti) return;
        foreach (var row in DBModel.I.Game.Push.Values) AddSchedule(row.Title, row.Desc, 1, row.Time, ChannelId);
    }

    public void AddSchedule(string title, string message, int badgeCount, int elapsedTime, string channel) =>
        SetAndroidNotification(title, message, badgeCount, elapsedTime, channel);

    public void SetAndroidNotification(string title, string message, int badgeCount, int elapsedTime, string cannelId) =>
        Notifications.SendNotification(
            new LocalNotification(title, message, SmallIcon, GameHost.Current.WallClock.UtcNow.AddSeconds(elapsedTime), badgeCount), cannelId);

    public void DeleteLocalPush()
    {
        Notifications.CancelAllScheduledNotifications();
        Notifications.CancelAllDisplayedNotifications();
    }
}
