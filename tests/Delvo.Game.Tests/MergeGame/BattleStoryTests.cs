/*
 * Plays one long story over a single save: battle 1 with the tutorial hand, a battle that pays a
 * weapon, the same battle again, one that pays a skin, and a restart. BattleGame does the playing,
 * and the steps build on each other, so their order can not change. The local money carries the
 * expected wallet from step to step and is raised inside the assertions where a battle pays coins.
 */
using System.Numerics;
using Delvo.Game.MergeGame;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Platform.Graphics;

namespace Delvo.Game.Tests.MergeGame;

public sealed class BattleStoryTests
{
    [Fact]
    public void A_player_follows_the_hand_loses_buys_wins_and_finds_each_reward_in_the_stage_once()
    {
        using var battle = BattleGame.Start();
        var money = battle.Read(() => ProgressService.I.GetCurrentProgress().Money);

        battle.Enter(1);
        var hand = battle.Root.Parts.UI.Parts.TutorialIcon;
        // The position is kept to show that the hand moves by itself within half a second.
        var before = hand.Rect.AnchoredPosition;
        battle.Game.Seconds(0.5);
        Assert.True(hand.ActiveInHierarchy);
        Assert.NotEqual(before, hand.Rect.AnchoredPosition);
        // Both units are kept before the drag, because the callback looks at them while one is
        // held and the merge then replaces them.
        var (held, partner) = (battle.Units[0], battle.Units[1]);
        battle.Drag(held, partner, whileHeld: () =>
        {
            // Held, it shows yellow, and the tile under its partner lights up.
            Assert.Equal(new Color(1, 0.92156863f, 0.015686275f, 1), held.Node.GetInChildren<MeshRenderer>()!.Material.BaseColor);
            var lit = Assert.Single(battle.Root.Parts.Charas.MergeArea.CurrentHighlights);
            Assert.Equal(partner.Transform.Position.X, lit.Transform.Position.X, 3);
        });
        var unit = Assert.Single(battle.Units);
        Assert.Equal(2, unit.Model!.Level.CurrentValue);
        battle.Game.Frames();
        // With a single unit left there is nothing to merge, so the hand moves on to the start
        // button; after the lost walk it points at the buy button. The added vector is the hand's
        // offset from the button's centre.
        Assert.True(Vector2.Distance(hand.Rect.AnchoredPosition, battle.ScreenPointOfButton(battle.Root.Parts.UI.Parts.StartBtn) + new Vector2(80, 32)) < 1);

        battle.StartDrop();
        Assert.False(hand.ActiveInHierarchy);
        Assert.False(battle.PlayAttempt());
        Assert.True(hand.ActiveInHierarchy);
        Assert.True(Vector2.Distance(hand.Rect.AnchoredPosition, battle.ScreenPointOfButton(battle.Root.Parts.UI.Parts.AddBtn) + new Vector2(80, 12)) < 1);
        Assert.True(battle.CanBuy);
        battle.Buy();
        Assert.Equal(2, battle.Units.Count);
        // WinGreedily returns the number of the winning attempt, so 1 means that one purchase
        // after the loss is enough to win at once.
        Assert.Equal(1, battle.WinGreedily(3));
        battle.TakePrizeAndReturn();
        var first = Battle(battle, 1);
        Assert.Equal(money += first.RewardCoin, battle.Read(() => ProgressService.I.GetCurrentProgress().Money));
        Assert.True(battle.Read(() => QuestService.I.IsClear(1, "MergeGame", 1)));

        var weapon = FirstPaying(battle, "Weapon");
        battle.Enter(weapon.StageNumber);
        // Its result is 0 when no attempt wins, which is why the range starts at 1.
        Assert.InRange(battle.WinGreedily(), 1, 6);
        battle.Game.PlayUntilShown("NEW WEAPON!");
        battle.TakePrizeAndReturn();
        Assert.Equal((2, 2), battle.Read(() => (ProgressService.I.GetCurrentProgress().ShipLevel, ProgressService.I.GetCurrentProgress().ShipSkinNumber)));
        // The weapon takes the place of the coins, so the wallet is unchanged.
        Assert.Equal(money, battle.Read(() => ProgressService.I.GetCurrentProgress().Money));

        // Won again, a cleared battle pays its coins instead of a second weapon.
        battle.Enter(weapon.StageNumber);
        Assert.InRange(battle.WinGreedily(), 1, 6);
        battle.TakePrizeAndReturn();
        Assert.Equal(2, battle.Read(() => ProgressService.I.GetCurrentProgress().ShipLevel));
        Assert.Equal(money += weapon.RewardCoin, battle.Read(() => ProgressService.I.GetCurrentProgress().Money));

        battle.Enter(FirstPaying(battle, "Skin").StageNumber);
        Assert.InRange(battle.WinGreedily(), 1, 6);
        battle.Game.PlayUntilShown("NEW SKIN!");
        battle.TakePrizeAndReturn();
        // After the restart the values come from what was saved, so the checks below show that the
        // skin, the weapon level and the coins outlast the session.
        battle.Boot.Restart();
        battle.Boot.PlayUntilStage();
        var (skin, owned, won) = battle.Read(() => (PlayerService.I.PlayerSkinId, SkinService.I.IsPlayerUnlock(PlayerService.I.PlayerSkinId), PlayerService.I.PlayerNormalSkinParamCount));
        Assert.NotEqual(0, skin);
        Assert.True(owned);
        Assert.Equal(1, won);
        Assert.Equal(money, battle.Read(() => ProgressService.I.GetCurrentProgress().Money));
        Assert.Equal(2, battle.Read(() => ProgressService.I.GetCurrentProgress().ShipLevel));
    }

    /// <summary>
    /// Single throws unless exactly one row carries the number.
    /// </summary>
    private static MergeStageDTO Battle(BattleGame battle, int number) =>
        battle.Read(() => DBModel.I.Game.MergeStage.Values.Single(s => s.StageNumber == number));

    // The earliest battle of the shipped data that pays this kind of prize.
    private static MergeStageDTO FirstPaying(BattleGame battle, string kind) =>
        battle.Read(() => DBModel.I.Game.MergeStage.Values.Where(s => s.TreasureRewardType == kind).MinBy(s => s.StageNumber)!);
}
