/*
 * Builds a list of debug rows that act on wash objects through WashObjectService. Rows that take a
 * number use it as the object id and look it up first, while the rows for all objects walk the
 * master table and need no lookup. Stage and Lap are properties, so each tap uses the values of
 * that moment, not those from when the list was built.
 */
using Delvo.Game.Framework.Popups;
using Delvo.Game.Persistence;
using Delvo.Game.Services;

namespace Delvo.Game.DebugMenu;

/// <summary>
/// Unlocks wash objects of the current lap, sets the washed share of all of them, and opens the
/// wash-object popups. An id with no master row unlocks and opens nothing.
/// </summary>
public sealed class WashObject : Menu
{
    protected override void OnCreated() => Title = "洗浄ミニゲーム";

    private static int Stage => PlayerService.I.CurrentStageNum;

    private static int Lap => ProgressService.I.CumulativeStageNumber;

    public override void Show()
    {
        var list = CreateList();
        list.AddItem("アイテムを解放する", id =>
        {
            if (WashObjectService.I.GetWashObject(id) is not null) WashObjectService.I.Unlock(id, Stage, Lap);
        }, 1);
        list.AddItem("アイテムをすべて解放する", () =>
        {
            foreach (var row in DBModel.I.Game.WashObject.Values) WashObjectService.I.Unlock(row.WashObjectId, Stage, Lap);
        });
        // Progress is a share: 1 marks every object fully washed, and 0 in the next row takes it
        // back to unwashed.
        list.AddItem("アイテムの進捗をすべてクリアする", () => SetAllProgress(1));
        list.AddItem("アイテムの進捗をすべてリセットする", () => SetAllProgress(0));
        list.AddItem("アイテムメニューポップアップを表示する", () => ZKPopupManager.I?.Create<BasePopup>(Popup.WashObjectListPopup)?.Init());
        list.AddItem("アイテム発見ポップアップを表示する（初回）", id => OpenAppear(id, true), 1);
        list.AddItem("アイテム発見ポップアップを表示する（２回目以降）", id => OpenAppear(id, false), 1);
    }

    private static void SetAllProgress(float progress)
    {
        foreach (var row in DBModel.I.Game.WashObject.Values) WashObjectService.I.ChangeProgress(row.WashObjectId, Lap, progress);
    }

    private static void OpenAppear(int id, bool isShowCloseBtn)
    {
        if (WashObjectService.I.GetWashObject(id) is not { } dto) return;
        // Without a popup manager or a created popup, the chain stops at the null and nothing
        // opens.
        ZKPopupManager.I?.Create<Wash.Popups.WashObjectAppearPopup>(Popup.WashObjectAppearPopup)?.Init(dto, isShowCloseBtn);
    }
}
