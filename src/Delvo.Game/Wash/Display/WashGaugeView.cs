using System.Globalization;
using System.Numerics;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Wash.Display;

/// <summary>The washed gauge: its fill, the percentage (punched at each change) and the prize at its end.</summary>
public sealed class WashGaugeView(UiImage gauge, WashGaugeRewardView lastReward, Label percent, Transform percentRoot, Vector3 tweenSize) : Component
{
    private bool _isPlayGetAnim;
    private Vector3 _defaultScale;
    private int _shown = -1;

    protected override void OnCreated() => _defaultScale = percentRoot.LocalScale;

    public string Text => percent.Text;

    public float Fill => gauge.FillAmount;

    /// <summary>1 or more is washed; the gauge shows at most full.</summary>
    public void UpdateValue(float val)
    {
        gauge.FillAmount = val;
        if (val >= 1 && !_isPlayGetAnim)
        {
            _isPlayGetAnim = true;
            lastReward.PlayGetAnim();
        }
        var n = (int)MathF.Floor(val * 100);
        // The text is only rebuilt when its number changes: the gauge is fed every frame.
        if (n != _shown)
        {
            _shown = n;
            percent.Text = n >= 100 ? "100%" : n.ToString(CultureInfo.InvariantCulture) + "%";
        }
        percentRoot.KillTweens(complete: true);
        percentRoot.LocalScale = _defaultScale;
        percentRoot.PunchScale(tweenSize, 0.25f, 1, 1).SetEase(Ease.OutQuart)
            .OnComplete(() => percentRoot.LocalScale = _defaultScale).SetOwner(this);
    }
}
