using Delvo.Desktop;
using Delvo.Desktop.Launch;
using Delvo.Desktop.Rendering;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Popups;
using Delvo.Game.MergeGame;
using Delvo.Game.MergeGame.Rewards;
using Delvo.Game.Museum;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Quests;
using Delvo.Game.Rewards;
using Delvo.Game.Services;
using Delvo.Game.Services.Rewards;
using Delvo.Game.Skins;
using Delvo.Game.Stage;
using Delvo.Game.Stage.Offers;
using Delvo.Game.Startup;
using Delvo.Game.Startup.Ads;
using Delvo.Game.Startup.Consent;
using Delvo.Game.Wash.Popups;
using Delvo.Platform;
using Delvo.Platform.Input;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using Delvo.Testing;
using Raylib_cs;

namespace Delvo.Screens;

/// <summary>
/// Plays the shipped program in its real window, and once start-up has finished takes it to each
/// screen and popup in turn, saving a PNG of the game's viewport for each. Then it quits.
/// Usage: Delvo.Screens OUTDIR [program options]; SCREENS_ONLY=text visits only the stops whose
/// names contain it (and the loading screen every tour starts from).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine("usage: Delvo.Screens OUTDIR [program options]");
            return 2;
        }
        var output = Directory.CreateDirectory(args[0]).FullName;
        var only = Environment.GetEnvironmentVariable("SCREENS_ONLY");
        var stops = string.IsNullOrEmpty(only) ? Tour.Stops : [.. Tour.Stops.Where((s, i) => i == 0 || s.Name.Contains(only, StringComparison.Ordinal))];
        return Launcher.Run(args[1..], () => new TourDrawer(SceneDrawerFactory.Create(), output, stops));
    }
}

/// <summary>A screen to visit: its file name, how to get there, and how to leave it again.</summary>
internal sealed record Stop(string Name, Action<GameHost> Enter, Action<GameHost>? Leave = null, Func<GameHost, bool>? Ready = null);

