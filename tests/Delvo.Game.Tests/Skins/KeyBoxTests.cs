/*
 * Plays the key box popup from the first key to the last box in a booted game, with the pirate
 * skin as the prize. The popup is created, given its skin by Init and shown, in that order; then
 * three rounds spend three keys each, and a video pays for the keys of the second and third. At
 * the end the player's coins, worn skin and unlock must match what the boxes held.
 */
using Delvo.Game.Framework.Popups;
using Delvo.Game.Services;
using Delvo.Game.Skins;
using Delvo.Game.Tests.Rewards;
using Delvo.Game.Tests.Startup;

namespace Delvo.Game.Tests.Skins;

/// <summary>The key box over the shipped twelve <c>box_coin</c> rows, offering the pirate's hat.</summary>
public sealed class KeyBoxTests
{
    [Fact]
    public void Three_rounds_of_three_keys_open_all_nine_boxes_and_the_skin_box_dresses_the_player()
    {
        using var boot = BootedGame.Start(RewardStage.Setup());
        boot.PlayUntilStarted();
        var pirate = boot.Get(() => SkinService.I.GetSkinDTO(2)!);
        var box = boot.Get(() =>
        {
            var popup = ZKPopupManager.I!.Create<SelectBoxPopup>(Popup.SelectBoxPopup, wallet: true)!;
            popup.Init(pirate);
            popup.Show(null);
            return popup;
        });
        boot.Game.Seconds(1.5);
        Assert.Equal(9, box.Boxes.Count(b => b.Node.ActiveSelf));
        Assert.Single(box.Boxes, b => b.HoldsSkin);
        // Summed before a box is opened, to compare with the player's coins at the end; that works
        // because the player starts with none.
        var coins = box.Boxes.Sum(b => b.Coin);

        for (var round = 1; round <= 3; round++)
        {
            if (round > 1)
            {
                boot.Game.Click("3 more keys");
                boot.WatchVideo();
                boot.Game.Seconds(0.5);
            }
            // The next closed box is looked up anew for each key, so a click has to mark its box
            // opened at once.
            for (var key = 0; key < 3; key++) boot.Game.Click(box.Boxes.First(b => !b.IsOpened).Button);
            boot.Game.Seconds(0.5);
            Assert.Equal(0, box.KeyCount);
            Assert.All(box.Boxes, b => Assert.False(b.Button.IsInteractable));
            Assert.Equal(round < 3, boot.Game.Texts("3 more keys").Count > 0);
        }

        Assert.All(box.Boxes, b => Assert.True(b.IsOpened));
        Assert.Equal(coins, boot.Get(() => PlayerService.I.Coin));
        Assert.Equal(pirate.Id, boot.Get(() => PlayerService.I.PlayerSkinId));
        Assert.True(boot.Get(() => SkinService.I.IsPlayerUnlock(pirate.Id)));
    }
}
