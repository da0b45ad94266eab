/*
 * Plays the start of the game from the loading scene to the stage, or to the popup that stops it.
 * Each test starts a BootedGame with a setup that picks the web client, settings, zone or save
 * file, lets frames pass until a scene or text appears, and then reads the game's state through
 * boot.Get. Restart begins the game again on the same folder, which is how the tests see what was
 * really stored. The web clients at the end stand for packed files with a log, real HTTP and a
 * network that cannot be reached.
 */
using Delvo.Content.Theme;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Settings;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Services;
using Delvo.Game.Startup;
using Delvo.Game.Startup.Analytics;
using Delvo.Game.Startup.Consent;
using Delvo.Game.Tests.Persistence;
using Delvo.Platform.Services;
using Delvo.Platform.Ui;

namespace Delvo.Game.Tests.Startup;

/// <summary>Start-up as a player meets it, from the loading scene of the real game.</summary>
public sealed class StartupStoryTests
{
    [Fact]
    public void A_fresh_install_fills_the_bar_step_by_step_and_enters_the_stage_wearing_the_first_skin()
    {
        using var boot = BootedGame.Start();
        var seen = new List<float>();
        // The condition runs again and again until it is true, so it also serves to sample the
        // bar. There is not a presenter at every moment, hence the check before reading it.
        boot.Game.Until(() =>
        {
            if (boot.Presenter is { } p) seen.Add(p.Progress);
            return boot.ActiveScene == GlobalSceneName.InGame;
        });

        // The bar has to begin low and reach exactly 1 before the stage opens. The values seen are
        // put in the message, since a failure is hard to picture without them.
        Assert.True(seen[0] < 0.3f && seen[^1] == 1, string.Join(" ", seen.Distinct()));
        // A list equal to its own sorted copy never goes down, so the bar may stand still but not
        // move back.
        Assert.Equal(seen.Order(), seen);
        Assert.True(seen.Distinct().Count() > 10, "the bar moves through the waits");
        Assert.True(boot.Get(() => GM.I!.IsInitialized));
        Assert.Equal(1, boot.Get(() => AnalyticsService.I.AppStartCount));
        var defaultSkin = boot.Get(() => ParameterService.I.GetInt("default_skin_id"));
        Assert.Equal(defaultSkin, boot.Get(() => PlayerService.I.PlayerSkinId));
        // The one skin in the list is the default skin that a new player is given.
        Assert.Equal(1, boot.Get(() => SkinService.I.GetPlayerSkinListCount()));
        Assert.Equal(boot.Get(ZKTimeUtilNow), boot.Get(() => PlayerService.I.GameStartedAt));
        Assert.NotNull(boot.Outside.Notifications.Channel(PushService.ChannelId));
    }

    [Fact]
    public void A_second_start_counts_again_keeps_the_worn_skin_and_reads_the_game_master_from_the_file()
    {
        var web = new CountingWeb();
        using var boot = BootedGame.Start(new BootSetup { Web = web });
        boot.PlayUntilStage();
        // The first start asks the web twice. The second adds a single request, for version.json,
        // so the rows found afterwards came from the stored master.
        Assert.Equal(2, web.Gets.Count);
        // Skin 7 is worn without being added to the owned skins. The second start must neither put
        // the default back nor add another, so the list still has one entry.
        boot.Do(() => PlayerService.I.SetPlayerSkinId(7));

        boot.Restart();
        boot.PlayUntilStage();

        Assert.Equal(3, web.Gets.Count);
        Assert.Contains("/version.json", web.Gets[^1]);
        Assert.NotEmpty(boot.Get(() => DBModel.I.Game.Stage.Values));
        Assert.Equal(2, boot.Get(() => AnalyticsService.I.AppStartCount));
        Assert.Equal(7, boot.Get(() => PlayerService.I.PlayerSkinId));
        Assert.Equal(1, boot.Get(() => SkinService.I.GetPlayerSkinListCount()));
    }

