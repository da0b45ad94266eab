using System.Globalization;
using System.Text;
using System.Text.Json;
using Delvo.Content;
using Delvo.Game.Framework.Settings;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.Checks;
using Delvo.Game.Persistence.Master;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Persistence.Tables;
using Delvo.Game.Tests.Startup;
using Delvo.MasterPack;

namespace Delvo.Game.Tests.Persistence;

/// <summary>
/// Copies of the shipped master, each with one fault that reads well and would strand a player:
/// what the packer says of it, and how the game meets the same copy served by download.
/// </summary>
public sealed class DamagedMasterTests(DamagedMasterTests.Install install) : IClassFixture<DamagedMasterTests.Install>, IDisposable
{
    private readonly ShippedCopy _copy = new();

    /// <summary>
    /// One install that every refused download meets in turn: a refusal stores nothing, so each
    /// finds it as new (and the file's tables are checked to be so), without a run of its own.
    /// </summary>
    public sealed class Install : IDisposable
    {
        public StoredGame Game { get; } = WithContent(new(TestSettings.Default with { AppVersion = "1.0.0" }));

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// A damage (the rows of a file whose cells match, changed, or deleted when there is no change)
    /// and the fault it must be refused for; "@id=N" in the fault stands for the line of the row N.
    /// </summary>
    public static TheoryData<string, string, string?, string> Damages => new()
    {
        { "stage_treasure_box", "id=9", "is_goal=0", "stage.csv:@id=3: column stage_number: stage 3 has no goal box" },
        { "stage_treasure_box", "id=2", "is_goal=1", "stage_treasure_box.csv:@id=3: column is_goal: stage 1 has its goal box already" },
        { "stage_treasure_box", "id=2", "depth=900", "stage_treasure_box.csv:@id=2: column depth: 900 lies below the goal of stage 1" },
        { "stage_treasure_box", "id=2", "treasure_reward_type=Gold", "stage_treasure_box.csv:@id=2: column treasure_reward_type: Gold is none of" },
        { "login_bonus", "group_id=2", "group_id=3", "login_bonus.csv: column group_id: group 2 has no rows" },
        { "login_bonus", "id=3", null, "login_bonus.csv: column step_id: group 1 has no rows for step 3" },
        { "plate", "stage_number=4", null, "stage.csv:@id=4: column stage_number: stage 4 has no plates" },
        { "plate", "id=2", "power=50", "plate.csv:@id=2: column power: 50 is not above 60" },
        { "plate", "id=2", "break_count=0", "plate.csv:@id=2: column break_count: 0 is below 1" },
        { "ship", "id=3", "price=-5", "ship.csv:@id=3: column price: -5 is below 0" },
        { "propeller_add", "id=4", "price=-1", "propeller_add.csv:@id=4: column price: -1 is below 0" },
        { "word", "keyword=tutorial_add_message", null, "word.csv: column keyword: no row for tutorial_add_message" },
        { "word", "keyword=no_tap_message", "text=", "word.csv:@id=9: column text: no_tap_message is shown, and has no text" },
        { "parameter", "keyword=plate_stock_count", "number=0", "parameter.csv:@id=49: column number: plate_stock_count 0 is below 1" },
        { "parameter", "keyword=plate_height", null, "parameter.csv: column keyword: no row for plate_height" },
        { "reward", "reward_type=boost_income", null, "reward.csv: column reward_type: no row for boost_income" },
        { "progress_reward", "id=1", "reward_type=more_engine_level_9", "progress_reward.csv:@id=1: column reward_type: more_engine_level_9 is no reward_type of reward" },
        { "quest", "id=2", "quest_stage_number=999", "quest.csv:@id=2: column quest_stage_number: 999 is no stage_number of merge_stage" },
        { "quest", "id=2", "depth=0", "quest.csv:@id=2: column depth: 0 is below 1" },
        { "vip_reward", "id=2", "end_depth=30", "vip_reward.csv:@id=2: column end_depth: 30 is above the window's start 35" },
        { "museum_reward", "stage_number=2", null, "stage.csv:@id=2: column stage_number: stage 2 has no museum reward" },
        { "museum_reward", "id=1", "max_coin=0", "museum_reward.csv:@id=1: column max_coin: 0 must be above 0" },
        { "offline_museum_reward", "stage_number=2", null, "stage.csv:@id=2: column stage_number: stage 2 has no offline reward" },
        { "in_plate_color", "stage_number=5", null, "stage.csv:@id=5: column stage_number: stage 5 has no colour for the band inside its plates" },
        { "propeller", "stage_number=-1;ship_level=2", null, "stage.csv:@id=1: column stage_number: stage 1 has no engines for ship level 2" },
        { "wash_object", "id=1", "clear_progress=0", "wash_object.csv:@id=1: column clear_progress: 0 must be above 0" },
        { "merge_stage_character", "id=1", "pos_x=5", "merge_stage_character.csv:@id=1: column pos_x: 5 is above 4" },
        { "merge_stage_character", "id=1", "level=9", "merge_stage_character.csv:@id=1: column level: 9 is no level of merge_character" },
        { "stage", "id=10", "id=0", "stage.csv:@id=0: column id: 0 is below 1" },
        { "stage", "id=1", "first_plate_color=#12345", "stage.csv:@id=1: column first_plate_color: '#12345' is no colour code" },
        // Text that a label shows as garbage, or that spills over the stage.
        { "word", "keyword=tutorial_add_message", "text=Tap \uFFFD here", "word.csv:@id=6: column text: holds a byte that is not UTF-8 at character 5" },
        { "word", "keyword=no_tap_message", "text=Tap\u0007 to dig", "word.csv:@id=9: column text: holds the control character U+0007" },
        { "wash_object", "id=1", "name=\"Old\nTeapot\"", "wash_object.csv:@id=1: column name: holds the control character U+000A" },
        { "word", "keyword=no_tap_message", "text=" + new string('W', 10_000), "word.csv:@id=9: column text: 10000 characters where the tap hint holds 70" },
        { "word", "keyword=button_text_cannot_add", "text=NO MORE ROOM", "word.csv:@id=1: column text: 12 characters where a button's caption holds 8" },
        { "reward", "reward_type=auto_tap", "popup_title=" + new string('A', 61), "reward.csv:@id=1: column popup_title: 61 characters where a popup's title holds 60" },
        { "word", "keyword=item_tab_color_code", "text=green", "word.csv:@id=18: column text: item_tab_color_code 'green' is no colour code" },
        // Names of what the content does not hold.
        { "stage_treasure_box", "id=2", "name=TreasureBox_Crystal", "stage_treasure_box.csv:@id=2: column name: 'TreasureBox_Crystal' names nothing at Prefabs/Treasure/" },
        { "stage", "id=2", "field_name=Field_Mars", "stage.csv:@id=2: column field_name: 'Field_Mars' names nothing at Prefabs/Field/" },
        { "ship_skin", "id=1", "name=Weapon_99", "ship_skin.csv:@id=1: column name: 'Weapon_99' names nothing at Prefabs/Weapon/" },
        { "skin", "id=2", "name=Skin_Ghost", "skin.csv:@id=2: column name: 'Skin_Ghost' names nothing at Prefabs/Skin/" },
        { "wash_object", "id=1", "thum_img_name=teapot_09", "wash_object.csv:@id=1: column thum_img_name: 'teapot_09' names nothing at Sprites/WashObject/teapot_09_after" },
        { "merge_obstacle", "id=1", "type=Missile", "merge_obstacle.csv:@id=1: column type: Missile_01 names nothing at Prefabs/MergeGame/Obstacle/" },
        // Battles that no player can win.
        { "merge_stage_character", "stage_number=2", null, "merge_stage.csv:@id=2: column default_coin: battle 2 starts with no units and 0 coins, and a unit costs 20" },
        { "parameter", "keyword=merge_game_add_chara_coin", "number=200", "merge_stage.csv:@id=6: column default_coin: battle 6 starts with no units and 120 coins, and a unit costs 200" },
    };

