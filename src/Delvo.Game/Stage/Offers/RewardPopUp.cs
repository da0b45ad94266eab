/*
 * Presents one offer at a time and reports the player's choice through callbacks supplied with it.
 * Show picks the picture and the button set from the reward type, stores the callbacks and plays
 * the entrance; Hide disables the buttons and plays the exit. Pictures of diggers, weapons and
 * skins share one preview, opened only once the needed data is found. Observers hear of a show
 * when the entrance has finished and of a hide when the node is off. OnCreated must have run
 * before Show, since it records the resting layout and wires the buttons.
 */
using Delvo.Game.Framework.Preview;
using Delvo.Game.Services;
using Delvo.Game.Services.Rewards;
using Delvo.Game.Stage.Crew;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Stage.Offers;

/// <summary>The parts of an ordinary offer popup, as its template lays them out.</summary>
public sealed record RewardPopUpParts(
    UiImage BackgroundOverlay, UiGroup ModalContainerCanvasGroup, UiNode ModalAnimationContainer, Label TitleText,
    UiButton WatchAdButton, UiButton CloseButton, UiButton FreeButton,
    Node IconAutoTap, Node IconBoostSpeed, Node IconBoostIncome,
    RenderTexturePreviewView Preview, TextureImage Img);

/// <summary>
/// An ordinary offer: a buff's icon, or a digger, weapon or head skin turning in a preview, with
/// a watch-video and a close button, or for a free offer only the button that takes it.
/// </summary>
public sealed class RewardPopUp(RewardPopUpParts parts) : Component, IRewardPopUpManagee
{
    private readonly Subject<Unit> _onShowSubject = new(), _onHideSubject = new();
    private readonly OfferMotion _motion = new(parts.BackgroundOverlay, parts.ModalContainerCanvasGroup, parts.ModalAnimationContainer);
    /// <summary>
    /// Replaced by each Show. The buttons are subscribed once and read these fields at click time,
    /// so handlers don't pile up from offer to offer.
    /// </summary>
    private Action? _currentWatchAdButtonCallback, _currentWatchFreeButtonCallback;

    public bool IsActive { get; private set; }

    public Observable<Unit> OnShowAsObservable => _onShowSubject;

    public Observable<Unit> OnHideAsObservable => _onHideSubject;

    protected override void OnCreated()
    {
        // Raised so that the Hide(true) below passes its own guard and switches the node off.
        IsActive = true;
        _motion.Remember();
        if (ParameterService.I.GetBool("reward_popup_btn_animation"))
        {
            parts.WatchAdButton.Transform.ScaleTo(1.35f, 1).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetOwner(this);
        }
        Hide(true);
        // Closing is the one click handled here; the other two only run their callback, and the
        // popup stays open until something calls Hide.
        parts.CloseButton.OnClick.Subscribe(_ => Hide(false)).AddTo(this);
        parts.WatchAdButton.OnClick.Subscribe(_ => _currentWatchAdButtonCallback?.Invoke()).AddTo(this);
        parts.FreeButton.OnClick.Subscribe(_ => _currentWatchFreeButtonCallback?.Invoke()).AddTo(this);
    }

    public void Show(RewardPopUpParameter parameter)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        // An offer that arrives while another is open is dropped whole, callbacks included.
        if (IsActive) return;
        IsActive = true;
        Node.SetActive(true);
        parts.TitleText.Text = parameter.Title;
        DisableAllIcons();
        switch (parameter.RewardType)
        {
            case RewardType.AutoTap: Icon(parts.IconAutoTap); break;
            case RewardType.BoostSpeed: Icon(parts.IconBoostSpeed); break;
            case RewardType.BoostIncome: Icon(parts.IconBoostIncome); break;
            case RewardType.MoreEngineLevel2 or RewardType.MoreEngineLevel3 or RewardType.MoreEngineLevel4 or RewardType.MoreEngineLevel5:
                // The path is computed from the enum offset: MoreEngineLevel4 is 2 past
                // MoreEngineLevel2, and 2 + 2 gives "Digger 4". This relies on the four values
                // staying consecutive.
                ShowDigger(parameter, DiggerPath(parameter.RewardType));
                SetRewardBtn(true);
                break;
            case RewardType.NextShip: ShowWeapon(parameter); SetRewardBtn(true); break;
            case RewardType.FreeNextShip: ShowWeapon(parameter); SetRewardBtn(false); break;
            case RewardType.NextSkin: ShowSkin(); SetRewardBtn(true); break;
            case RewardType.FreeNextSkin: ShowSkin(); SetRewardBtn(false); break;
        }
        _currentWatchAdButtonCallback = parameter.OnClickWatchButton;
        _currentWatchFreeButtonCallback = parameter.OnClickFreeButton;
        // Undoes the disabling done by the previous Hide, the one in OnCreated included.
        parts.CloseButton.Interactable = parts.WatchAdButton.Interactable = parts.FreeButton.Interactable = true;
        // The show event follows the panel's movement: 0.05 + 0.175 + 0.105, about 0.33 seconds
        // after this call.
        _motion.Enter(this, () => _onShowSubject.OnNext(Unit.Default));

