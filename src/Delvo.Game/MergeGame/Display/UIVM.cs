using System.Globalization;
using System.Numerics;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Mvvm;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.MergeGame.Display;

/// <summary>The battle's buttons and counters, and the first stage's pointing hand.</summary>
public sealed record UIParts(UiButton StartBtn, UiButton AddBtn, UiButton BackBtn, Label AddBtnCoinText, Label AddBtnLevelText, Label OwnCoinText, UiNode TutorialIcon);

/// <summary>
/// Shows the battle's coins and the buy button's price and level, lets a buy through only when it
/// can be paid and a cell is free, leaves by the back button in any state, and moves the hand
/// that teaches the first stage: between the two start units, then to the start or buy button.
/// </summary>
public sealed class UIVM(UIParts parts) : VM<UIModel>
{
    private static readonly Vector2 StartOffset = new(80, 32), AddOffset = new(80, 12);

    private readonly Subject<int> _onClickAddBtn = new();
    private readonly float moveSpeed = 2;
    private float currentRatio;
    private bool movingForward = true;
    private Tween handMotionSequence;

    public Transform? TargetATransform { get; set; }

    public Transform? TargetBTransform { get; set; }

    public Observable<int> OnClickAddBtn => _onClickAddBtn;

    public Observable<Unit> OnClickStartBtn => parts.StartBtn.OnClick;

    public UIParts Parts => parts;

    protected override void Bind()
    {
        _prop.AddCharaCoin.Subscribe(c => parts.AddBtnCoinText.Text = Number(c)).AddTo(this);
        _prop.AddCharaLevel.Subscribe(SetAddLevel).AddTo(this);
        _prop.OwnCoin.Subscribe(SetOwnCoin).AddTo(this);
        _prop.IsFullChara.Subscribe(_ => parts.AddBtn.Interactable = _prop.CanAddChara).AddTo(this);
    }

    protected override void SetEvent()
    {
        parts.AddBtn.OnClick.Where(_ => _prop.CanAddChara).Subscribe(_ => _onClickAddBtn.OnNext(_prop.AddCharaLevel.CurrentValue)).AddTo(this);
        // Leaving is always allowed, mid-walk and during the clear's wait alike, and shows no ad.
        parts.BackBtn.OnClick.Subscribe(_ => Host.Scenes.LoadAsync(GlobalSceneName.InGame)).AddTo(this);
        Host.Broker.Receive<ObstacleBreakEvent>().Subscribe(e => _prop.AddCoin(e.RewardCoin)).AddTo(this);
    }

    public void SetAddLevel(int level) => parts.AddBtnLevelText.Text = "Lv." + Number(level);

    public void SetOwnCoin(int coin)
    {
        parts.OwnCoinText.Text = Number(coin);
        parts.AddBtn.Interactable = _prop.CanAddChara;
    }

    public void SetBtnVisible(bool visible)
    {
        parts.StartBtn.Node.SetActive(visible);
        parts.AddBtn.Node.SetActive(visible);
    }

    public void HideTutorial() => parts.TutorialIcon.SetActive(false);

    /// <summary>Glides the hand between the two targets at its speed; it moves the hand without showing it.</summary>
    public void MoveTutorial()
    {
        if (TargetATransform is null || TargetBTransform is null || RenderWorld.Of(Host).MainCamera is not { } camera) return;
        var (from, to) = movingForward ? (TargetATransform.Position, TargetBTransform.Position) : (TargetBTransform.Position, TargetATransform.Position);
        var distance = Vector3.Distance(from, to);
        currentRatio = distance <= 0 ? 1 : Math.Clamp(currentRatio + moveSpeed / distance * Host.Clock.DeltaTime, 0, 1);
        var screen = camera.WorldToScreenPoint(from + (to - from) * currentRatio);
        PlaceHand(new Vector2(screen.X, screen.Y));
        if (currentRatio >= 1)
        {
            currentRatio = 0;
            movingForward = !movingForward;
        }
    }

    public void SetStartBtnTutorial() => PointAt(parts.StartBtn, StartOffset);

    public void SetAddBtnTutorial() => PointAt(parts.AddBtn, AddOffset);

    /// <summary>Starts the hand's endless tap: a tilt and a squeeze, back and forth. Made once and never stopped.</summary>
    public void ClickTutorial()
    {
        if (handMotionSequence.IsActive) return;
        var hand = parts.TutorialIcon.Transform;
        handMotionSequence = Tween.Sequence()
            .Append(hand.LocalRotateTo(new Vector3(0, 0, 20), 0.3f))
            .Join(hand.ScaleTo(0.75f, 0.3f))
            .SetLoops(-1, LoopType.Yoyo)
            .SetOwner(this);
    }

    private void PointAt(UiButton button, Vector2 offset)
    {
        var hand = parts.TutorialIcon;
        var target = ButtonPoint(button) + offset;
        if (hand.ActiveSelf && Vector2.DistanceSquared(hand.Rect.AnchoredPosition, target) < 1e-10f) return;
        hand.SetActive(true);
        hand.Rect.AnchoredPosition = target;
    }

    // The button's centre in the hand's frame, so that the offsets are the same design pixels wherever the button sits.
    private Vector2 ButtonPoint(UiButton button)
    {
        var rect = (UiTransform)button.Node.Transform;
        var screen = rect.LocalToScreen(rect.Rect.Center);
        return HandFrame.ScreenToLocal(screen);
    }

    private UiTransform HandFrame => (UiTransform)parts.TutorialIcon.Parent!.Transform;

    private void PlaceHand(Vector2 screen) => parts.TutorialIcon.Rect.AnchoredPosition = HandFrame.ScreenToLocal(screen);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    protected override void OnDestroyed() => _onClickAddBtn.Dispose();
}