internal static class Tour
{
    public static readonly Stop[] Stops =
    [
        new("loading", _ => { }),
        new("popup-common", _ => Open<CommonPopup>(Popup.Common, p => p.Init("Welcome back!", "Your crew dug on while you were away.", "OK")), ClosePopups),
        new("popup-settings", _ => Open<ConfigPopup>(Popup.ConfigPopup), ClosePopups),
        new("popup-consent", _ => Open<GDPRConfigPopup>(Popup.GDPRConfigPopup), ClosePopups),
        new("popup-terms", _ => Open<ConfirmationOfTermsPopup>(Popup.ConfirmationOfTermsPopup), ClosePopups),
        new("ad-banner", _ => AdService.I.ShowBannerBottom(), _ => AdService.I.HideBannerBottom()),
        new("ad-rectangle", _ => AdService.I.ShowRectangleBanner(), _ => AdService.I.HideRectangleBanner()),
        new("ad-interstitial", _ => AdService.I.MediationInterstitialAdInstance.Show(), host => Tap(host, "CLOSE")),
        new("ad-rewarded", _ => AdService.I.ShowRewardVideoAd(), host => Tap(host, "SKIP")),
        new("ad-debugger", _ => AdService.I.ShowMediationDebugger(), host => Tap(host, "CLOSE")),
        new("stage", _ => { }, Ready: InStage),
        new("debug-main", host => DebugPage(host, m => m), CloseDebugLists, InStage),
        new("debug-stage", host => DebugPage(host, m => m.Menus.OfType<Game.DebugMenu.InGame>().Single()), CloseDebugLists, InStage),
        new("debug-ads", host => DebugPage(host, m => m.Menus.OfType<Game.DebugMenu.Ad>().Single()), CloseDebugLists, InStage),
        new("debug-wash", host => DebugPage(host, m => m.Menus.OfType<Game.DebugMenu.WashObject>().Single()), CloseDebugLists, InStage),
        new("debug-manual-time", host => DebugPage(host, m => m.Menus.OfType<Game.DebugMenu.ManualTimeMenu>().Single()), host =>
        {
            CloseDebugLists(host);
            host.Scenes.FindFirst<Game.DebugMenu.DebugPresenter>()?.Node.Destroy();
        }, InStage),
        new("stage-busy", _ => Busy(), Ready: InStage),
        new("stage-offer", _ => RewardPopUpManager.I!.Show("Dig faster!", RewardType.BoostSpeed, null, null, false, 1, 1), _ => RewardPopUpManager.I!.HideAll(true), InStage),
        // The bonus-engine offers that the first merges bring: each shows a digger of its level.
        .. new[] { RewardType.MoreEngineLevel2, RewardType.MoreEngineLevel5 }.Select(type =>
            new Stop($"stage-offer-digger-{type - RewardType.MoreEngineLevel2 + 2}", _ => OfferMoreEngine(type), _ => RewardPopUpManager.I!.HideAll(true), InStage)),
        new("stage-offer-weapon", _ => UncoverBox("Weapon"), _ => RewardPopUpManager.I!.HideAll(true), InStage),
        new("stage-offer-skin", _ => UncoverBox("Skin"), _ => RewardPopUpManager.I!.HideAll(true), InStage),
        new("stage-long-offer", _ => RewardPopUpManager.I!.ShowJetBoost("Auto tap", RewardType.LongAutoTap, null, null, null, false), _ => RewardPopUpManager.I!.HideAll(true), InStage),
        new("stage-treasure-skin", _ => Open<TreasureBoxPopup>(Popup.TreasureBoxPopup, p => p.Init(Game.Stage.Game.I!.Model, new StageTreasureBoxDTO { Id = 2, TreasureRewardType = "Skin" })), ClosePopups, InStage),
        new("stage-treasure", _ => Open<TreasureBoxPopup>(Popup.TreasureBoxPopup, p => p.Init(Game.Stage.Game.I!.Model, new StageTreasureBoxDTO { Id = 1, RewardCoin = 250, TreasureRewardType = "Coin" })), ClosePopups, InStage),
        new("popup-coin-reward", _ => Open<CoinRewardPopup>(Popup.CoinRewardPopup, p => p.Init(500, 1500)), ClosePopups),
        new("popup-offline-reward", _ => Open<OfflineRewardPopup>(Popup.OfflineRewardPopup, p => p.Init(900, 2400, 3)), ClosePopups),
        new("popup-login-bonus", _ => Open<LoginBonusPopup>(Popup.LoginBonusPopup, p => p.Init(LoginBonusService.I.GetLoginBonus(1), 4, true)), ClosePopups),
        new("popup-quest", _ => Open<QuestPopup>(Popup.QuestPopup, p => p.Init(1)), ClosePopups),
        new("popup-special-skin", _ => Open<SpecialSkinPopup>(Popup.SpecialSkinPopup, p => p.Init(SkinService.I.GetSkinDTO(16)!, null)), ClosePopups),
        new("popup-normal-skin", _ => Open<NormalSkinPopup>(Popup.NormalSkinPopup, p => p.Init(SkinService.I.GetSkinDTO(9)!)), ClosePopups),
        new("popup-item", _ => Open<ItemPopup>(Popup.ItemPopup, p => p.Init(SkinService.I.GetSkinDTO(21)!)), ClosePopups),
        new("popup-key-box", _ => Open<SelectBoxPopup>(Popup.SelectBoxPopup, p => p.Init(SkinService.I.GetSkinDTO(2)!)), ClosePopups),
        new("popup-key-box-round", _ => Open<SelectBoxPopup>(Popup.SelectBoxPopup, p =>
        {
            p.Init(SkinService.I.GetSkinDTO(2)!);
            foreach (var box in p.Boxes.Take(3)) box.Button.Press();
        }), ClosePopups),
        new("stage-vip", _ => OfferVip(), Ready: InStage),
        new("popup-museum-unlock", _ => Open<MuseumUnlockPopup>(Popup.MuseumUnlockPopup), ClosePopups),
        new("museum-empty", host => host.Scenes.Load(GlobalSceneName.Museum)),
        new("popup-wash-play", _ => Open<WashGamePlayPopup>(Popup.WashGamePlayPopup, p => p.Init(MuseumTour.StageObjects()[^1])), ClosePopups),
        new("museum-full", host => MuseumTour.FillHall(host)),
        new("popup-museum-reward", _ => Open<MuseumRewardPopup>(Popup.MuseumRewardPopup, p => p.Init(2000, ProgressService.I.GetCurrentProgress().Money, 2)), ClosePopups),
        // The coins on their way to the wallet: the cashier's, then a rich visitor's gift.
        new("museum-full-cashier-flight", host =>
        {
            Open<MuseumRewardPopup>(Popup.MuseumRewardPopup, p => p.Init(2000, ProgressService.I.GetCurrentProgress().Money, 2));
            Press(host, "2000 Get");
        }, ClosePopups),
        new("museum-full-rich-flight", host => host.Scenes.FindAll<RichManGimmick>().FirstOrDefault(r => !r.IsRewardVideoAd)?.Activate(null)),
        new("skin-normal", host =>
        {
            foreach (var id in new[] { 2, 3, 7, 9, 16, 21, 22 }) SkinService.I.CreatePlayerSkin(id);
            host.Scenes.LoadNow(GlobalSceneName.Skin);
        }),
        new("skin-special", host => Tap(host, "Special")),
        new("skin-items", host => Tap(host, "Items")),
        new("battle-tutorial", host => Battle(host, 1)),
        new("battle-present", Present),
        new("battle-grid", host => Battle(host, 30)),
        new("battle-full", FillGrid),
        new("battle-drop", host => host.Scenes.FindFirst<MergeGameVM>()?.StartDrop()),
        new("popup-merge-weapon", _ => Open<MergeGameClearWeaponPopup>(Popup.MergeGameClearWeaponPopup, p => p.Init(1, 1)), ClosePopups),
        new("popup-merge-skin", _ => Open<SkinPopup>(Popup.SkinPopup, p => p.Init("Skin_Miner")), ClosePopups),
        .. WashTour.Stops,
        .. StageTour.Stops,
    ];

