/*
 * Wires the running stage: Bind subscribes the views, camera and field to the model, each
 * subscription tied to this object's life by AddTo(this). State that can change many times, such
 * as the button looks, is polled once a frame, while depth changes, treasure boxes and broker
 * messages are handled as they come. A click on the upgrade bar goes through Purchase, which first
 * tries to pay from the model and otherwise may start a rewarded video. State and Purchase must
 * agree on when a button can be used, as the click carries the method that State chose.
 */
using Delvo.Game.Framework.Haptics;
using Delvo.Game.Services;
using Delvo.Game.Services.Rewards;
using Delvo.Game.Stage.Cameras;
using Delvo.Game.Stage.Display;
using Delvo.Game.Stage.Effects;
using Delvo.Game.Startup.Analytics;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Game.Stage;

public sealed partial class Game
{
    private ParametersData Tuning => _model.Data.Parameters;

    private float Now => (float)Host.Clock.Time;

    private static Observable<Unit> EveryFrame => Observable.EveryUpdate();

    private bool Allowed(RewardType type) =>
        InGameRewardService.I.CanShowRewardedAdUI(_model.Data.StageNumber, type, _model.CalculateBaseSpeedTapSpeed());

    private void Bind()
    {
        var model = _model;
        EveryFrame.Where(_ => UIBase.GetMouseButtonDown()).Subscribe(_ => model.LastTappedTime.Value = Now).AddTo(this);
        // Skip drops the first frame only, and DistinctUntilChanged passes the first value it
        // sees, so the second frame picks a view even when no boost has started. After that only a
        // flip of the flag switches, which matters because each MaximizePriority call raises a
        // priority.
        EveryFrame.Select(_ => model.AnyAccelerationIsActive()).Skip(1).DistinctUntilChanged().Subscribe(boost =>
        {
            var cameras = CameraController.I!;
            cameras.MaximizePriority(boost ? cameras.BoostVirtualCamera : cameras.MainVirtualCamera);
        }).AddTo(this);
        // Skip(1) drops the value the property sends on subscription, so OnDepth runs only for
        // later changes.
        model.CurrentDepth.Skip(1).Subscribe(OnDepth).AddTo(this);
        _moneyCountView.SetCount(model.Money.Value, true);
        // The last value of each frame only, so a burst of coins sets the counter once; looked at in
        // the frame after, as a throttle would, without making anything for each change.
        var shownMoney = model.Money.Value;
        EveryFrame.Subscribe(_ =>
        {
            if (model.Money.Value == shownMoney) return;
            shownMoney = model.Money.Value;
            _moneyCountView.SetCount(shownMoney, true);
        }).AddTo(this);
        // While the tutorial is up or the goal is reached the hint is not touched, so it keeps its
        // last state.
        EveryFrame.Where(_ => TutorialOverlay.I is not { IsActive: true } && model.CurrentDepth.CurrentValue < model.GoalPositionKM.Value)
            .Subscribe(_ => UpdateTapHint()).AddTo(this);
        EveryFrame.Subscribe(_ => UpdateButtons()).AddTo(this);
        BindPurchases();
        if (ProgressService.I.CumulativeStageNumber == 1)
        {
            BindTutorial(() => model.AddCount.Value == 0 && model.CanAddWithEnoughMoney, _controlButtonsView.ShowAddButtonTutorial, _controlButtonsView.OnClickAddButtonAsObservable);
            BindTutorial(() => model.MergeCount.Value == 0 && model.CanMergeWithEnoughMoney, _controlButtonsView.ShowMergeButtonTutorial, _controlButtonsView.OnClickMergeButtonAsObservable);
        }
        // Subscribed after OnDepth, so on a new depth the field is brought up to date before an
        // offer can open.
        model.CurrentDepth.Skip(1).Subscribe(_ => OfferProgressReward()).AddTo(this);
        // The null filter is what makes b! hold.
        model.TreasureBox.Skip(1).Where(b => b is not null).Delay(TimeSpan.FromSeconds(1.5)).Subscribe(b => UnlockTreasureBox(b!)).AddTo(this);
        // The two delays add up: a merge time of 0.5 s and a show delay of 1 s would bring the
        // offer 1.5 s after the event. CanAdd is tested after both, so the offer depends on the
        // state at that moment.
        model.OnCreateNewLevelPropellerAsObservable()
            .Delay(TimeSpan.FromSeconds(Tuning.MergeSeconds))
            .Delay(TimeSpan.FromSeconds(Tuning.MoreEngineRewardShowDelay))
            .Where(_ => model.CanAdd)
            .Subscribe(OfferMoreEngine).AddTo(this);
        Host.Broker.Receive<GiveRewardRequestMessage>().Subscribe(m => GiveReward(m.RewardType, m.RewardDTO)).AddTo(this);
        Host.Broker.Receive<JetBoostRequestMessage>().Subscribe(m => model.JetBoost.Activate(m.MultiplyDurationByReward)).AddTo(this);
        // Read once here, so changing the setting later neither adds nor removes the subscription.
        // DeltaTime makes the recovery a rate over time, independent of the frame rate.
        if (Tuning.CharacterStaminaEnable)
        {
            EveryFrame.Where(_ => !model.IsTapping.CurrentValue)
                .Subscribe(_ => model.RecoverStamina(Tuning.CharactersRecoverStaminaTime * Host.Clock.DeltaTime)).AddTo(this);
        }
    }

