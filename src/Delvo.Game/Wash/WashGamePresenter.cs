using System.Collections;
using System.Numerics;
using Delvo.Game.Framework.Audio;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Touch;
using Delvo.Game.Services;
using Delvo.Game.Startup.Ads;
using Delvo.Game.Wash.Display;
using Delvo.Game.Wash.Hose;
using Delvo.Game.Wash.Popups;
using Delvo.Game.Wash.Turntable;
using Delvo.Platform.Input;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Game.Wash;

/// <summary>
/// The washing scene's root. On its first frame it builds the visit's model from the selection,
/// sets up the turntable, hose and display, wires the touches and buttons, closes the popup that
/// launched the wash, and starts play. A washed object pays once, spins, and leads on through a
/// popup to the next object or back to where the player came from.
/// </summary>
public sealed class WashGamePresenter(StagePresenter stage, WasherPresenter washer, UIPresenter ui, ZKLightningTouch touch) : Component
{
    private WashGameModel? _model;

    public WashGameModel? Model => _model;

    protected override void OnStarted() => Init();

    public void Init()
    {
        _model = new WashGameModel();
        if (_model.Data is null)
        {
            ExitScene("", false);
            return;
        }
        stage.Init(_model.Stage);
        washer.Init(_model.Washer, stage.WashObject);
        ui.Init(_model.UI);
        Bind();
        Wire();
        if (PopupHolder.I.HasPopup)
        {
            PopupHolder.I.LatestPopup!.Hide(null);
            PopupHolder.I.LatestPopup = null;
        }
        AutoAdManager.I?.ChangeSetting();
        _model.ChangeState(GameState.Playing);
    }

    private void Bind()
    {
        var model = _model!;
        model.Progress.Subscribe(ui.WashGauge.UpdateValue).AddTo(this);
        model.State.Where(s => s == GameState.GameClear).Subscribe(_ => StartRoutine(ClearGame())).AddTo(this);
    }

    private void Wire()
    {
        var model = _model!;
        Observable.EveryUpdate().Subscribe(_ =>
        {
            if (model.IsPlaying && stage.WashObject is { IsDestroyed: false } w) model.UpdateProgress(w.WashRatio);
        }).AddTo(this);
        touch.EnableDown();
        touch.EnableUp();
        touch.EnableDrag();
        // Aiming and spraying go on during the clear; only the counting stops.
        touch.OnDown.Subscribe(_ => washer.StartShot()).AddTo(this);
        touch.OnDrag.Subscribe(d => washer.Move(DesignPixels(d) * 0.1f)).AddTo(this);
        touch.OnUp.Subscribe(_ => washer.Reset()).AddTo(this);
        ui.onClickBack.Where(_ => model.IsPlaying).Subscribe(_ => ExitScene("", true)).AddTo(this);
        ui.onClickPowerUpReward.Where(_ => model.IsPlaying).Subscribe(_ => GetPowerUpReward()).AddTo(this);
        ui.OnClickCameraSpeedUp.Where(_ => model.IsPlaying).Subscribe(_ => model.Stage.IncreaseSpeed()).AddTo(this);
        ui.OnClickCameraSpeedDown.Where(_ => model.IsPlaying).Subscribe(_ => model.Stage.DecreaseSpeed()).AddTo(this);
    }

    // A drag is measured in the interface's design pixels, as the canvas fits them to the window,
    // so the same gesture aims the same at any window size.
    private Vector2 DesignPixels(Vector2 screenDelta)
    {
        var scale = MathF.Min(Host.Screen.Width / (float)ScreenInfo.DesignWidth, Host.Screen.Height / (float)ScreenInfo.DesignHeight);
        return screenDelta / MathF.Max(scale, 1e-3f);
    }

    public IEnumerator ClearGame()
    {
        var model = _model!;
        model.Clear();
        washer.Complete();
        ui.Tutorial.StopAppeal();
        ui.Tutorial.Hide(false);
        ZKAudioManager.I?.PlaySE("cheers_and_applause");
        yield return stage.PlayClearAnim();
        yield return Wait.Seconds(1);
        var data = model.Data!;
        if (model.IsAppealNextPlay && ZKPopupManager.I?.Create<WashGameClearPopup>(Popup.WashGameClearPopup) is { } clear)
        {
            clear.Init(data.RewardCoin, model.OwnMoney, data.WashObjectId);
            clear.YesEvent += () => ExitScene(GlobalSceneName.WashGame, false);
            clear.NoEvent += () => ExitScene("", true);
            yield break;
        }
        if (ZKPopupManager.I?.Create<Rewards.CoinRewardPopup>(Popup.CoinRewardPopup) is { } coins)
        {
            // The coins are paid already: the popup counts them into the wallet, and its hiding is the way out.
            coins.Init(data.RewardCoin, model.OwnMoney);
            coins.OnHide.Subscribe(_ => ExitScene("", true)).AddTo(this);
            coins.Show(null);
            yield break;
        }
        // Without a coin popup to show, the reward is still paid: leave as its receipt would.
        ExitScene("", true);
    }

    public void ExitScene(string nestSceneName, bool isShowInterAd)
    {
        var model = _model!;
        if (model.State.CurrentValue == GameState.GameClear && isShowInterAd && model.IsShowInterAdAfterClear) AdService.I.ShowFullScreenAd(null);
        var destination = string.IsNullOrEmpty(nestSceneName) ? model.PrevSceneName : nestSceneName;
        if (model.IsForceGoMuseum) destination = GlobalSceneName.Museum;
        if (string.IsNullOrEmpty(destination)) destination = GlobalSceneName.InGame;
        Host.Scenes.Load(destination);
    }

    public void GetPowerUpReward() => AdService.I.ShowRewardVideoAd(onSuccess: () => _model?.Washer.Upgrade());
}
