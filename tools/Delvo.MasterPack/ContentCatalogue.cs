using Delvo.Content;
using Delvo.Game.Persistence.Checks;
using Delvo.Platform;
using Delvo.Platform.Time;

namespace Delvo.MasterPack;

/// <summary>
/// The assets the game's content registers, for the checks of the names in master/: the content
/// is installed once into a run of its own that is never started, and only its registry is read.
/// </summary>
public static class ContentCatalogue
{
    private static readonly Lazy<KnownAssets> Known = new(Make);

    public static KnownAssets Assets => Known.Value;

    private static KnownAssets Make()
    {
        // On a thread of its own without the caller's context, so that the run it makes is never
        // the current one of whoever packs (a test with a game of its own, say).
        using (ExecutionContext.SuppressFlow())
        {
            return Task.Run(() =>
            {
                var folder = Path.GetTempPath();
                using var host = new GameHost(new HostOptions { DataDirectory = folder, PackageDirectory = folder, WallClock = new StillClock() });
                GameContent.Install(host);
                return host.Services.Get<KnownAssets>();
            }).GetAwaiter().GetResult();
        }
    }

    private sealed class StillClock : IWallClock
    {
        public DateTimeOffset UtcNow => DateTimeOffset.UnixEpoch;

        public TimeZoneInfo LocalZone => TimeZoneInfo.Utc;
    }
}
