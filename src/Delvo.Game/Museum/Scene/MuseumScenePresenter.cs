using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Services;
using Delvo.Game.Startup.Ads;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Museum;

/// <summary>
/// The museum's root. On its first frame it reads a visit from the services, places the player,
/// the camera and the hall, shows the wallet and counts the visit. It owns every way out: the back
/// button, the door and a stand's play button all end in <see cref="ExitScene"/>, which keeps
/// where the player stood (the door's way out starts the next visit at the door).
/// </summary>
public sealed class MuseumScenePresenter(CharaPresenter player, CameraPresenter camera, FieldView field, UiButton backBtn, UiButton washGamePlayBtn) : Component
{
    private readonly CharaPresenter _player = player;
    private readonly CameraPresenter _camera = camera;
    private readonly FieldView _field = field;
    private readonly UiButton _backBtn = backBtn;
    private readonly UiButton _washGamePlayBtn = washGamePlayBtn;
    private MuseumSceneModel? _model;
    private bool _leaving;

    public MuseumSceneModel? Model => _model;

    protected override void OnStarted() => Init(new MuseumSceneModel());

    public void Init(MuseumSceneModel model)
    {
        _model = model;
        _player.Init(model.Chara);
        _camera.Init(model.Camera);
        _field.Init(model);
        ZKPopupManager.Instance?.ShowWallet();
        Bind();
        SetEvent();
        MuseumLogService.I.SendEnterLog();
    }

    // The wallet starts at the player's coins; every gift and the cashier's pay-out is paid at once
    // and shown by its coin flight, which holds the old balance until the coins land. A wallet
    // that followed the coins themselves would give the new balance away before the flight.
    private void Bind() => ZKPopupManager.Instance?.Wallet.SetCoin(_model!.OwnCoin.CurrentValue, true);

    private void SetEvent()
    {
        Host.Broker.Receive<SceneExitEvent>().Subscribe(ExitScene).AddTo(this);
        _backBtn.OnClick.Take(1).Subscribe(_ => ExitScene(new SceneExitEvent(GimmickType.None, GlobalSceneName.InGame, true))).AddTo(this);
        _washGamePlayBtn.OnClick.Subscribe(_ => ShowWashObjectListPopup()).AddTo(this);
    }

    public void ShowWashObjectListPopup()
    {
        var popups = ZKPopupManager.Instance;
        if (popups is null || _model is null) return;
        popups.HideWallet();
        var popup = popups.Create<Wash.Popups.WashObjectListPopup>(Popup.WashObjectListPopup, false);
        if (popup is null)
        {
            popups.ShowWallet();
            return;
        }
        popup.Init(_model.StageNumber, _model.TotalStageNumber, GlobalSceneName.Museum);
        popup.CloseEvent += popups.ShowWallet;
    }

    public void ExitScene(SceneExitEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        // The door, a stand and the back button can meet in one frame; the scene is left once.
        if (_leaving) return;
        _leaving = true;
        if (_model is { IsShowInterAdonExit: true } && e.IsShowInterAd) AdService.I.ShowFullScreenAd(null);
        var position = e.GimmickType == GimmickType.Exit ? CharaModel.DEFAULT_START_POSITION : _player.Position;
        MuseumService.I.SavePlayerPosition(position);
        MuseumLogService.I.SendExitLog();
        ZKPopupManager.Instance?.HideWallet();
        Host.Scenes.Load(e.DestSceneName);
    }

    protected override void OnDestroyed() => _model?.Dispose();
}
