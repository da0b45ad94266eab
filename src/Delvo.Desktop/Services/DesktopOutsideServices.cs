using Delvo.Game.Startup.Ads.House;
using Delvo.Platform;
using Delvo.Platform.Services;

namespace Delvo.Desktop.Services;

/// <summary>
/// The desktop's analytics, remote configuration, attribution, notification and review services:
/// the local ones, with the desktop's notifier where it has one, and a pump that delivers due
/// notifications while the frame loop sleeps. Disposing stops the pump.
/// Its ad network is the house one, drawn in the window.
/// </summary>
public sealed class DesktopOutsideServices : IDisposable
{
    private readonly NotificationPump _pump;

    private DesktopOutsideServices(LocalServiceSet services, NotificationPump pump)
    {
        Services = services;
        _pump = pump;
    }

    public LocalServiceSet Services { get; }

    /// <param name="settings">The remote values from the settings file; a notifier given here is kept.</param>
    public static DesktopOutsideServices Register(GameHost host, LocalServiceSettings settings)
    {
        var services = LocalServices.Register(host, settings with { Notifier = settings.Notifier ?? DesktopNotifier.TryCreate() });
        HouseAdNetwork.Register(host);
        return new DesktopOutsideServices(services, new NotificationPump(services.Notifications, host.WallClock));
    }

    public void Dispose() => _pump.Dispose();
}