    [Fact]
    public void An_unreachable_server_stops_at_the_offline_popup_whose_button_quits()
    {
        // Every request fails at once, so the popup depends on no real waiting.
        using var boot = BootedGame.Start(new BootSetup { Web = new UnreachableWeb() });

        boot.PlayUntilPopup(GlobalWord.FailDownloadMasterdataWord);
        Assert.True(boot.Game.Shows(GlobalWord.FailDownloadMasterdataTitle));
        // The extra seconds show that the start really waits at the popup and does not go on
        // behind it.
        boot.Game.Seconds(5);
        Assert.Equal(GlobalSceneName.Loading, boot.ActiveScene);
        Assert.False(boot.Get(() => GM.I!.IsInitialized));

        // Without a close button the player cannot dismiss the popup and play on. OK is the way
        // out, and it quits.
        Assert.DoesNotContain(boot.Game.All<UiButton>(), b => b.Node.Name == "close");
        boot.Game.Click("OK");
        Assert.True(boot.QuitAsked);
        // A start that ends here is not counted.
        Assert.Equal(0, boot.Get(() => AnalyticsService.I.AppStartCount));
    }

    // A server that answers is not an unstable network: the player reads what it said and where.
    [Theory]
    [InlineData(404, null, "and answered \"404 Not Found\". The game cannot start.")]
    [InlineData(302, "file:///etc/passwd", "and answered \"302 Found\" with a redirect to a file: address")]
    public void A_content_server_that_answers_without_a_file_stops_at_a_popup_that_says_what_it_answered_and_where(int status, string? location, string said)
    {
        // The served folder is empty, and the reply for the version file is set by hand with the
        // status under test and an empty body. The location is null in the 404 case, where no
        // redirect is meant.
        using var server = new LoopbackServer(Directory.CreateTempSubdirectory("delvo-served-").FullName);
        server.Answers[VersionPath] = new Answer(status, [], Location: location);
        // Declared before the game and so disposed after it, which keeps the client usable for as
        // long as the game may still ask.
        using var web = new RealWeb();
        using var boot = BootedGame.Start(new BootSetup { Web = web, Settings = GameSettings.Default with { ContentDeliveryUrl = server.BaseUrl } });

        // The server answers in real time, on a machine that may be busy: frames go on, a moment
        // apart, until the popup shows or a minute has passed.
        var giveUp = DateTime.UtcNow.AddMinutes(1);
        // Running out of time ends the loop without an error, so the wait for the popup and the
        // checks after it decide the outcome.
        while (!boot.Game.Shows(LoadingPresenter.ServerAnsweredLead) && DateTime.UtcNow < giveUp)
        {
            boot.Game.Frames();
            Thread.Sleep(1);
        }
        boot.PlayUntilPopup(LoadingPresenter.ServerAnsweredLead);

        Assert.True(boot.Game.Shows(said), boot.Game.Showing());
        // The path begins with a slash, so one at the end of the base address is trimmed to avoid
        // two in a row.
        Assert.True(boot.Game.Shows(server.BaseUrl.TrimEnd('/') + VersionPath + "\nand answered"), boot.Game.Showing());
        // The general download message must stay away: the server did answer, and the popup has to
        // say so.
        Assert.False(boot.Game.Shows(GlobalWord.FailDownloadMasterdataWord));
        Assert.False(boot.Game.Shows("t="));
        boot.Game.Click(LoadingPresenter.QuitText);
        Assert.True(boot.QuitAsked);
    }

    [Fact]
    public void An_outdated_app_stays_on_the_update_popup_which_opens_the_store_page()
    {
        // Version 0.9.0 is older than the content accepts, which leads to the update popup.
        using var boot = BootedGame.Start(new BootSetup { Settings = GameSettings.Default with { AppVersion = "0.9.0" } });

        boot.PlayUntilPopup(GlobalWord.ForceUpdateDesc);
        boot.Game.Click("OK");
        // Opening the store must not let the start continue, so the popup is checked again after a
        // few seconds.
        boot.Game.Seconds(3);

        Assert.Equal(["https://www.example.com/store/delvo"], boot.Opened);
        Assert.True(boot.Game.Shows(GlobalWord.ForceUpdateTitle));
        Assert.Equal(GlobalSceneName.Loading, boot.ActiveScene);
        Assert.Equal(0, boot.Get(() => AnalyticsService.I.AppStartCount));
        // The master is already held at this point, although the start has been stopped and was
        // not counted.
        Assert.True(boot.Get(() => GM.I!.HasMasterCashe));
    }

