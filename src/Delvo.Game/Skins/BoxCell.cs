using System.Collections;
using System.Globalization;
using System.Numerics;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Skins;

/// <summary>
/// One box of the key box: it wobbles while closed and, opened with a key, pays its skin coins or,
/// when it holds 0, gives the offered skin (worn at once when it is a character skin or an item;
/// a special skin is only owned). An opened box cannot be opened again and uses no key.
/// </summary>
/// <param name="lid">Covers the content until the box is opened.</param>
public sealed class BoxCell(Transform box, UiButton btn, Label coinText, Node skinItem, Node coinItem, TextureImage skinImage, Node lid) : Component
{
    private bool _isClick;
    private int _coin;

    public bool IsOpened => _isClick;

    public int Coin => _coin;

    public bool HoldsSkin => skinItem.ActiveSelf;

    public UiButton Button => btn;

    public void Init(int coin, Action? onClick, SkinDTO? skin)
    {
        _coin = coin;
        StartRoutine(PlayBoxWaitAnimation());
        btn.OnClick.Subscribe(_ => Open(onClick, skin)).AddTo(this);
        skinItem.SetActive(coin == 0);
        coinItem.SetActive(coin != 0);
        if (coin != 0) coinText.Text = coin.ToString(CultureInfo.InvariantCulture);
    }

    private void Open(Action? onClick, SkinDTO? skin)
    {
        if (_isClick) return;
        if (skin is not null && _coin == 0)
        {
            SkinService.I.CreatePlayerSkin(skin.Id);
            if ((SkinType)skin.SkinType == SkinType.Normal) PlayerService.I.SetPlayerSkinId(skin.Id);
            else if ((SkinType)skin.SkinType == SkinType.Item) PlayerService.I.SetPlayerItemId(skin.Id);
        }
        _isClick = true;
        box.KillTweens(complete: true);
        box.LocalRotation = Quaternion.Identity;
        box.PunchScale(new Vector3(0.25f), 0.4f, 6).SetOwner(this);
        lid.SetActive(false);
        PlayerService.I.AddCoin(_coin);
        Framework.Popups.ZKPopupManager.I?.Wallet.SetCoin(PlayerService.I.Coin, true);
        onClick?.Invoke();
    }

    public void SetInteractableBtn(bool enable) => btn.Interactable = enable;

    public void SetSkin(Texture texture) => skinImage.Texture = texture;

    /// <summary>After a random wait of up to a second, so that the boxes do not rock together, the closed box rocks gently.</summary>
    public IEnumerator PlayBoxWaitAnimation()
    {
        yield return Wait.Seconds(Host.Cosmetic.Range(0f, 1f));
        if (_isClick) yield break;
        box.LocalRotateTo(new Vector3(0, 0, 6), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetOwner(this);
    }
}
