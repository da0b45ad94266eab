using System.Globalization;
using Delvo.Game.Framework.Animation;
using Delvo.Game.Framework.Haptics;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Preview;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Skins;

/// <summary>
/// The purchase of a special skin with skin coins: its price on the buy button, which cannot be
/// pressed when the coins fall short (decided once, on opening). A purchase pays, wears the skin,
/// cheers and closes.
/// </summary>
public sealed class SpecialSkinPopup(PopupParts parts, Label coinText, UiButton getCoinBtn, RenderTexturePreviewView preview, TextureImage rawImage) : BasePopup(parts)
{
    private BaseAnimator? _model;
    private bool _bought;

    public void Init(SkinDTO skin, Action<SkinDTO>? onClick)
    {
        ArgumentNullException.ThrowIfNull(skin);
        Init();
        coinText.Text = skin.Coin.ToString(CultureInfo.InvariantCulture);
        getCoinBtn.Interactable = PlayerService.I.Coin >= skin.Coin;
        _model = SkinPopupPreview.Show(preview, rawImage, skin);
        getCoinBtn.OnClick.Subscribe(_ => Buy(skin, onClick)).AddTo(this);
    }

    private void Buy(SkinDTO skin, Action<SkinDTO>? onClick)
    {
        if (_bought || !PlayerService.I.PayCoin(skin.Coin)) return;
        _bought = true;
        getCoinBtn.Node.SetActive(false);
        ZKVibrateManager.I?.PlayVibrate(VibrateType.Medium);
        ZKPopupManager.I?.ShowWallet();
        ZKPopupManager.I?.Wallet.SetCoin(PlayerService.I.Coin, true);
        onClick?.Invoke(skin);
        _model?.Play(SkinPopupPreview.JoyState, () => Hide(null));
    }
}
