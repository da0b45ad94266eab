using System.Collections;
using Delvo.Game.Framework.Numbers;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Wash.Popups;

/// <summary>
/// The wallet counter of a reward screen: it shows the balance before the reward, then counts up
/// to the balance after it. It only shows; the one who opened the screen has paid already.
/// </summary>
public sealed class CoinCount(Label counter) : Component
{
    private const float CountSeconds = 0.8f;
    private float _from, _to;

    public void Init(int addCoin, float ownCoin)
    {
        (_from, _to) = (ownCoin - addCoin, ownCoin);
        counter.Text = NumberUtil.Shorten(_from);
    }

    public IEnumerator Play()
    {
        for (var t = 0f; t < CountSeconds; t += Host.Clock.DeltaTime)
        {
            counter.Text = NumberUtil.Shorten(_from + (_to - _from) * (t / CountSeconds));
            yield return null;
        }
        counter.Text = NumberUtil.Shorten(_to);
    }
}
