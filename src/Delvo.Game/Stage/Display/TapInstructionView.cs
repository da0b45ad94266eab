using System.Numerics;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Stage.Display;

/// <summary>The tap hint: a pointing hand and a message, shown and changed only on real changes.</summary>
public sealed class TapInstructionView(Node wholeContainer, Node handObj, Label messageText) : Component
{
    private bool? _isActive;
    private string? _message;
    private Tween _motionSequence;

    public bool IsShown => _isActive == true;

    public void Init()
    {
        _motionSequence = HandMotion(handObj.Transform, this);
        SetActive(false);
    }

    /// <summary>The hand's tapping motion: a turn and a shrink, back and forth without end.</summary>
    internal static Tween HandMotion(Transform hand, Component owner) => Tween.Sequence()
        .Append(hand.LocalRotateTo(new Vector3(0, 0, 40), 0.3f))
        .Join(hand.ScaleTo(0.75f, 0.3f))
        .SetLoops(-1, LoopType.Yoyo)
        .SetOwner(owner)
        .SetAutoKill(false);

    public void SetActive(bool flag)
    {
        if (_isActive == flag) return;
        _isActive = flag;
        if (flag) _motionSequence.Play();
        else _motionSequence.Pause();
        wholeContainer.SetActive(flag);
        handObj.SetActive(flag);
    }

    public void SetMessage(string message)
    {
        if (message == _message) return;
        _message = message;
        messageText.Text = message;
    }
}
