using System.Collections;
using Delvo.Game.Framework.Animation;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Framework.Popups;

/// <summary>
/// The base of every popup. Its life: <see cref="ZKPopupManager.Create{T}"/> instantiates the
/// template and the creation step sets each button's event to <see cref="Hide"/> while the entry
/// animation plays; the opener then calls its Init and may replace the events; on the first frame
/// the buttons are wired, and the first click of each runs its event once (later clicks of that
/// button are ignored); <see cref="Hide"/> plays the "Hide" state, runs its callback, fires
/// <see cref="OnHide"/> once and destroys the popup, whose destruction lowers the manager's count.
/// A popup that opens again and again in play (<see cref="KeptForReuse"/>) is not destroyed: it
/// hides, drops what its opening subscribed (<see cref="Opening"/>), and the next Create of its
/// kind opens it again from its "Show" state, so that opening it builds nothing.
/// </summary>
public class BasePopup : BaseAnimator
{
    protected readonly Label? _title, _description, _yesTxt, _noTxt;
    protected readonly UiButton? _yesBtn, _noBtn, _closeBtn;
    private readonly Subject<Unit> _onHide = new();
    private readonly CompositeDisposable _opening = [];
    private Action? _hideSelf;
    private bool _isOk, _isNo, _isClose, _hidden;

    public BasePopup(PopupParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _title = parts.Title;
        _description = parts.Description;
        _yesBtn = parts.YesButton;
        _noBtn = parts.NoButton;
        _closeBtn = parts.CloseButton;
        _yesTxt = parts.YesText;
        _noTxt = parts.NoText;
    }

    public Action? YesEvent { get; set; }

    public Action? NoEvent { get; set; }

    public Action? CloseEvent { get; set; }

    /// <summary>Set like the others; no control runs it, the backdrop only keeps taps from the world.</summary>
    public Action? BgPanelEvent { get; set; }

    public string ShowStateName { get; set; } = "Show";

    public string HideStateName { get; set; } = "Hide";

    /// <summary>Fires once when the popup has hidden, just before it is destroyed (or put by, when kept).</summary>
    public Observable<Unit> OnHide => _onHide;

    /// <summary>Kept when it hides and opened again by the next Create of its kind; its Init must then set everything an opening shows.</summary>
    public virtual bool KeptForReuse => false;

    /// <summary>What one opening subscribes; disposed when the popup hides, so that a kept popup answers only its latest opener.</summary>
    protected ICollection<IDisposable> Opening => _opening;

    /// <summary>
    /// Ends <paramref name="hold"/> when this opening of the popup is over, however it ends: hidden,
    /// put by, or destroyed with its scene. The opener may end it sooner, once the player's choice
    /// is applied; ending it twice must do no harm.
    /// </summary>
    public void HoldUntilGone(IDisposable hold) => _opening.Add(hold);

    protected override void OnCreated()
    {
        base.OnCreated();
        ResetEvents();
    }

    private void ResetEvents() => YesEvent = NoEvent = CloseEvent = BgPanelEvent = _hideSelf ??= () => Hide(null);

    /// <summary>A kept popup opened again: its buttons answer once more and it plays its entry from the start.</summary>
    internal void Reopen()
    {
        _isOk = _isNo = _isClose = _hidden = false;
        ResetEvents();
        Animator?.Play(ShowStateName, 0, 0);
    }

    /// <summary>A kept popup put by without its hide: what its opening subscribed goes, and it waits, inactive.</summary>
    internal void PutBy()
    {
        _hidden = true;
        _opening.Clear();
        Node.SetActive(false);
    }

    protected override void OnStarted()
    {
        Wire(_yesBtn, () => Once(ref _isOk, YesEvent));
        Wire(_noBtn, () => Once(ref _isNo, NoEvent));
        Wire(_closeBtn, () => Once(ref _isClose, CloseEvent));
    }

    private void Wire(UiButton? button, Action click)
    {
        if (button is null) return;
        button.OnClick.Subscribe(_ => click()).AddTo(this);
    }

    private static void Once(ref bool flag, Action? evt)
    {
        if (flag) return;
        flag = true;
        evt?.Invoke();
    }

    /// <summary>Empty here; the Init forms of derived popups call it first.</summary>
    public virtual void Init() { }

    /// <summary>Plays the "Show" state again from its start and calls back when it has run.</summary>
    public virtual void Show(Action? ShowCB) => StartRoutine(ShowSequence(ShowCB));

    private IEnumerator ShowSequence(Action? ShowCB) => PlaySequence(ShowStateName, ShowCB);

    public virtual void Hide(Action? HideCB) => StartRoutine(HideSequence(HideCB));

    /// <summary>Plays "Hide", calls back, fires <see cref="OnHide"/> and destroys the popup's node.</summary>
    protected virtual IEnumerator HideSequence(Action? HideCB)
    {
        yield return PlaySequence(HideStateName, HideCB);
        FinishHide();
    }

    /// <summary>
    /// Fires the hide event and destroys the popup, or puts a kept one by. Hide can be asked for
    /// twice (yes, then close); the listeners hear of it once.
    /// </summary>
    protected void FinishHide()
    {
        if (_hidden) return;
        _hidden = true;
        _onHide.OnNext(Unit.Default);
        if (KeptForReuse && ZKPopupManager.Instance is { } manager) manager.PutBy(this);
        else Node.Destroy();
    }

    /// <summary>Completes at the first <see cref="OnHide"/>; never when the popup goes without hiding.</summary>
    public Task WaitUntilHide()
    {
        var done = new TaskCompletionSource();
        _onHide.Take(1).Subscribe(_ => done.TrySetResult()).AddTo(this);
        return done.Task;
    }

    protected override void OnDestroyed()
    {
        // A kept popup put by has been counted out already; it goes only with the run.
        if (!_hidden || !KeptForReuse) ZKPopupManager.Instance?.Closed(Node);
        _opening.Dispose();
        _onHide.Dispose();
    }
}
