using Delvo.Platform.Services.Notifications;
using Delvo.Platform.Time;

namespace Delvo.Desktop.Services;

/// <summary>
/// Delivers due local notifications once a second on a timer thread of its own: the frame loop
/// sleeps while the game is minimised, and that is exactly when they come due.
/// </summary>
public sealed class NotificationPump : IDisposable
{
    private readonly Timer _timer;

    public NotificationPump(LocalNotifications notifications, IWallClock clock)
    {
        _timer = new Timer(_ => notifications.DeliverDue(clock), null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
    }

    public void Dispose() => _timer.Dispose();
}
