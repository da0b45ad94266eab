using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Resources;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Game.Stage.Plates;
using Delvo.Game.Startup.Ads;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Wash.Popups;

/// <summary>
/// The stage's wash objects for the lap, one cell each. Washing one (or unlocking it by video
/// first) selects it and loads the washing scene; the popup stays open until that scene closes it.
/// </summary>
public sealed class WashObjectListPopup(PopupParts parts, UiNode contentRoot) : BasePopup(parts)
{
    private bool _isInput;
    private int _stageNum, _totalStageNum;
    private string _currentSceneName = "";
    private bool _leaving;

    public bool IsInput => _isInput;

    public void Init(int stageNum, int totalStageNum, string currentSceneName)
    {
        Init();
        (_stageNum, _totalStageNum, _currentSceneName) = (stageNum, totalStageNum, currentSceneName);
        var datas = WashObjectService.I.GetWashObjectDatas(stageNum, totalStageNum);
        var template = ZKResource.LoadTemplate(ResourcesData.PopupPath + "/WashObjectListCell", ZKResource.LoadType.BuildIn);
        if (template is not null)
        {
            foreach (var data in datas)
            {
                var cell = template.Instantiate(contentRoot).Get<WashObjectListCell>();
                if (cell is null) continue;
                cell.Init(data);
                cell.OnClickWashBtn.Take(1).Subscribe(GoWashGameScene).AddTo(this);
                cell.OnClickRewardVideoAdBtn.Subscribe(UnlockByRewardVideoAd).AddTo(this);
            }
        }
        SetInput(true);
    }

    public void SetInput(bool enable)
    {
        _isInput = enable;
        if (_closeBtn is not null) _closeBtn.Interactable = enable;
    }

    public void GoWashGameScene(WashObjectDTO dto)
    {
        // Each cell leads on once; two cells tapped in one frame must not start two loads.
        if (_leaving) return;
        _leaving = true;
        WashObjectService.I.Select(dto, false, _currentSceneName);
        Host.Scenes.FindFirst<FieldManager>()?.SavePlayerPlate();
        PopupHolder.I.Register(this);
        Host.Scenes.LoadAsync(GlobalSceneName.WashGame);
    }

    public void UnlockByRewardVideoAd(WashObjectDTO dto)
    {
        if (!_isInput) return;
        SetInput(false);
        AdService.I.ShowRewardVideoAd(
            onSuccess: () =>
            {
                WashObjectService.I.Unlock(dto.WashObjectId, _stageNum, _totalStageNum);
                WashObjectService.I.Select(dto, false, _currentSceneName);
                GoWashGameScene(dto);
            },
            onFailed: () => SetInput(true));
    }
}
