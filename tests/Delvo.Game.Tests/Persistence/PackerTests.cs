/*
 * Checks the packer that turns a folder of CSV files into the files the download asks for. The
 * constructor writes a sound set of tables, a test spoils one part of it, and Pack returns the
 * problems it found, with an empty list meaning success. A refused master must leave no packed
 * files behind, so the tests look at the output folder as well as at the messages. Source and
 * output both lie under _root, which Dispose removes.
 */
using Delvo.Game.Framework.Settings;
using Delvo.Game.Persistence.Master;
using Delvo.Game.Tests.Startup;

namespace Delvo.Game.Tests.Persistence;

public sealed class PackerTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("delvo-pack-").FullName;
    private readonly MasterFixture _master;

    public PackerTests() => _master = new MasterFixture(_root);

    /// <summary>
    /// Not created here, so if it exists after Pack, the packer made it.
    /// </summary>
    private string Out => Path.Combine(_root, "out");

    [Fact]
    public void A_sound_master_is_packed_under_the_names_the_download_asks_for()
    {
        // The two calls share one output folder, and the second must not disturb what the first
        // has written.
        Assert.Empty(_master.Pack(Out));
        Assert.Empty(_master.Pack(Out, "testB"));

        var prd = Path.Combine(Out, "delvo", "master", "prd");
        // The fixture releases app versions 0.9.0 and 1.0.0, so "prd" gets one game file for each
        // and a single version file. The names are sorted because the file system promises no
        // order.
        Assert.Equal(["0.9.0_and_game.json.encrypted.zip", "1.0.0_and_game.json.encrypted.zip", "version.json.encrypted.zip"],
            Directory.GetFiles(prd).Select(Path.GetFileName).Order());
        // In this environment the game file's name has no app version in front.
        Assert.True(File.Exists(Path.Combine(Out, "delvo", "master", "testB", "game.json.encrypted.zip")));
        // Packed with the test settings but unpacked with the byte of the default settings, so the
        // two must agree on it.
        var json = MasterFile.Unpack(File.ReadAllBytes(Path.Combine(prd, "version.json.encrypted.zip")), GameSettings.Default.ScrambleByte, long.MaxValue);
        Assert.Contains("\"released_master\":[[\"id\",\"app_version\"", json);
        // Data.bytes must contain the key's text without its first two characters and its last
        // one.
        Assert.Contains(TestSettings.DbKey[2..^1], File.ReadAllText(Path.Combine(Out, "Data", "Data.bytes")));
    }

    public static TheoryData<string, string, string[], string> Faults => new()
    {
        { "stage", "id,stage_number,power,field_name,first_plate_color,depth", ["1,1,1,F,#000000,3"], "master/stage.csv:1: column depth: the table has no such column" },
        { "stage", "id,stage_number,power,field_name", ["1,1,1,F"], "master/stage.csv:1: column first_plate_color: missing" },
        { "stage", "id,stage_number,power,field_name,first_plate_color", ["1,1,1,F,#000000", "2,two,1,F,#000000"], "master/stage.csv:3: column stage_number: 'two' is no whole number" },
        { "stage", "id,stage_number,power,field_name,first_plate_color", ["1,1,strong,F,#000000"], "master/stage.csv:2: column power: 'strong' is no number" },
        { "stage", "id,stage_number,power,field_name,first_plate_color", ["1,1,1,F,#000000", "1,2,1,F,#000000"], "master/stage.csv:3: column id: 1 is repeated (first on line 2)" },
        { "stage", "id,stage_number,power,field_name,first_plate_color", ["1,1,1,F,#000000", "2,3,1,F,#000000"], "master/stage.csv:3: column stage_number: 3 must equal id 2" },
        { "stage", "id,stage_number,power,field_name,first_plate_color", ["1,1,1,F,#00000G", "2,2,1,F,#000000"], "master/stage.csv:2: column first_plate_color: '#00000G' is no colour code" },
        { "stage", "id,stage_number,power,field_name,first_plate_color", ["1,1,1,F"], "master/stage.csv:2: 4 cells where the header names 5" },
        { "plate", "id,stage_number,color1", ["1,1,#FFFFFF", "2,4,#FFFFFF"], "master/plate.csv:3: column stage_number: 4 is no stage_number of stage" },
        { "reward", "id,reward_type", ["1,auto_tap", "2,auto_tap"], "master/reward.csv:3: column reward_type: auto_tap is taken by row 1" },
        { "released_master", "id,app_version,ios_master_version,android_master_version", [], "master/released_master.csv: the table needs a row" },
        { "released_master", "id,app_version,ios_master_version,android_master_version", ["1,../x,1,1"], "master/released_master.csv: the app version '../x' can not name a file" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_is_named_by_file_line_and_column_and_nothing_is_written(string table, string header, string[] rows, string problem)
    {
        // Overwrites one of the fixture's sound files, so the other tables can not add faults of
        // their own, apart from references to this one.
        _master.Write(table, header, rows);

        var problems = _master.Pack(Out);

        // Other problems may stand beside the expected one, and its text may go on after the given
        // start.
        Assert.Contains(problems, p => p.StartsWith(problem, StringComparison.Ordinal));
        // Checked for all faults: one bad table holds back the whole master, not just its own
        // part.
        Assert.False(Directory.Exists(Path.Combine(Out, "delvo")));
    }

    [Fact]
    public void A_missing_table_an_unknown_file_and_an_unsafe_environment_are_refused()
    {
        File.Delete(Path.Combine(_master.MasterDir, "reward.csv"));
        _master.Write("treasure", "id", "1");

        // The exact list fixes the order too: the file nobody knows comes before the table that
        // has no file.
        Assert.Equal(["master/treasure.csv: the game has no table named treasure", "master/reward.csv: missing (every table has one file, with at least its header)"], _master.Pack(Out));
        // Both faults from above are still in the folder, yet one problem comes back, so a bad
        // environment name ends the packing before the tables are judged.
        Assert.Single(_master.Pack(Out, "../prd"));
    }

    [Fact]
    public void Settings_that_name_no_database_key_are_refused_and_nothing_is_written()
    {
        // The tables are sound here, so the missing key is the single problem, and not even the
        // output folder may be made.
        var problems = _master.Pack(Out, settings: GameSettings.Default);

        Assert.Contains("DbKey", Assert.Single(problems));
        Assert.False(Directory.Exists(Out));
    }

    public void Dispose()
    {
        // A file still in use must not turn a passed test into a failed one, so an IOException is
        // ignored and the folder stays behind.
        try { Directory.Delete(_root, true); }
        catch (IOException) { }
    }
}
