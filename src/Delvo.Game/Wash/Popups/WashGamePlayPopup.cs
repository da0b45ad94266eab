/*
 * Init fills the popup from the object's data and hooks the play button to OnClickPlayBtn, which
 * selects an unlocked object at once and a locked one only after a successful video. Both ways end
 * with YesEvent, raised after the selection is stored because the opener leaves for the washing
 * scene on it. Input is off from the click onward and returns only when the video fails.
 */
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Preview;
using Delvo.Game.Museum;
using Delvo.Game.Services;
using Delvo.Game.Startup.Ads;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Wash.Popups;

/// <summary>
/// A museum stand's offer to wash its object, unlocking it by video first when it is still locked.
/// Its opener leaves for the washing scene on <see cref="BasePopup.YesEvent"/>.
/// </summary>
public sealed class WashGamePlayPopup(PopupParts parts, Label name, TextureImage rawImg, RenderTexturePreviewView preview, UiButton playBtn, Node adIcon) : BasePopup(parts)
{
    private bool _isInput;
    private WashObjectData? _data;

    public bool IsInput => _isInput;

    public void Init(WashObjectData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _data = data;
        name.Text = data.Dto.Name;
        adIcon.SetActive(!data.IsUnlock && data.IsRewardUnlock);
        ObjectPreview.Show(preview, rawImg, data.Dto.PrefabName);
        playBtn.OnClick.Subscribe(_ => OnClickPlayBtn()).AddTo(this);
        SetInput(true);
    }

    public void SetInput(bool isInput)
    {
        _isInput = isInput;
        if (_noBtn is not null) _noBtn.Interactable = isInput;
    }

    public void OnClickPlayBtn()
    {
        if (_data is null) return;
        SetInput(false);
        // Stage and lap are taken at the click, so the unlock is booked for those values however
        // late the video's callback comes.
        var stage = PlayerService.I.CurrentStageNum;
        var lap = ProgressService.I.CumulativeStageNumber;
        var dto = _data.Dto;
        if (_data.IsUnlock)
        {
            // The museum is given as the scene to come back to after the wash.
            WashObjectService.I.Select(dto, false, GlobalSceneName.Museum);
            YesEvent?.Invoke();
            return;
        }
        AdService.I.ShowRewardVideoAd(
            onSuccess: () =>
            {
                WashObjectService.I.Unlock(dto.WashObjectId, stage, lap);
                WashObjectService.I.Select(dto, false, GlobalSceneName.Museum);
                MuseumLogService.I.SendWashObjectUnlock(dto.WashObjectId);
                YesEvent?.Invoke();
            },
            onFailed: () => SetInput(true));
    }
}
