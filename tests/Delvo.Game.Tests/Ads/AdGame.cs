using System.Text.Json;
using Delvo.Content.Ads;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Settings;
using Delvo.Game.Framework.Time;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Persistence.Player;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Services;
using Delvo.Game.Startup.Ads;
using Delvo.Game.Startup.Ads.House;
using Delvo.Game.Startup.Analytics;
using Delvo.Game.Tests.Startup;
using Delvo.Platform;
using Delvo.Platform.Services;
using Delvo.Platform.Storage;
using R3;

namespace Delvo.Game.Tests.Ads;

/// <summary>
/// The game with its real database, the local analytics services, the house ad network and its
/// looks, headless: a player's hands through <see cref="Game"/>, the network's fault switches
/// through <see cref="Network"/>, and what the ads set the volumes to through <see cref="Volumes"/>.
/// </summary>
public sealed class AdGame : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("delvo-ads-").FullName;

    public AdGame()
    {
        var package = Path.Combine(_dir, DBModel.PackagedKeyFile);
        Directory.CreateDirectory(Path.GetDirectoryName(package)!);
        SaveDataFile.WriteAll(package, new Dictionary<string, string> { ["DBKey"] = TestSettings.DbKey });
        LocalServiceSet? outside = null;
        HouseAdNetwork? network = null;
        Game = TestGame.Start(host =>
        {
            GameSettings.Use(host, GameSettings.Default);
            outside = LocalServices.Register(host, new LocalServiceSettings());
            network = HouseAdNetwork.Register(host);
            ThemeContent.Register(host);
            AdContent.Register(host);
            Assert.Equal(DatabaseHealth.Ok, DBModel.I.Init());
            PlayerService.I.Init();
            AnalyticsSentEventService.I.Init();
            host.Broker.Receive<MusicVolumeSet>().Subscribe(m => Record(Volumes with { Bgm = m.Volume }));
            host.Broker.Receive<SoundEffectVolumeSet>().Subscribe(m => Record(Volumes with { Se = m.Volume }));
        }, dataDirectory: _dir);
        Outside = outside!;
        Network = network!;
    }

    public TestGame Game { get; }

    public HouseAdNetwork Network { get; }

    public LocalServiceSet Outside { get; }

    /// <summary>The music and sound-effect volumes last set for the audio manager; the player's own at the start.</summary>
    public (float Bgm, float Se) Volumes { get; private set; } = (1, 1);

    /// <summary>Whether the sound was ever silenced, since the last <see cref="SetPlayerVolumes"/>.</summary>
    public bool WasMuted { get; private set; }

    /// <summary>The player's stored volumes, as the settings' sliders set them.</summary>
    public void SetPlayerVolumes(float bgm, float se)
    {
        Do(() =>
        {
            PlayerService.I.SetBgmVolume(bgm);
            PlayerService.I.SetSeVolume(se);
        });
        WasMuted = false;
    }

    private void Record((float Bgm, float Se) volumes)
    {
        Volumes = volumes;
        if (volumes.Bgm == 0 && volumes.Se == 0) WasMuted = true;
    }

    public T Get<T>(Func<T> read)
    {
        T result = default!;
        Game.Host.Invoke(() => result = read());
        Game.Frames(0);
        return result;
    }

    public void Do(Action work) => Get(() => { work(); return 0; });

    public AdService Ads => Get(() => AdService.I);

    /// <summary>Starts the ad service and lets it load its first ads.</summary>
    public void StartAds()
    {
        Do(() => AdService.I.InitSdk(null));
        Game.Seconds(HouseAdNetwork.LoadSeconds + 0.1);
    }

    /// <summary>Sets the master's parameters, as a download would.</summary>
    public void Parameters(params (string Key, float Number)[] rows) =>
        Do(() => DBModel.I.Game.Parameter.Cache = [.. rows.Select((r, i) => new ParameterDTO { Id = i + 1, Keyword = r.Key, Number = r.Number })]);

    public PlayerInfoDTO PlayerInfo => Get(() => DBModel.I.Player.PlayerInfo.Value!);

    public long Now => Get(ZKTimeUtil.GetNow);

    public void Minutes(double minutes) => Game.WallClock.Advance(TimeSpan.FromMinutes(minutes));

    /// <summary>Asks for a rewarded video and records how the request went.</summary>
    public Outcome Rewarded()
    {
        var outcome = new Outcome();
        Do(() => AdService.I.ShowRewardVideoAd(() => outcome.Add("success"), () => outcome.Add("failed"), () => outcome.Add("will show")));
        return outcome;
    }

    /// <summary>Asks for an interstitial and records how the request went.</summary>
    public Outcome Interstitial()
    {
        var outcome = new Outcome();
        Do(() => AdService.I.ShowFullScreenAd(() => outcome.Add("success"), () => outcome.Add("failed"), () => outcome.Add("will show")));
        return outcome;
    }

    /// <summary>The names recorded for an outside service, oldest first.</summary>
    public List<string> Events(string source) =>
        [.. Outside.Log.ReadLines().Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("source").GetString() == source)
            .Select(e => e.GetProperty("name").GetString()!)];

    public List<string> Design() => Events("primary");

    public void Dispose()
    {
        Game.Dispose();
        try { Directory.Delete(_dir, true); }
        catch (IOException) { }
    }
}

/// <summary>The callbacks one request got, in order.</summary>
public sealed class Outcome
{
    public List<string> Calls { get; } = [];

    public void Add(string call) => Calls.Add(call);

    /// <summary>The callbacks that end a request: exactly one is wanted.</summary>
    public List<string> Ends => [.. Calls.Where(c => c is "success" or "failed")];

    public override string ToString() => string.Join(", ", Calls);
}
