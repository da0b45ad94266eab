/*
 * Reveals an item in a popup: Init sets up the base popup and draws the item into the image, then
 * ShowAnimation, run as a routine, reports back after a pause.
 */
using System.Collections;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Preview;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Skins;

/// <summary>A new item revealed, turning on its own.</summary>
public sealed class ItemPopup(PopupParts parts, UiButton getBtn, UiButton closeBtn, RenderTexturePreviewView preview, TextureImage rawImage) : BasePopup(parts)
{
    public UiButton GetBtn { get; } = getBtn;

    public UiButton CloseBtn { get; } = closeBtn;

    public void Init(SkinDTO skin)
    {
        Init();
        SkinPopupPreview.Show(preview, rawImage, skin);
    }

    public IEnumerator ShowAnimation(Action? callBack)
    {
        // The turning comes from the preview, so this step only delays the callback.
        yield return Wait.Seconds(1.5);
        callBack?.Invoke();
    }
}
