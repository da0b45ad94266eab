using System.Text.Json;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Persistence.Tables;
using Delvo.Game.Persistence.Version;

namespace Delvo.Game.Tests.Persistence;

public sealed class TableFrameworkTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly TestModels _models = new();

    public TableFrameworkTests() => Assert.Equal(DatabaseHealth.Ok, _game.Run(() => _models.Root.Init()));

    [Fact]
    public void Columns_are_read_from_the_row_class()
    {
        var plan = ColumnPlan.For(typeof(ReleasedMasterDTO));

        Assert.Equal(["id", "app_version", "ios_master_version", "android_master_version"], plan.Names);
        Assert.Equal([AttrType.PrimaryKey, AttrType.Text, AttrType.Integer, AttrType.Integer], plan.Attributes);
        Assert.Equal("CREATE TABLE released_master ( id INTEGER PRIMARY KEY NOT NULL, app_version TEXT NOT NULL DEFAULT '0.0.0', ios_master_version INTEGER NOT NULL DEFAULT 0, android_master_version INTEGER NOT NULL DEFAULT 0 );",
            QueryBuilder.CreateTableQuery("released_master", plan.Attributes, plan.Names, plan.Defaults));
        Assert.Equal(["id", "saved_at", "balance", "flag", "note"], ColumnPlan.For(typeof(SaveRowDTO)).Names);
    }

    [Fact]
    public void A_master_table_loads_its_array_and_a_column_the_header_lacks_takes_its_default()
    {
        var released = new ReleasedMasterDAO();
        released.CacheFromJson(Json("""{"released_master": [["id", "android_master_version", "unknown"], ["ignored"], [1, 4, "x"], [2, 5.5, "y"]]}"""));

        Assert.Equal([(1, "'0.0.0'", 4), (2, "'0.0.0'", 6)], released.Values.Select(r => (r.Id, r.AppVersion, r.AndroidMasterVersion)));
        released.CacheFromJson(Json("""{"word": []}"""));
        Assert.Equal(2, released.Count);
    }

    [Theory]
    [InlineData("""{"stage": [["id", "power"]]}""", "stage: the table needs its header")]
    [InlineData("""{"stage": [["id", "power"], [], [1]]}""", "stage row 2: shorter than its header")]
    [InlineData("""{"stage": [["id", "power"], [], [1, "mighty"]]}""", "stage row 2 column power")]
    [InlineData("""{"stage": [["id", "power"], [], [1, true]]}""", "stage row 2 column power")]
    [InlineData("""{"stage": [["id"], [], [1], [1]]}""", "stage row 3: the id 1 is repeated")]
    public void A_table_that_does_not_read_says_where_and_keeps_its_rows(string json, string where)
    {
        _models.Stage.CacheFromJson(Json("""{"stage": [["id"], [], [7]]}"""));

        var ex = Assert.Throws<MasterDataException>(() => _models.Stage.CacheFromJson(Json(json)));

        Assert.StartsWith(where, ex.Message);
        Assert.Equal(7, _models.Stage.Values.Single().Id);
    }

    [Fact]
    public void A_master_save_leaves_the_stored_table_exactly_the_held_rows()
    {
        _game.Run(() =>
        {
            _models.Stage.CacheFromJson(Json("""{"stage": [["id"], [], [1], [2], [3]]}"""));
            Assert.True(_models.Stage.SaveAll());
            _models.Stage.CacheFromJson(Json("""{"stage": [["id"], []]}"""));
            Assert.True(_models.Stage.SaveAll());
            _models.Stage.CacheFromJson(Json("""{"stage": [["id"], [], [1], [2], [3]]}"""));
            Assert.True(_models.Stage.Record2Cache());
        });

        Assert.Empty(_models.Stage.Values);
    }

    [Fact]
    public void New_player_rows_take_the_next_index_and_a_saved_id_replaces_its_row_whole()
    {
        var saves = _models.Saves;
        _game.Run(() =>
        {
            saves.Add(new SaveRowDTO { Id = saves.CreateIndex(), Note = "a", Flag = true });
            saves.Add(new SaveRowDTO { Id = saves.CreateIndex(), Note = "b" });
            Assert.Equal(3, saves.CreateIndex());
            saves.SaveAll();
            saves.Save(new SaveRowDTO { Id = 1, Note = "again" });
            saves.Record2Cache();
        });
        var first = saves.Values;

        Assert.Equal([(1, "again", false), (2, "b", false)], first.Select(r => (r.Id, r.Note, r.Flag)));
        _game.Run(() => saves.Record2Cache());
        Assert.NotSame(first[0], saves.Values[0]);
        Assert.Equal(("0.0.0", 0), (_models.Settings.Value!.OldAppVersion, _models.Settings.Value.GameVersion));
    }

    private static JsonElement Json(string text) => JsonDocument.Parse(text).RootElement.Clone();

    public void Dispose() => _game.Dispose();
}
