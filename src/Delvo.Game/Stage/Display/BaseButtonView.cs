using System.Numerics;
using Delvo.Game.Framework.Numbers;
using Delvo.Game.Services;
using Delvo.Game.Stage.Cameras;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Stage.Display;

/// <summary>One of the stage's icon buttons: a notice badge, and a point in the world to which found things fly.</summary>
public class BaseButtonView(UiButton btn, UiImage noti) : Component
{
    protected UiButton Button => btn;

    public Observable<Unit> OnClick => btn.OnClick;

    /// <summary>A disabled button takes no clicks and keeps its look.</summary>
    public virtual void SetEnable(bool enable) => btn.Enabled = enable;

    public virtual void SetVisible(bool isShow, bool isNoti)
    {
        SetVisible(isShow);
        SetNoti(isNoti);
    }

    public virtual void SetVisible(bool isShow) => btn.Node.SetActive(isShow);

    public virtual void SetNoti(bool isNoti) => noti.Enabled = isNoti;

    /// <summary>The button as seen in the world through the main camera, a little below its centre.</summary>
    public virtual Vector3 GetWorldPoint(UiCanvas canvas)
    {
        var camera = CameraController.I?.MainCamera ?? throw new InvalidOperationException("The stage has no main camera.");
        return PointConverterUtil.RectPositionToWorldPositionOnCamera(canvas, (UiNode)btn.Node, camera) - new Vector3(0, 1, 0);
    }
}

/// <summary>The museum button: shown once the museum is open, with a gauge of its coin pool and a badge when the pool is full.</summary>
public sealed class MuseumButtonView(UiButton btn, UiImage noti, Node gaugeRoot, IFillTarget gauge) : BaseButtonView(btn, noti)
{
    private MuseumModel? _model;

    public void Init(MuseumModel model)
    {
        _model = model;
        gaugeRoot.SetActive(model.IsPlayTimeRewardEnable);
        // The button hides with its own object, whatever the display's visibility calls did to the button.
        model.CanGoMusenum.Subscribe(Node.SetActive).AddTo(this);
        model.Rate.Subscribe(rate =>
        {
            gauge.FillAmount = rate;
            SetNoti(rate >= 1);
        }).AddTo(this);
    }
}

/// <summary>The wash-game button; while it has something to play it wiggles now and then.</summary>
public sealed class WashGamePlayButtonView(UiButton btn, UiImage noti) : BaseButtonView(btn, noti)
{
    private Tween? _seq;

    public override void SetVisible(bool isShow, bool isNoti)
    {
        SetVisible(isShow);
        SetNoti(isNoti);
        if (isShow && isNoti)
        {
            var wait = ParameterService.I.GetParam("inagme_wash_game_play_btn_anim_repeat_time");
            if (wait <= 0 || _seq is not null) return;
            var t = Button.Transform;
            var wiggle = Tween.Sequence().AppendInterval(wait);
            for (var i = 0; i < 3; i++) wiggle.Append(t.PunchRotation(new Vector3(0, 0, 8), 1.2f, 6, 0.8f));
            _seq = wiggle.SetLoops(-1).SetOwner(this);
            return;
        }
        _seq?.Kill();
        _seq = null;
        Button.Transform.LocalScale = Vector3.One;
    }
}
