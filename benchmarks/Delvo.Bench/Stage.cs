using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Services;
using Delvo.Game.Stage.Cameras;
using Delvo.Game.Stage.Offers;
using Delvo.Game.Vip;
using Delvo.Platform;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Bench;

/// <summary>The stage as the bench plays it: entered and settled, made as busy as it gets, or entered deep down.</summary>
internal static class Stage
{
    private static Game.Stage.Game? Game => Delvo.Game.Stage.Game.I;

    /// <summary>Waits for the stage to run, clears what popups it greets with, and lets its crew settle.</summary>
    public static IEnumerable<object?> Enter(GameHost host, FrameRecorder recorder)
    {
        foreach (var wait in Steps.Until(host, () => host.Scenes.Active.Name == GlobalSceneName.InGame && !host.Scenes.IsLoading && Game is not null, 60, "the stage")) yield return wait;
        ZKPopupManager.I?.RemoveAll();
        foreach (var wait in Steps.Settle(host, 4)) yield return wait;
    }

    /// <summary>Five diggers, the VIP digger hired through its video, the jet boost and rain.</summary>
    public static IEnumerable<object?> MakeBusy(GameHost host)
    {
        var game = Game!;
        for (var i = 0; i < 4; i++) game.PlayerController.AddEngine(i + 2, true, null);
        CameraController.I!.EnableRain();
        var vip = game.Model.VIPReward;
        var first = VIPRewardService.I.GetRewards(game.Model.StageNumber).OrderBy(r => r.StartDepth).First();
        vip.UpdateReward(first.StartDepth);
        UiButton? balloon = null;
        foreach (var wait in Steps.Until(host, () => (balloon = Balloon(host)) is not null, 20, "the VIP digger's balloon")) yield return wait;
        balloon!.Press();
        UiButton? collect = null;
        foreach (var wait in Steps.Until(host, () => (collect = Buttons.Shown(host, "COLLECT")) is not null, 60, "the end of the VIP digger's video")) yield return wait;
        collect!.Press();
        foreach (var wait in Steps.Until(host, () => vip.IsRewardActive, 10, "the VIP digger at work")) yield return wait;
        KeepBusy();
        foreach (var wait in Steps.Settle(host, 3)) yield return wait;
    }

    /// <summary>The jet boost is started again whenever it runs out, and a popup or offer that comes up
    /// is closed, which lets the dig go on, as a player would, so the busy stage stays busy.</summary>
    public static void KeepBusy()
    {
        if (Game?.Model is not { } model) return;
        if (model.JetBoost is { IsOngoing: false } jet) jet.Activate(true);
        if (ZKPopupManager.I is { PopupCount: > 0 } popups) popups.RemoveAll();
        RewardPopUpManager.I?.HideAll(true);
    }

    /// <summary>
    /// Leaves the stage, stores it at <paramref name="depth"/> plates down with no saved column, and
    /// enters it again, digging: the popups it greets with (the day's bonus, and past the goal the
    /// goal box) are taken away again, and with them their hold on the dig.
    /// </summary>
    public static IEnumerable<object?> EnterAtDepth(GameHost host, FrameRecorder recorder, int depth)
    {
        foreach (var wait in OtherScenes.Load(host, GlobalSceneName.Museum)) yield return wait;
        ProgressService.I.UpdateProgress(row => row.CurrentDepth = depth);
        PlayerPlateService.I.ResetPlayerStagePlate();
        host.Scenes.Load(GlobalSceneName.InGame);
        foreach (var wait in Enter(host, recorder)) yield return wait;
        ZKPopupManager.I?.RemoveAll();
        foreach (var wait in Steps.Settle(host, 2)) yield return wait;
    }

    private static UiButton? Balloon(GameHost host) =>
        host.Scenes.FindAll<VIPRewardButtonView>().Select(v => v.Node.GetInChildren<UiButton>()).FirstOrDefault(b => b is { IsInteractable: true });
}