    [Fact]
    public void In_a_European_zone_with_sharing_off_the_player_goes_on_only_after_switching_it_on()
    {
        using var boot = BootedGame.Start(new BootSetup { Zone = "Europe/Berlin" });
        // A new player shares data, so the first start asks nothing.
        boot.PlayUntilStage();
        boot.Do(() => PlayerService.I.SetShareMyData(false));

        boot.Restart();
        boot.PlayUntilPopup("Share my data");
        // OK is absent, not merely disabled, until sharing is on. With no close button either, the
        // toggle is the only way forward.
        Assert.False(boot.Game.Shows("OK"));
        Assert.DoesNotContain(boot.Game.All<UiButton>(), b => b.Node.Name == "close");
        boot.Game.Seconds(3);
        Assert.Equal(GlobalSceneName.Loading, boot.ActiveScene);

        boot.Game.Click(boot.Game.Find<UiToggle>());
        Assert.True(boot.Get(() => PlayerService.I.IsShareMyData));
        boot.Game.Click("OK");
        boot.PlayUntilStage();
    }

    [Fact]
    public void Going_to_the_background_schedules_the_notifications_and_coming_back_cancels_them()
    {
        using var boot = BootedGame.Start();
        // Before start-up has built the caches a pause changes nothing.
        boot.Pause(true);
        // The pause comes before the caches exist, when there are no push rows to schedule from,
        // so it must pass without an error and schedule nothing.
        boot.Pause(false);
        Assert.Empty(boot.Outside.Notifications.Scheduled);
        boot.PlayUntilStage();

        boot.Pause(true);
        var pushRows = boot.Get(() => DBModel.I.Game.Push.Values.Count);
        // With no rows the comparison below would be 0 against 0 and prove nothing.
        Assert.True(pushRows > 0);
        Assert.Equal(pushRows, boot.Outside.Notifications.Scheduled.Count);

        boot.Pause(false);
        // Coming back removes what was scheduled, so a player in the game gets no reminders to
        // return.
        Assert.Empty(boot.Outside.Notifications.Scheduled);

        // A count kept only in the held row reaches the file when the game goes to the background.
        boot.Do(() => PlayerService.I.AddToPlayerItemParamCount(5));
        // No resume comes between the pause and the restart, so the value read afterwards can only
        // come from what the pause wrote. It is added as an item param count and read back as
        // PlayerLaserParamCount.
        boot.Pause(true);
        boot.Restart();
        boot.PlayUntilStage();
        Assert.Equal(5, boot.Get(() => PlayerService.I.PlayerLaserParamCount));
    }

