/*
 * Plays one whole washing story through the interface, from the popup that announces a found
 * object to the return to the stage. The first wash ends in a clear popup whose next object is
 * unlocked by a video and washed in turn. Money is noted once before the first wash, and each
 * later balance is compared with it, so a reward paid twice or missed at any step shows up.
 */
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Services;
using Delvo.Game.Wash;
using Delvo.Game.Wash.Popups;

namespace Delvo.Game.Tests.Wash;

public sealed class WashStoryTests
{
    [Fact]
    public void A_found_object_is_washed_by_hand_paid_once_and_leads_on_to_the_next_and_back_to_the_stage()
    {
        using var player = new WashPlayer();
        // The stage found a vase earlier and has just dug out the teapot.
        player.Found(4, 1);
        var teapot = player.Row(1);
        player.Open<WashObjectAppearPopup>(Popup.WashObjectAppearPopup, p => p.Init(teapot, true));
        var money = player.Money;

        player.Game.Click("Wash it");
        player.Game.Until(() => player.Washing?.Model?.IsPlaying == true, 10, "the washing scene");
        player.Game.Seconds(0.5);
        Assert.Empty(player.Game.All<WashObjectAppearPopup>());

        player.Sweep(() => player.Game.All<WashGameClearPopup>().Count > 0);
        // The reward is already in the balance when the clear popup appears; the coins that follow
        // only show it.
        Assert.Equal(money + teapot.RewardCoin, player.Money);
        Assert.Equal(1, player.Boot.Get(() => WashObjectService.I.GetClearCount(player.Lap)));

        // The coins count in, the next object turns up; it is still locked, so a video unlocks it.
        player.Game.PlayUntilShown("Next one");
        player.Game.Seconds(1.5);
        var next = player.Game.Find<WashGameClearPopup>().NextData!;
        Assert.False(player.Boot.Get(() => WashObjectService.I.IsUnlock(next.WashObjectId, player.Lap)));
        player.Game.Click("Next one");
        player.Game.Seconds(3.2);
        player.Game.Click("COLLECT");
        // The old popup must be gone before sweeping again: the next sweep ends as soon as a clear
        // popup exists, so a leftover one would stop it at once.
        player.Game.Until(() => player.Washing?.Model is { IsPlaying: true } m && m.Data == next && player.Game.Host.Scenes.FindFirst<WashGameClearPopup>() is null, 10, "the next wash");
        // Neither the video nor the change of object pays anything.
        Assert.Equal(money + teapot.RewardCoin, player.Money);

        player.Sweep(() => player.Game.All<WashGameClearPopup>().Count > 0);
        Assert.Equal(money + teapot.RewardCoin + next.RewardCoin, player.Money);
        player.Game.PlayUntilShown("Back");
        player.Game.Seconds(1.5);
        player.Game.Click("Back");
        player.Game.Until(() => player.Scene == GlobalSceneName.InGame, 10, "the stage");

        Assert.Equal(2, player.Boot.Get(() => WashObjectService.I.GetClearCount(player.Lap)));
        // Leaving with Back adds nothing more: two washes, two rewards.
        Assert.Equal(money + teapot.RewardCoin + next.RewardCoin, player.Money);
    }
}
