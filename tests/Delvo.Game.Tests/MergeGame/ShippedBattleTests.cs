using Delvo.Game.Persistence;

namespace Delvo.Game.Tests.MergeGame;

public sealed class ShippedBattleTests
{
    public static TheoryData<int> Battles => new(Enumerable.Range(1, 30));

    [Theory]
    [MemberData(nameof(Battles))]
    public void A_greedy_player_without_videos_wins_every_battle_within_six_walks(int number)
    {
        using var battle = BattleGame.Start();
        battle.Enter(number);
        var stage = battle.Read(() => DBModel.I.Game.Quest.Values.First(q => q.QuestStageNumber == number).StageNumber);

        var won = battle.WinGreedily(6);

        // The first stage's battles teach; from the second stage on, a first walk is not enough.
        TestContext.Current.TestOutputHelper?.WriteLine($"battle {number} (stage {stage}): won at walk {won}");
        Assert.InRange(won, stage > 1 ? 2 : 1, 6);
        battle.TakePrizeAndReturn();
    }
}
