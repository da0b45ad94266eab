/*
 * Wires the stage display to the play model once: Init stores the model, sets up and hides the
 * buttons, then calls Bind last, because the handlers read that state as soon as they are
 * subscribed. Two kinds of signal drive the offers: a depth change may open one, while conditions
 * sampled each frame close it or lock its button. Clicks go the other way, into the reward, wash,
 * museum and settings calls. The subscriptions are tied to this component and end with it, so a
 * second Bind on the same presenter would double their effects.
 */
using Delvo.Game.Services;
using Delvo.Game.Services.Rewards;
using Delvo.Game.Startup.Analytics;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Game.Stage.Display;

public sealed partial class UIPresenter
{
    /// <summary>Depth changes after the value the model holds now; the restored depth of a saved stage counts as one.</summary>
    private Observable<int> DepthChanges => _model.CurrentDepth.Skip(1);

    /// <summary>A condition sampled every frame, passed on only when it changes (the first sample included).</summary>
    private static Observable<bool> Sampled(Func<bool> condition) => Observable.EveryUpdate().Select(_ => condition()).DistinctUntilChanged();

    private void Bind()
    {
        var model = _model;
        // The combined 0 is only a signal that goal or depth moved; the handler reads the derived
        // distance and rate back from the model.
        model.GoalPositionKM.CombineLatest(model.CurrentDepth, (_, _) => 0).Subscribe(_ =>
        {
            parts.StageProgressView.SetDistance(model.GetRemainingDistanceForDisplay());
            parts.StageProgressView.SetProgressRate(model.CurrentProgressRate.CurrentValue);
        }).AddTo(this);
        BindQuest();
        SaveTroubleNotice.Follow(this);

        foreach (var (type, button, buff) in new (RewardType, RewardButtonView, BaseBuffModel)[] { (RewardType.AutoTap, parts.AutoTapButton, model.AutoTapReward), (RewardType.BoostSpeed, parts.BoostSpeedButton, model.BoostSpeedReward), (RewardType.BoostIncome, parts.BoostIncomeButton, model.BoostIncomeReward) })
        {
            // Where stands before Take(1), so a depth at which the offer is refused does not use
            // up the single showing. Refused at two depths and allowed at the third, the button
            // slides in at the third and this subscription ends.
            DepthChanges.Where(_ => Allowed(type)).Take(1).Subscribe(_ =>
            {
                button.Show(false);
                // A buff already running (a long one from a progress offer, say) keeps its button shut until it ends.
                button.SetInteractable(!buff.IsOngoing);
            }).AddTo(this);
        }
        BindOnChange(parts.NextShipButton, RewardType.NextShip, () => model.CanUpgradeNextShip);
        if (ParameterService.I.GetBool("add_engine_button_change_view")) BindAddEngineStreak();
        else BindOnChange(parts.AddEngineButton, RewardType.AddEngine, () => model.CanAdd);
        DepthChanges.Subscribe(_ =>
        {
            // The count is compared and reset here but not raised. With a threshold of 3, a count
            // of 2 returns and 3 shows the button; a refused offer leaves the count as it stands.
            if (!Allowed(RewardType.CenterBoostSpeed) || model.CenterBoostSpeedCount < model.Data.Parameters.CenterBoostSpeedBreakPlateContinueDepth) return;
            model.CenterBoostSpeedCount = 0;
            parts.CenterBoostSpeedButton.Show();
        }).AddTo(this);

        (RewardButtonView Button, RewardType Type)[] sides =
        [
            (parts.NextShipButton, RewardType.NextShip), (parts.AutoTapButton, RewardType.AutoTap), (parts.BoostSpeedButton, RewardType.BoostSpeed),
            (parts.BoostIncomeButton, RewardType.BoostIncome), (parts.AddEngineButton, RewardType.AddEngine),
        ];
        foreach (var (button, type) in sides) button.OnClickAsObservable().Subscribe(_ => OnClickSideRewardButton(type)).AddTo(this);
        // Hiding and reporting sit in the callback handed to the reward manager, so a click alone
        // does neither.
        parts.CenterBoostSpeedButton.OnClickAsObservable().Subscribe(_ => RewardManager.I.ShowAdAndGiveReward(RewardType.CenterBoostSpeed, () =>
        {
            parts.CenterBoostSpeedButton.Hide();
            AnalyticsService.I.SendPopupRewardEvent(Lap, RewardType.CenterBoostSpeed);
        })).AddTo(this);

        BindBuff(model.AutoTapReward, parts.AutoTapButton);
        BindBuff(model.BoostSpeedReward, parts.BoostSpeedButton);
        BindBuff(model.BoostIncomeReward, parts.BoostIncomeButton);
        BindJetBoost();

        Host.Broker.Receive<AdIsNotReadyMessage>().Subscribe(_ => ShowAdNotReadyMessage()).AddTo(this);
        parts.WashGamePlayButton.OnClick.Subscribe(_ => ShowWashObjectListPopup()).AddTo(this);
        // Skip(1) drops the first value delivered, so only later finds fly into the wash entry.
        // The null filter is what makes w! valid, as UnlockWashObject throws on null.
        model.WashObject.Skip(1).Where(w => w is not null && !model.IsClear).Subscribe(w => UnlockWashObject(w!)).AddTo(this);
        parts.MuseumButton.OnClick.Subscribe(_ => GoToMuseum()).AddTo(this);
        if (ParameterService.I.GetBool("character_stamina_enable")) BindStamina();
        parts.SettingButton.OnClick.Subscribe(_ => OpenSettings()).AddTo(this);
    }

