using System.Numerics;
using Delvo.Game.Framework.Numbers;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Stage.Display;

/// <summary>The money counter: "$" and the shortened whole amount; its coin gives a little punch when the amount grows.</summary>
public sealed class MoneyCountView(Label countText, UiImage moneyImage) : Component
{
    private float _prevCount = float.MaxValue;

    /// <summary>Where the coin icon stands, for coins to fly to.</summary>
    public Transform MoneyImgPoint => moneyImage.Transform;

    public void SetCount(float count, bool isTween)
    {
        count = MathF.Floor(count);
        if (count > _prevCount && isTween)
        {
            moneyImage.Transform.KillTweens(complete: true);
            moneyImage.Transform.PunchScale(new Vector3(0.15f), 0.25f, 1, 1).SetEase(Ease.OutQuart);
        }
        // The sum changes at nearly every swing: the text is written on the stack and handed over as
        // characters, so that the counter makes no string at all.
        Span<char> text = stackalloc char[NumberUtil.MaxLength + 1];
        text[0] = '$';
        var length = 1 + NumberUtil.Shorten(count, text[1..]);
        countText.SetText(text[..length]);
        _prevCount = count;
    }
}
