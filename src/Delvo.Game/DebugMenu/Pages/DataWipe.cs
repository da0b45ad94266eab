using System.Collections;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Services;
using Delvo.Game.Startup;

namespace Delvo.Game.DebugMenu;

/// <summary>
/// Wipes the player's tables, all but the login bonus, and reboots into a fresh game. The
/// running stage would write its money and crew back as it is left, into the fresh tables; it is
/// told to drop that save first.
/// </summary>
internal static class DataWipe
{
    public static void Run(Menu page) => page.StartRoutine(Wipe(page));

    private static IEnumerator Wipe(Menu page)
    {
        InGame.SetInGameModel(null);
        ProgressService.I.IgnoreUpdatesUntilNextInit();
        var player = DBModel.I.Player;
        foreach (var table in player.Tables)
        {
            if (!ReferenceEquals(table, player.PlayerLoginBonus)) SQLiteHelper.I.DropTable(table.TableName);
        }
        var done = false;
        DBModel.I.Reset(() =>
        {
            GM.I?.Reboot();
            _ = page.Host.Scenes.LoadAsync(GlobalSceneName.Loading);
            done = true;
        });
        while (!done) yield return null;
    }
}