    // Shown once per scene: the first frame the purchase is possible, hidden at its next click.
    private void BindTutorial(Func<bool> due, Action show, Observable<Display.UpgradeMethod> clicks)
    {
        EveryFrame.Where(_ => due()).Take(1).Subscribe(_ =>
        {
            show();
            clicks.Take(1).Subscribe(_ => _controlButtonsView.HideTutorial()).AddTo(this);
        }).AddTo(this);
    }

    private void OnDepth(int depth)
    {
        var field = Plates.FieldManager.I!;
        field.ReleasePlate();
        // At depth 12 with a stock count of 8 this asks CreateField for 20.
        field.CreateField(depth + Tuning.PlateStockCount);
        playerController.ChangePosition(depth, 0.5f);
        if (_model.Stage.StageNumber == Tuning.ShowReviewStageNumber && depth == Tuning.ShowReviewDepth) StartRoutine(ReviewService.I.ShowReviewPopup());
    }

    private void UpdateTapHint()
    {
        var view = _tapInstructionView;
        // This mode goes by the time of the last tap alone and ignores auto tap; returning here
        // keeps the branches below from overriding it.
        if (Tuning.TapMessageShowType == TapMessageShowType.V1_0_2)
        {
            // With an interval of 3 and a last tap at 10, the hint shows once the time is past 13.
            var idle = Now > _model.LastTappedTime.Value + Tuning.NotTapInterval;
            if (idle) view.SetMessage(Tuning.NoTapMessage);
            view.SetActive(idle);
            return;
        }
        // Tested first, so a player whose auto tap runs sees its message even though
        // IsIntervalNotTap may be true as well.
        if (_model.AutoTapReward.IsOngoing)
        {
            view.SetMessage(Tuning.AutoTapMessage);
            view.SetActive(true);
        }
        else if (_model.IsIntervalNotTap.CurrentValue)
        {
            view.SetMessage(Tuning.NoTapMessage);
            view.SetActive(true);
        }
        else
        {
            view.SetActive(false);
        }
    }

    private void UpdateButtons()
    {
        var m = _model;
        var v = _controlButtonsView;
        // The four locals are reused for each button, so each State result must reach its Set call
        // before the next State call overwrites them.
        var (price, can, canTap, method) = State(m.AddPrice.CurrentValue, m.CanAdd, m.CanAddWithEnoughMoney, RewardType.SkipPurchaseAdd);
        v.SetAddButtonState(price, can, canTap, method);
        (price, can, canTap, method) = State(m.MergePrice.CurrentValue, m.CanMerge, m.CanMergeWithEnoughMoney, RewardType.SkipPurchaseMerge);
        // The merge button keeps its look while a merge plays.
        v.SetMergeButtonState(price, can || m.IsMerging.Value, canTap, method);
        (price, can, canTap, method) = State(m.UpgradeShipPrice.CurrentValue, m.CanUpgradeShip, m.CanUpgradeShipWithEnoughMoney, RewardType.SkipPurchaseUpgrade);
        v.SetUpgradeShipButtonState(price, can, canTap, method);
        (price, can, canTap, method) = State(m.SpeedPrice.CurrentValue, m.CanUpgradeSpeed, m.CanUpgradeSpeedWithEnoughMoney, RewardType.SkipPurchaseSpeed);
        v.SetSpeedButtonState(price, can, canTap, method);
        (price, can, canTap, method) = State(m.IncomePrice.CurrentValue, m.CanUpgradeIncome, m.CanUpgradeIncomeWithEnoughMoney, RewardType.SkipPurchaseIncome);
        v.SetIncomeButtonState(price, can, canTap, method);
    }

