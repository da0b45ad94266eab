/*
 * Tests that saved rows survive in an encrypted SQLite file, and what a start reports when that
 * file will not open. xUnit builds the class anew for every test case, so each case has its own
 * StoredGame, which Dispose ends. StartedModels makes fresh models over that same file, so calling
 * it again after a save reads back what was stored, not objects still in memory. The small table
 * classes at the end give the schema and batch tests something to extend, to fail on or to clash
 * with.
 */
using System.Security.Cryptography;
using System.Text;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Persistence.Tables;
using Delvo.Game.Tests.Startup;

namespace Delvo.Game.Tests.Persistence;

public sealed class DatabaseFileTests : IDisposable
{
    private const string OtherKey = "x'00112233445566778899aabbccddeeff00112233445566778899aabbccddeeff'";
    private readonly StoredGame _game = new();

    [Fact]
    public void Saved_rows_come_back_whole_and_the_file_holds_no_plain_text()
    {
        var models = StartedModels();
        _game.Run(() =>
        {
            // 4,102,444,800 is above the int maximum of 2,147,483,647, so a 32-bit step would
            // spoil it. 12,345,678 is under 2^24 and fits a float exactly, but text cut to seven
            // digits would return 12,345,680.
            models.Saves.Add(new SaveRowDTO { Id = 1, SavedAt = 4_102_444_800, Balance = 12_345_678f, Flag = true, Note = "marker-of-plain-text" });
            models.Saves.Add(new SaveRowDTO { Id = 2, SavedAt = -5, Balance = 0.1f, Note = "二つ目" });
            Assert.True(models.Saves.SaveAll());
        });

        var again = StartedModels();
        var rows = again.Saves.Values;
        Assert.Equal([4_102_444_800L, -5L], rows.Select(r => r.SavedAt));
        Assert.Equal([12_345_678f, 0.1f], rows.Select(r => r.Balance));
        Assert.Equal([true, false], rows.Select(r => r.Flag));
        Assert.Equal("二つ目", rows[1].Note);
        var bytes = File.ReadAllBytes(_game.DatabaseFile);
        // Latin-1 turns every byte into one character, so the search covers the whole binary file
        // without decoding errors.
        foreach (var plain in new[] { "marker-of-plain-text", "save_row", "SQLite format 3", "CREATE TABLE" })
            Assert.DoesNotContain(plain, Encoding.Latin1.GetString(bytes), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("another key", DatabaseHealth.Unreadable)]
    [InlineData("locked", DatabaseHealth.Locked)]
    [InlineData("damaged", DatabaseHealth.Unreadable)]
    [InlineData("not a database", DatabaseHealth.Unreadable)]
    public void A_file_that_does_not_open_is_left_as_it_is_and_the_start_is_told(string trouble, DatabaseHealth expected)
    {
        var first = StartedModels();
        _game.Run(() =>
        {
            first.Saves.Add(new SaveRowDTO { Id = 1, Note = "keep me" });
            first.Saves.SaveAll();
        });
        // Only the lock has to last through Init; the other arms do their work at once and return
        // a disposable that does nothing.
        using var hold = trouble switch
        {
            "another key" => Use(() => _game.UseKey(OtherKey)),
            "locked" => HoldWriteLock(),
            "damaged" => Use(() => Damage(_game.DatabaseFile, offset: 4096 + 100)),
            _ => Use(() => File.WriteAllBytes(_game.DatabaseFile, RandomNumberGenerator.GetBytes(8192))),
        };
        // Taken after the trouble is made, so the later comparison shows only what Init did to the
        // file.
        var before = File.ReadAllBytes(_game.DatabaseFile);

        var models = new TestModels();
        Assert.Equal(expected, _game.Run(() => models.Root.Init()));

        Assert.False(models.Root.IsInitialize);
        Assert.Empty(models.Saves.Values);
        Assert.Equal(before, File.ReadAllBytes(_game.DatabaseFile));
        // These two troubles leave the stored row intact, so it must come back once the lock is
        // gone and the right key is set. Dispose runs again at the end of the method, which both
        // kinds of hold allow.
        if (trouble is "another key" or "locked")
        {
            hold.Dispose();
            _game.UseKey(TestSettings.DbKey);
            Assert.Equal("keep me", StartedModels().Saves.Values.Single().Note);
        }
    }

    [Fact]
    public void A_second_start_does_nothing_and_a_reset_starts_again()
    {
        var models = StartedModels();
        // With the key file gone, a start that really ran would give NoKey. The second Init still
        // gives Ok, so it did no new start, while Reset does one and gives NoKey.
        File.Delete(Path.Combine(_game.PackageDir, Delvo.Game.Persistence.DBModel.PackagedKeyFile));

        Assert.Equal(DatabaseHealth.Ok, _game.Run(() => models.Root.Init()));
        var called = false;
        Assert.Equal(DatabaseHealth.NoKey, _game.Run(() => models.Root.Reset(() => called = true)));
        Assert.True(called);
        Assert.False(models.Root.IsCompleteReady);
    }

    [Fact]
    public void A_table_with_fewer_columns_is_extended_and_keeps_its_rows()
    {
        var narrow = new GrowV1DAO();
        _game.Run(() =>
        {
            Assert.True(StartedModels().Root.IsInitialize);
            Assert.True(narrow.Init());
            Assert.True(narrow.Save([new GrowV1DTO { Id = 1, Name = "a" }, new GrowV1DTO { Id = 2, Name = "b" }]));
        });

        var wide = new GrowV2DAO();
        _game.Run(() =>
        {
            Assert.True(wide.Init());
            Assert.True(wide.Record2Cache());
        });

        Assert.Equal(["a", "b"], wide.Values.Select(r => r.Name));
        // The rows were written before Count and Label existed, so 7 and x come from the column
        // defaults, not from the field initializers.
        Assert.All(wide.Values, r => Assert.Equal((7, "x"), (r.Count, r.Label)));
    }

    [Fact]
    public void Creating_a_table_that_can_not_be_made_is_a_failure()
    {
        StartedModels();
        Assert.False(_game.Run(() => new BadColumnDAO().Init()));
    }

    [Fact]
    public void A_failed_save_is_reported_and_its_rows_go_out_with_the_next_save()
    {
        var models = StartedModels();
        _game.Run(() =>
        {
            models.Saves.Add(new SaveRowDTO { Id = 1, Note = "first" });
            models.Saves.Add(new SaveRowDTO { Id = 2, Note = "second" });
            models.Saves.SaveAll();
        });

        using (HoldWriteLock())
        {
            models.Saves.Values[0].Note = "changed while locked";
            Assert.False(_game.Run(() => models.Saves.Save(models.Saves.Values[0])));
        }
        models.Saves.Values[1].Note = "changed later";
        // Only the second row is passed in, yet the final check expects the first row's change
        // too: the failed save must have left it pending.
        Assert.True(_game.Run(() => models.Saves.Save(models.Saves.Values[1])));

        Assert.Equal(["changed while locked", "changed later"], StartedModels().Saves.Values.Select(r => r.Note));
    }

    [Fact]
    public void Saves_in_one_batch_reach_the_file_together_or_not_at_all()
    {
        var models = StartedModels();
        _game.Run(() =>
        {
            models.Settings.Value!.GameVersion = 3;
            models.Saves.Add(new SaveRowDTO { Id = 1, Note = "with it" });
            using var batch = _game.Sql.Batch();
            models.Settings.SaveAll();
            // Fails because save_row lacks columns that ClashDTO names. This one failure must make
            // Commit return false and undo both the settings saved before it and the row saved
            // after it.
            Assert.False(new ClashDAO().Save([new ClashDTO { Id = 1 }]));
            models.Saves.SaveAll();
            Assert.False(batch.Commit());
        });
        var stored = StartedModels();
        Assert.Equal(0, stored.Settings.Value!.GameVersion);
        Assert.Empty(stored.Saves.Values);

        _game.Run(() =>
        {
            // This batch is disposed without Commit before the next one opens. The models stay
            // unchanged, so version 3 reaches the file only if SaveAll still writes it after a
            // dropped batch.
            using (_game.Sql.Batch()) models.Settings.SaveAll();
            using var batch = _game.Sql.Batch();
            models.Saves.SaveAll();
            models.Settings.SaveAll();
            Assert.True(batch.Commit());
        });
        stored = StartedModels();
        Assert.Equal(3, stored.Settings.Value!.GameVersion);
        Assert.Single(stored.Saves.Values);
    }

    [Fact]
    public void A_row_asked_for_by_id_is_found_by_that_id_alone()
    {
        var models = StartedModels();
        _game.Run(() =>
        {
            models.Saves.Save([new SaveRowDTO { Id = 1 }, new SaveRowDTO { Id = 2 }]);
            Assert.Single(_game.Sql.GetDataById("save_row", "2").Rows);
            // Spliced into the SQL as text, this id would match both rows; the empty result shows
            // that it is compared as one value.
            Assert.Empty(_game.Sql.GetDataById("save_row", "1 OR 1=1").Rows);
        });
    }

    /// <summary>
    /// Asserts a clean start, so a test that expects trouble creates TestModels itself.
    /// </summary>
    private TestModels StartedModels()
    {
        var models = new TestModels();
        Assert.Equal(DatabaseHealth.Ok, _game.Run(() => models.Root.Init()));
        return models;
    }

    private static IDisposable Use(Action act)
    {
        act();
        return new Done(() => { });
    }

    private static void Damage(string file, int offset)
    {
        var bytes = File.ReadAllBytes(file);
        // XOR with 0xFF changes each of the 64 bytes, whatever it held. The file must be at least
        // offset + 64 bytes long, here 4,196 + 64 = 4,260, or the index throws.
        for (var i = 0; i < 64; i++) bytes[offset + i] ^= 0xFF;
        File.WriteAllBytes(file, bytes);
    }

    private HeldFile HoldWriteLock() => HeldFile.Hold(_game.DatabaseFile, TestSettings.DbKey);

    private sealed class Done(Action end) : IDisposable
    {
        private Action? _end = end;

        public void Dispose()
        {
            _end?.Invoke();
            _end = null;
        }
    }

    public void Dispose() => _game.Dispose();

    public sealed class GrowV1DTO : PlayerBaseDTO
    {
        public int Id;
        public string Name = "";
    }

    public sealed class GrowV1DAO() : PlayerBaseDAO<GrowV1DTO>("grow", isSingleCol: false);

    public sealed class GrowV2DTO : PlayerBaseDTO
    {
        public int Id;
        public string Name = "";

        [Default("7")]
        public int Count;

        /// <summary>
        /// The default is SQL text, so a string value carries its own quotes inside the C# ones.
        /// </summary>
        [Default("'x'")]
        public string Label = "";
    }

    public sealed class GrowV2DAO() : PlayerBaseDAO<GrowV2DTO>("grow", isSingleCol: false);

    public sealed class BadColumnDTO : PlayerBaseDTO
    {
        public int Id;

        /// <summary>
        /// ORDER is an SQL keyword, so as a bare column name it makes CREATE TABLE fail, which Init
        /// must report as false.
        /// </summary>
        [Column("order")]
        public int Order;
    }

    public sealed class BadColumnDAO() : PlayerBaseDAO<BadColumnDTO>("bad_column", isSingleCol: false);

    /// <summary>Claims the table of <see cref="SaveRowDTO"/> with columns it does not have.</summary>
    public sealed class ClashDTO : PlayerBaseDTO
    {
        public int Id;
        public int Elsewhere;
        public int Missing;
        public int Absent;
        public int Gone;
    }

    public sealed class ClashDAO() : PlayerBaseDAO<ClashDTO>("save_row", isSingleCol: false);
}
