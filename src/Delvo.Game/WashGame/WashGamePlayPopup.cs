using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Preview;
using Delvo.Game.Museum;
using Delvo.Game.Services;
using Delvo.Game.Startup.Ads;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.WashGame;

/// <summary>The pieces of the wash play popup that its template hands over; the preview may be absent.</summary>
public sealed record WashGamePlayParts(Label Name, UiButton PlayBtn, Node AdIcon, TextureImage? RawImg = null, RenderTexturePreviewView? Preview = null);

/// <summary>
/// Offers a stand's object for washing. Play selects it, with the museum as the scene to return
/// to, and raises yes; an object still locked is first unlocked by a rewarded video, and a failed
/// video frees the no button again. The opener adds its own actions to yes and no.
/// </summary>
public sealed class WashGamePlayPopup(PopupParts parts, WashGamePlayParts own) : BasePopup(parts)
{
    public const string PreviewPath = "Prefabs/WashObjectPreview/";

    private readonly Label _name = own.Name;
    private readonly TextureImage? _rawImg = own.RawImg;
    private readonly RenderTexturePreviewView? _preview = own.Preview;
    private readonly UiButton _playBtn = own.PlayBtn;
    private readonly Node _adIcon = own.AdIcon;
    private bool _isInput;
    private WashObjectData? _data;

    public bool IsInput => _isInput;

    public void Init(WashObjectData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Init();
        _data = data;
        _name.Text = data.Dto.Name;
        _adIcon.SetActive(!data.IsUnlock && data.IsRewardUnlock);
        if (_preview is not null)
        {
            _preview.Init(_rawImg);
            _preview.Show(PreviewPath + data.Dto.PrefabName, true);
        }
        _playBtn.OnClick.Subscribe(_ => OnClickPlayBtn()).AddTo(this);
        SetInput(true);
    }

    public void SetInput(bool isInput)
    {
        _isInput = isInput;
        if (_noBtn is not null) _noBtn.Interactable = isInput;
    }

    public void OnClickPlayBtn()
    {
        if (_data is not { } data) return;
        SetInput(false);
        var stage = PlayerService.I.CurrentStageNum;
        var lap = ProgressService.I.CumulativeStageNumber;
        if (data.IsUnlock)
        {
            WashObjectService.I.Select(data.Dto, false, GlobalSceneName.Museum);
            YesEvent?.Invoke();
            return;
        }
        AdService.I.ShowRewardVideoAd(
            onSuccess: () =>
            {
                WashObjectService.I.Unlock(data.Dto.WashObjectId, stage, lap);
                WashObjectService.I.Select(data.Dto, false, GlobalSceneName.Museum);
                MuseumLogService.I.SendWashObjectUnlock(data.Dto.WashObjectId);
                YesEvent?.Invoke();
            },
            onFailed: () => SetInput(true));
    }
}
