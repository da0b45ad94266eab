using Delvo.Game.Persistence;

namespace Delvo.Game.DebugMenu;

/// <summary>The day-check choice (recorded only) and a reset of the login bonus to its very start.</summary>
public sealed class LoginBonus : Menu
{
    protected override void OnCreated() => Title = "ログインボーナス";

    public override void Show()
    {
        var list = CreateList();
        list.AddItem("ログボの日付チェックをスキップする", on => DebugService.IsLoginBonusSkipDateCheck = on, DebugService.IsLoginBonusSkipDateCheck);
        list.AddItem("ログボをリセットする", () =>
        {
            var table = DBModel.I.Player.PlayerLoginBonus;
            if (table.Value is not { } row) return;
            row.GroupIndex = 0;
            row.CurrentStepId = 0;
            row.TotalReciveCount = 0;
            row.LastReciveTime = 0;
            table.SaveAll();
        });
    }
}