    // An offer that slides in when its condition turns true at a depth change, and out within the
    // frame in which its condition fails.
    private void BindOnChange(RewardButtonView button, RewardType type, Func<bool> condition)
    {
        // Repeats are dropped before the false values are, so that a false re-arms the offer:
        // true, true, false, true over four depths shows it at the first and the fourth. With the
        // two filters swapped, it would show only once.
        DepthChanges.Select(_ => condition() && Allowed(type)).DistinctUntilChanged().Where(show => show).Subscribe(_ =>
        {
            button.Show(false);
            button.SetInteractable(true);
        }).AddTo(this);
        // Only the condition is sampled, not Allowed, so a change in what is allowed does not by
        // itself hide a button already showing.
        Sampled(condition).Where(can => !can).Subscribe(_ => button.Hide(false)).AddTo(this);
    }

    // The add-engine offer as a streak: it slides in after enough depths in a row at which it was
    // allowed, and out again when the streak grows too long.
    private void BindAddEngineStreak()
    {
        var model = _model;
        var button = parts.AddEngineButton;
        var tuning = model.Data.Parameters;
        DepthChanges.Subscribe(_ =>
        {
            // With a show limit of 2 and a hide limit of 5, depths 1 and 2 of a streak do nothing,
            // 3 to 5 show the button, and 6 hides it and restarts the count, so it returns at
            // depth 9. Resetting before the second test keeps depth 6 from showing it again.
            model.CanAddCount = model.CanAdd && Allowed(RewardType.AddEngine) ? model.CanAddCount + 1 : 0;
            if (model.CanAddCount > tuning.HideAddEngineButtonCanAddContinueDepth)
            {
                model.CanAddCount = 0;
                button.Hide(true);
            }
            if (model.CanAddCount > tuning.ShowAddEngineButtonCanAddContinueDepth)
            {
                button.Show(true);
                button.SetInteractable(true);
            }
        }).AddTo(this);
        // Covers a loss of CanAdd between two depths; the count itself waits for the next depth
        // change.
        Sampled(() => model.CanAdd).Where(can => !can).Subscribe(_ => button.Hide(true)).AddTo(this);
    }

    private void BindBuff(BaseBuffModel buff, RewardButtonView button)
    {
        buff.RemainingRate.Subscribe(button.SetFillRate).AddTo(this);
        // The cast cuts off the fraction: 4.9 is passed on as 4.
        buff.RemainingTime.Subscribe(t => button.SetTimeLeft((int)t)).AddTo(this);
        // Reopens the button when the buff ends, which the one-time offer in Bind relies on after
        // showing it locked.
        Sampled(() => buff.IsOngoing).Subscribe(on => button.SetInteractable(!on)).AddTo(this);
    }

    private void BindJetBoost()
    {
        var jet = _model.JetBoost;
        var view = parts.BoostButtonView;
        Sampled(() => jet.CanShowButton).Subscribe(show =>
        {
            if (show) view.Show();
            else view.Hide();
        }).AddTo(this);
        // While the jet runs the fill falls with its remaining rate; otherwise it rises as the
        // cooldown runs out, so 0.25 of cooldown left gives 0.75.
        jet.RemainingRate.CombineLatest(jet.RemainingCooldownRate, (rate, cooldown) => jet.IsOngoing ? rate : 1 - cooldown)
            .Subscribe(fill => view.SetFillRate(jet.IsOngoing, fill)).AddTo(this);
        Observable.EveryUpdate().Select(_ => (jet.CanEnable, jet.IsOngoing, jet.IsCooldownFinished)).DistinctUntilChanged().Subscribe(state =>
        {
            // An unfinished cooldown can only be clicked through as an allowed skip; a finished
            // one needs the jet to be idle. Without CanEnable both results are false. Allowed is
            // asked again only when one of the three sampled flags changes.
            var skip = state.CanEnable && !state.IsCooldownFinished && Allowed(RewardType.SkipJetBoostCooldown);
            view.SetSkipVisibility(skip);
            view.SetInteractable(skip || (state.CanEnable && state.IsCooldownFinished && !state.IsOngoing));
        }).AddTo(this);
        view.OnClickAsObservable().Subscribe(OnClickJetBoostButton).AddTo(this);
    }

    private void BindStamina()
    {
        var model = _model;
        var view = parts.StaminaView;
        model.CurrentStamina.Subscribe(s =>
        {
            // A maximum of zero or less gives an empty bar instead of a division by zero.
            view.StaminaBar.FillAmount = model.MaxStamina.Value <= 0 ? 0 : s / model.MaxStamina.Value;
            if (s == 0) view.PerformanceBarAnimation();
        }).AddTo(this);
        model.IsTapping.Subscribe(tapping =>
        {
            if (tapping) view.SetStartPerformanceBar(model.MaxStamina.Value <= 0 ? 0 : model.CurrentStamina.Value / model.MaxStamina.Value);
            else view.PerformanceBarAnimation();
        }).AddTo(this);
    }

    // The stage stands still until the museum has taken over; the claim ends with the scene.
    private void GoToMuseum()
    {
        // The claim is dropped unreleased on purpose: the load below is not awaited, so frames
        // still run on this stage after the method returns.
        _ = _model.ClaimPause();
        Plates.FieldManager.I?.SavePlayerPlate();
        _ = Host.Scenes.LoadAsync(Framework.Constants.GlobalSceneName.Museum);
    }
}
