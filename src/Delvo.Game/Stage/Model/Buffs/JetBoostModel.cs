using Delvo.Game.Framework.Constants;
using Delvo.Game.Services;
using Delvo.Game.Startup.Analytics;
using R3;

namespace Delvo.Game.Stage;

/// <summary>
/// The jet boost: a buff with a cooldown that begins when the boost ends. Ready once both the run
/// and the cooldown are over; skipping the cooldown makes it ready as soon as a running boost ends.
/// </summary>
public sealed class JetBoostModel : BaseBuffModel
{
    private ReadOnlyReactiveProperty<float>? _remainingCooldownTime;
    private ReadOnlyReactiveProperty<float>? _remainingCooldownRate;

    public ReactiveProperty<float> CooldownEndTime { get; } = new(GlobalParameter.DefalutTime);

    public ReactiveProperty<float> CooldownActivateTime { get; } = new(GlobalParameter.DefalutTime);

    private InGameModel Model => _inGameModel ?? throw new InvalidOperationException("The jet boost belongs to no play model yet.");

    /// <summary>The stage's jet-boost row allows the button at the tap power and the time played.</summary>
    public bool CanShowButton => StageJetBoostService.I.CanEnableJetBoost(Model.Data.StageNumber, Model.CalculateBaseSpeedTapSpeed());

    public bool CanEnable => CanShowButton && !IsOngoing;

    public bool IsCooldownFinished => EngineClock.Now >= ExpiredTime.Value && EngineClock.Now >= CooldownEndTime.Value;

    public ReadOnlyReactiveProperty<float> RemainingCooldownTime =>
        _remainingCooldownTime ??= EveryFrame(() => MathF.Max(0, CooldownEndTime.Value - EngineClock.Now));

    public ReadOnlyReactiveProperty<float> RemainingCooldownRate =>
        _remainingCooldownRate ??= EveryFrame(() => Rate(CooldownActivateTime.Value, CooldownEndTime.Value));

    /// <summary>Starts a boost of the tuned length, longer by the reward factor when a video paid for it.</summary>
    public void Activate(bool multiplyDurationByReward)
    {
        var tuning = Model.Data.Parameters;
        var duration = tuning.JetBoostDuration;
        if (multiplyDurationByReward) duration *= tuning.JetBoostDurationRewardMultiplier;
        Start(duration);
        CooldownActivateTime.Value = ExpiredTime.Value;
        CooldownEndTime.Value = ExpiredTime.Value + tuning.JetBoostCooldown;
        AnalyticsService.I.SendJetBoostEvent(ProgressService.I.CumulativeStageNumber);
    }

    public void SkipCooldown() => CooldownEndTime.Value = EngineClock.Now;
}