    [Fact]
    public void A_save_file_that_cannot_be_read_stops_at_a_popup_that_names_it_and_leaves_it_as_it_was()
    {
        // Writes 4096 bytes counting up in sevens and wrapping at 256, so index 37 gives 259 and
        // is stored as 3. They do not begin with the SQLite header, so the file is no database.
        // The web is unreachable too, and the popup must still speak of the save file.
        using var boot = BootedGame.Start(new BootSetup { Web = new UnreachableWeb() }, beforeStart: folder =>
            File.WriteAllBytes(Path.Combine(folder, Define.DB_NAME), [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 7))]));
        var file = Path.Combine(boot.Folder, Define.DB_NAME);
        var before = File.ReadAllBytes(file);

        boot.PlayUntilPopup("left untouched");

        Assert.True(boot.Game.Shows(Path.GetFileName(file)));
        boot.Game.Click(LoadingPresenter.QuitText);
        Assert.True(boot.QuitAsked);
        // Compared byte by byte, so a repair, a truncation or a fresh database in its place would
        // fail the test.
        Assert.Equal(before, File.ReadAllBytes(file));
    }

    [Fact]
    public void A_start_on_a_full_disk_says_the_disk_is_full_rather_than_blaming_the_network_and_leaves_the_save_as_it_was()
    {
        // Mount gives null where it cannot work, for example for lack of rights, and the test is
        // then skipped. A using declaration accepts null.
        using var disk = TinyDisk.Mount();
        Assert.SkipWhen(disk is null, "No small file system can be mounted here.");
        BootedGame.Prepare(disk.Path);
        // The first game is disposed before the file is read, so the bytes kept for comparison are
        // those of a finished run. The disk is filled only after that.
        using (var first = BootedGame.Open(disk.Path)) first.PlayUntilStage();
        var file = Path.Combine(disk.Path, Define.DB_NAME);
        var before = File.ReadAllBytes(file);
        disk.Fill();

        // Opens the folder that the first game left behind, so this is a later start with a real
        // save in it.
        using var boot = BootedGame.Open(disk.Path);
        boot.PlayUntilPopup("is full");

        Assert.False(boot.Game.Shows(GlobalWord.FailDownloadMasterdataWord));
        Assert.True(boot.Game.Shows(Path.GetFileName(file)));
        Assert.Equal(before, File.ReadAllBytes(file));
    }

    [Fact]
    public void A_save_file_that_cannot_be_written_says_so_and_where_rather_than_blaming_the_network()
    {
        using var boot = BootedGame.Start();
        boot.PlayUntilStage();
        var file = Path.Combine(boot.Folder, Define.DB_NAME);
        // The file is locked only after a complete first start, so the restart meets a good save
        // that it can read but not write.
        using var locked = ReadOnlyFile.Make(file);
        Assert.SkipWhen(locked is null, "No file can be made read-only here.");
        var before = File.ReadAllBytes(file);

        boot.Restart();
        boot.PlayUntilPopup("cannot be written");

        Assert.False(boot.Game.Shows(GlobalWord.FailDownloadMasterdataWord));
        // The full path must be shown, not just the name, so that the player can find the file.
        Assert.True(boot.Game.Shows(file));
        Assert.Equal(before, File.ReadAllBytes(file));
    }

    // The same file at a first start and at a later one: refused, then played on what was stored.
    [Fact]
    public void A_faulty_download_says_the_content_is_faulty_at_a_first_start_and_leaves_a_stored_master_in_use_later()
    {
        using var copy = new ShippedCopy();
        // Changes the goal flag of one treasure box row. The content can still be unpacked and
        // read, so the refusal must come from checking what the rows say.
        copy.Damage("stage_treasure_box", "id=3", "is_goal=0");
        using var boot = BootedGame.Start(beforeStart: copy.WriteUnchecked);

        boot.PlayUntilPopup(LoadingPresenter.FaultyContentText);
        Assert.False(boot.Game.Shows(GlobalWord.FailDownloadMasterdataWord));
        // The refused download must leave no table behind, or a later start could take the faulty
        // rows for a stored master.
        Assert.False(boot.Get(() => SQLiteHelper.I.TryGetAllData("stage_treasure_box", out _)));
        boot.Game.Click(LoadingPresenter.QuitText);
        Assert.True(boot.QuitAsked);

        // Puts good content over the damaged files in the same folder, so the next start succeeds
        // and stores a master to fall back on.
        using var good = new ShippedCopy();
        good.WriteUnchecked(boot.Folder);
        boot.Restart();
        boot.PlayUntilStage();
        // Taken while the good master is stored, as the measure for the last start.
        var stored = boot.Get(() => SQLiteHelper.I.GetAllData("stage_treasure_box").Rows.Count);
        // The damaged copy goes back in after the good start, so the next download is faulty while
        // a good master is already held.
        copy.WriteUnchecked(boot.Folder);
        // Another app version makes the game master due again.
        boot.Setup = boot.Setup with { Settings = boot.Setup.Settings with { AppVersion = "1.0.1" } };

        boot.Restart();
        boot.PlayUntilStage();

        // The flag shows that the faulty content was met and turned down. Without it the two
        // checks below would also pass if no download had been tried.
        Assert.True(boot.Get(() => DBModel.I.KeptHeldMaster));
        Assert.Equal(stored, boot.Get(() => SQLiteHelper.I.GetAllData("stage_treasure_box").Rows.Count));
        // Stage 1 still has its one goal box, so the rows in memory are the good ones as well as
        // those in the file.
        Assert.Equal(1, boot.Get(() => DBModel.I.Game.StageTreasureBox.Values.Count(b => b.StageNumber == 1 && b.IsGoal == 1)));
    }

    /// <summary>
    /// Gives the clock a plain method without arguments, so the first test can hand it to boot.Get
    /// by name.
    /// </summary>
    private static long ZKTimeUtilNow() => Delvo.Game.Framework.Time.ZKTimeUtil.GetNow();

    /// <summary>The packed files beside the program, with a list of what was asked for.</summary>
    private sealed class CountingWeb : IWebClient
    {
        public List<string> Gets { get; } = [];

        /// <summary>
        /// Made anew for each request from the host and settings of that moment, so one CountingWeb
        /// can serve the game before and after a restart.
        /// </summary>
        private static PackagedWebClient Files => new(Platform.GameHost.Current.PackageDirectory, GameSettings.Current.ContentDeliveryUrl);

        public Task<WebResponse> Get(string url, TimeSpan timeout, long maxBytes, CancellationToken token = default)
        {
            // Noted before the request is passed on, so a request that fails is counted too. Posts
            // are passed on without being noted.
            Gets.Add(url);
            return Files.Get(url, timeout, maxBytes, token);
        }

        public Task<WebResponse> Post(string url, IReadOnlyDictionary<string, string> form, TimeSpan timeout, long maxBytes, CancellationToken token = default) =>
            Files.Post(url, form, timeout, maxBytes, token);
    }

    /// <summary>
    /// Serves both as the key of the local server's reply and as the end of the address that the
    /// popup shows, so it starts with a slash.
    /// </summary>
    private const string VersionPath = "/delvo/master/prd/version.json.encrypted.zip";

    /// <summary>Real HTTP, made for the run that first asks.</summary>
    private sealed class RealWeb : IWebClient, IDisposable
    {
        /// <summary>
        /// Stays null until the first request, because the object is built before the game starts
        /// and the client needs the running host. The client is then kept for all later requests.
        /// </summary>
        private HttpWebClient? _client;

        private HttpWebClient Client => _client ??= new HttpWebClient(Platform.GameHost.Current);

        public Task<WebResponse> Get(string url, TimeSpan timeout, long maxBytes, CancellationToken token = default) => Client.Get(url, timeout, maxBytes, token);

        public Task<WebResponse> Post(string url, IReadOnlyDictionary<string, string> form, TimeSpan timeout, long maxBytes, CancellationToken token = default) =>
            Client.Post(url, form, timeout, maxBytes, token);

        /// <summary>
        /// There may be no client if nothing was ever asked for, hence the conditional call.
        /// </summary>
        public void Dispose() => _client?.Dispose();
    }

    /// <summary>
    /// Returns finished tasks with a failed response and throws nothing, so the game sees the loss
    /// of the network as a result and not as an exception.
    /// </summary>
    private sealed class UnreachableWeb : IWebClient
    {
        public Task<WebResponse> Get(string url, TimeSpan timeout, long maxBytes, CancellationToken token = default) =>
            Task.FromResult(WebResponse.Failed("no route to host"));

        public Task<WebResponse> Post(string url, IReadOnlyDictionary<string, string> form, TimeSpan timeout, long maxBytes, CancellationToken token = default) =>
            Task.FromResult(WebResponse.Failed("no route to host"));
    }
}