        void Icon(Node icon)
        {
            icon.SetActive(true);
            SetRewardBtn(true);
        }
    }

    public void Hide(bool skipMotion)
    {
        if (!IsActive) return;
        IsActive = false;
        // Disabled before the fade, so that a tap during the exit can't run a callback for an
        // offer already closed.
        parts.CloseButton.Interactable = parts.WatchAdButton.Interactable = parts.FreeButton.Interactable = false;
        if (skipMotion)
        {
            Node.SetActive(false);
            _onHideSubject.OnNext(Unit.Default);
            return;
        }
        // The node must stay active for the fade to be seen, so switching it off and the hide
        // event wait until the fade completes.
        _motion.Leave(this, () =>
        {
            Node.SetActive(false);
            _onHideSubject.OnNext(Unit.Default);
        });
    }

    // A free offer has no close: the player can only take it.
    private void SetRewardBtn(bool isReward)
    {
        parts.WatchAdButton.Node.SetActive(isReward);
        parts.CloseButton.Node.SetActive(isReward);
        parts.FreeButton.Node.SetActive(!isReward);
    }

    private void DisableAllIcons()
    {
        foreach (var icon in new[] { parts.IconAutoTap, parts.IconBoostSpeed, parts.IconBoostIncome }) icon.SetActive(false);
        parts.Preview.Node.SetActive(false);
        parts.Img.Node.SetActive(false);
    }

    private RenderTexturePreviewView OpenPreview()
    {
        parts.Preview.Node.SetActive(true);
        parts.Img.Node.SetActive(true);
        parts.Preview.Init(parts.Img);
        return parts.Preview;
    }

    /// <summary>The digger that an offer of a stronger engine shows: "Digger 2" for level 2, and so on.</summary>
    public static string DiggerPath(RewardType type) => $"Prefabs/Chara/Digger {type - RewardType.MoreEngineLevel2 + 2}";

    private void ShowDigger(RewardPopUpParameter p, string path)
    {
        // The skin row is looked up by the level of the ship row. If either is missing the preview
        // stays off, while the title and buttons still appear.
        if (ShipService.I.GetShipDTO(p.StageNumber, p.ShipLevel) is not { } ship || ShipService.I.GetShipSkinDTO(p.StageNumber, ship.Level) is not { } skin) return;
        var preview = OpenPreview();
        preview.ShowDigger(path);
        // A DiggerPreview already on the object is reused, so it gets a second one neither here
        // nor on a later show.
        var digger = preview.PreviewObject!;
        (digger.Get<DiggerPreview>() ?? digger.Add(new DiggerPreview())).Init(skin);
    }

    // The next ship's weapon: past the last ship there is nothing to show.
    private void ShowWeapon(RewardPopUpParameter p)
    {
        // At ship level 3 this reads the row of level 4, whereas the digger offer dresses its
        // figure for the current level.
        if (ShipService.I.GetShipDTO(p.StageNumber, p.ShipLevel + 1) is not { } ship || ShipService.I.GetShipSkinDTO(p.StageNumber, ship.Level) is not { } skin) return;
        var preview = OpenPreview();
        preview.ShowWeapon("Prefabs/Weapon/" + skin.Name);
        Digger.PoseForShowcase(preview.PreviewObject!.Transform, 1.9f);
    }

    private void ShowSkin()
    {
        // With no skin to offer, the method returns before OpenPreview, which would otherwise
        // switch on an empty picture.
        if (SkinService.I.GetGachaSkin(SkinType.Normal) is not { } skin) return;
        SkinFigure.Show(OpenPreview(), skin.Name);
    }

    protected override void OnDestroyed()
    {
        // The button subscriptions are bound to the component through AddTo; the subjects are
        // owned here and need disposing by hand.
        _onShowSubject.Dispose();
        _onHideSubject.Dispose();
    }
}
