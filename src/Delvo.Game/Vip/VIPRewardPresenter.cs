using Delvo.Game.Stage;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Game.Vip;

/// <summary>
/// The VIP digger on the stage: an offer lands it on the ship with its balloon; a watched video
/// sends it to work for the reward's seconds of engine time, counted down once a second and held
/// while the stage is paused; when the time is up, or the offer's window ends untaken, it leaves.
/// Leaving the scene mid-reward keeps the seconds left for the next stage scene of the lap.
/// </summary>
public sealed class VIPRewardPresenter(VIPRewardButtonView? btn, VIPRewardCharaView chara) : Component
{
    private VIPRewardButtonView? _btn = btn;
    private readonly VIPRewardCharaView _chara = chara;
    private VIPRewardModel? _model;
    private IDisposable? _timerDisp;

    private VIPRewardModel Model => _model ?? throw new InvalidOperationException("Init the VIP digger first.");

    private VIPRewardButtonView Button => _btn ?? throw new InvalidOperationException("The VIP digger has no button.");

    /// <summary>The stage display's balloon, for a presenter made without one; <see cref="Init"/> takes it.</summary>
    public VIPRewardButtonView? DisplayButton { get; set; }

    public bool IsCountingDown => _timerDisp is not null;

    public void Init(VIPRewardModel model)
    {
        _model = model;
        _btn ??= DisplayButton;
        Button.Hide();
        model.CurrentReward.Skip(1).Subscribe(reward =>
        {
            if (reward is null) DisappearReward();
            else if (!model.IsRewardActive) AppearReward();
        }).AddTo(this);
        Button.OnClick.Where(_ => !model.IsRewardActive && !_chara.IsPlaying).Subscribe(_ => AttemptActivateReward()).AddTo(this);
        if (model.IsRewardActive) StartReward();
    }

    private void AppearReward() => _chara.Appear(() => Button.Show(_chara.Transform));

    private void DisappearReward()
    {
        Button.Hide();
        _chara.Disappear();
    }

    private void AttemptActivateReward()
    {
        Button.SetInteractable(false);
        Rewards.RewardedVideo.Request(this, () =>
        {
            Button.Hide();
            Model.ActivateReward();
            StartReward();
        }, () => Button.SetInteractable(true));
    }

    private void StartReward()
    {
        if (Model.CurrentReward.CurrentValue is null || Model.RemainTime <= 0) return;
        _chara.MoveToActive();
        StartRewardTimer(Model.RemainTime);
    }

    /// <summary>Fires at once and every second after: t = time − n while above 0, then the reward ends.</summary>
    private void StartRewardTimer(int time)
    {
        StopTimer();
        var n = 0;
        _timerDisp = Observable.Timer(TimeSpan.Zero, TimeSpan.FromSeconds(1)).Subscribe(_ =>
        {
            var t = time - n++;
            if (t > 0)
            {
                Model.SetRemainTime(t);
                return;
            }
            StopTimer();
            Model.FinishReward();
        });
    }

    private void StopTimer()
    {
        _timerDisp?.Dispose();
        _timerDisp = null;
    }

    /// <summary>Holds the countdown while the stage is paused; a resume starts it again from the whole seconds left.</summary>
    public void SetPause(bool pause)
    {
        if (_model is not { IsRewardActive: true } model) return;
        if (pause) StopTimer();
        else StartRewardTimer(model.RemainTime);
    }

    protected override void OnUpdate()
    {
        if (_model is { IsRewardActive: true }) _chara.SyncAnimSpeedWithDigger();
    }

    protected override void OnDestroyed()
    {
        if (_model is not { IsRewardActive: true } model) return;
        StopTimer();
        model.InterruptReward();
    }
}
