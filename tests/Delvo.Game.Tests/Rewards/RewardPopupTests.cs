/*
 * Checks two popups, each opened through PopupGame with its Init call made in the callback given
 * to Open, and then read back through the texts and nodes on screen. The coin story moves game
 * time forward in steps after a click, because the counter, the callback and the closing happen at
 * different moments. The calendar story needs no time to pass and reads its cells straight after
 * opening.
 */
using Delvo.Game.Framework.Popups;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Rewards;
using Delvo.Game.Tests.Popups;

namespace Delvo.Game.Tests.Rewards;

/// <summary>The coin reward and the login calendar on their own, opened as their callers open them.</summary>
public sealed class RewardPopupTests
{
    [Fact]
    public void The_coin_reward_counts_once_to_the_new_balance_on_its_own_counter_then_reports_and_closes()
    {
        using var game = PopupGame.Start(Content.Rewards.RewardContent.Register);
        var received = 0;
        var popup = game.Open<CoinRewardPopup>(Popup.CoinRewardPopup, p =>
        {
            // 500 is the gain and 1500 the balance after it, so the counter opens at 1500 - 500 =
            // 1000, shown as $1.00k.
            p.Init(500, 1500);
            p.ReciveEvent = () => received++;
        });
        Assert.True(game.Game.Shows("$1.00k"), game.Game.Showing());

        game.Game.Click("500 GET");
        game.Game.Seconds(1.2);
        Assert.True(game.Game.Shows("$1.00k"), "the counter waits for the last coin");
        game.Game.Seconds(0.6);
        Assert.True(game.Game.Shows("$1.50k"), game.Game.Showing());
        // 1.8 seconds after the click the counter has arrived, but the callback has not run yet.
        Assert.Equal(0, received);
        game.Game.Seconds(1.5);

        Assert.Equal(1, received);
        Assert.True(popup.IsDestroyed);
        Assert.False(game.Manager.Wallet.Node.ActiveSelf);
    }

    [Fact]
    public void The_calendar_checks_the_days_received_lights_today_and_shows_each_item_of_a_day()
    {
        using var game = PopupGame.Start(Content.Rewards.RewardContent.Register);
        LoginBonusDTO Row(int id, int step, string type, int count) => new() { Id = id, LoginBonusId = id, GroupId = 1, StepId = step, RewardType = type, RewardCount = count, RewardId = type == "Skin" ? 2 : 0 };
        // Eight rows make seven cells, because the coin row and the skin row of step 7 share one
        // day.
        LoginBonusDTO[] rows = [.. Enumerable.Range(1, 6).Select(s => Row(s, s, "Coin", 100 * s)), Row(7, 7, "Coin", 1500), Row(8, 7, "Skin", 1)];
        // With 4 as the current step, steps 1 to 3 are checked as received and only step 4 is lit.
        game.Open<LoginBonusPopup>(Popup.LoginBonusPopup, p => p.Init(rows, 4, isShowAllGet: false));

        var cells = game.Game.All<LoginBonusCell>();
        Assert.Equal(7, cells.Count);
        Assert.Equal([true, true, true, false, false, false, false], cells.Select(c => c.IsReceived));
        Assert.Equal([false, false, false, true, false, false, false], cells.Select(c => c.IsCurrent));
        Assert.Equal(2, cells[6].Node.GetAllInChildren<LoginBonusThumb>().Count(t => t.Node.ActiveSelf));
        Assert.True(game.Game.Shows("1.50k") && game.Game.Shows("x1"), game.Game.Showing());
        Assert.Empty(game.Game.Texts("Get all"));
    }
}
