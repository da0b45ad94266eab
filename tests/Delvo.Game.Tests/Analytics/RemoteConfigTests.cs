/*
 * Checks how the game picks its master environment from two remote configurations, and how long
 * start-up waits for them. A test hands both configurations to Install.Start as settings, runs the
 * services' Init calls, and then moves the manual clock while the waits run as routines. Faults
 * set on the outside services, or the SlowFetch wrapper, decide whether and when the secondary
 * answer comes. Faults and wrappers go in before InitSDK, since that call starts the work they
 * affect. The remaining tests cover the stored environment and game master version, ad events and
 * the AB test lookup.
 */
using Delvo.Game.Framework.Constants;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Game.Startup.Ads;
using Delvo.Game.Startup.Analytics;
using Delvo.Platform.Services;
using Delvo.Platform.Services.Analytics;

namespace Delvo.Game.Tests.Analytics;

public sealed class RemoteConfigTests : IDisposable
{
    private readonly Install _install = new();

    private static RemoteConfigService Remote => RemoteConfigService.I;

    [Fact]
    public void A_fetch_that_succeeds_after_three_seconds_on_another_thread_ends_the_wait_then_in_the_frame_loop()
    {
        using var game = _install.Start(new() { RemoteConfig = Env("testC") });
        var slow = new SlowFetch(game.Outside.Secondary);
        // Takes the place of the plain local service before InitSDK runs, so the fetch that is
        // started there waits on the wrapper's own task.
        game.Host.Services.Register<ISecondaryAnalytics>(slow);
        game.Do(Remote.InitSDK);
        var wait = game.Routine(Remote.RemoteConfigsReady());

        game.Seconds(3);
        Assert.False(wait.IsDone);
        // Join makes sure the answer is in before the next frames run, so the 0.1 seconds that
        // follow are enough for the routine to notice it.
        var answering = new Thread(slow.Answer);
        answering.Start();
        answering.Join();
        game.Seconds(0.1);

        Assert.True(wait.IsDone);
        // The test thread pumps the frames, so this equality shows that the work after the fetch
        // came back to the frame loop and did not go on in the answering thread.
        Assert.Equal(Environment.CurrentManagedThreadId, slow.ActivatedOn);
        Assert.Equal("testC", game.Get(() => Remote.GetRemoteConfigValue(GlobalMasterEnv.Key)));
        // Brings the run to 11.1 seconds, past the ten-second fallback. A timeout still pending
        // from the first wait would be over by now, and a new wait must still end at once.
        game.Seconds(8);
        Assert.True(WaitsOneFrame(game));
    }

    [Fact]
    public void At_start_up_the_configuration_from_the_settings_is_ready_after_the_primary_two_seconds()
    {
        using var game = _install.Start(new() { RemoteConfig = Env("testD") });
        game.Do(() =>
        {
            AttributionService.I.Init();
            Remote.InitSDK();
            AnalyticsService.I.InitAnalyticsSDK();
        });
        var waits = game.Routine(BothWaits());

        // 1.9 and then 2.1 seconds enclose the two-second limit. The secondary configuration
        // arrives while the primary wait is running, so the second wait in BothWaits adds less
        // than the remaining 0.1 seconds.
        game.Seconds(1.9);
        Assert.False(waits.IsDone);
        game.Seconds(0.2);

        Assert.True(waits.IsDone);
        Assert.Equal("testD", game.Get(() => PlayerService.I.SetMasterEnv()));

        static System.Collections.IEnumerator BothWaits()
        {
            yield return AnalyticsService.I.RemoteConfigsReady();
            yield return Remote.RemoteConfigsReady();
        }
    }

    [Theory]
    [InlineData(LocalCall.SecondaryDependencies)]
    [InlineData(LocalCall.SecondaryFetch)]
    public void Without_a_configuration_start_up_waits_ten_seconds_and_falls_back_to_prd(LocalCall failing)
    {
        // The settings name "stg" on purpose: getting "prd" at the end then proves that the
        // fallback was used and not the configured value.
        using var game = _install.Start(new() { RemoteConfig = Env("stg") });
        game.Outside.Faults.Fail(failing);
        game.Do(Remote.InitSDK);
        var wait = game.Routine(Remote.RemoteConfigsReady());

        game.Seconds(9.9);
        Assert.False(wait.IsDone);
        game.Seconds(0.2);

        Assert.True(wait.IsDone);
        Assert.Equal("prd", game.Get(() => Remote.GetRemoteConfigValue(GlobalMasterEnv.Key)));
    }

