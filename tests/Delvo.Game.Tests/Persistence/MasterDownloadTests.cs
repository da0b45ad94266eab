/*
 * Runs the master download end to end against a loopback HTTP server and a stored game, checking
 * what is asked for, held in memory, stored and reported. The constructor packs a sound master
 * into the served folder and opens the tables. A test then calls Load, spoils or raises what the
 * server gives, loads again and compares. Load counts failure calls in _failures, while Held and
 * Stored turn memory and database into comparable text. A second TestModels over the same _game
 * stands for a restarted game. Bad derives its answers from the packed files, so it must run after
 * the packing.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.Master;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Persistence.Tables;
using Delvo.Game.Tests.Startup;
using Delvo.Platform.Services;

namespace Delvo.Game.Tests.Persistence;

public sealed class MasterDownloadTests : IDisposable
{
    /// <summary>
    /// Both paths hold the environment "prd", the default of Load and of MasterFixture.Pack; the
    /// game path also begins with the app version, so it must agree with AppVersion in the
    /// constructor.
    /// </summary>
    private const string VersionPath = "/delvo/master/prd/version.json.encrypted.zip";
    private const string GamePath = "/delvo/master/prd/1.0.0_and_game.json.encrypted.zip";
    private readonly StoredGame _game;
    private readonly MasterFixture _master;
    private readonly LoopbackServer _server;
    private readonly TestModels _models = new();
    /// <summary>
    /// Given to the HttpWebClient in place of the real clock, so a slow machine can not cause a
    /// time-out and the time-out test need not wait for one.
    /// </summary>
    private readonly HeldTimeouts _timeouts = new();
    /// <summary>
    /// Counts failure calls over all loads of one test. xUnit makes a new instance for each test
    /// case, so it starts at 0.
    /// </summary>
    private int _failures;
    /// <summary>
    /// The managed id of the thread that ran the last failure call, compared with the test's own
    /// thread.
    /// </summary>
    private int _failedOn;

    public MasterDownloadTests()
    {
        var root = Directory.CreateTempSubdirectory("delvo-download-").FullName;
        _server = new LoopbackServer(Path.Combine(root, "served"));
        // The limit is 64 << 10 = 65536 bytes. The fixture's files must stay below it, and the
        // "oversized body" of 100 << 10 = 102400 bytes must stay above it; the number also appears
        // in the expected detail text.
        var settings = TestSettings.Default with { ContentDeliveryUrl = _server.BaseUrl, MasterMaxBytes = 64 << 10, AppVersion = "1.0.0" };
        _game = new StoredGame(settings, root);
        // Replaces the game's web client with one that does real HTTP but takes its timers from
        // _timeouts.
        _game.Host.Services.Register<IWebClient>(new HttpWebClient(_game.Host, timeouts: _timeouts));
        _master = new MasterFixture(root);
        // Pack returns the problems it found, so an empty list means that the files were written.
        // Without this check a bad fixture would show up later as a puzzling download failure.
        Assert.Empty(_master.Pack(_server.Root));
        Assert.Equal(DatabaseHealth.Ok, _game.Run(() => _models.Root.Init()));
    }

    /// <summary>
    /// Wraps the scramble byte of this game's settings, so that Bad and InFolder repack files with
    /// the byte the load expects, unless the byte itself is the fault.
    /// </summary>
    private Scramble Settings => new(_game.Settings.ScrambleByte);

    // Real requests to a real server: on a machine busy with other tests they may wait long for a thread.
    private bool Load(string env = "prd", TestModels? models = null) =>
        _game.Await(() => (models ?? _models).Root.LoadMasterData(env, () =>
        {
            // Counted rather than flagged, so that a failure reported twice is caught too.
            _failures++;
            _failedOn = Environment.CurrentManagedThreadId;
        }), realSeconds: 120);

    [Fact]
    public void The_first_start_downloads_both_masters_and_records_the_released_version()
    {
        // Load gives true when the game can go on. The tests below rely on this first good load to
        // fill the tables.
        Assert.True(Load());

        // The order matters: the version master tells whether a game master is due, so it is asked
        // for first.
        Assert.Equal([VersionPath, GamePath], _server.Asked);
        // 12345678 is below 2^24 = 16777216, so a float holds it exactly; 0.1 must come back as
        // the nearest float. A detour through rounded text would change the first value.
        Assert.Equal([12_345_678f, 0.1f], _models.Stage.Values.Select(s => s.Power));
        var record = _models.Settings.Value!;
        // Version 5 comes from the fixture's released_master row for app version 1.0.0; the row
        // for 0.9.0 would have given 3.
        Assert.Equal((5, "1.0.0", true), (record.GameVersion, record.OldAppVersion, record.EnableReview));
        Assert.True(_models.Root.IsCompleteReady);

        // A fresh set of models shares no memory with _models, so what it shows must have come
        // from the database.
        var next = new TestModels();
        _game.Run(() => next.Root.Init());
        Assert.Equal(5, next.Settings.Value!.GameVersion);
        // Init has already read the settings row into next, and Loaded reads the master tables, so
        // the two texts compare both rows and recorded versions.
        Assert.Equal(Held(_models), Held(Loaded(next)));
    }

    [Fact]
    public void With_no_update_due_only_the_version_master_is_fetched_and_the_game_master_is_read_from_the_file()
    {
        Assert.True(Load());
        var next = new TestModels();
        _game.Run(() => next.Root.Init());
        // Forgets the two requests of the first load, so that the list below shows the second load
        // alone.
        _server.Asked.Clear();

        Assert.True(Load(models: next));

        Assert.Equal([VersionPath], _server.Asked);
        Assert.Equal(Held(_models), Held(next));
    }

    [Fact]
    public void A_stored_game_master_that_no_longer_reads_is_downloaded_again()
    {
        Assert.True(Load());
        var next = new TestModels();
        _game.Run(() =>
        {
            next.Root.Init();
            // Dropped after Init, so that it is the load that meets the missing table. The
            // recorded version still says that no update is due, and the failed read alone has to
            // bring on the download.
            _game.Sql.DropTable("plate");
        });

        Assert.True(Load(models: next));

        // One request comes from the first load and one from the repair.
        Assert.Equal(2, _server.Asked.Count(p => p == GamePath));
        Assert.Equal(2, next.Plate.Count);
    }

    [Fact]
    public void A_request_with_retries_tries_three_times_and_then_fails_once()
    {
        // An entry in Answers is given for its path in place of a file from the served folder;
        // here there is no such file at all.
        _server.Answers["/busy"] = new Answer(503, []);
        var failed = 0;
        _game.Await(async () =>
        {
            // BaseUrl ends with a slash, so "busy" is appended without one and arrives as "/busy".
            await new MasterAPIClient().GetWithRetry(_server.BaseUrl + "busy", _ => { }, () => failed++);
            return 0;
        });

        // The failure call belongs to the whole request and not to a single try: three requests,
        // one call.
        Assert.Equal(1, failed);
        Assert.Equal(3, _server.Asked.Count(p => p == "/busy"));
    }

    [Fact]
    public void A_raised_master_version_downloads_the_game_master_again()
    {
        Assert.True(Load());
        // Raises the row for app version 1.0.0 from 5 to 6. The row for 0.9.0 stays at 3 and must
        // not be the one picked.
        _master.Write("released_master", "id,app_version,ios_master_version,android_master_version", "1,0.9.0,3,3", "2,1.0.0,6,6");
        _master.Write("stage", "id,stage_number,power,field_name,first_plate_color", "1,1,99,Field_Snowfield,#112233", "2,2,5,Field_Jungle,#112233");
        Assert.Empty(_master.Pack(_server.Root));

        Assert.True(Load());

        Assert.Equal(6, _models.Settings.Value!.GameVersion);
        Assert.Equal(["Field_Snowfield", "Field_Jungle"], _models.Stage.Values.Select(s => s.FieldName));
        // The first load asked once and the raised version once more; had the version been
        // compared wrongly, this would stay at 1.
        Assert.Equal(2, _server.Asked.Count(p => p == GamePath));
    }

    // With no status, no answer came; with one, the server answered but sent no file the game takes.
    public static TheoryData<string, string, string?, string> FailedDownloads => new()
    {
        { "version", "time-out", null, "" },
        { "version", "cut body", null, "" },
        { "game", "cut body", null, "" },
        { "version", "status 404", "404 Not Found", "" },
        { "version", "status 500", "500 Internal Server Error", "" },
        { "version", "status 204", "204 No Content", "" },
        { "version", "empty body", "200 OK", "an empty body" },
        { "version", "oversized body", "200 OK", "a body larger than 65536 bytes" },
        { "version", "redirect to a file", "302 Found", "a redirect to a file: address, which the game does not follow" },
        { "version", "redirect loop", "302 Found", "more than 10 redirects" },
        { "game", "status 404", "404 Not Found", "" },
    };

    // Only a download that got no answer is blamed on the network; a server that answered is told
    // as it answered, with the address asked.
    [Theory]
    [MemberData(nameof(FailedDownloads))]
    public void A_failed_download_fails_once_says_whether_and_what_the_server_answered_and_leaves_every_table_as_it_was(string file, string answer, string? status, string detail)
    {
        Assert.True(Load());
        // A raised version makes the game master due, so a bad game file is fetched too.
        RaiseVersion();
        // Taken after the new master is packed but before it is loaded, so both snapshots still
        // show version 5 and the old stages. Any new row that slips in during the failed load
        // makes them differ.
        var held = Held(_models);
        var stored = Stored();
        var path = file == "version" ? VersionPath : GamePath;
        // Built from the raised files, so a body that is sent in full or in part holds the new
        // stages and not the ones already stored.
        _server.Answers[path] = Bad(file, answer);
        // The hanging server is left alone until its request has been sent; then the time-out passes.
        if (answer == "time-out") _ = Task.Run(() => { if (SpinWait.SpinUntil(() => _server.Asked.Count(p => p == path) == 2, 20_000)) _timeouts.Elapse(); }, TestContext.Current.CancellationToken);

        Assert.False(Load());

        // The first load succeeded, so this one call belongs to the second.
        Assert.Equal(1, _failures);
        Assert.Equal(status is null ? MasterLoadFailure.Network : MasterLoadFailure.ServerAnswer, _models.Root.LastFailure);
        // BaseUrl ends with a slash and path starts with one, hence the trim. For a refused
        // redirect the expected address is the one first asked for, not the redirect's target.
        Assert.Equal(status is null ? null : new ServerAnswer(status, detail, _server.BaseUrl.TrimEnd('/') + path), _models.Root.LastServerAnswer);
        // The failure call must come back on the thread that called Load, even though the request
        // may end on a pool thread.
        Assert.Equal(Environment.CurrentManagedThreadId, _failedOn);
        Assert.Equal(held, Held(_models));
        Assert.Equal(stored, Stored());
    }

    [Fact]
    public void A_redirect_to_another_web_address_is_followed()
    {
        var good = File.ReadAllBytes(Path.Combine(_server.Root, VersionPath.TrimStart('/')));
        // The Location is relative, so the client has to resolve it against the address it asked.
        // The empty body makes sure that the content can come from the second path alone.
        _server.Answers[VersionPath] = new Answer(301, [], Location: "/moved/version.zip");
        _server.Answers["/moved/version.zip"] = new Answer(200, good);

        Assert.True(Load());

        // The redirect costs one extra request, and the game master is still asked for at its
        // usual path afterwards.
        Assert.Equal([VersionPath, "/moved/version.zip", GamePath], _server.Asked);
    }

    /// <summary>
    /// The names are matched as text in the test below. The first three break the web client at
    /// different depths, the last one breaks the storing after a good download.
    /// </summary>
    public static TheoryData<string> Breakages => ["a handler that throws", "a web client whose task faults", "a web client that throws at once", "a table that throws while it is stored"];

    // Whatever breaks, the load ends with its failure called once, and the error goes to the error log.
    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_load_that_breaks_in_an_unforeseen_way_still_fails_once_and_reports_the_error(string breakage)
    {
        var models = breakage == "a table that throws while it is stored" ? new TestModels(new BreakingDAO()) : _models;
        // The constructor ran Init for _models alone, so another set of models needs its own
        // before it can load.
        if (models != _models) _game.Run(() => models.Root.Init());
        if (breakage != "a table that throws while it is stored")
        {
            _game.Host.Services.Register<IWebClient>(breakage switch
            {
                "a handler that throws" => new HttpWebClient(_game.Host, new ThrowingHandler()),
                "a web client whose task faults" => new BrokenWeb(atOnce: false),
                _ => new BrokenWeb(atOnce: true),
            });
        }

        // The error reaches the test as an AggregateException out of Load, so Load gives no result
        // here and the outcome is read from _failures and LastFailure.
        var reported = Assert.Throws<AggregateException>(() => Load(models: models));

        // Exactly one inner error is allowed: the breakage must not be reported twice or bring on
        // a second error.
        Assert.Equal(Broken.Message, Assert.Single(reported.InnerExceptions).Message);
        Assert.Equal(1, _failures);
        // An exception from the web client counts as no answer, hence Network; one thrown while
        // storing comes after a good answer, hence Unforeseen.
        Assert.Equal(breakage == "a table that throws while it is stored" ? MasterLoadFailure.Unforeseen : MasterLoadFailure.Network, models.Root.LastFailure);
    }
    /// <summary>
    /// These answers arrive complete with status 200 and are refused for what is in them. Two
    /// theories share the list: with masters already stored the load goes on, at a first start it
    /// fails. "a table left out" is not listed because the load accepts it.
    /// </summary>
    public static TheoryData<string, string> FaultyAnswers => new()
    {
        { "version", "cut archive" },
        { "version", "oversized entry" },
        { "version", "entry in a folder" },
        { "version", "wrong scramble byte" },
        { "version", "bad JSON" },
        { "version", "empty object" },
        { "version", "no gameMaster" },
        { "version", "version_info without rows" },
        { "version", "released_master without rows" },
        { "game", "cell of the wrong type" },
        { "game", "row shorter than its header" },
        { "game", "repeated id" },
        { "game", "a number beyond a float" },
        { "game", "a column left out" },
        { "game", "a number with a leading space" },
        { "game", "a table emptied" },
        { "game", "not a master file" },
    };

    // The player plays on with what the last good download stored; the next start asks again.
    [Theory]
    [MemberData(nameof(FaultyAnswers))]
    public void A_faulty_master_is_refused_and_the_stored_masters_stay_in_use_with_nothing_stored(string file, string answer)
    {
        Assert.True(Load());
        // Makes version 9 due. Without it a bad game file would not even be fetched, since version
        // 5 is already stored.
        RaiseVersion();
        var stored = Stored();
        var held = Held(_models);
        _server.Answers[file == "version" ? VersionPath : GamePath] = Bad(file, answer);

        Assert.True(Load());

        Assert.Equal(0, _failures);
        // Load gives true both for a new master and for a kept one; this flag tells the two apart.
        Assert.True(_models.Root.KeptHeldMaster);
        Assert.Equal(held, Held(_models));
        // Stored includes the settings row, so this also shows that version 9 was not recorded for
        // a refused file. Recording it would make the next start believe that no update is due.
        Assert.Equal(stored, Stored());
        // With the answers gone the server gives its packed files again, which hold the sound
        // version 9.
        _server.Answers.Clear();
        Assert.True(Load());
        Assert.Equal(9, _models.Settings.Value!.GameVersion);
    }

    [Theory]
    [MemberData(nameof(FaultyAnswers))]
    public void A_faulty_master_at_the_first_start_fails_once_and_blames_the_content(string file, string answer)
    {
        // Nothing is stored yet, so there is no older master to fall back on and the same answers
        // now end in a failure.
        _server.Answers[file == "version" ? VersionPath : GamePath] = Bad(file, answer);

        Assert.False(Load());

        Assert.Equal(1, _failures);
        Assert.Equal(MasterLoadFailure.Content, _models.Root.LastFailure);
        Assert.Equal(0, _models.Stage.Count);
        // Holds for a bad game file too: the version master that came in good is not kept without
        // its game master.
        Assert.Equal(0, _models.Root.Version.ReleasedMaster.Count);
    }

    [Fact]
    public void A_table_the_download_leaves_out_keeps_its_stored_rows()
    {
        Assert.True(Load());
        // Despite its name this text covers all master tables as stored. Init is not run here or
        // for next below, so recorded versions play no part in the comparison at the end.
        var storedStages = Held(Loaded(new TestModels()));
        RaiseVersion();
        // RaiseVersion has just packed Field_Beach and Field_Volcano, and this answer takes the
        // stage table out again, so neither name may appear.
        _server.Answers[GamePath] = Bad("game", "a table left out");

        Assert.True(Load());

        Assert.Equal(["Field_Meadow", "Field_Desert"], _models.Stage.Values.Select(s => s.FieldName));
        Assert.Equal(9, _models.Settings.Value!.GameVersion);
        var next = Loaded(new TestModels());
        Assert.Equal(["Field_Meadow", "Field_Desert"], next.Stage.Values.Select(s => s.FieldName));
        // The other tables were stored: released_master went from two rows to a single one with
        // version 9.
        Assert.NotEqual(storedStages, Held(next));
    }

    /// <summary>
    /// Sets both platform columns to 9, so an update from 5 is due whichever one is read, and
    /// renames the stages so that new rows can be told from old ones. It also packs, so the server
    /// offers the new master at once.
    /// </summary>
    private void RaiseVersion()
    {
        _master.Write("released_master", "id,app_version,ios_master_version,android_master_version", "1,1.0.0,9,9");
        _master.Write("stage", "id,stage_number,power,field_name,first_plate_color", "1,1,1,Field_Beach,#112233", "2,2,2,Field_Volcano,#112233");
        Assert.Empty(_master.Pack(_server.Root));
    }

    [Fact]
    public void A_master_whose_tables_can_not_be_stored_records_no_version_and_keeps_the_old_tables()
    {
        Assert.True(Load());
        // The extra table is one the database can not take, while the download and the reading of
        // the file go well.
        var models = new TestModels(new UnstorableDAO());
        _game.Run(() => models.Root.Init());
        _master.Write("unstorable", "id,order", "1,2");
        _master.Write("released_master", "id,app_version,ios_master_version,android_master_version", "1,1.0.0,9,9");
        // The packer gets the same models, because it refuses a file for a table that the models
        // do not have.
        Assert.Empty(_master.Pack(_server.Root, models: models));
        var stored = Stored();

        Assert.False(Load(models: models));

        Assert.Equal(1, _failures);
        // The version must be recorded together with the tables or not at all; a recorded 9 would
        // stop the next start from trying again.
        Assert.Equal(5, models.Settings.Value!.GameVersion);
        Assert.Equal(stored, Stored());
    }

    [Theory]
    [InlineData("../prd")]
    [InlineData("prd/../../x")]
    [InlineData("")]
    [InlineData("..")]
    public void An_environment_that_would_leave_its_folder_is_a_failed_download(string env)
    {
        // The name is refused before an address is built from it, which is why the server sees no
        // request at all.
        Assert.False(Load(env));
        Assert.Equal(1, _failures);
        Assert.Empty(_server.Asked);
    }

    [Fact]
    public void Without_a_server_the_packaged_files_answer()
    {
        using var game = new StoredGame(TestSettings.Default with { AppVersion = "1.0.0" });
        // Packed into the game's package folder instead of a served one; the settings here name no
        // address of the loopback server.
        Assert.Empty(_master.Pack(game.PackageDir));
        var models = new TestModels();
        game.Run(() => models.Root.Init());

        Assert.True(game.Await(() => models.Root.LoadMasterData("prd", () => _failures++)));
        Assert.Equal(5, models.Settings.Value!.GameVersion);
        Assert.Equal(2, models.Stage.Count);
    }

    /// <summary>
    /// Gives the answer that a case name stands for, made from the file now in the served folder.
    /// An unknown name throws, so a misspelt case can not pass unnoticed.
    /// </summary>
    private Answer Bad(string file, string answer)
    {
        var good = File.ReadAllBytes(Path.Combine(_server.Root, (file == "version" ? VersionPath : GamePath).TrimStart('/')));
        var s = Settings;
        // In the table arms the first inner array names the columns, the second is empty and rows
        // start at the third, so "[[...],[]]" is a table without rows. They are repacked with the
        // right byte, which leaves the named fault as the sole one. Examples: 1e39 exceeds the
        // float maximum of about 3.4e38, and a zip cut in half has lost the directory at its end.
        // The oversized entry unpacks to 204802 characters, although its packed body must pass the
        // body limit.
        return answer switch
        {
            "status 404" => new Answer(404, []),
            "status 500" => new Answer(500, good),
            "status 204" => new Answer(204, []),
            "empty body" => new Answer(200, []),
            "time-out" => new Answer(200, good, Hang: true),
            "redirect to a file" => new Answer(302, [], Location: "file:///etc/passwd"),
            "redirect loop" => new Answer(302, [], Location: file == "version" ? VersionPath : GamePath),
            "cut body" => new Answer(200, good, Cut: true),
            "cut archive" => new Answer(200, good[..(good.Length / 2)]),
            "oversized body" => new Answer(200, new byte[100 << 10]),
            "oversized entry" => new Answer(200, MasterFile.Pack(new string(' ', 200 << 10) + "{}", s.Byte)),
            "entry in a folder" => new Answer(200, InFolder(s.Unpack(good))),
            "wrong scramble byte" => new Answer(200, MasterFile.Pack(s.Unpack(good), s.Byte ^ 0x11)),
            "bad JSON" => new Answer(200, MasterFile.Pack("{\"gameMaster\": {\"version_info\": [", s.Byte)),
            "empty object" => new Answer(200, MasterFile.Pack("{}", s.Byte)),
            "no gameMaster" => new Answer(200, MasterFile.Pack("{\"master\": {}}", s.Byte)),
            "version_info without rows" => new Answer(200, MasterFile.Pack(Replace(s.Unpack(good), "version_info", "[[\"id\",\"min_version_ios\",\"min_version_android\",\"force_update_link_ios\",\"force_update_link_android\",\"every_time_update\"],[]]"), s.Byte)),
            "released_master without rows" => new Answer(200, MasterFile.Pack(Replace(s.Unpack(good), "released_master", "[[\"id\",\"app_version\",\"ios_master_version\",\"android_master_version\"],[]]"), s.Byte)),
            "cell of the wrong type" => new Answer(200, MasterFile.Pack(Replace(s.Unpack(good), "stage", "[[\"id\",\"stage_number\",\"power\",\"field_name\",\"first_plate_color\"],[],[1,1,\"strong\",\"F\",\"#000000\"]]"), s.Byte)),
            "row shorter than its header" => new Answer(200, MasterFile.Pack(Replace(s.Unpack(good), "stage", "[[\"id\",\"stage_number\",\"power\",\"field_name\",\"first_plate_color\"],[],[1,1,1,\"F\"]]"), s.Byte)),
            "repeated id" => new Answer(200, MasterFile.Pack(Replace(s.Unpack(good), "stage", "[[\"id\",\"stage_number\",\"power\",\"field_name\",\"first_plate_color\"],[],[1,1,1,\"F\",\"#000000\"],[1,2,1,\"F\",\"#000000\"]]"), s.Byte)),
            "a number beyond a float" => new Answer(200, MasterFile.Pack(Replace(s.Unpack(good), "stage", "[[\"id\",\"stage_number\",\"power\",\"field_name\",\"first_plate_color\"],[],[1,1,1e39,\"F\",\"#000000\"]]"), s.Byte)),
            "a column left out" => new Answer(200, MasterFile.Pack(Replace(s.Unpack(good), "stage", "[[\"id\",\"stage_number\",\"field_name\",\"first_plate_color\"],[],[1,1,\"Field1\",\"#112233\"],[2,2,\"Field2\",\"#445566\"]]"), s.Byte)),
            "a number with a leading space" => new Answer(200, MasterFile.Pack(Replace(s.Unpack(good), "stage", "[[\"id\",\"stage_number\",\"power\",\"field_name\",\"first_plate_color\"],[],[1,1,\" 5\",\"Field1\",\"#112233\"],[2,2,0.1,\"Field2\",\"#445566\"]]"), s.Byte)),
            "a table left out" => new Answer(200, MasterFile.Pack(Replace(s.Unpack(good), "stage", null), s.Byte)),
            "a table emptied" => new Answer(200, MasterFile.Pack(Replace(s.Unpack(good), "reward", "[[\"id\",\"reward_type\"],[]]"), s.Byte)),
            "not a master file" => new Answer(200, Encoding.UTF8.GetBytes("<html>maintenance</html>")),
            _ => throw new ArgumentException(answer),
        };
    }

    /// <summary>The master with one table's array replaced, or the table taken out when <paramref name="array"/> is null.</summary>
    private static string Replace(string json, string table, string? array)
    {
        // Both masters keep their tables under "gameMaster", so this serves either file. The other
        // tables stay as parsed elements and are written back with the same values.
        var master = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, JsonElement>>>(json)!;
        if (array is null) master["gameMaster"].Remove(table);
        else master["gameMaster"][table] = JsonDocument.Parse(array).RootElement;
        return JsonSerializer.Serialize(master);
    }

    /// <summary>
    /// Zips the master by hand, because the entry has to lie in a folder. It is scrambled with the
    /// right byte, so its place is the one thing wrong with it.
    /// </summary>
    private byte[] InFolder(string json)
    {
        using var buffer = new MemoryStream();
        // A zip gets its directory when the archive is disposed, so this block must end before the
        // buffer is read.
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            using var stream = zip.CreateEntry("inner/master.json").Open();
            stream.Write(Encoding.UTF8.GetBytes(MasterFile.Scramble(json, Settings.Byte)));
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Fills the master tables of the given models from the database and hands the same object
    /// back. It does not run Init, so the settings are as the caller left them.
    /// </summary>
    private TestModels Loaded(TestModels models)
    {
        _game.Run(() =>
        {
            foreach (var t in models.MasterTables) t.Record2Cache();
        });
        return models;
    }

    /// <summary>Every held master row and the recorded versions, as text.</summary>
    private static string Held(TestModels models) =>
        JsonSerializer.Serialize(new object?[] { models.MasterTables.Select(t => ((dynamic)t).Values).ToArray(), models.Settings.Value }, new JsonSerializerOptions { IncludeFields = true });

    /// <summary>Every stored master row and the stored settings row, as text.</summary>
    private string Stored() => _game.Run(() =>
        string.Join("\n", _models.MasterTables.Select(t => t.TableName).Append("settings_row")
            .Select(name => name + ": " + JsonSerializer.Serialize(_game.Sql.GetAllData(name).Rows.Select(r => _game.Sql.GetAllData(name).Columns.Select(c => r[c]))))));

    /// <summary>
    /// One shared error for all breakages, so a test can tell by its message that this error was
    /// reported and not some other.
    /// </summary>
    private static readonly InvalidOperationException Broken = new("broken on purpose");

    /// <summary>
    /// Breaks below HttpWebClient, so the client's own handling of errors takes part in the test.
    /// </summary>
    private sealed class ThrowingHandler : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) => throw Broken;
    }

    private sealed class BrokenWeb(bool atOnce) : IWebClient
    {
        /// <summary>
        /// Throwing at once leaves the caller without a task, while the other way gives it a task
        /// that faults when awaited. A caller that guards just one of these would let the other
        /// through.
        /// </summary>
        public Task<WebResponse> Get(string url, TimeSpan timeout, long maxBytes, CancellationToken token = default) =>
            atOnce ? throw Broken : Task.FromException<WebResponse>(Broken);

        public Task<WebResponse> Post(string url, IReadOnlyDictionary<string, string> form, TimeSpan timeout, long maxBytes, CancellationToken token = default) => Get(url, timeout, maxBytes, token);
    }

    private sealed class BreakingDAO() : MasterDAO<UnstorableDTO>("breaking")
    {
        /// <summary>
        /// The table sits among the others like any master table; the error comes up when the load
        /// stores it.
        /// </summary>
        public override bool SaveAll() => throw Broken;
    }

    /// <summary>Time-outs that pass only when the test says so.</summary>
    private sealed class HeldTimeouts : TimeProvider
    {
        /// <summary>
        /// Timers are added by the threads that send requests while another thread runs Elapse,
        /// hence a concurrent queue. Fired and disposed timers stay in it and are passed over
        /// through _done.
        /// </summary>
        private readonly ConcurrentQueue<HeldTimer> _timers = new();

        /// <summary>
        /// The due time and period are ignored: the callback waits for Elapse, however long that
        /// takes.
        /// </summary>
        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var timer = new HeldTimer(() => callback(state));
            _timers.Enqueue(timer);
            return timer;
        }

        /// <summary>
        /// Lets the time pass for all timers created so far; one created later waits for another
        /// call.
        /// </summary>
        public void Elapse()
        {
            foreach (var t in _timers) t.Fire();
        }

        private sealed class HeldTimer(Action fire) : ITimer
        {
            /// <summary>
            /// 0 while the timer waits, 1 once it has fired or been disposed.
            /// </summary>
            private int _done;

            public void Fire()
            {
                // The exchange lets a single caller see the 0, so the callback runs at most once
                // even if two threads fire together, and not at all after Dispose.
                if (Interlocked.Exchange(ref _done, 1) == 0) fire();
            }

            /// <summary>
            /// Reports success without doing anything, as no due time is kept that could be
            /// changed.
            /// </summary>
            public bool Change(TimeSpan dueTime, TimeSpan period) => true;

            public void Dispose() => _done = 1;

            public ValueTask DisposeAsync()
            {
                Dispose();
                return ValueTask.CompletedTask;
            }
        }
    }

    private readonly record struct Scramble(int Byte)
    {
        /// <summary>
        /// The size limit is lifted here, since the helpers unpack files that the test itself has
        /// packed.
        /// </summary>
        public string Unpack(byte[] file) => MasterFile.Unpack(file, Byte, long.MaxValue);
    }

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }
}
