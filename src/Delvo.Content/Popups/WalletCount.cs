using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Numbers;
using Delvo.Game.Framework.Popups;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Popups;

/// <summary>The wallet's counter: whole coins as money text, and a punch of the coin when the count rises.</summary>
public sealed class WalletCount(CoinCounter counter) : Component, ICoinCountView
{
    private float _prevCount = float.MaxValue;

    public void SetCount(float count, bool isTween)
    {
        count = MathF.Floor(count);
        if (count > _prevCount && isTween)
        {
            var icon = counter.Coin.Transform;
            icon.KillTweens(complete: true);
            icon.PunchScale(new Vector3(0.15f), 0.25f, 1, 1).SetEase(Ease.OutQuart);
        }
        counter.Text = "$" + NumberUtil.Shorten(count);
        _prevCount = count;
    }
}