    // The tour's window is started without the developers' menu, so the menu's stops place it themselves.
    private static void DebugPage(GameHost host, Func<Game.DebugMenu.MainMenu, Game.DebugMenu.Menu> page)
    {
        var main = host.Scenes.FindFirst<Game.DebugMenu.MainMenu>();
        if (main is null)
        {
            host.Resources.Load<Platform.Scenes.Template>(Content.DebugMenu.DebugContent.OverlayPath)!.Instantiate();
            main = host.Scenes.FindFirst<Game.DebugMenu.MainMenu>()!;
        }
        page(main).Show();
    }

    private static void CloseDebugLists(GameHost host)
    {
        if (host.Scenes.FindFirst<Game.DebugMenu.MainMenu>()?.Root is not { } root) return;
        foreach (var list in root.Children.ToList()) list.Destroy();
    }

    // Five diggers, the jet boost and rain: the busiest the stage gets.
    private static void Busy()
    {
        var game = Game.Stage.Game.I!;
        for (var i = 0; i < 4; i++) game.PlayerController.AddEngine(i + 2, true, null);
        game.Model.JetBoost.Activate(false);
        Game.Stage.Cameras.CameraController.I!.EnableRain();
    }

    // The stage has run a little: its crew is at work and its display has settled.
    private static bool InStage(GameHost host)
    {
        if (host.Scenes.Active.Name != GlobalSceneName.InGame) return false;
        if (_stageSince < 0) _stageSince = host.Clock.UnscaledTime;
        return host.Clock.UnscaledTime - _stageSince > 4;
    }

    private static double _stageSince = -1;

    /// <summary>Opens a battle (a merge stage's number) from the quest that plays it, as the quest cell's play button does.</summary>
    private static void Battle(GameHost host, int battle)
    {
        MergeGameService.I.Select(DBModel.I.Game.Quest.Values.First(q => q.QuestStageNumber == battle));
        host.Scenes.LoadAsync(GlobalSceneName.MergeGame);
    }

    // Two lost walks on the first battle bring its present box.
    private static void Present(GameHost host)
    {
        if (host.Scenes.FindFirst<MergeGameVM>()?.Model is not { } model) return;
        model.AddRetryCount();
        model.AddRetryCount();
    }

    // Every free cell gets a unit, of every level in turn, as a long battle's grid comes to look.
    private static void FillGrid(GameHost host)
    {
        if (host.Scenes.FindFirst<MergeGameVM>()?.Model is not { } model) return;
        var level = 0;
        while (!model.CharaList.IsFull) model.CharaList.Add(level++ % 5 + 1);
    }

    private static void Open<T>(Popup kind, Action<T>? init = null) where T : BasePopup
    {
        var popup = ZKPopupManager.I?.Create<T>(kind) ?? throw new InvalidOperationException($"The popup {kind} cannot be made.");
        init?.Invoke(popup);
        popup.Show(null);
    }

    private static void ClosePopups(GameHost host) => ZKPopupManager.I?.RemoveAll();

