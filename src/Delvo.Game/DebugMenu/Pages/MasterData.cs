/*
 * Builds a debug list whose first two rows show the current master environment and game version,
 * and whose other rows each restart the game with one environment name. Show adds the rows and
 * then runs both setters, so the titles carry values at once; choosing either row runs its setter
 * again.
 */
using Delvo.Game.Framework.Constants;
using Delvo.Game.Services;
using Delvo.Game.Startup;

namespace Delvo.Game.DebugMenu;

/// <summary>
/// Shows the master environment and version, and reboots asking for another environment. The
/// choice is recorded only: start-up still picks the environment it picks.
/// </summary>
public sealed class MasterData : Menu
{
    /// <summary>
    /// The order here is the order of the rows in the list.
    /// </summary>
    public static readonly string[] Environments =
    [
        GlobalMasterEnv.Dev,
        GlobalMasterEnv.TestA, GlobalMasterEnv.TestB, GlobalMasterEnv.TestC, GlobalMasterEnv.TestD, GlobalMasterEnv.TestE,
        GlobalMasterEnv.TestF, GlobalMasterEnv.TestG, GlobalMasterEnv.TestH, GlobalMasterEnv.TestI, GlobalMasterEnv.TestJ,
        GlobalMasterEnv.TestK, GlobalMasterEnv.TestL, GlobalMasterEnv.TestM, GlobalMasterEnv.TestN, GlobalMasterEnv.TestO,
        GlobalMasterEnv.Stg, GlobalMasterEnv.Prd,
    ];

    private DebugItem? _masterEnv, _masterVer;

    protected override void OnCreated() => Title = "マスタ";

    public override void Show()
    {
        var list = CreateList();
        _masterEnv = list.AddItem("マスタ環境:", SetMasterEnv);
        _masterVer = list.AddItem("マスタバージョン:", SetMasterVersion);
        foreach (var env in Environments) list.AddItem(env + "マスタを読み込む", () => DownloadMasterData(env));
        SetMasterEnv();
        SetMasterVersion();
    }

    private void SetMasterEnv()
    {
        // The field is null until Show has run, and its row may since have been destroyed; both
        // cases are skipped.
        if (_masterEnv is { IsDestroyed: false } item) item.SetTitle("マスタ環境: " + PlayerService.I.MasterEnv, ColorEnum.White);
    }

    private void SetMasterVersion()
    {
        if (_masterVer is { IsDestroyed: false } item) item.SetTitle($"マスタバージョン: {PlayerService.I.GameVersion}", ColorEnum.White);
    }

    public void DownloadMasterData(string env)
    {
        // Both settings are written before the reboot, so they are in place when it begins.
        DebugService.MasterEnv = env;
        DebugService.IsForceUpdateMaster = true;
        GM.I?.Reboot();
        // The load is not awaited, so this method returns without its result.
        _ = Host.Scenes.LoadAsync(GlobalSceneName.Loading);
    }
}
