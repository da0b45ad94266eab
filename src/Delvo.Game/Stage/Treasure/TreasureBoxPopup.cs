using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Haptics;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Preview;
using Delvo.Game.Framework.Util;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Game.Services.Rewards;
using Delvo.Game.Startup.Ads;
using Delvo.Game.Startup.Analytics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;
using ZK.Roulette;

namespace Delvo.Game.Stage;

/// <summary>The parts of the treasure-box popup beyond the common ones.</summary>
public sealed record TreasureBoxParts(RoulettePanel RoulettePanel, Node SkinPanel, UiButton SkinReciveBtn, TextureImage SkinRawImg, RenderTexturePreviewView Preview);

/// <summary>
/// Pays an opened treasure box: a skin box with a skin left gives that skin; every other box spins
/// the roulette, whose stopped multiplier a video pays, while closing takes the plain coins. The
/// goal box ends the stage when its popup closes, once. Boxes come up all through the dig, so the
/// popup is kept and opened again, each box starting afresh.
/// </summary>
public sealed class TreasureBoxPopup(PopupParts popupParts, TreasureBoxParts parts) : BasePopup(popupParts)
{
    private InGameModel _model = null!;
    private int _coin;
    private float _pendingCoin;
    private bool _isGoal, _isReciveReward, _clearSent, _finished;

    public bool IsReciveReward => _isReciveReward;

    public RoulettePanel RoulettePanel => parts.RoulettePanel;

    public override bool KeptForReuse => true;

    public void Init(InGameModel model, StageTreasureBoxDTO dto)
    {
        ArgumentNullException.ThrowIfNull(dto);
        _model = model;
        _isGoal = dto.IsGoal == 1;
        _coin = (int)dto.RewardCoin;
        _pendingCoin = 0;
        _isReciveReward = _clearSent = _finished = false;
        if (EnumExt.TryParse<TreasureRewardType>(dto.TreasureRewardType, out var kind) && kind == TreasureRewardType.Skin && SkinService.I.GetGachaSkin(SkinType.Normal) is { } skin)
        {
            SetSkin(skin);
            return;
        }
        SetRoulette(dto);
    }

    private void SetSkin(SkinDTO skin)
    {
        parts.RoulettePanel.Node.SetActive(false);
        parts.SkinPanel.SetActive(true);
        parts.Preview.Node.SetActive(true);
        parts.Preview.Init(parts.SkinRawImg);
        Offers.SkinFigure.Show(parts.Preview, skin.Name);
        parts.SkinReciveBtn.OnClick.Where(_ => !_isReciveReward).Subscribe(_ =>
        {
            _isReciveReward = true;
            SkinService.I.CreatePlayerSkin(skin.Id);
            PlayerService.I.SetPlayerSkinId(skin.Id);
            Host.Timers.Schedule(1, () =>
            {
                Close();
                Hide(null);
            }).AddTo(Opening);
        }).AddTo(Opening);
    }

    private void SetRoulette(StageTreasureBoxDTO dto)
    {
        parts.RoulettePanel.Node.SetActive(true);
        parts.SkinPanel.SetActive(false);
        parts.RoulettePanel.Init(dto);
        parts.RoulettePanel.OnClickRouletteRewardBtn.Subscribe(_ => RouletteReward()).AddTo(Opening);
        // The plain coins first, then the close event once: the popup hides and the stage resumes.
        parts.RoulettePanel.OnClickCloseBtn.Subscribe(_ => Finish()).AddTo(Opening);
    }

    private void RouletteReward()
    {
        if (_isReciveReward) return;
        var rate = parts.RoulettePanel.StopRoulette();
        ZKVibrateManager.I?.PlayVibrate(VibrateType.Medium);
        AdService.I.ShowRewardVideoAd(() =>
        {
            AnalyticsService.I.SendPopupRewardEvent(ProgressService.I.CumulativeStageNumber, RewardType.TreasureRoulette);
            // The goal box pays as it ends the stage, so that a game closed in between can open it
            // again rather than keep the coins of a stage it has not left.
            if (_isGoal) _pendingCoin = rate * _coin;
            else _model.AddCoin(rate * _coin);
            _isReciveReward = true;
            Host.Timers.Schedule(1, Finish).AddTo(Opening);
        });
    }

    // The plain coins first, then the close event once, whether the player closed or the paid
    // roulette closed itself: the popup hides and the stage resumes.
    private void Finish()
    {
        if (_finished) return;
        _finished = true;
        Close();
        CloseEvent?.Invoke();
    }

    /// <summary>Pays the plain coins unless something was paid, and ends the stage for the goal box.</summary>
    public void Close()
    {
        ZKVibrateManager.I?.PlayVibrate(VibrateType.Medium);
        if (!_isReciveReward)
        {
            _model.AddCoin(_coin);
            _isReciveReward = true;
        }
        if (_pendingCoin > 0)
        {
            _model.AddCoin(_pendingCoin);
            _pendingCoin = 0;
        }
        if (!_isGoal || _clearSent) return;
        _clearSent = true;
        Host.Broker.Publish(GlobalEventName.Clear);
    }
}
