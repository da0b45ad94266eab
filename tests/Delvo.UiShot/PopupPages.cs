/*
 * Builds pages that show the popup layer in different states, each a name paired with an action
 * that fills a game host. An action hands its popup calls to Page, which registers the content,
 * seeds player and parameter data, places the sky and the layer, and leaves a small component
 * behind. That component makes the popup calls on its second update, so nothing is opened while
 * the page is still being built.
 */
using Delvo.Content.Popups;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Persistence.Player;
using Delvo.Game.Services;
using Delvo.Platform;
using Delvo.Platform.Scenes;

namespace Delvo.UiShot;

/// <summary>The popups of the popup layer over the stand-in sky, each opened as a scene would open it.</summary>
internal static class PopupPages
{
    public static readonly (string Name, Action<GameHost> Build)[] All =
    [
        ("popup-common", h => Page(h, m => m.Create<CommonPopup>(Popup.Common)!.Init("No connection", "Check your network and try again."))),
        ("popup-answers", h => Page(h, m => m.Create<CommonPopup>(Popup.Common)!.Init("Leave?", "Your diggers keep digging while you are away.", "Stay", "Leave"))),
        ("popup-settings", h => Page(h, m => m.Create<ConfigPopup>(Popup.ConfigPopup))),
        ("popup-settings-off", h => Page(h, m =>
        {
            // Switched before the popup is created, so that it is built with the setting already
            // flipped; Page has initialised the player service by then.
            PlayerService.I.SwitchEnableSound();
            m.Create<ConfigPopup>(Popup.ConfigPopup);
        })),
        ("popup-layer", h => Page(h, m =>
        {
            m.ShowWallet();
            m.Wallet.SetCoin(12500, false);
            m.ShowKey(2);
            m.ShowSetting();
        })),
        ("popup-loading", h => Page(h, m => m.ShowLoading())),
    ];

    private static void Page(GameHost host, Action<ZKPopupManager> open)
    {
        PopupContent.Register(host);
        DBModel.I.Player.PlayerInfo.Cache = [new PlayerInfoDTO { Id = 1, OldAppVersion = "0.0.0", MasterEnv = "0", PlayerName = "0" }];
        PlayerService.I.Init();
        DBModel.I.Game.Parameter.Cache =
        [
            new ParameterDTO { Id = 1, Keyword = "is_show_eu_contact_us_btn", Number = 1 },
            new ParameterDTO { Id = 2, Keyword = "is_show_eu_data_setting_btn", Number = 1 },
        ];
        PopupLinks.Use(new ConsentZone());
        Pages.Sky();
        host.Resources.Load<Template>(PopupContent.BuiltIn(PopupContent.PopupLayerPath))!.Instantiate();
        new Node("opener").Add(new OpenAfterFirstFrame(open));
    }

    /// <summary>Opens once the layer has had its first frame, which hides the loading overlay.</summary>
    private sealed class OpenAfterFirstFrame(Action<ZKPopupManager> open) : Component
    {
        /// <summary>
        /// Runs on past 2, so the equality holds for one update and the popup calls are made a
        /// single time.
        /// </summary>
        private int _frames;

        protected override void OnUpdate()
        {
            if (++_frames == 2) open(ZKPopupManager.I!);
        }
    }

    /// <summary>
    /// Answers true whatever the machine's time zone and ignores the other calls, so this answer
    /// does not depend on where the pages are made.
    /// </summary>
    private sealed class ConsentZone : IPopupLinks
    {
        public bool IsGDPRTimeZone => true;

        public void OpenContactUsMailer() { }

        public void ShowBannerBottom() { }

        public void HideBannerBottom() { }

        public void ShowMediationDebugger() { }
    }
}
