using Delvo.Game.Startup.Ads;

namespace Delvo.Game.DebugMenu;

/// <summary>Banners, an interstitial, a rewarded video, and the no-ads choice (recorded only).</summary>
public sealed class Ad : Menu
{
    protected override void OnCreated() => Title = "広告";

    public override void Show()
    {
        var list = CreateList();
        // There is no header banner; the switch only flips.
        list.AddItem("ヘッダーバナーの表示・非表示", (Action<bool>?)null, true);
        list.AddItem("フッターバナーを表示・非表示", on =>
        {
            if (on) AdService.I.ShowBannerBottom();
            else AdService.I.HideBannerBottom();
        }, true);
        list.AddItem("インステ広告を表示する", () => AdService.I.ShowFullScreenAd(() => { }));
        list.AddItem("動画リワード広告を表示する", () => AdService.I.ShowRewardVideoAd(() => { }, () => { }, null));
        list.AddItem("広告のデバックモード(表示しない)", on => DebugService.IsDebugRemoveAdMode = on, DebugService.IsDebugRemoveAdMode);
    }
}
