using System.Numerics;
using Delvo.Game.Framework.Singletons;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Stage.Display;

/// <summary>
/// The tutorial highlight: the screen darkened but for one button, a message at the top and a
/// tapping hand. Only the highlighted button can be pressed while it shows.
/// </summary>
public sealed class TutorialOverlay(UiCutOut mask, UiNode messageTextContainer, Label messageText, UiNode handContainer, UiNode handObj) : ZKSingletonComponent<TutorialOverlay>
{
    private Tween _handMotionSequence;

    public bool IsActive => Node.ActiveSelf;

    protected override void OnCreated()
    {
        IsDontDestroy = false;
        base.OnCreated();
    }

    public void Init()
    {
        _handMotionSequence = TapInstructionView.HandMotion(handObj.Transform, this);
    }

    public void Show(UiImage image, string text)
    {
        ArgumentNullException.ThrowIfNull(image);
        Node.SetActive(true);
        // The hole shows the button itself, so it keeps its own look and takes its own taps.
        mask.FitTo(image.Rect);
        // The hand's area covers the hole, so that the hand's anchor points into the button.
        if (handContainer.Parent is UiNode area && area != Node)
        {
            var hole = mask.Hole;
            area.Rect.AnchorMin = area.Rect.AnchorMax = new Vector2(0.5f);
            area.Rect.AnchoredPosition = hole.Center - mask.Rect.Rect.Center;
            area.Rect.SizeDelta = hole.Size;
        }
        messageText.Text = text;
        messageTextContainer.Rect.AnchorMin = messageTextContainer.Rect.AnchorMax = new Vector2(0.5f, 1);
        messageTextContainer.Rect.AnchoredPosition = Vector2.Zero;
        var anchor = Parameters.I.Data.TutorialHandAnchor;
        handContainer.Rect.AnchorMin = handContainer.Rect.AnchorMax = anchor;
        handContainer.Rect.AnchoredPosition = Vector2.Zero;
        _handMotionSequence.Play();
    }

    public void Hide()
    {
        Node.SetActive(false);
        _handMotionSequence.Pause();
    }
}
