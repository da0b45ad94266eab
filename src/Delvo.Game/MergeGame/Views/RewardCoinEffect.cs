/*
 * Init records the label's resting place and hides it, Play shows it and raises it, and Reset
 * brings it back down for the next Play.
 */
using System.Globalization;
using System.Numerics;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Game.MergeGame.Views;

/// <summary>The coins of a broken obstacle: a label that rises to a height and goes.</summary>
public sealed class RewardCoinEffect(WorldText coin, float destY, float dur) : Component
{
    private Vector3 _startPos;

    public void Init(int coin1)
    {
        _startPos = Transform.LocalPosition;
        coin.Text = "+" + coin1.ToString(CultureInfo.InvariantCulture);
        Reset();
    }

    public void Reset()
    {
        // Stopped first, since a rise still running would move the label off the restored
        // position.
        Transform.KillTweens();
        Transform.LocalPosition = _startPos;
        Node.SetActive(false);
    }

    public void Play()
    {
        Node.SetActive(true);
        // destY is a local height, not a distance: from Y 1, a destY of 3 rises 2.
        Transform.LocalMoveAxisTo(TransformTweens.Axis.Y, destY, dur).SetEase(Ease.OutCubic).OnComplete(() => Node.SetActive(false));
    }
}
