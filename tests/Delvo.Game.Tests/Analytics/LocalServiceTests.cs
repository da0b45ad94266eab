/*
 * Checks the local outside services by what they leave behind: the event file, the kept
 * advertising id, the zone name and the recorded attribution and crash lines. One test drives an
 * EventLog directly; the others start a GameRun from the Install held by the class and reach the
 * services through it. Two runs from the same Install share its folder, which is how a test shows
 * that something outlives a run. xUnit builds a new instance per test, so tests never share a
 * folder, and Dispose deletes it.
 */
using System.Text.Json;
using Delvo.Game.Startup.Analytics;
using Delvo.Platform.Services;
using Delvo.Platform.Services.Analytics;

namespace Delvo.Game.Tests.Analytics;

public sealed class LocalServiceTests : IDisposable
{
    private readonly Install _install = new();

    [Fact]
    public void The_event_file_drops_its_oldest_half_when_it_passes_its_limit()
    {
        var path = Path.Combine(_install.Root, "events.jsonl");
        var log = new EventLog(path, new ManualWallClock(DateTimeOffset.UnixEpoch), limitBytes: 4000);

        // The name alone takes 21 bytes, so 500 lines exceed 10,000 bytes against a limit of 4000
        // and the file has to be cut on the way. The note carries a quote and a line break, which
        // must be escaped for an event to stay on one line.
        for (var i = 0; i < 500; i++) log.Write("primary", $"Progress0001:Add_{i:D4}", ("value", i), ("note", "é\"\n"));

        Assert.InRange(new FileInfo(path).Length, 1000, 4000);
        var lines = log.ReadLines().Select(l => JsonDocument.Parse(l).RootElement).ToList();
        var numbers = lines.Select(e => e.GetProperty("value").GetInt32()).ToList();
        Assert.Equal(499, numbers[^1]);
        // An unbroken run of numbers up to 499 shows that only the oldest lines went, with no gap
        // or reordering among those kept.
        Assert.Equal(Enumerable.Range(numbers[0], numbers.Count), numbers);
        Assert.All(lines, e => Assert.Equal("é\"\n", e.GetProperty("note").GetString()));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void The_advertising_id_is_made_once_and_kept_for_the_install()
    {
        string first;
        using (var game = _install.Start()) first = game.Get(CommonNativePlugin.GetAndroidADID);
        using (var game = _install.Start())
        {
            Assert.Equal(first, game.Get(CommonNativePlugin.GetAndroidADID));
            // The fault is set after a read that worked, so the exception shows that the plugin
            // asks the service again instead of answering with a remembered id.
            game.Outside.Faults.Fail(LocalCall.AdvertisingId);
            game.Do(() => Assert.Throws<IOException>(CommonNativePlugin.GetAndroidADID));
        }
        Assert.True(Guid.TryParse(first, out _));

        // A kept file that holds no id is replaced, and the new id is kept in turn.
        File.WriteAllText(Path.Combine(_install.Root, "data", LocalAdvertisingId.FileName), "not an id");
        string remade;
        using (var game = _install.Start()) remade = game.Get(CommonNativePlugin.GetAndroidADID);
        using (var game = _install.Start()) Assert.Equal(remade, game.Get(CommonNativePlugin.GetAndroidADID));
        Assert.NotEqual(first, remade);
    }

    [Theory]
    [InlineData("W. Europe Standard Time", "Europe/Berlin")]
    [InlineData("Europe/Paris", "Europe/Paris")]
    [InlineData("UTC", "UTC")]
    public void The_time_zone_is_named_by_its_iana_id_on_every_system(string hostZone, string expected)
    {
        using var game = _install.Start();
        game.Clock.LocalZone = TimeZoneInfo.FindSystemTimeZoneById(hostZone);

        Assert.Equal(expected, game.Get(CommonNativePlugin.GetTimeZoneNeme));
    }

    [Fact]
    public void Attribution_connects_at_every_start_up_and_records_each_paid_impression_once()
    {
        using var game = _install.Start();
        var ads = new Impressions();
        game.Host.Services.Register<IAdImpressionSource>(ads);

        // Two calls to Init give two connect lines, yet one payment gives a single ad_impression:
        // the second Init must not add a second subscription to ImpressionPaid.
        game.Do(() =>
        {
            AttributionService.I.Init();
            AttributionService.I.Init();
        });
        ads.Pay(new AdImpression("0000000000000d01", "REWARDED", "house", 0.01));

        Assert.Equal(["connect", "connect", "ad_impression"], game.Events("attribution"));
    }

    [Fact]
    public void Errors_that_reach_the_host_are_kept_as_crash_reports()
    {
        using var game = _install.Start();
        game.Host.ReportError(new InvalidOperationException("a broken popup"), "popup");

        // Single throws unless exactly one line mentions the crash, so a report written twice
        // fails here too.
        var crash = JsonDocument.Parse(game.Outside.Log.ReadLines().Single(l => l.Contains("\"crash\""))).RootElement;
        Assert.Equal(("InvalidOperationException", "a broken popup"), (crash.GetProperty("name").GetString(), crash.GetProperty("message").GetString()));
    }

    public void Dispose() => _install.Dispose();

    private sealed class Impressions : IAdImpressionSource
    {
        public event Action<AdImpression>? ImpressionPaid;

        public void Pay(AdImpression impression) => ImpressionPaid?.Invoke(impression);
    }
}
