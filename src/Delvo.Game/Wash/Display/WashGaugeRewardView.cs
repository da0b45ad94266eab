using System.Numerics;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Wash.Display;

/// <summary>The prize at the end of the gauge, which bounces in when the wash is done.</summary>
public sealed class WashGaugeRewardView(UiImage img) : Component
{
    public float StartScale { get; init; } = 1.6f;

    public float Dur { get; init; } = 0.8f;

    public void PlayGetAnim()
    {
        img.Color = Color.White;
        Transform.LocalScale = new Vector3(StartScale);
        Transform.ScaleTo(Vector3.One, Dur).SetEase(Ease.OutBounce).SetOwner(this);
    }
}