    /// <summary>
    /// A table that does not read (a damage as in <see cref="Damages"/>, or "header" with
    /// "column=new name", an empty name taking the column and its cells out): the packer's fault,
    /// and the download's for the same table, which names the row counted from the first.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Unreadable => new()
    {
        { "ship", "header", "price=", "ship.csv:1: column price: missing", "ship: column price: missing" },
        { "ship", "header", "price=cost", "ship.csv:1: column cost: the table has no such column", "ship: column cost: the table has no such column" },
        { "ship", "header", "level=price", "ship.csv:1: column price: named twice", "ship: column price: named twice" },
        { "ship", "id=3", "price= 30000", "ship.csv:@id=3: column price: ' 30000' is no number", "ship row 3: column price: ' 30000' is no number" },
        { "ship", "id=3", "level=3.5", "ship.csv:@id=3: column level: '3.5' is no whole number", "ship row 3: column level: '3.5' is no whole number" },
        { "version_info", "id=1", "every_time_update=", "version_info.csv:@id=1: column every_time_update: '' is no whole number", "version_info row 1: column every_time_update: '' is no whole number" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_table_that_does_not_read_is_refused_by_the_packer_and_the_download_alike_and_nothing_is_stored(string file, string where, string change, string packed, string downloaded)
    {
        _copy.Damage(file, where, change);
        var game = install.Game;
        var root = Served(game);
        var failures = 0;

        var expected = _copy.Locate(packed);
        var problems = _copy.Pack();
        Assert.True(problems.Any(p => p == expected), $"{expected}\nnot among:\n{string.Join("\n", problems)}");
        Assert.Equal(downloaded, ShippedCopy.Refusal(game.PackageDir, file));
        Assert.False(game.Await(() => root.LoadMasterData("prd", () => failures++)));
        Assert.Equal((1, MasterLoadFailure.Content), (failures, root.LastFailure));
        Assert.False(game.Run(() => game.Sql.TryGetAllData("ship", out _)));
    }

    [Fact]
    public void The_shipped_master_packs_and_loads_by_download()
    {
        Assert.Empty(_copy.Pack());
        using var game = Served(out var root);

        Assert.True(game.Await(() => root.LoadMasterData("prd", () => { })));
        Assert.Equal(10, root.Game.Stage.Count);
    }

    // A rule passes over a table that lacks its column, so a misspelt column would check nothing.
    [Fact]
    public void Every_rule_names_a_column_of_the_games_own_tables()
    {
        var columns = MasterPacker.DiscoverTables().ToDictionary(t => t.TableName, t => ColumnPlan.For(t.RowType).Names);

        Assert.DoesNotContain(MasterRules.Named(), n => !columns.TryGetValue(n.Table, out var names) || !names.Contains(n.Column));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void The_packer_refuses_a_fault_that_would_strand_a_player_by_file_line_and_column(string file, string where, string? change, string fault)
    {
        _copy.Damage(file, where, change);

        var problems = _copy.Pack();

        var expected = _copy.Locate(fault);
        Assert.True(problems.Any(p => p.StartsWith(expected, StringComparison.Ordinal)), $"{expected}\nnot among:\n{string.Join("\n", problems)}");
        Assert.False(Directory.Exists(Path.Combine(_copy.Out, "delvo")));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void The_same_damage_served_by_download_is_refused_for_its_content_and_nothing_is_stored(string file, string where, string? change, string fault)
    {
        _copy.Damage(file, where, change);
        var game = install.Game;
        var root = Served(game);
        var failures = 0;

        Assert.False(game.Await(() => root.LoadMasterData("prd", () => failures++)), fault);

        Assert.Equal((1, MasterLoadFailure.Content), (failures, root.LastFailure));
        Assert.Equal(0, root.Game.Stage.Count);
        Assert.False(game.Run(() => game.Sql.TryGetAllData("stage", out _)));
    }

    // A table the download leaves out keeps what it holds, which at a first start is nothing: that
    // is played when nothing needs its rows, and refused for its content when something does.
    [Theory]
    [InlineData("npc_object", true)]
    [InlineData("iap_product", true)]
    [InlineData("plate", false)]
    [InlineData("word", false)]
    public void A_first_download_without_a_table_loads_only_when_nothing_needs_its_rows(string table, bool loads)
    {
        File.Delete(Path.Combine(_copy.MasterDir, table + ".csv"));
        using var game = Served(out var root);

        Assert.Equal(loads, game.Await(() => root.LoadMasterData("prd", () => { })));
        Assert.Equal(loads ? MasterLoadFailure.None : MasterLoadFailure.Content, root.LastFailure);
    }

    /// <summary>A new install whose packaged files are the copy as it stands, unchecked.</summary>
    private StoredGame Served(out DBModel root)
    {
        var game = WithContent(new StoredGame(TestSettings.Default with { AppVersion = "1.0.0" }));
        root = Served(game);
        return game;
    }

    /// <summary>The game's content installed, as the start has it, so that the names in a download are checked against it.</summary>
    private static StoredGame WithContent(StoredGame game)
    {
        GameContent.Install(game.Host);
        return game;
    }

    /// <summary>The copy as it stands, unchecked, as the packaged files of <paramref name="game"/>, and a root over its file.</summary>
    private DBModel Served(StoredGame game)
    {
        _copy.WriteUnchecked(game.PackageDir);
        var root = new DBModel();
        Assert.Equal(DatabaseHealth.Ok, game.Run(() => root.Init()));
        return root;
    }

    public void Dispose() => _copy.Dispose();
}

/// <summary>A copy of the shipped master/ that a test damages, packs or writes out unchecked.</summary>
public sealed class ShippedCopy : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("delvo-damaged-").FullName;

    public ShippedCopy()
    {
        Directory.CreateDirectory(MasterDir);
        foreach (var f in Directory.GetFiles(Path.Combine(BootedGame.RepositoryRoot(), "master"), "*.csv")) File.Copy(f, Path.Combine(MasterDir, Path.GetFileName(f)));
    }

    public string MasterDir => Path.Combine(_root, "master");

    public string Out => Path.Combine(_root, "out");

    public IReadOnlyList<string> Pack() => MasterPacker.Pack(new PackOptions(MasterDir, Out, "prd", TestSettings.Default), MasterPacker.DiscoverTables());

    /// <summary>
    /// Changes (or, without a change, deletes) the rows of a file whose cells match every
    /// "column=value" of <paramref name="where"/>; where <paramref name="where"/> is "header", renames
    /// the column of "column=new name", or takes it out with its cells when the new name is empty.
    /// </summary>
    public void Damage(string table, string where, string? change)
    {
        var path = Path.Combine(MasterDir, table + ".csv");
        var lines = File.ReadAllLines(path).ToList();
        var header = lines[0].Split(',');
        int At(string column) => Array.IndexOf(header, column) is var i and >= 0 ? i : throw new ArgumentException($"{table} has no column {column}");
        if (where == "header" && change?.Split('=') is [var old, var name])
        {
            var at = At(old);
            header[at] = name;
            var kept = name.Length > 0 ? lines.Select(l => l.Split(',')) : lines.Select(l => l.Split(',').Where((_, i) => i != at).ToArray());
            File.WriteAllLines(path, [string.Join(',', header.Where(h => h.Length > 0)), .. kept.Skip(1).Select(c => string.Join(',', c))]);
            return;
        }
        var tests = where.Split(';').Select(w => w.Split('=')).Select(w => (At: At(w[0]), Value: w[1])).ToList();
        var set = change?.Split('=') is [var column, var value] ? (At: At(column), Value: value) : ((int At, string Value)?)null;
        var hits = 0;
        for (var i = lines.Count - 1; i > 0; i--)
        {
            var cells = lines[i].Split(',');
            if (!tests.All(t => cells[t.At] == t.Value)) continue;
            hits++;
            if (set is not { } s)
            {
                lines.RemoveAt(i);
                continue;
            }
            cells[s.At] = s.Value;
            lines[i] = string.Join(',', cells);
        }
        Assert.True(hits > 0, $"no row of {table} matches {where}");
        // A U+FFFD in a change stands for a byte that is not UTF-8, which is what it reads back as.
        var bytes = System.Text.Encoding.UTF8.GetBytes(string.Join('\n', lines) + '\n');
        File.WriteAllBytes(path, [.. Replace(bytes, System.Text.Encoding.UTF8.GetBytes("\uFFFD"), 0xFF)]);
    }

    private static IEnumerable<byte> Replace(byte[] bytes, byte[] what, byte with)
    {
        for (var i = 0; i < bytes.Length; i++)
        {
            if (bytes.AsSpan(i).StartsWith(what))
            {
                yield return with;
                i += what.Length - 1;
            }
            else yield return bytes[i];
        }
    }

    /// <summary>Writes the copy as the server would serve it, faults and all: the version file and the game file of "prd" under <paramref name="dir"/>.</summary>
    public void WriteUnchecked(string dir)
    {
        var tables = MasterPacker.DiscoverTables().ToDictionary(t => t.TableName);
        var csv = Directory.GetFiles(MasterDir, "*.csv").Order(StringComparer.Ordinal).Select(CsvTable.Read).ToList();
        var folder = Path.Combine(dir, "delvo", "master", "prd");
        Directory.CreateDirectory(folder);
        bool IsVersion(CsvTable t) => Path.GetFileNameWithoutExtension(t.File) is "version_info" or "released_master";
        foreach (var (name, part) in new[] { ("version", csv.Where(IsVersion)), ("1.0.0_and_game", csv.Where(t => !IsVersion(t))) })
            File.WriteAllBytes(Path.Combine(folder, name + MasterPacker.Suffix), MasterFile.Pack(AsServed(part, tables), GameSettings.Default.ScrambleByte, name + ".json"));
    }

    /// <summary>Why the game's table of that name refuses the file served under <paramref name="dir"/> that holds it, or nothing when it reads.</summary>
    public static string? Refusal(string dir, string table)
    {
        var folder = Path.Combine(dir, "delvo", "master", "prd");
        var file = table is "version_info" or "released_master" ? "version" : "1.0.0_and_game";
        var json = MasterFile.Unpack(File.ReadAllBytes(Path.Combine(folder, file + MasterPacker.Suffix)), GameSettings.Default.ScrambleByte, long.MaxValue);
        using var doc = JsonDocument.Parse(json);
        var reader = MasterPacker.DiscoverTables().Single(t => t.TableName == table);
        try { reader.CacheFromJson(doc.RootElement.GetProperty("gameMaster")); }
        catch (MasterDataException ex) { return ex.Message; }
        return null;
    }

    /// <summary>
    /// The tables as a server holds them: the header as it stands, a cell of a number column that
    /// is a number as a JSON number, and every other cell as its text.
    /// </summary>
    private static string AsServed(IEnumerable<CsvTable> tables, IReadOnlyDictionary<string, IMasterTable> byName)
    {
        const NumberStyles number = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteStartObject("gameMaster");
            foreach (var t in tables)
            {
                var name = Path.GetFileNameWithoutExtension(t.File);
                var plan = ColumnPlan.For(byName[name].RowType);
                var kinds = t.Header.Select(h => plan.Find(h)?.Kind ?? ColumnKind.Text).ToList();
                w.WriteStartArray(name);
                w.WriteStartArray();
                foreach (var h in t.Header) w.WriteStringValue(h);
                w.WriteEndArray();
                w.WriteStartArray();
                w.WriteEndArray();
                foreach (var (_, cells) in t.Rows)
                {
                    w.WriteStartArray();
                    for (var i = 0; i < cells.Length; i++)
                    {
                        if (i < kinds.Count && kinds[i] != ColumnKind.Text && double.TryParse(cells[i], number, CultureInfo.InvariantCulture, out var d)) w.WriteNumberValue(d);
                        else w.WriteStringValue(cells[i]);
                    }
                    w.WriteEndArray();
                }
                w.WriteEndArray();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>The fault as the packer names it: the master folder before the file, and each "@id=N" as the line of that row.</summary>
    public string Locate(string fault)
    {
        var file = fault[..fault.IndexOf(".csv", StringComparison.Ordinal)];
        var shown = "master/" + fault;
        var at = shown.IndexOf("@id=", StringComparison.Ordinal);
        if (at < 0) return shown;
        var end = shown.IndexOf(':', at);
        var id = shown[(at + 4)..end];
        var line = File.ReadAllLines(Path.Combine(MasterDir, file + ".csv")).ToList().FindIndex(l => l.StartsWith(id + ",", StringComparison.Ordinal)) + 1;
        return shown[..at] + line + shown[end..];
    }

    public void Dispose()
    {
        try { Directory.Delete(_root, true); }
        catch (IOException) { }
    }
}
