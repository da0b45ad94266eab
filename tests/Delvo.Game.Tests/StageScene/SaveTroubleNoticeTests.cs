/*
 * Locks the save file with HeldFile while the real stage runs and follows the notice through a
 * whole cycle: shown once, closed by the player, silent for the rest of that hold, then shown
 * again for a second hold. Between the holds it reads the database directly, to see that the
 * progress made during the lock has reached the disk.
 */
using Delvo.Game.Framework.SaveData;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Persistence.Tables;
using Delvo.Game.Stage.Display;
using Delvo.Game.Tests.Persistence;
using Delvo.Game.Tests.Startup;
using Delvo.Platform.Storage;

namespace Delvo.Game.Tests.StageScene;

/// <summary>Another program takes hold of the save file while the player digs, and lets it go again.</summary>
public sealed class SaveTroubleNoticeTests
{
    [Fact]
    public void The_player_is_told_once_that_progress_is_not_saved_can_close_it_and_once_the_file_is_free_everything_since_is_saved()
    {
        using var boot = BootedGame.Start(new BootSetup { RealStage = true });
        boot.PlayUntilStage();
        var steady = new SteadyPlayer(boot);
        var model = boot.Get(() => Game.Stage.Game.I!.Model);
        int Depth() => boot.Get(() => model.CurrentDepth.CurrentValue);
        int Notices() => boot.Game.All<SaveTroubleNotice>().Count;
        steady.PlayUntil(() => Depth() >= 2, 120);
        // The database key is kept in the separate save data file. It is needed both to hold the
        // database and to read it back later.
        var key = SaveDataFile.Read(Path.Combine(boot.Folder, SaveDataUtility.FileName), SaveDataUtility.DBKeyTag)!;
        var file = Path.Combine(boot.Folder, Define.DB_NAME);

        using (HeldFile.Hold(file, key))
        {
            var held = Depth();
            steady.PlayUntil(() => Depth() >= held + 3, 300);
            Assert.Equal(1, Notices());
            Assert.True(boot.Game.Shows("could not be saved: another program is using the save file"), boot.Game.Showing());

            boot.Game.Click(boot.Game.All<SaveTroubleNotice>()[0].CloseButton);
            boot.Game.Seconds(0.5);
            // Two more depths pass under the same hold, so there are further failing saves that
            // could bring the closed notice back.
            steady.PlayUntil(() => Depth() >= held + 5, 300);
            Assert.Equal(0, Notices());
        }

        var freed = Depth();
        steady.PlayUntil(() => Depth() > freed, 300);
        Assert.Equal(SaveTroubleCause.None, boot.Get(() => SaveTrouble.I.Cause.CurrentValue));
        // The depth when the lock ended already includes what was dug during it, so reaching it on
        // disk shows that nothing was lost.
        Assert.True(StoredDepth(file, key) >= freed);

        // A new spell of trouble is told again.
        using (HeldFile.Hold(file, key))
        {
            var held = Depth();
            steady.PlayUntil(() => Depth() > held + 1, 300);
            Assert.Equal(1, Notices());
        }
        // Nobody clicks this time: the notice has to go away by itself once the file is free.
        steady.PlayUntil(() => Notices() == 0, 120);
    }

    /// <summary>
    /// Reads the depth from the file with a helper of its own rather than from the running game. A
    /// row without the column counts as depth 0.
    /// </summary>
    private static long StoredDepth(string file, string key)
    {
        Assert.True(new SQLiteHelper(file, () => key).TryGetAllData("player_progress", out var rows));
        return Convert.ToInt64(rows[0].Get("current_depth", 0L));
    }
}