    /// <summary>The quest button with a quest waiting and the VIP digger's balloon, on a canvas of their own over the scene.</summary>
    // A silver box of the stage opened as the crew opens it: its weapon or skin is offered free.
    private static void UncoverBox(string kind)
    {
        var game = Game.Stage.Game.I!;
        var dto = FieldService.I.GetTreasureBoxes(game.Model.StageNumber).First(b => b.TreasureRewardType == kind && b.IsGoal == 0);
        game.UnlockTreasureBox(new UncoveredBox(dto, new Node("box")));
    }

    // As the stage offers it when a merge makes the first engine of the level: titled by its reward row, for the ship the crew holds.
    private static void OfferMoreEngine(RewardType type)
    {
        var model = Game.Stage.Game.I!.Model;
        var title = InGameRewardService.I.GetRewardDTO(type)!.PopupTitle;
        RewardPopUpManager.I!.Show(title, type, null, null, false, model.Data.StageNumber, model.ShipLevel.Value);
    }

    private sealed record UncoveredBox(StageTreasureBoxDTO Dto, Node Node) : IStageTreasureBox;

    // The VIP digger's first offer, as the stage makes it when the depth enters its window.
    private static void OfferVip()
    {
        var model = Game.Stage.Game.I!.Model;
        var first = VIPRewardService.I.GetRewards(model.StageNumber).OrderBy(r => r.StartDepth).First();
        model.VIPReward.UpdateReward(first.StartDepth);
    }

    /// <summary>Leaves a full-screen ad the way a player does: a tap on its button.</summary>
    /// <summary>Presses the button at once, as a click does once a popup has come in.</summary>
    private static void Press(GameHost host, string caption) =>
        (host.Scenes.FindAll<Label>().Where(l => l.PlainText == caption).Select(l => l.Node.GetInParent<UiButton>()).OfType<UiButton>().FirstOrDefault()
            ?? throw new InvalidOperationException($"No button shows \"{caption}\".")).Press();

    private static void Tap(GameHost host, string caption)
    {
        var button = host.Scenes.FindAll<Label>()
            .Where(l => l.PlainText == caption && UiQuery.IsVisible(l.Node))
            .Select(l => l.Node.GetInParent<UiButton>())
            .OfType<UiButton>()
            .FirstOrDefault() ?? throw new InvalidOperationException($"No button shows \"{caption}\".");
        var at = UiQuery.ScreenCenter(button.Node);
        host.Input.QueuePointer(new PointerEvent(PointerEventKind.Down, at));
        host.Input.QueuePointer(new PointerEvent(PointerEventKind.Up, at));
    }
}

/// <summary>Draws as the program does, and between frames walks the tour: enter, let it settle, save, leave.</summary>
internal sealed class TourDrawer(ISceneDrawer inner, string output, IReadOnlyList<Stop> stops) : ISceneDrawer
{
    // Long enough for a popup's entrance and a house ad's loading to finish.
    private const double Settle = 1.5;

    private int _next;
    private double _enteredAt = -1;

    public void Draw(GameHost host, in FrameTarget target)
    {
        inner.Draw(host, target);
        if (GM.I is not { HasMasterCashe: true } || host.Scenes.IsLoading) return;
        if (_next >= stops.Count)
        {
            host.Quit();
            return;
        }
        var stop = stops[_next];
        var now = host.Clock.UnscaledTime;
        if (_enteredAt < 0)
        {
            if (stop.Ready is { } ready && !ready(host)) return;
            host.Invoke(() => stop.Enter(host));
            _enteredAt = now;
            return;
        }
        if (now - _enteredAt < Settle) return;
        Save(Path.Combine(output, stop.Name + ".png"), target.X, target.Y, target.Width, target.Height);
        if (inner is SceneDrawer drawer) Console.WriteLine($"{stop.Name}: {drawer.DrawCalls} draw calls, edges {drawer.Smoothing}, world at {target.WorldScale:0.00}");
        if (stop.Leave is { } leave) host.Invoke(() => leave(host));
        _enteredAt = -1;
        _next++;
    }

    private static void Save(string path, int x, int y, int width, int height)
    {
        var image = Raylib.LoadImageFromScreen();
        Raylib.ImageCrop(ref image, new Rectangle(x, y, width, height));
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Console.WriteLine($"Saved {path}");
    }

    public void Dispose() => inner.Dispose();
}
