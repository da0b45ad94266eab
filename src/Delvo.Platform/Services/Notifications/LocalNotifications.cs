using Delvo.Platform.Services.Analytics;
using Delvo.Platform.Time;

namespace Delvo.Platform.Services.Notifications;

/// <summary>Shows a notification that has come due; the desktop's notifier, where there is one.</summary>
public interface INotificationPresenter
{
    void Present(string title, string text);
}

/// <summary>
/// Local notifications on this machine. Scheduled ones wait here until <see cref="DeliverDue"/>
/// finds them due; each is then recorded, handed to the presenter when there is one, and
/// counts as shown until cancelled. The game schedules only while it is in the background, so
/// whatever comes due arrives while it is minimised. Any thread may call.
/// </summary>
public sealed class LocalNotifications(EventLog log, LocalFaults faults, INotificationPresenter? presenter) : ILocalNotifications
{
    private const string Source = "notifications";
    private readonly Lock _gate = new();
    private readonly Dictionary<string, NotificationChannel> _channels = [];
    private readonly List<(int Id, LocalNotification Notification, string Channel)> _scheduled = [];
    private readonly List<int> _shown = [];
    private int _lastId;

    public IReadOnlyList<LocalNotification> Scheduled
    {
        get { lock (_gate) return [.. _scheduled.Select(s => s.Notification)]; }
    }

    public int ShownCount
    {
        get { lock (_gate) return _shown.Count; }
    }

    public NotificationChannel? Channel(string id)
    {
        lock (_gate) return _channels.GetValueOrDefault(id);
    }

    public void RegisterChannel(NotificationChannel channel)
    {
        if (faults.Fails(LocalCall.Notifications)) return;
        lock (_gate) _channels[channel.Id] = channel;
        log.Write(Source, "register_channel", ("channel", channel.Id), ("importance", channel.Importance));
    }

    public int SendNotification(LocalNotification notification, string channelId)
    {
        int id;
        lock (_gate)
        {
            // A refused notification, or one for a channel never registered, is dropped as the system would drop it.
            if (faults.Fails(LocalCall.Notifications) || !_channels.ContainsKey(channelId)) id = -1;
            else _scheduled.Add((id = ++_lastId, notification, channelId));
        }
        log.Write(Source, id < 0 ? "dropped" : "scheduled", ("id", id), ("channel", channelId), ("title", notification.Title), ("fire_time", notification.FireTime));
        return id;
    }

    public void CancelAllScheduledNotifications()
    {
        if (faults.Fails(LocalCall.Notifications)) return;
        lock (_gate) _scheduled.Clear();
        log.Write(Source, "cancel_scheduled");
    }

    public void CancelAllDisplayedNotifications()
    {
        if (faults.Fails(LocalCall.Notifications)) return;
        lock (_gate) _shown.Clear();
        log.Write(Source, "cancel_displayed");
    }

    /// <summary>Shows every scheduled notification whose time has come by <paramref name="now"/>, oldest first; gives how many.</summary>
    public int DeliverDue(DateTimeOffset now)
    {
        List<(int Id, LocalNotification Notification, string Channel)> due;
        lock (_gate)
        {
            due = [.. _scheduled.Where(s => s.Notification.FireTime <= now).OrderBy(s => s.Notification.FireTime)];
            foreach (var d in due)
            {
                _scheduled.Remove(d);
                _shown.Add(d.Id);
            }
        }
        foreach (var (id, n, channel) in due)
        {
            log.Write(Source, "shown", ("id", id), ("channel", channel), ("title", n.Title), ("text", n.Text));
            presenter?.Present(n.Title, n.Text);
        }
        return due.Count;
    }

    /// <summary>Delivers what is due on <paramref name="clock"/> now.</summary>
    public int DeliverDue(IWallClock clock) => DeliverDue(clock.UtcNow);
}
