using Delvo.Platform.Services.Analytics;
using Delvo.Platform.Services.Notifications;
using Delvo.Platform.Services.Review;

namespace Delvo.Platform.Services;

/// <summary>What the local outside services are given: the remote values and the notifier.</summary>
public sealed record LocalServiceSettings
{
    /// <summary>The secondary service's remote configuration, by key.</summary>
    public IReadOnlyDictionary<string, string> RemoteConfig { get; init; } = new Dictionary<string, string>();

    /// <summary>The primary service's remote configuration; absent, it is <see cref="RemoteConfig"/>.</summary>
    public IReadOnlyDictionary<string, string>? PrimaryRemoteConfig { get; init; }

    /// <summary>The primary service's A/B-test variant id; empty for none.</summary>
    public string AbTestVariantId { get; init; } = "";

    /// <summary>Shows due notifications; absent, they are only recorded.</summary>
    public INotificationPresenter? Notifier { get; init; }
}

/// <summary>The local outside services of one run, and their shared log and failure switches.</summary>
public sealed record LocalServiceSet(
    EventLog Log,
    LocalFaults Faults,
    LocalPrimaryAnalytics Primary,
    LocalSecondaryAnalytics Secondary,
    LocalAttribution Attribution,
    LocalAdvertisingId AdvertisingId,
    LocalNotifications Notifications,
    LocalStoreReview Review);

/// <summary>
/// Registers the versions of the analytics, remote-configuration, attribution, notification and
/// review services that keep everything on this machine; the desktop program and headless test
/// hosts both use it. Errors that reach the host are recorded as crash reports.
/// </summary>
public static class LocalServices
{
    // The size past which the event log drops its oldest half.
    private const long EventLogLimitBytes = 1 << 20;

    public static LocalServiceSet Register(GameHost host, LocalServiceSettings settings)
    {
        var log = new EventLog(Path.Combine(host.DataDirectory, EventLog.FileName), host.WallClock, EventLogLimitBytes);
        var faults = new LocalFaults();
        var set = new LocalServiceSet(
            log,
            faults,
            new LocalPrimaryAnalytics(log, faults, settings.PrimaryRemoteConfig ?? settings.RemoteConfig, settings.AbTestVariantId),
            new LocalSecondaryAnalytics(log, faults, settings.RemoteConfig),
            new LocalAttribution(log, faults),
            new LocalAdvertisingId(host.DataDirectory, faults),
            new LocalNotifications(log, faults, settings.Notifier),
            new LocalStoreReview(log, faults));
        host.Services.Register<IPrimaryAnalytics>(set.Primary);
        host.Services.Register<ISecondaryAnalytics>(set.Secondary);
        host.Services.Register<IAttribution>(set.Attribution);
        host.Services.Register<IAdvertisingId>(set.AdvertisingId);
        host.Services.Register<ILocalNotifications>(set.Notifications);
        host.Services.Register<IStoreReview>(set.Review);
        host.ErrorReported += set.Secondary.RecordError;
        return set;
    }
}
