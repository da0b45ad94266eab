/*
 * Drives a stored game into refused saves and checks both the trouble that is told and what the
 * file holds afterwards. Two of the tests change held rows through TestModels, save them inside
 * StoredGame's Run, and then call Started again, whose fresh models read the same database file,
 * so the values they show were really stored. The remaining test checks only the wording of the
 * notice and saves nothing.
 */
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Persistence.Tables;
using Delvo.Game.Tests.Startup;

namespace Delvo.Game.Tests.Persistence;

/// <summary>Saves refused by the file while the game runs: what is told, and what the next good save carries.</summary>
public sealed class SaveTroubleTests : IDisposable
{
    private readonly StoredGame _game = new();

    [Fact]
    public void Rows_refused_together_reach_the_file_together_with_the_next_save_of_any_table_and_the_trouble_then_ends()
    {
        var models = Started();
        _game.Clock.UtcNow = new DateTimeOffset(2026, 5, 10, 14, 30, 0, TimeSpan.Zero);
        using (HeldFile.Hold(_game.DatabaseFile, TestSettings.DbKey))
        {
            // A payment and its receipt, refused as one.
            _game.Run(() =>
            {
                models.Saves.Add(new SaveRowDTO { Id = 1, Balance = 500 });
                models.Settings.Value!.GameVersion = 7;
                // The batch covers both SaveAll calls, so the refusal shows at Commit and concerns
                // the two tables together.
                using var batch = _game.Sql.Batch();
                models.Saves.SaveAll();
                models.Settings.SaveAll();
                Assert.False(batch.Commit());
            });
            _game.Clock.Advance(TimeSpan.FromMinutes(5));
            Assert.False(_game.Run(() => models.Settings.SaveAll()));
            // The clock now stands at 14:35, so five minutes back is 14:30, the moment of the
            // first refusal. The second refusal must not move Since forward.
            Assert.Equal((SaveTroubleCause.InUse, _game.Clock.UtcNow.AddMinutes(-5)), _game.Run(() => (SaveTrouble.I.Cause.CurrentValue, SaveTrouble.I.Since)));
        }

        // Only the receipt's table is saved again; the payment's row must go with it.
        models.Settings.Value!.GameVersion = 8;
        Assert.True(_game.Run(() => models.Settings.SaveAll()));

        Assert.Equal(SaveTroubleCause.None, _game.Run(() => SaveTrouble.I.Cause.CurrentValue));
        var stored = Started();
        Assert.Equal(500, stored.Saves.Values.Single().Balance);
        Assert.Equal(8, stored.Settings.Value!.GameVersion);
    }

    [Fact]
    public void A_table_the_file_rejects_for_its_own_sake_does_not_hold_back_the_others()
    {
        var models = Started();
        Assert.False(_game.Run(() => new DatabaseFileTests.ClashDAO().Save([new DatabaseFileTests.ClashDTO { Id = 1 }])));
        // A table refused by itself reads as CannotWrite, where the held file above reads as
        // InUse.
        Assert.Equal(SaveTroubleCause.CannotWrite, _game.Run(() => SaveTrouble.I.Cause.CurrentValue));

        models.Settings.Value!.GameVersion = 4;
        Assert.True(_game.Run(() => models.Settings.SaveAll()));
        Assert.Equal(4, Started().Settings.Value!.GameVersion);
    }

    [Fact]
    public void The_moment_is_told_in_the_players_own_time()
    {
        // A fixed offset without daylight saving keeps the sum plain: 06:05 UTC plus nine hours is
        // 15:05.
        var plusNine = TimeZoneInfo.CreateCustomTimeZone("plus nine", TimeSpan.FromHours(9), "plus nine", "plus nine");
        var text = Game.Stage.Display.SaveTroubleNotice.Text(SaveTroubleCause.DiskFull, new DateTimeOffset(2026, 5, 10, 6, 5, 0, TimeSpan.Zero), plusNine, "tmp.png");
        Assert.StartsWith("Your progress since 15:05 could not be saved: the disk is full.", text);
    }

    private TestModels Started()
    {
        var models = new TestModels();
        Assert.Equal(DatabaseHealth.Ok, _game.Run(() => models.Root.Init()));
        return models;
    }

    public void Dispose() => _game.Dispose();
}
