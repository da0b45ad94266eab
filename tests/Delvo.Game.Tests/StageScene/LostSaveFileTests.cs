/*
 * Digs on the real stage, deletes or swaps the save file under the running game, digs on, and then
 * checks both the screen and the disk. The deleted case needs one booted game. The replaced case
 * first boots a second one, only to get the bytes of another player's save.
 */
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Stage.Display;
using Delvo.Game.Tests.Startup;

namespace Delvo.Game.Tests.StageScene;

/// <summary>The save file is taken away, or another player's save is put in its place, while the player digs.</summary>
public sealed class LostSaveFileTests
{
    [Theory]
    [InlineData("deleted")]
    [InlineData("replaced by another player's save")]
    public void The_stage_tells_the_player_where_the_save_went_missing_and_no_file_is_made_or_written_in_its_place(string how)
    {
        // Null marks the deleted case for the rest of the test. Otherwise these bytes are both
        // what is put in place and what must still be there at the end.
        byte[]? others = null;
        if (how != "deleted")
        {
            using var other = BootedGame.Start();
            other.PlayUntilStage();
            others = File.ReadAllBytes(Path.Combine(other.Folder, Define.DB_NAME));
        }
        using var boot = BootedGame.Start(new BootSetup { RealStage = true });
        boot.PlayUntilStage();
        var steady = new SteadyPlayer(boot);
        var model = boot.Get(() => Game.Stage.Game.I!.Model);
        int Depth() => boot.Get(() => model.CurrentDepth.CurrentValue);
        steady.PlayUntil(() => Depth() >= 2, 120);
        var file = Path.Combine(boot.Folder, Define.DB_NAME);

        if (others is null) File.Delete(file);
        else
        {
            // Written beside the save and then moved over it, so the path comes to name a
            // different file instead of the old file getting new contents.
            var moved = file + ".other";
            File.WriteAllBytes(moved, others);
            File.Move(moved, file, overwrite: true);
        }
        var lost = Depth();
        steady.PlayUntil(() => Depth() >= lost + 3, 300);

        Assert.Single(boot.Game.All<SaveTroubleNotice>());
        Assert.True(boot.Game.Shows("could not be saved"), boot.Game.Showing());
        Assert.True(boot.Game.Shows(file), boot.Game.Showing());
        if (others is null) Assert.False(File.Exists(file), "A new save file was made in place of the deleted one.");
        else Assert.Equal(others, File.ReadAllBytes(file));
    }
}