    // Money always wins over the video.
    private (float Price, bool Can, bool CanTap, Display.UpgradeMethod Method) State(float price, bool condition, bool withMoney, RewardType skip)
    {
        // Short of money with the video allowed gives RewardedAd and a tappable button; with
        // neither open it is None and not tappable. A false condition closes both ways.
        var ad = condition && Allowed(skip);
        var method = condition && withMoney ? Display.UpgradeMethod.Money : ad ? Display.UpgradeMethod.RewardedAd : Display.UpgradeMethod.None;
        return (price, condition, condition && (withMoney || ad), method);
    }

    private void BindPurchases()
    {
        var v = _controlButtonsView;
        var m = _model;
        // The crew's three take the money once it reports the purchase done; speed and income pay first.
        Purchase(v.OnClickAddButtonAsObservable, new(RewardType.SkipPurchaseAdd, () => m.CanAdd, () => m.AddPrice.CurrentValue,
            paid => playerController.AddEngine(null, false, paid), "add", true));
        Purchase(v.OnClickMergeButtonAsObservable, new(RewardType.SkipPurchaseMerge, () => m.CanMerge, () => m.MergePrice.CurrentValue,
            paid => playerController.MergeEngine(paid), "button", true));
        Purchase(v.OnClickUpgradeButtonAsObservable, new(RewardType.SkipPurchaseUpgrade, () => m.CanUpgradeShip, () => m.UpgradeShipPrice.CurrentValue,
            paid => playerController.UpgradeShip(paid, resetPropeller: true), "upgrade", false));
        Purchase(v.OnClickSpeedButtonAsObservable, new(RewardType.SkipPurchaseSpeed, () => m.CanUpgradeSpeed, () => m.SpeedPrice.CurrentValue, paid =>
        {
            paid();
            m.UpgradeSpeed();
        }, "upgrade", false));
        Purchase(v.OnClickIncomeButtonAsObservable, new(RewardType.SkipPurchaseIncome, () => m.CanUpgradeIncome, () => m.IncomePrice.CurrentValue, paid =>
        {
            paid();
            m.UpgradeIncome();
        }, "upgrade", true));
    }

    /// <summary>What one button of the bar sells: whether it can happen at all, its price now, and how it is made once paid.</summary>
    private sealed record Ware(RewardType Skip, Func<bool> Possible, Func<float> Price, Action<Action> Make, string Sound, bool Vibrate);

    // A click carries the way of paying that the button showed in the last frame, and several can
    // come before the next one: each looks at the money again, and one that can no longer pay is a
    // press on an unaffordable button, which offers the video when that is allowed and else does
    // nothing. A purchase by video arrives later through the broker and is applied without payment.
    private void Purchase(Observable<Display.UpgradeMethod> clicks, Ware ware) => clicks.Subscribe(method =>
    {
        // Possible and Price are read at the click, not taken from the button's last look, so a
        // second quick click is judged on the state the first one left.
        if (method == Display.UpgradeMethod.Money && _model.TryBuy(ware.Possible(), ware.Price(), ware.Make))
        {
            Feedback(ware.Sound, ware.Vibrate);
            return;
        }
        // The && binds tighter than ||: a RewardedAd click goes straight on, since State already
        // required the permission, while a failed Money click must pass both tests here.
        var byVideo = method == Display.UpgradeMethod.RewardedAd || method == Display.UpgradeMethod.Money && ware.Possible() && Allowed(ware.Skip);
        if (byVideo)
        {
            RewardManager.I.ShowAdAndGiveReward(ware.Skip, () => AnalyticsService.I.SendSkipPurchaseRewardEvent(ProgressService.I.CumulativeStageNumber, ware.Skip));
        }
    }).AddTo(this);

    private static void Feedback(string sound, bool vibrate)
    {
        // A missing manager only skips the sound or vibration.
        InGameAudioManager.I?.PlaySE(sound);
        if (vibrate) Framework.Haptics.ZKVibrateManager.I?.PlayVibrate(VibrateType.Medium);
    }
}
