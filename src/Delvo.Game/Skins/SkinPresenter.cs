using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Game.Skins;

/// <summary>
/// The skin screen's root. Whatever selects a skin (a thumbnail, a purchase, an unlock button)
/// owns it, wears it and shows its tab; character skins also dress the figure in the scene. A worn
/// skin without a master row starts the screen on the default skin. A free unlock is revealed in
/// its popup, which cheers and is closed by the player.
/// </summary>
public sealed class SkinPresenter(SkinView view) : Component
{
    private readonly SkinView _view = view;
    private SkinSceneModel? _model;

    public SkinSceneModel Model => _model ?? throw new InvalidOperationException("The skin screen has not started.");

    protected override void OnCreated()
    {
        ZKPopupManager.I?.HideKey();
        ZKPopupManager.I?.ShowWallet();
        ZKPopupManager.I?.Wallet.SetCoin(PlayerService.I.Coin, false);
        var skin = SkinService.I.GetSkinDTO(PlayerService.I.PlayerSkinId)
            ?? SkinService.I.GetSkinDTO(ParameterService.I.GetInt("default_skin_id"))
            ?? SkinService.I.GetSkinTypeList(SkinType.Normal).FirstOrDefault()
            ?? throw new InvalidOperationException("The skin screen needs at least one normal skin.");
        _model = new SkinSceneModel(skin);
        _view.Init(_model.Skin, ChangeSkin);
        Bind();
        SetEvents();
    }

    public void ChangeSkin(SkinDTO skin) => Model.SetSkin(skin);

    public void Bind() => Model.SkinReactiveProperty.Subscribe(Wear).AddTo(this);

    private void Wear(SkinDTO s)
    {
        SkinService.I.CreatePlayerSkin(s.Id);
        switch ((SkinType)s.SkinType)
        {
            case SkinType.Special:
                Model.CreateSkinModelObject();
                PlayerService.I.SetPlayerSkinId(s.Id);
                _view.UpdateSpecialSkinView(s);
                break;
            case SkinType.Normal:
                Model.CreateSkinModelObject();
                PlayerService.I.SetPlayerSkinId(s.Id);
                _view.UpdateNormalSkinView(s);
                break;
            default:
                PlayerService.I.SetPlayerItemId(s.Id);
                _view.UpdateItemView(s);
                break;
        }
    }

    public void SetEvents()
    {
        _view.UnlockSkinBtn.OnClick.Subscribe(_ => Unlock(SkinType.Normal)).AddTo(this);
        _view.UnlockItemBtn.OnClick.Subscribe(_ => Unlock(SkinType.Item)).AddTo(this);
        _view.BackBtn.OnClick.Subscribe(_ => Host.Scenes.LoadAsync(GlobalSceneName.InGame)).AddTo(this);
        _view.KeyBoxBtn.OnClick.Subscribe(_ => OpenKeyBox()).AddTo(this);
    }

    /// <summary>The key box, the one source of skin coins, opens after a video; a video that fails leaves the screen as it was.</summary>
    private void OpenKeyBox()
    {
        _view.KeyBoxBtn.Interactable = false;
        Rewards.RewardedVideo.Request(this, () =>
        {
            _view.KeyBoxBtn.Interactable = true;
            if (ZKPopupManager.I!.Create<SelectBoxPopup>(Popup.SelectBoxPopup, wallet: true) is not { } box) return;
            box.Init(SkinService.I.GetLockSkinGacha());
            box.OnHide.Subscribe(_ => _view.Refresh()).AddTo(this);
            box.Show(null);
        }, () => _view.KeyBoxBtn.Interactable = true);
    }

    private void Unlock(SkinType type)
    {
        if (SkinService.I.GetGachaSkin(type) is not { } g) return;
        Model.SetSkin(g);
        if (type == SkinType.Item)
        {
            if (ZKPopupManager.I!.Create<ItemPopup>(Popup.ItemPopup) is not { } item) return;
            item.Init(g);
            item.Show(null);
            item.StartRoutine(item.ShowAnimation(null));
            return;
        }
        if (ZKPopupManager.I!.Create<NormalSkinPopup>(Popup.NormalSkinPopup) is not { } skin) return;
        skin.Init(g);
        skin.Show(null);
        skin.StartRoutine(skin.ShowAnimation(null));
    }

    protected override void OnDestroyed() => ZKPopupManager.I?.HideWallet();
}
