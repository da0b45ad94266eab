/*
 * Builds the calendar from reward rows, then runs the receive-all offer as a small state machine.
 * Init fills the cells and, only when the offer is shown, subscribes the click and starts the
 * timer that polls SetAdReady. A click locks the buttons and hands over to RewardedVideo, whose
 * outcome either pays and hides or unlocks them again.
 */
using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Timers;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Startup.Ads;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Rewards;

/// <summary>
/// The login calendar: one cell per day of the group, today's lit. The no button receives today;
/// the optional receive-all button takes every remaining day after a rewarded video, and until a
/// video is ready it waits with a loading mark, asking every 0.5 s.
/// </summary>
public sealed class LoginBonusPopup(PopupParts parts, IReadOnlyList<LoginBonusCell> cells, UiButton reciveAllBtn, Node reciveAllRewardLoadingIcon, Node reciveAllRewardAdIcon) : BasePopup(parts)
{
    private readonly IReadOnlyList<LoginBonusCell> _cells = cells;
    private readonly UiButton _reciveAllBtn = reciveAllBtn;
    private readonly Node _reciveAllRewardLoadingIcon = reciveAllRewardLoadingIcon;
    private readonly Node _reciveAllRewardAdIcon = reciveAllRewardAdIcon;
    private readonly IntervalTimer _timer = new();
    private bool _isAdReady;

    public Action? OnReciveAllReward { get; set; }

    public void Init(LoginBonusDTO[] dtos, int currentStepId, bool isShowAllGet)
    {
        ArgumentNullException.ThrowIfNull(dtos);
        Init();
        for (var i = 0; i < _cells.Count; i++)
        {
            // StepId counts from 1 and cells from 0, so cell 0 takes the rows with StepId 1;
            // several rows sharing a StepId land in one cell.
            if (i < dtos.Length) _cells[i].Init(Array.FindAll(dtos, d => d.StepId == i + 1), currentStepId);
            else _cells[i].Node.SetActive(false);
        }
        _reciveAllBtn.Node.SetActive(isShowAllGet);
        if (!isShowAllGet) return;
        _reciveAllBtn.OnClick.Subscribe(_ => { if (_isAdReady) OnClickReciveAllBtn(); }).AddTo(this);
        SetAdReadyLook(false);
        _timer.Start(0.5f, SetAdReady, null);
    }

    public void SetAdReady()
    {
        _isAdReady = AdService.I.IsRewardReady();
        SetAdReadyLook(_isAdReady);
        // Polling ends at the first ready answer, so _isAdReady then stays true;
        // RewardedVideo.Request checks readiness again on each click.
        if (_isAdReady) _timer.Stop();
    }

    private void SetAdReadyLook(bool ready)
    {
        _reciveAllBtn.Interactable = ready;
        _reciveAllRewardAdIcon.SetActive(ready);
        _reciveAllRewardLoadingIcon.SetActive(!ready);
    }

    public void OnClickReciveAllBtn()
    {
        // Locks the no button too, so today's reward can't be received while the video outcome is
        // pending.
        SetButtons(false);
        RewardedVideo.Request(this, () =>
        {
            OnReciveAllReward?.Invoke();
            Hide(null);
        }, () => SetButtons(true));
    }

    private void SetButtons(bool enable)
    {
        _reciveAllBtn.Interactable = enable;
        _noBtn?.Interactable = enable;
    }

    protected override void OnDestroyed()
    {
        _timer.Stop();
        base.OnDestroyed();
    }
}
