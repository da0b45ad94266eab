using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Preview;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Wash.Popups;

/// <summary>
/// Announces an object just dug out, turning in its dirty look, with a button that goes straight
/// to washing it. Finds turn up all through the dig, so the popup is kept and opened again.
/// </summary>
public sealed class WashObjectAppearPopup(PopupParts parts, UiButton washBtn, Label itemName, TextureImage img, RenderTexturePreviewView preview) : BasePopup(parts)
{
    private WashObjectDTO? _dto;

    public override bool KeptForReuse => true;

    public void Init(WashObjectDTO dto, bool isShowCloseBtn)
    {
        ArgumentNullException.ThrowIfNull(dto);
        _dto = dto;
        itemName.Text = dto.Name;
        ObjectPreview.Show(preview, img, dto.PrefabName);
        _closeBtn?.Node.SetActive(isShowCloseBtn);
        washBtn.OnClick.Take(1).Subscribe(_ =>
        {
            Hide(null);
            WashObjectService.I.Select(dto, false, GlobalSceneName.InGame);
            Host.Scenes.LoadAsync(GlobalSceneName.WashGame);
        }).AddTo(Opening);
    }
}
