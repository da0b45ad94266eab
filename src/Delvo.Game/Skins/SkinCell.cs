using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Resources;
using Delvo.Game.Framework.Util;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Skins;

/// <summary>
/// One thumbnail. Owned skins are worn by a tap; a locked special skin shows black and opens its
/// purchase popup; locked normal skins and items are black and cannot be tapped, items with a
/// question mark. A character skin carries the worn mark when it is the worn skin, an item when it is
/// the worn item.
/// </summary>
public sealed class SkinCell(UiImage skinImage, UiButton skinBtn, Node selectImage, UiImage outLine, Node quetion) : Component
{
    private SkinDTO? _skin;
    private Action<SkinDTO>? _onClick;
    private IDisposable? _listener;

    public SkinDTO? Skin => _skin;

    public UiButton Button => skinBtn;

    public bool IsWorn => selectImage.ActiveSelf;

    public bool IsBlack => skinImage.Color == Color.Black;

    public void Init(SkinDTO skin, Action<SkinDTO> onClick)
    {
        _onClick = onClick;
        _skin = skin;
        skinImage.Sprite = ZKResource.LoadSprite(ResourcesData.SkinThumbPath + "/" + skin.Name, ZKResource.LoadType.BuildIn);
        Reset();
        var isUnlock = SkinService.I.IsPlayerUnlock(skin.Id);
        switch ((SkinType)skin.SkinType)
        {
            case SkinType.Special: SetSpecial(isUnlock); break;
            case SkinType.Normal: SetNormal(isUnlock); break;
            default: SetItem(isUnlock); break;
        }
        selectImage.SetActive(skin.Id == WornId((SkinType)skin.SkinType));
    }

    // The worn skin and the worn item are two slots over one table of ids, and a new player's
    // item slot starts on the Miner's id: a cell answers only to the slot of its own kind.
    private static int WornId(SkinType type) =>
        type is SkinType.Normal or SkinType.Special ? PlayerService.I.PlayerSkinId : PlayerService.I.PlayerItemId;

    public void Reset()
    {
        skinBtn.Interactable = true;
        skinImage.Color = Color.White;
        outLine.Color = Color.White;
        _listener?.Dispose();
        _listener = null;
        selectImage.SetActive(false);
        quetion.SetActive(false);
    }

    public void SetNormal(bool isUnlock) => Set(isUnlock, "normal_skin_thumb_outline_color_code", lockedTap: null, question: false);

    public void SetSpecial(bool isUnlock) => Set(isUnlock, "special_skin_thumb_outline_color_code", lockedTap: OpenPurchase, question: false);

    public void SetItem(bool isUnlock) => Set(isUnlock, "item_thumb_outline_color_code", lockedTap: null, question: true);

    private void Set(bool isUnlock, string outlineWord, Action? lockedTap, bool question)
    {
        outLine.Color = ZKUtil.GetColorFromCode(WordService.I.GetWord(outlineWord));
        if (isUnlock)
        {
            Listen(() => _onClick?.Invoke(_skin!));
            return;
        }
        skinImage.Color = Color.Black;
        if (lockedTap is not null)
        {
            Listen(lockedTap);
            return;
        }
        skinBtn.Interactable = false;
        quetion.SetActive(question);
    }

    private void Listen(Action click)
    {
        _listener?.Dispose();
        _listener = skinBtn.OnClick.Subscribe(_ => click());
    }

    private void OpenPurchase()
    {
        if (ZKPopupManager.I!.Create<SpecialSkinPopup>(Popup.SpecialSkinPopup) is not { } popup) return;
        popup.Init(_skin!, _onClick);
        popup.Show(null);
    }

    protected override void OnDestroyed() => _listener?.Dispose();
}