    [Fact]
    public void The_primary_wait_lasts_two_seconds_once_per_run()
    {
        using var game = _install.Start();
        var first = game.Routine(AnalyticsService.I.RemoteConfigsReady());
        game.Seconds(1.9);
        Assert.False(first.IsDone);
        game.Seconds(0.2);
        Assert.True(first.IsDone);

        // A fresh routine ends within a frame because the service remembers that its wait is over;
        // the two seconds are not counted again for each caller.
        Assert.True(WaitsOneFrame(game, AnalyticsService.I.RemoteConfigsReady));
    }

    [Fact]
    public void A_failing_token_request_is_ignored_and_ad_shows_reach_the_secondary_service()
    {
        using var game = _install.Start();
        game.Outside.Faults.Fail(LocalCall.InstallationToken);
        game.Do(Remote.InitSDK);
        game.Seconds(0.1);

        game.Do(() =>
        {
            Remote.SendAdEvent(AdsType.Interstitial);
            Remote.SendAdEvent(AdsType.Reward);
        });

        // The failed token request leaves no line of its own between the fetch and the ad events,
        // and the wait below still finds the configuration loaded.
        Assert.Equal(["fetch", "Ads_Interstitial", "Ads_Reward"], game.Events("secondary"));
        Assert.True(WaitsOneFrame(game));
    }

