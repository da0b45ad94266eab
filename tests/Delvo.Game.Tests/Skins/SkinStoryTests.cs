/*
 * Walks through the skin screen as a player would: buying with coins, free unlocks, items, the
 * worn marks and a key box video that does not pay. Each test starts from AtSkinScreen, clicks
 * buttons, mostly by their text, and lets the game run on so that the screen can settle. Results
 * are read in two places, the cells on the screen and PlayerService, which holds the coins and the
 * worn skin and item; the two have to agree.
 */
using Delvo.Game.Framework.Constants;
using Delvo.Game.Services;
using Delvo.Game.Skins;
using Delvo.Game.Startup.Ads.House;
using Delvo.Game.Tests.Rewards;
using Delvo.Game.Tests.Startup;
using Delvo.Platform.Ui;

namespace Delvo.Game.Tests.Skins;

/// <summary>The skin screen of the shipped skins, entered from the stage.</summary>
public sealed class SkinStoryTests
{
    /// <summary>
    /// Loads the skin scene directly once the stage has started, without a click in the stage. The
    /// caller has to dispose the game it gets back.
    /// </summary>
    private static BootedGame AtSkinScreen()
    {
        var boot = BootedGame.Start(RewardStage.Setup());
        boot.PlayUntilStarted();
        boot.Do(() => boot.Host.Scenes.LoadNow(GlobalSceneName.Skin));
        boot.Game.Seconds(0.5);
        return boot;
    }

    private static SkinView View(BootedGame boot) => boot.Get(() => boot.Host.Scenes.FindFirst<SkinView>()!);

    /// <summary>
    /// A cell may hold no skin, hence the null check. Single fails the test when a skin has no cell
    /// or more than one.
    /// </summary>
    private static SkinCell Thumb(BootedGame boot, string name) => boot.Game.All<SkinCell>().Single(c => c.Skin?.Name == name);

    [Fact]
    public void A_special_skin_bought_with_key_box_coins_is_worn_back_in_the_stage()
    {
        using var boot = AtSkinScreen();
        boot.Game.Click("Special");
        var golden = boot.Get(() => SkinService.I.GetSkinDTO(5)!);
        // Until it is bought, the special skin's cell is blacked out.
        Assert.True(Thumb(boot, golden.Name).IsBlack);

        boot.Game.Click("Key Box");
        boot.WatchVideo();
        boot.Game.Seconds(0.5);
        var box = boot.Game.All<SelectBoxPopup>().Single();
        // Opens boxes until the coins cover the price, and gets three more keys by video when none
        // are left. First throws when no closed box remains, so the boxes together must hold at
        // least the price.
        while (boot.Get(() => PlayerService.I.Coin) < golden.Coin)
        {
            if (box.KeyCount == 0)
            {
                boot.Game.Click("3 more keys");
                boot.WatchVideo();
                boot.Game.Seconds(0.5);
            }
            boot.Game.Click(box.Boxes.First(b => !b.IsOpened).Button);
        }
        while (box.KeyCount > 0) boot.Game.Click(box.Boxes.First(b => !b.IsOpened).Button);
        // The last key is spent by now, so the round is over and its close button can be used.
        boot.Game.Seconds(0.5);
        boot.Game.Click(box.Node.Find("panel/roundEnd/close")!.Get<UiButton>()!);
        boot.Game.Seconds(0.5);
        // Read only after the leftover keys are spent, since those boxes can pay coins too.
        var coins = boot.Get(() => PlayerService.I.Coin);
        Assert.True(boot.Game.Shows("$" + Game.Framework.Numbers.NumberUtil.Shorten(coins)), boot.Game.Showing());

        boot.Game.Click(Thumb(boot, golden.Name).Button);
        boot.Game.Seconds(0.5);
        // The buy button is found by its price, written in plain digits and not shortened like the
        // coin label above.
        boot.Game.Click(golden.Coin.ToString(System.Globalization.CultureInfo.InvariantCulture));
        boot.Game.Seconds(2);
        Assert.Equal(coins - golden.Coin, boot.Get(() => PlayerService.I.Coin));
        Assert.Equal(golden.Id, boot.Get(() => PlayerService.I.PlayerSkinId));
        Assert.True(Thumb(boot, golden.Name).IsWorn);
        Assert.False(boot.Game.Shows("Special Skin"));

        boot.Game.Click(View(boot).BackBtn);
        boot.PlayUntilStage();
        boot.Game.Frames(2);
        // The stage must dress its player in exactly one skin, the one just bought.
        Assert.Equal([golden.Name], RewardStage.Of(boot).Worn);
    }

