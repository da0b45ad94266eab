/*
 * Checks how row classes become table columns, how master JSON is read into held rows, and how
 * held rows travel to the database and back. The constructor starts the database once for each
 * case; the tests then work on the tables of TestModels, or on a table of their own where no
 * stored file is needed. CacheFromJson changes only the held rows, SaveAll writes them, and
 * Record2Cache replaces them with what is stored, so a test that proves storage has to end with
 * Record2Cache.
 */
using System.Text.Json;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Persistence.Tables;
using Delvo.Game.Persistence.Version;

namespace Delvo.Game.Tests.Persistence;

public sealed class TableFrameworkTests : IDisposable
{
    private readonly StoredGame _game = new();
    private readonly TestModels _models = new();

    /// <summary>
    /// Root.Init runs inside Run because the database belongs to the host that StoredGame made. The
    /// field initialisers have already run by then, so both objects exist.
    /// </summary>
    public TableFrameworkTests() => Assert.Equal(DatabaseHealth.Ok, _game.Run(() => _models.Root.Init()));

    [Fact]
    public void Columns_are_read_from_the_row_class()
    {
        // Names turn from Pascal case to snake case, as IosMasterVersion to ios_master_version,
        // and keep the order of the fields.
        var plan = ColumnPlan.For(typeof(ReleasedMasterDTO));

        Assert.Equal(["id", "app_version", "ios_master_version", "android_master_version"], plan.Names);
        Assert.Equal([AttrType.PrimaryKey, AttrType.Text, AttrType.Integer, AttrType.Integer], plan.Attributes);
        Assert.Equal("CREATE TABLE released_master ( id INTEGER PRIMARY KEY NOT NULL, app_version TEXT NOT NULL DEFAULT '0.0.0', ios_master_version INTEGER NOT NULL DEFAULT 0, android_master_version INTEGER NOT NULL DEFAULT 0 );",
            QueryBuilder.CreateTableQuery("released_master", plan.Attributes, plan.Names, plan.Defaults));
        Assert.Equal(["id", "saved_at", "balance", "flag", "note"], ColumnPlan.For(typeof(SaveRowDTO)).Names);
    }

    [Fact]
    public void A_master_table_loads_its_array_by_column_name_and_a_table_the_data_lacks_keeps_its_rows()
    {
        var released = new ReleasedMasterDAO();
        // The header decides which cell goes where, so the columns may come in any order, and the
        // line after it is skipped. The first data line [4, 1, 1.10, 0] gives Id 1, AppVersion
        // 1.10 and AndroidMasterVersion 4.
        released.CacheFromJson(Json("""{"released_master": [["android_master_version", "id", "app_version", "ios_master_version"], ["ignored"], [4, 1, 1.10, 0], ["5", 2, null, 0]]}"""));

        // A cell reads as the text a CSV cell would hold: a number as it is written, null as the empty cell.
        Assert.Equal([(1, "1.10", 4), (2, "", 5)], released.Values.Select(r => (r.Id, r.AppVersion, r.AndroidMasterVersion)));
        // This data has no released_master entry at all, which differs from an entry with no rows:
        // the two held rows stay.
        released.CacheFromJson(Json("""{"word": []}"""));
        Assert.Equal(2, released.Count);
    }