    /// <summary>
    /// A secondary value that starts with "prd" lets the primary one decide: "prdCtrl" with "testB"
    /// gives "testB", and "prd" with no primary value stays "prd". With "stg" the primary "testB"
    /// is ignored. The first dimension repeats the secondary value in each row, even where the
    /// primary one was chosen.
    /// </summary>
    public static TheoryData<string, string?, string, string> Choices => new()
    {
        // secondary value, primary value, chosen, what the first dimension says
        { "prdCtrl", "testB", "testB", "prdCtrl" },
        { "prd", null, "prd", "prd" },
        { "stg", "testB", "stg", "stg" },
        { "dev", null, "dev", "dev" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_secondary_value_chooses_the_environment_unless_it_says_prd(string secondary, string? primary, string chosen, string dimension01)
    {
        using var game = _install.Start(new() { RemoteConfig = Env(secondary), PrimaryRemoteConfig = primary is null ? new Dictionary<string, string>() : Env(primary) });
        game.Do(() =>
        {
            AnalyticsService.I.InitAnalyticsSDK();
            Remote.InitSDK();
        });
        game.Seconds(0.1);

        Assert.Equal(chosen, game.Get(() => PlayerService.I.SetMasterEnv()));
        var lines = game.Outside.Log.ReadLines();
        Assert.Contains(lines, l => l.Contains("custom_dimension_01") && l.Contains($"\"value\":\"{dimension01}\""));
        Assert.Contains(lines, l => l.Contains("target_master") && l.Contains($"\"value\":\"{secondary}\""));
        // The second dimension is written exactly when the secondary value starts with "prd", so
        // "stg" and "dev" must leave no such line.
        Assert.Equal(secondary.StartsWith("prd", StringComparison.Ordinal), lines.Any(l => l.Contains("custom_dimension_02")));
    }

    [Fact]
    public void A_change_of_environment_forgets_the_game_master_version_and_the_same_one_keeps_it()
    {
        using (var game = _install.Start())
        {
            // Version 12 survives here because the environment comes out as "prd", the same as the
            // one already held for the player.
            game.Do(() => PlayerService.I.SetGameVersion(12));
            Assert.Equal("prd", game.Get(() => PlayerService.I.SetMasterEnv()));
            Assert.Equal(12, game.Get(() => PlayerService.I.GameVersion));
        }
        using (var game = _install.Start(new() { RemoteConfig = Env("testA") }))
        {
            game.Do(Remote.InitSDK);
            game.Seconds(0.1);
            Assert.Equal("testA", game.Get(() => PlayerService.I.SetMasterEnv()));
        }
        using (var game = _install.Start())
        {
            // Reads the stored fields without calling SetMasterEnv first, since that call could
            // change them. Version 0 and "testA" therefore come from what the second run saved.
            Assert.Equal((0, "testA"), game.Get(() => (PlayerService.I.GameVersion, DBModel.I.Player.PlayerInfo.Value!.MasterEnv)));
        }
    }

    [Theory]
    [InlineData("tutorial_b", true)]
    [InlineData("shop", false)]
    [InlineData("Tutorial_b", false)]
    [InlineData("missing", false)]
    public void The_first_matching_keyword_of_the_master_says_whether_it_is_under_test(string key, bool underTest)
    {
        using var game = _install.Start();
        // "shop" occurs twice, with 0 and then 1, and counts as not under test: the first match
        // decides. IsTest 2 counts as under test, so the check is not for the value 1 alone.
        // "Tutorial_b" finds nothing because case matters.
        game.Do(() => DBModel.I.Game.AbTest.Cache =
        [
            new AbTestDTO { Id = 1, Keyword = "tutorial_b", IsTest = 2 },
            new AbTestDTO { Id = 2, Keyword = "shop", IsTest = 0 },
            new AbTestDTO { Id = 3, Keyword = "shop", IsTest = 1 },
        ]);

        Assert.Equal(underTest, game.Get(() => ABTestService.I.IsDuringABTest(key)));
    }

    private static Dictionary<string, string> Env(string env) => new() { [GlobalMasterEnv.Key] = env };

    private static bool WaitsOneFrame(GameRun game) => WaitsOneFrame(game, Remote.RemoteConfigsReady);

    /// <summary>A wait that ends within a frame: the configuration already counts as loaded.</summary>
    private static bool WaitsOneFrame(GameRun game, Func<System.Collections.IEnumerator> wait)
    {
        var routine = game.Routine(wait());
        game.Seconds(1 / 60.0);
        return routine.IsDone;
    }

    public void Dispose() => _install.Dispose();

    /// <summary>The local service, whose fetch answers only when the test says so.</summary>
    private sealed class SlowFetch(LocalSecondaryAnalytics inner) : ISecondaryAnalytics
    {
        /// <summary>
        /// Made without RunContinuationsAsynchronously, so a continuation that captured no context
        /// would run on the thread that calls SetResult. That is what gives the thread check on
        /// ActivatedOn its meaning.
        /// </summary>
        private readonly TaskCompletionSource _fetch = new();

        public FetchStatus LastFetchStatus => inner.LastFetchStatus;

        public void Answer()
        {
            // The inner fetch is asked for first, because SetResult releases the waiter, which
            // goes on to read the inner service. SetResult throws if called twice, so a test can
            // answer only once.
            inner.FetchAsync(TimeSpan.Zero);
            _fetch.SetResult();
        }

        /// <summary>
        /// Calls share one task and the expiration is ignored; nothing reaches the inner service
        /// until Answer.
        /// </summary>
        public Task FetchAsync(TimeSpan cacheExpiration) => _fetch.Task;

        public Task<DependencyStatus> CheckAndFixDependenciesAsync() => inner.CheckAndFixDependenciesAsync();

        public Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults) => inner.SetDefaultsAsync(defaults);

        public int? ActivatedOn { get; private set; }

        public Task<bool> ActivateAsync()
        {
            // Recorded before the inner call, so it names the thread that asked for the
            // activation.
            ActivatedOn = Environment.CurrentManagedThreadId;
            return inner.ActivateAsync();
        }

        public string GetString(string key) => inner.GetString(key);

        public void LogEvent(string name) => inner.LogEvent(name);

        public void SetUserProperty(string name, string value) => inner.SetUserProperty(name, value);

        public Task<string> GetInstallationTokenAsync(bool forceRefresh) => inner.GetInstallationTokenAsync(forceRefresh);
    }
}
