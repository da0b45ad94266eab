using Delvo.Game.Persistence.GameMaster;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace ZK.Roulette;

/// <summary>
/// The roulette with its two buttons: the reward button stops the arrow for a video and shows the
/// multiplied coins; the close button takes the plain coins. Its segments are made with it, so that
/// a popup made ahead has them already; the first <see cref="Init"/> sets the arrow swinging, and a
/// later one, for the next box of a kept popup, starts it again.
/// </summary>
public sealed class RoulettePanel(RouletteView roulette, UiButton rewardBtn, Label rewardBtnText, UiButton closeBtn, Label closeBtnText) : Component
{
    private readonly Subject<Unit> _onClickCloseBtn = new();
    private int _coinCount;
    private bool _isGoal, _swinging;

    public Observable<Unit> OnClickCloseBtn => _onClickCloseBtn;

    public Observable<Unit> OnClickRouletteRewardBtn => rewardBtn.OnClick;

    public RouletteView Roulette => roulette;

    public void Init(StageTreasureBoxDTO stageTreasure)
    {
        ArgumentNullException.ThrowIfNull(stageTreasure);
        _coinCount = (int)stageTreasure.RewardCoin;
        closeBtnText.Text = $"${_coinCount} is enough";
        _isGoal = stageTreasure.IsGoal == 1;
        rewardBtn.Interactable = true;
        if (_swinging)
        {
            roulette.Restart();
            return;
        }
        _swinging = true;
        roulette.SetEvent();
        closeBtn.OnClick.Subscribe(_ =>
        {
            rewardBtn.Interactable = false;
            _onClickCloseBtn.OnNext(Unit.Default);
        }).AddTo(this);
        roulette.OnUpdateBonusRate.Subscribe(rate => rewardBtnText.Text = $"+{rate * _coinCount}").AddTo(this);
    }

    protected override void OnCreated() => roulette.Create();

    public int StopRoulette()
    {
        var rate = roulette.StopArrow();
        rewardBtn.Interactable = false;
        rewardBtnText.Text = $"{rate * _coinCount}";
        closeBtnText.Text = _isGoal ? "Next Stage" : "Back To Game";
        return rate;
    }

    public void StartAutoClose(float time) => Host.Timers.Schedule(time, () => _onClickCloseBtn.OnNext(Unit.Default)).AddTo(this);

    protected override void OnDestroyed() => _onClickCloseBtn.Dispose();
}

/// <summary>The roulette on its own, for looking at: one stop, then it closes itself after 2 s.</summary>
public sealed class DemoScene(RoulettePanel roulettePanel) : Component
{
    private bool _isReciveReward;

    protected override void OnStarted()
    {
        roulettePanel.OnClickRouletteRewardBtn.Where(_ => !_isReciveReward).Subscribe(_ =>
        {
            roulettePanel.StopRoulette();
            _isReciveReward = true;
            roulettePanel.StartAutoClose(2);
        }).AddTo(this);
        roulettePanel.OnClickCloseBtn.Subscribe(_ => _isReciveReward = true).AddTo(this);
    }
}