    // H stands for the stage table's whole header; the download reads as the packer does.
    [Theory]
    [InlineData("""[H]""", "stage: the table needs its header and a second line")]
    [InlineData("""[["id", "power"], [], [1, 1]]""", "stage: column stage_number: missing")]
    [InlineData("""[["id", "stage_number", "power", "field_name", "first_plate_color", "depth"], [], [1, 1, 1, "F", "#000000", 3]]""", "stage: column depth: the table has no such column")]
    [InlineData("""[H, [], [1]]""", "stage row 1: 1 cells where the header names 5")]
    [InlineData("""[H, [], [1, 1, "mighty", "F", "#000000"]]""", "stage row 1: column power: 'mighty' is no number")]
    [InlineData("""[H, [], [1, 1, true, "F", "#000000"]]""", "stage row 1: column power: a JSON true is no cell")]
    [InlineData("""[H, [], [1, " 1", 1, "F", "#000000"]]""", "stage row 1: column stage_number: ' 1' is no whole number")]
    [InlineData("""[H, [], [1, 1.5, 1, "F", "#000000"]]""", "stage row 1: column stage_number: '1.5' is no whole number")]
    [InlineData("""[H, [], [1, 1, 1e39, "F", "#000000"]]""", "stage row 1: column power: '1e39' is no number")]
    [InlineData("""[H, [], [1, 1, 1, "F", "#000000"], [1, 2, 1, "F", "#000000"]]""", "stage row 2: column id: 1 is repeated")]
    public void A_table_that_does_not_read_says_where_and_keeps_its_rows(string table, string where)
    {
        // Row 7 is held first, so that a failed load which had cleared or partly filled the table
        // would show at the end.
        _models.Stage.CacheFromJson(Stages(7));

        // Replace swaps each capital H, so no other text in the case data may contain one.
        var ex = Assert.Throws<MasterDataException>(() => _models.Stage.CacheFromJson(Json($$"""{"stage": {{table.Replace("H", StageHeader)}}}""")));

        // Row numbers in the messages start at 1 with the first data line, after the header and
        // the second line. In the last case rows 1 and 2 both have id 1, and row 2 is named. The
        // value 1e39 fails because a float ends near 3.4e38.
        Assert.Equal(where, ex.Message);
        Assert.Equal(7, _models.Stage.Values.Single().Id);
    }

    [Fact]
    public void A_master_save_leaves_the_stored_table_exactly_the_held_rows()
    {
        _game.Run(() =>
        {
            _models.Stage.CacheFromJson(Stages(1, 2, 3));
            Assert.True(_models.Stage.SaveAll());
            // With no ids this is a header and a second line only, which is a valid empty table.
            // Saving it must remove the three stored rows.
            _models.Stage.CacheFromJson(Stages());
            Assert.True(_models.Stage.SaveAll());
            // Three rows are held again without a save, so the empty result can come only from the
            // reading in Record2Cache.
            _models.Stage.CacheFromJson(Stages(1, 2, 3));
            Assert.True(_models.Stage.Record2Cache());
        });

        Assert.Empty(_models.Stage.Values);
    }

    private const string StageHeader = """["id", "stage_number", "power", "field_name", "first_plate_color"]""";

    /// <summary>
    /// Builds one data line for each id and uses the id as stage number too: Stages(7) ends in [7,
    /// 7, 1, "F", "#000000"].
    /// </summary>
    private static JsonElement Stages(params int[] ids) =>
        Json($$"""{"stage": [{{StageHeader}}, []{{string.Concat(ids.Select(i => $", [{i}, {i}, 1, \"F\", \"#000000\"]"))}}]}""");

    [Fact]
    public void New_player_rows_take_the_next_index_and_a_saved_id_replaces_its_row_whole()
    {
        var saves = _models.Saves;
        _game.Run(() =>
        {
            saves.Add(new SaveRowDTO { Id = saves.CreateIndex(), Note = "a", Flag = true });
            saves.Add(new SaveRowDTO { Id = saves.CreateIndex(), Note = "b" });
            // The index counts rows that are held but not yet saved: after 1 and 2 were added, the
            // next is 3.
            Assert.Equal(3, saves.CreateIndex());
            saves.SaveAll();
            // Flag is left out here and was true in the stored row. It reads back as false, so the
            // old row's values are not merged in.
            saves.Save(new SaveRowDTO { Id = 1, Note = "again" });
            saves.Record2Cache();
        });
        var first = saves.Values;

        Assert.Equal([(1, "again", false), (2, "b", false)], first.Select(r => (r.Id, r.Note, r.Flag)));
        _game.Run(() => saves.Record2Cache());
        // Reading again builds new row objects, so a row kept from before no longer belongs to the
        // table.
        Assert.NotSame(first[0], saves.Values[0]);
        // The settings row was never added by this test, and its version is the column default
        // 0.0.0, not the empty string the class starts with.
        Assert.Equal(("0.0.0", 0), (_models.Settings.Value!.OldAppVersion, _models.Settings.Value.GameVersion));
    }

    /// <summary>
    /// Clone gives an element that no longer depends on the document it was parsed from.
    /// </summary>
    private static JsonElement Json(string text) => JsonDocument.Parse(text).RootElement.Clone();

    public void Dispose() => _game.Dispose();
}
