using System.Numerics;
using Delvo.Game.Framework.Resources;
using Delvo.Game.Services;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Rewards;

/// <summary>One reward item of a calendar day: its icon and its count; a coin heap is drawn a little larger.</summary>
public sealed class LoginBonusThumb(UiImage rewardImg, Label countText) : Component
{
    public void Init(RewardData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        rewardImg.Sprite = ZKResource.LoadSprite(RewardUtil.GetSpritePath(data), ZKResource.LoadType.BuildIn);
        rewardImg.Transform.LocalScale = new Vector3(data.Type == RewardData.RewardType.Coin ? 1.4f : 1);
        countText.Text = RewardUtil.GetCountText(data);
    }

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);
}
