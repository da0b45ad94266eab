/*
 * Shows a long boost offer with a free claim and a longer one behind a video. Show fills icons and
 * texts for the given offer type and starts the entrance; Hide starts the exit or cuts straight to
 * hidden. The clicks are only exposed as observables, so granting the boost, playing the video and
 * closing the popup are up to whoever subscribes. IsActive guards both directions, which makes a
 * repeated Show or Hide do nothing.
 */
using System.Globalization;
using Delvo.Game.Services;
using Delvo.Game.Services.Rewards;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Stage.Offers;

/// <summary>The parts of a long-offer popup; each long kind has a left and a right icon.</summary>
public sealed record JetBoostRewardPopUpParts(
    UiImage BackgroundOverlay, UiGroup ModalContainerCanvasGroup, UiNode ModalAnimationContainer, Label TitleText,
    Label MessageLeftText, Label MessageRightText, Label RewardMultiplierText, UiButton ClaimButton, UiButton ClaimWithWatchAdButton,
    Node LeftIconJetBoost, Node RightIconJetBoost, Node LeftIconAutoTap, Node RightIconAutoTap,
    Node LeftIconBoostSpeed, Node RightIconBoostSpeed, Node LeftIconBoostIncome, Node RightIconBoostIncome);

/// <summary>A long offer of a timed boost: its normal length for free on the left, a multiplied length after a video on the right.</summary>
public sealed class JetBoostRewardPopUp(JetBoostRewardPopUpParts parts) : Component, IRewardPopUpManagee
{
    private readonly OfferMotion _motion = new(parts.BackgroundOverlay, parts.ModalContainerCanvasGroup, parts.ModalAnimationContainer);

    public bool IsActive { get; private set; }

    public Observable<Unit> OnClickClaim => parts.ClaimButton.OnClick;

    public Observable<Unit> OnClickClaimWithWatchAd => parts.ClaimWithWatchAdButton.OnClick;

    protected override void OnCreated()
    {
        // Hide returns at once on an inactive popup, so the flag is raised first to let the
        // Hide(true) below really switch the node off.
        IsActive = true;
        // Records the laid-out alpha and anchors that every entrance returns to, so it has to run
        // before any motion changes them.
        _motion.Remember();
        if (ParameterService.I.GetBool("reward_long_popup_btn_animation"))
        {
            parts.ClaimWithWatchAdButton.Transform.ScaleTo(1.15f, 1).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetOwner(this);
        }
        Hide(true);
    }

    public void Show(string title, RewardType rewardType)
    {
        if (IsActive) return;
        IsActive = true;
        Node.SetActive(true);
        Node[] icons = [parts.LeftIconJetBoost, parts.RightIconJetBoost, parts.LeftIconAutoTap, parts.RightIconAutoTap, parts.LeftIconBoostSpeed, parts.RightIconBoostSpeed, parts.LeftIconBoostIncome, parts.RightIconBoostIncome];
        // An earlier offer may have left its pair on, so all eight go off before one pair is
        // chosen.
        foreach (var icon in icons) icon.SetActive(false);
        parts.TitleText.Text = title;
        var t = Parameters.I.Data;
        (Node Left, Node Right, float Duration, float Multiplier, string Template)? offer = rewardType switch
        {
            RewardType.LongJetBoost => (parts.LeftIconJetBoost, parts.RightIconJetBoost, t.JetBoostDuration, t.JetBoostDurationRewardMultiplier, t.LongJetBoostPopupTitle),
            RewardType.LongAutoTap => (parts.LeftIconAutoTap, parts.RightIconAutoTap, t.LongAutoTapFreeDuration, t.LongAutoTapDurationRewardMultiplier, t.LongAutoTapPopupTitle),
            RewardType.LongBoostSpeed => (parts.LeftIconBoostSpeed, parts.RightIconBoostSpeed, t.LongBoostSpeedFreeDuration, t.LongBoostSpeedDurationRewardMultiplier, t.LongBoostSpeedPopupTitle),
            RewardType.LongBoostIncome => (parts.LeftIconBoostIncome, parts.RightIconBoostIncome, t.LongBoostIncomeFreeDuration, t.LongBoostIncomeDurationRewardMultiplier, t.LongBoostIncomePopupTitle),
            _ => null,
        };
        if (offer is { } o)
        {
            o.Left.SetActive(true);
            o.Right.SetActive(true);
            // F0 rounds to a whole number. With a duration of 30 and a multiplier of 2.5, the left
            // text reads 30, the right 75 and the badge x2.5, with a decimal point in every
            // locale.
            parts.MessageLeftText.Text = o.Template.Replace("{duration}", o.Duration.ToString("F0", CultureInfo.InvariantCulture), StringComparison.Ordinal);
            parts.MessageRightText.Text = o.Template.Replace("{duration}", (o.Duration * o.Multiplier).ToString("F0", CultureInfo.InvariantCulture), StringComparison.Ordinal);
            parts.RewardMultiplierText.Text = "x" + o.Multiplier.ToString(CultureInfo.InvariantCulture);
        }
        _motion.Enter(this, null);
    }

    public void Hide(bool skipMotion)
    {
        if (!IsActive) return;
        // Cleared before the fade ends, so IsActive tells whether the offer is open, not whether
        // its node is still visible.
        IsActive = false;
        if (skipMotion) Node.SetActive(false);
        else _motion.Leave(this, () => Node.SetActive(false));
    }
}
