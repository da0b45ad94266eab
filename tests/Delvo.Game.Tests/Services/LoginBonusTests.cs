/*
 * Checks the login bonus from choosing a group to paying its steps, and how a reward item is
 * displayed. Progress is a group index plus a step in the player's row: receiving moves the step
 * on, and the last step raises the index and sets the step back to 0. The group id is worked out
 * from that index and the master rows, so the tests fill the LoginBonus cache before they ask the
 * service. The day limit is tested by moving the game clock in a fixed local zone.
 */
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;

namespace Delvo.Game.Tests.Services;

public sealed class LoginBonusTests
{
    /// <summary>Groups of <paramref name="steps"/> steps, one coin row per step; the listed groups repeat.</summary>
    private static List<LoginBonusDTO> Groups(int groups, int steps, params int[] repeating) =>
        [.. from g in Enumerable.Range(1, groups)
            from s in Enumerable.Range(1, steps)
            select new LoginBonusDTO { Id = (g - 1) * steps + s, GroupId = g, StepId = s, RewardType = "Coin", RewardCount = 100 * s, IsRepeat = repeating.Contains(g) ? 1 : 0 }];

    [Theory]
    [InlineData(2, new[] { 2 }, new[] { 1, 2, 2, 2, 2 })]
    [InlineData(3, new[] { 2, 3 }, new[] { 1, 2, 3, 2, 3, 2 })]
    [InlineData(2, new int[0], new[] { 1, 2, 1, 1 })]
    public void Groups_run_in_order_then_the_repeating_ones_take_turns(int groups, int[] repeating, int[] byIndex)
    {
        using var game = new ServiceGame();
        game.Master.LoginBonus.Cache = Groups(groups, 7, repeating);
        // The position in byIndex is the group index asked for. With three groups of which 2 and 3
        // repeat, indexes 0 to 2 give 1, 2, 3 and indexes 3 to 5 give 2, 3, 2. With no repeating
        // group, indexes past the end fall back to group 1.
        Assert.Equal(byIndex, byIndex.Select((_, i) => LoginBonusService.I.GetGroupId(i)));
    }

    [Fact]
    public void A_day_pays_one_step_and_the_last_step_opens_the_next_group()
    {
        using var game = new ServiceGame();
        game.Master.LoginBonus.Cache = Groups(2, 3);
        var bonus = LoginBonusService.I;

        var first = bonus.ReciveReward(1);
        Assert.Equal((RewardData.RewardType.Coin, 100), (first.Single().Type, first.Single().Count));
        bonus.ReciveReward(1);
        Assert.Equal((1, 2), (bonus.CurrentGroupId, bonus.CurrentStepId));

        bonus.ReciveReward(1);
        game.Restart();
        // The master rows are filled in again after the restart, so that only the player's
        // progress has to come from storage.
        game.Master.LoginBonus.Cache = Groups(2, 3);
        // The third claim finished the three steps of group 1, which leaves group 2 with no step
        // taken.
        Assert.Equal((2, 0), (LoginBonusService.I.CurrentGroupId, LoginBonusService.I.CurrentStepId));
        Assert.Equal(3, game.Player.PlayerLoginBonus.Value!.TotalReciveCount);
        Assert.Equal(["LoginBonus:ReciveCount:0001", "LoginBonus:ReciveCount:0002", "LoginBonus:ReciveCount:0003"], game.Events.Where(e => e.StartsWith("Login")));
    }

    [Fact]
    public void Receiving_all_pays_the_remaining_steps_and_counts_them()
    {
        using var game = new ServiceGame();
        game.Master.LoginBonus.Cache = Groups(2, 7);
        LoginBonusService.I.ReciveReward(1);
        LoginBonusService.I.ReciveReward(1);

        var items = LoginBonusService.I.ReciveAllReward(1);

        // Steps 1 and 2 are already paid, so the remaining steps 3 to 7 pay 100 times their
        // number.
        Assert.Equal([300, 400, 500, 600, 700], items.Select(i => i.Count));
        var row = game.Player.PlayerLoginBonus.Value!;
        // The total counts steps, not calls: 2 single claims and 5 steps at once make 7.
        Assert.Equal((1, 0, 7), (row.GroupIndex, row.CurrentStepId, row.TotalReciveCount));
    }

    [Theory]
    [InlineData("2026-05-10T23:59:00", "2026-05-10T23:59:59", false)]
    [InlineData("2026-05-10T23:59:00", "2026-05-11T00:00:00", true)]
    [InlineData("2026-05-10T00:00:00", "2026-05-10T23:59:59", false)]
    public void A_new_day_begins_at_local_midnight_not_a_day_later(string received, string now, bool can)
    {
        using var game = new ServiceGame();
        game.Master.LoginBonus.Cache = Groups(1, 7);
        // Nine hours ahead of UTC, local and UTC midnight fall apart. From 23:59 to 00:00 local is
        // 14:59 to 15:00 UTC, the same UTC date, yet a new day must open; from 00:00 to 23:59:59
        // local the UTC date changes, yet none may.
        game.Clock.LocalZone = TimeZoneInfo.CreateCustomTimeZone("plus9", TimeSpan.FromHours(9), "plus9", "plus9");
        game.Clock.UtcNow = new DateTimeOffset(DateTime.Parse(received), TimeSpan.FromHours(9));
        Assert.True(LoginBonusService.I.CanRecive());

        LoginBonusService.I.ReciveReward(1);
        game.Clock.UtcNow = new DateTimeOffset(DateTime.Parse(now), TimeSpan.FromHours(9));

        Assert.Equal(can, LoginBonusService.I.CanRecive());
    }

    [Fact]
    public void An_empty_group_offers_nothing()
    {
        using var game = new ServiceGame();
        // All rows move to group 2, so group 1, the current one, has no steps to pay.
        game.Master.LoginBonus.Cache = Groups(1, 3).Select(r => { r.GroupId = 2; return r; }).ToList();

        Assert.Equal(1, LoginBonusService.I.CurrentGroupId);
        Assert.False(LoginBonusService.I.CanRecive());
        Assert.Empty(LoginBonusService.I.ReciveReward(1));
        Assert.Empty(LoginBonusService.I.ReciveAllReward(1));
        // An empty claim must leave the progress untouched, or the player would skip a group
        // without being paid.
        Assert.Equal((0, 0), (game.Player.PlayerLoginBonus.Value!.GroupIndex, game.Player.PlayerLoginBonus.Value!.TotalReciveCount));
    }

    [Theory]
    [InlineData("Coin", 0, 1500, "Sprites/UI/icon_coinmount512", "1.50k")]
    [InlineData("Skin", 12, 1, "Sprites/Skin/12", "x1")]
    [InlineData("2", 0, 3, "Sprites/Weapon/new_weapon", "x3")]
    [InlineData("coin", 0, 1, "", "")]
    [InlineData("9", 0, 1, "", "")]
    [InlineData("", 0, 1, "", "")]
    public void A_reward_item_shows_its_icon_and_count(string type, int id, int count, string sprite, string text)
    {
        var item = new RewardData(type, id, count);
        // A skin's id becomes part of its sprite path, coins are shortened (1500 to 1.50k) and
        // other counts get an x. The type may also be given as a number, as "2" shows.
        Assert.Equal((sprite, text), (RewardUtil.GetSpritePath(item), RewardUtil.GetCountText(item)));
    }
}