    [Fact]
    public void Thirteen_normal_skins_page_by_six_and_the_free_unlock_wears_each_in_turn_until_none_is_left()
    {
        using var boot = AtSkinScreen();
        var view = View(boot);
        Assert.Equal(3, view.ScrollView.Pages.Count);
        // Thirteen skins fill pages of 6, 6 and 1; inactive cells on the last page are not
        // counted.
        Assert.Equal([6, 6, 1], view.ScrollView.Pages.Select(p => p.Cells.Count(c => c.Node.ActiveSelf)));
        Assert.Equal(3, view.ScrollView.Dots.Count);
        // The pirate is still locked, and clicking a locked normal skin must not be a way around
        // the free unlock.
        Assert.False(Thumb(boot, "Skin_Pirate").Button.IsInteractable);
        // A swipe to the left turns one page; the wheel turns back.
        boot.Game.Drag(view.ScrollView.Scroller, new System.Numerics.Vector2(-200, 0));
        boot.Game.Seconds(0.5);
        Assert.Equal(1, view.ScrollView.Scroller.Selected);
        // Selected names the page turned to, while Position must also have come to rest there, to
        // three decimals.
        Assert.Equal(1, view.ScrollView.Scroller.Position, 3);
        boot.Game.Scroll(view.ScrollView.Scroller, 1);
        boot.Game.Seconds(0.5);
        Assert.Equal(0, view.ScrollView.Scroller.Selected);

        var worn = new List<int>();
        // Runs until the button disappears, which happens once no normal skin is locked. The
        // starting skin is already owned, so 12 of the 13 are won.
        while (boot.Game.Texts("Free Skin").Count > 0)
        {
            boot.Game.Click("Free Skin");
            boot.Game.Seconds(0.5);
            Assert.True(boot.Game.Shows("New Skin!"));
            boot.Game.Click("Get");
            boot.Game.Seconds(0.5);
            worn.Add(boot.Get(() => PlayerService.I.PlayerSkinId));
        }
        Assert.Equal(12, worn.Distinct().Count());
        Assert.All(worn, id => Assert.True(boot.Get(() => SkinService.I.IsPlayerUnlock(id))));
        // The last one won is shown on its page, the third, with the third dot lit.
        Assert.Equal(2, view.ScrollView.Scroller.Selected);
        Assert.Equal(Platform.Graphics.Color.White, view.ScrollView.Dots[2].Color);
    }

    [Fact]
    public void An_item_changes_only_the_item_worn_and_the_free_item_button_belongs_to_the_items_tab()
    {
        using var boot = AtSkinScreen();
        Assert.Empty(boot.Game.Texts("Free Item"));
        boot.Game.Click("Items");
        // Kept for the end, where the new item must have left PlayerSkinId as it was.
        var skin = boot.Get(() => PlayerService.I.PlayerSkinId);
        boot.Game.Click("Free Item");
        boot.Game.Seconds(0.5);
        Assert.True(boot.Game.Shows("New Item!"));
        boot.Game.Click("Get");
        boot.Game.Seconds(0.5);

        var item = boot.Get(() => PlayerService.I.PlayerItemId);
        // Skins and items are looked up through the same GetSkinDTO, so the type has to be checked
        // to know that an item was won.
        Assert.Equal(SkinType.Item, (SkinType)boot.Get(() => SkinService.I.GetSkinDTO(item)!).SkinType);
        Assert.Equal(skin, boot.Get(() => PlayerService.I.PlayerSkinId));
        Assert.Empty(boot.Game.Texts("Free Skin"));
    }

    [Fact]
    public void The_worn_mark_stands_on_one_skin_and_one_item_however_their_ids_fall()
    {
        using var boot = AtSkinScreen();
        // A new player wears the Miner, and the item row starts at the Miner's id too: no item is worn yet.
        Assert.Equal(["Skin_Miner"], WornThumbs(boot));
        boot.Game.Click("Free Skin");
        boot.Game.Seconds(0.5);
        boot.Game.Click("Get");
        boot.Game.Seconds(0.5);
        var skin = boot.Get(() => SkinService.I.GetSkinDTO(PlayerService.I.PlayerSkinId)!);
        // The free unlock gives a skin that is not owned yet, so it cannot be the Miner again.
        Assert.NotEqual("Skin_Miner", skin.Name);
        Assert.Equal([skin.Name], WornThumbs(boot));

        boot.Game.Click("Items");
        // The worn skin's cell is hidden behind the Items tab and is not collected, and no item is
        // worn yet.
        Assert.Empty(WornThumbs(boot));
        boot.Game.Click("Free Item");
        boot.Game.Seconds(0.5);
        boot.Game.Click("Get");
        boot.Game.Seconds(0.5);
        var item = boot.Get(() => SkinService.I.GetSkinDTO(PlayerService.I.PlayerItemId)!);
        Assert.Equal([item.Name], WornThumbs(boot));
        // Going back shows that wearing the item has not moved the mark of the skin.
        boot.Game.Click("Skins");
        Assert.Equal([skin.Name], WornThumbs(boot));
    }

    /// <summary>
    /// ActiveInHierarchy leaves out cells whose parent is hidden, so the names are those of the
    /// open tab.
    /// </summary>
    private static string[] WornThumbs(BootedGame boot) =>
        [.. boot.Game.All<SkinCell>().Where(c => c.Node.ActiveInHierarchy && c.IsWorn).Select(c => c.Skin!.Name)];

    [Theory]
    [InlineData("closed early")]
    [InlineData("not ready")]
    public void A_key_box_video_that_does_not_pay_leaves_the_screen_as_it_was(string how)
    {
        using var boot = AtSkinScreen();
        boot.Game.Click("Special");
        // The fault has to be set before the click that asks for the video.
        if (how == "not ready") boot.Ads.Fail(HouseAdFault.RewardedStall);
        boot.Game.Click("Key Box");
        if (how == "closed early")
        {
            // The video runs until SKIP appears; clicking it ends the video without the reward.
            boot.Game.PlayUntilShown("SKIP", 5);
            boot.Game.Click("SKIP");
        }
        // Both cases wait these twelve seconds, so that a popup arriving late would still be
        // caught.
        boot.Game.Seconds(12);

        Assert.Empty(boot.Game.All<SelectBoxPopup>());
        // The button must be usable again, or the player could not try another video.
        Assert.True(boot.Game.FindButton("Key Box").IsInteractable);
        boot.Game.Click("Skins");
        Assert.True(boot.Game.Shows("Free Skin"));
    }
}
