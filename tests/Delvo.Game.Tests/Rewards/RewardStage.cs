using System.Collections;
using Delvo.Content.Models;
using Delvo.Content.Vip;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Rewards;
using Delvo.Game.Services;
using Delvo.Game.Stage;
using Delvo.Game.Stage.Crew;
using Delvo.Game.Startup.Ads;
using Delvo.Game.Tests.Startup;
using Delvo.Game.Vip;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Tests.Rewards;

/// <summary>
/// Stands in for the stage scene in stories of rewards: it makes the play model and restores it,
/// runs the start popups (the offline reward, then the login bonus, once a video is ready), and
/// pays weapon items the way the crew does. What it holds can be read from any frame.
/// </summary>
internal sealed class RewardStage(bool withVip) : Component, IRewardCrew
{
    public InGameModel Model { get; private set; } = null!;

    public OfflineRewardPresenter Offline { get; private set; } = null!;

    public LoginBonusPresenter Login { get; private set; } = null!;

    /// <summary>The start popups have all been dealt with.</summary>
    public bool Started { get; private set; }

    public int SkinChanges { get; private set; }

    /// <summary>One digger of the crew, dressed in the player's skin as the stage dresses its crew.</summary>
    public Digger Digger { get; private set; } = null!;

    /// <summary>What the digger wears on its head, by template name.</summary>
    public IEnumerable<string> Worn => Node.Find("Digger_1/Body/Head/HeadSkin")!.Transform.Children.Select(c => c.Node.Name);

    public VIPRewardPresenter? Vip { get; private set; }

    public VIPRewardButtonView? VipButton { get; private set; }

    public static BootSetup Setup(bool withVip = false) => new() { Stage = node => node.Add(new RewardStage(withVip)) };

    public static RewardStage Of(BootedGame boot) => boot.Get(() => boot.Host.Scenes.FindFirst<RewardStage>()!);

    protected override void OnCreated()
    {
        ProgressService.I.Init();
        Digger = Host.Resources.Load<Template>(DiggerTemplate.Path(1))!.Instantiate(Node).Get<Digger>()!;
        Digger.CreateSkin();
        Model = new InGameModel();
        Model.LoadFromDB();
        Offline = Node.Add(new OfflineRewardPresenter());
        Offline.Init(Model);
        Login = Node.Add(new LoginBonusPresenter(this, () => SkinChanges++));
        Login.Init(Model);
        if (withVip) StartVip();
        StartRoutine(StartPopups());
    }

    /// <summary>As the stage does: the VIP digger's rig, its balloon on the display, and the depth and pause fed to them.</summary>
    private void StartVip()
    {
        var rig = Host.Resources.Load<Template>(VipContent.RigPath)!.Instantiate(Node);
        var canvas = new UiNode("display");
        canvas.Add(new UiCanvas(5));
        VipButton = Host.Resources.Load<Template>(VipContent.ButtonPath)!.Instantiate(canvas).Get<VIPRewardButtonView>();
        Vip = rig.Get<VIPRewardPresenter>()!;
        Vip.DisplayButton = VipButton;
        Vip.Init(Model.VIPReward);
        Model.CurrentDepth.Subscribe(Model.VIPReward.UpdateReward).AddTo(this);
        Model.IsPause.Subscribe(Vip.SetPause).AddTo(this);
    }

    private IEnumerator StartPopups()
    {
        while (!AdService.I.IsRewardReady()) yield return Wait.Seconds(1);
        if (Offline.Model.CanRecive) yield return Offline.ShowOfflineRewardRecivePopup();
        if (Login.Model.CanRecive(Model.CurrentDepth.CurrentValue)) yield return Login.ShowLoginBonusPopup();
        Started = true;
    }

    protected override void OnDestroyed() => Model.Dispose();

    public void AddEngine(int? level, bool skipCount, Action? onSuccess) => throw new NotSupportedException();

    public void MergeEngine(Action? onSuccess) => throw new NotSupportedException();

    public void UpgradeShip(Action? onSuccess, bool resetPropeller)
    {
        Model.UpgradeShip();
        Model.UpgradeShipSkin();
        Model.IsRewardWeapon = !resetPropeller;
        onSuccess?.Invoke();
    }
}

internal static class RewardBoot
{
    /// <summary>The stage is up and its start popups have had their chance.</summary>
    public static RewardStage PlayUntilStarted(this BootedGame boot)
    {
        boot.PlayUntilStage();
        boot.Game.Until(() => boot.Host.Scenes.FindFirst<RewardStage>() is { } s && (s.Started || boot.Get(() => Game.Framework.Popups.ZKPopupManager.I!.PopupCount) > 0));
        boot.Game.Seconds(0.5);
        return RewardStage.Of(boot);
    }

    /// <summary>The player puts the game away, the hours pass, and the game is started again.</summary>
    public static void AwayFor(this BootedGame boot, TimeSpan time)
    {
        boot.Pause(true);
        boot.Game.WallClock.Advance(time);
        boot.Restart();
    }

    /// <summary>The stage's stored depth, as though the player had dug so far; the stage is left without saving over it, and entered again.</summary>
    public static void SetDepth(this BootedGame boot, int depth)
    {
        boot.Do(() =>
        {
            RewardStage.Of(boot).Model.Dispose();
            ProgressService.I.UpdateProgress(r => r.CurrentDepth = depth);
        });
        boot.Restart();
    }

    public static float Money(this BootedGame boot) => boot.Get(() => ProgressService.I.GetCurrentProgress().Money);

    /// <summary>Waits out the house video's countdown and closes it.</summary>
    public static void WatchVideo(this BootedGame boot)
    {
        boot.Game.PlayUntilShown("Reward earned!", 10);
        boot.Game.Click("COLLECT");
    }

    public static string Scene => GlobalSceneName.InGame;
}
