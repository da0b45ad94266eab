/*
 * Runs the reward screen as one routine started by Init: a pause, the coin animation, another
 * pause, then either the turn to the next object or NoEvent at once. Init looks up the next object
 * a single time, and the preview, the play-more button and the hiding animation follow from
 * whether one was found. PlayMore stores the selection before it raises YesEvent, since the opener
 * loads the washing scene in answer and that scene reads the selection as it starts.
 */
using System.Collections;
using System.Globalization;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Preview;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Rewards;
using Delvo.Game.Services;
using Delvo.Game.Startup.Ads;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Wash.Popups;

/// <summary>
/// After a wash: flies the coins won into its counter, then turns to the stage's next playable
/// object with a play-more button (by video while that object is locked). With no next object it
/// closes by itself. Its opener acts on <see cref="BasePopup.YesEvent"/> (play more) and
/// <see cref="BasePopup.NoEvent"/> (back).
/// </summary>
public sealed class WashGameClearPopup(PopupParts parts, Label reciveCoinTxt, Label nextObjName, TextureImage nextObjImg, RenderTexturePreviewView preview, UiButton playMoreBtn, Node playMoreAdIcon, CoinGatherAnimView coinGatherAnim) : BasePopup(parts)
{
    private float _ownCoin;
    private int _stageNum, _totalStageNum;
    private WashObjectDTO? _nextData;
    private bool _isNextUnlock;
    private bool _isClickPlayMoreBtn;

    public WashObjectDTO? NextData => _nextData;

    public void Init(int rewardCoin, float ownCoin, int washObjectId)
    {
        reciveCoinTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0} GET", rewardCoin);
        _ownCoin = ownCoin;
        // The reward is already in ownCoin, because ClearGame pays through the model before it
        // opens this popup.
        coinGatherAnim.Init(rewardCoin, ownCoin);
        _stageNum = PlayerService.I.CurrentStageNum;
        _totalStageNum = ProgressService.I.CumulativeStageNumber;
        _nextData = WashObjectService.I.GetPlayableWashObject(_stageNum, _totalStageNum, washObjectId);
        if (_nextData is not null)
        {
            _isNextUnlock = WashObjectService.I.IsUnlock(_nextData.WashObjectId, _totalStageNum);
            nextObjName.Text = _nextData.Name;
            playMoreAdIcon.SetActive(!_isNextUnlock);
            ObjectPreview.Show(preview, nextObjImg, _nextData.PrefabName);
        }
        else
        {
            preview.PreviewObject?.SetActive(false);
        }
        playMoreBtn.OnClick.Subscribe(_ => PlayMore()).AddTo(this);
        // The opener attaches its events only after Init returns; the routine's opening
        // half-second wait keeps NoEvent from being raised before that.
        StartRoutine(PlayAnim());
    }

    public IEnumerator PlayAnim()
    {
        yield return Wait.Seconds(0.5);
        yield return coinGatherAnim.Play();
        yield return Wait.Seconds(0.5);
        if (_nextData is not null) yield return PlayNextItemAnim();
        else NoEvent?.Invoke();
    }

    public IEnumerator PlayNextItemAnim()
    {
        // Both buttons are off while the layout changes, so a tap cannot land mid-animation.
        playMoreBtn.Interactable = false;
        if (_noBtn is not null) _noBtn.Interactable = false;
        yield return PlaySequence("Toggle", null);
        playMoreBtn.Interactable = true;
        if (_noBtn is not null) _noBtn.Interactable = true;
    }

    public void PlayMore()
    {
        // The flag is set only when play more goes ahead, so a video that ends without success
        // leaves the button usable.
        if (_isClickPlayMoreBtn || _nextData is not { } next) return;
        if (_isNextUnlock)
        {
            _isClickPlayMoreBtn = true;
            // The previous scene name is passed on unchanged, so after several washes in a row the
            // way back still leads to where the first began.
            WashObjectService.I.Select(next, true, WashObjectService.I.PrevSceneName);
            YesEvent?.Invoke();
            return;
        }
        AdService.I.ShowRewardVideoAd(onSuccess: () =>
        {
            _isClickPlayMoreBtn = true;
            WashObjectService.I.Unlock(next.WashObjectId, _stageNum, _totalStageNum);
            WashObjectService.I.Select(next, true, WashObjectService.I.PrevSceneName);
            YesEvent?.Invoke();
        });
    }

    protected override IEnumerator HideSequence(Action? HideCB)
    {
        yield return PlaySequence(_nextData is not null ? "HideNextPlay" : "Hide", HideCB);
        FinishHide();
    }
}
