using System.Numerics;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Wash.Display;

/// <summary>
/// The washing hint: shown at the start when enabled, hidden by a press, and shown again after
/// enough idle time adds up (a press does not reset the count; showing does). Presses are ignored
/// while it grows or shrinks.
/// </summary>
public sealed class TutorialView : Component
{
    private Transform? _t;
    private Tween _tween;
    private bool _isShow, _isTweenPlaying, _isNoInputAppeal;
    private float _noInputElaspTime, _noInputThresholdTime;

    public bool IsShow => _isShow;

    public void Init(float thresholdTime)
    {
        _noInputThresholdTime = thresholdTime;
        _t = Transform;
    }

    public void SetEnable(bool enable)
    {
        _isNoInputAppeal = enable;
        if (enable) Show(false);
        else Hide(false);
    }

    public void Show(bool isTween)
    {
        _isShow = true;
        var t = _t ?? Transform;
        Node.SetActive(true);
        if (!isTween)
        {
            t.LocalScale = Vector3.One;
            return;
        }
        _isTweenPlaying = true;
        t.LocalScale = Vector3.Zero;
        _tween = t.ScaleTo(1, 0.2f).SetEase(Ease.OutSine).OnComplete(() => _isTweenPlaying = false).SetOwner(this);
    }

    public void Hide(bool isTween)
    {
        _isShow = false;
        var t = _t ?? Transform;
        if (!isTween)
        {
            _tween.Kill();
            _isTweenPlaying = false;
            t.LocalScale = Vector3.Zero;
            Node.SetActive(false);
            return;
        }
        _isTweenPlaying = true;
        t.LocalScale = Vector3.One;
        _tween = t.ScaleTo(0, 0.2f).SetEase(Ease.InSine).OnComplete(() => _isTweenPlaying = false).SetOwner(this);
    }

    /// <summary>Turns off the hint's showing itself after idle time (the clear does).</summary>
    public void StopAppeal() => _isNoInputAppeal = false;

    /// <summary>Called each frame by the display, also while the hint itself is hidden.</summary>
    public void Tick(float deltaTime)
    {
        if (_isTweenPlaying) return;
        if (Host.Input.PointerHeld)
        {
            if (_isShow) Hide(true);
            return;
        }
        if (!_isNoInputAppeal || _isShow) return;
        _noInputElaspTime += deltaTime;
        if (_noInputElaspTime < _noInputThresholdTime) return;
        _noInputElaspTime = 0;
        Show(true);
    }
}
