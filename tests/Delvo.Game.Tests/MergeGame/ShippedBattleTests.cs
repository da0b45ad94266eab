namespace Delvo.Game.Tests.MergeGame;

public sealed class ShippedBattleTests
{
    // The first battles teach; from the fourth on, a first walk should not be enough.
    private const int FirstHard = 4;

    public static TheoryData<int> Battles => new(Enumerable.Range(1, 12));

    [Theory]
    [MemberData(nameof(Battles))]
    public void A_greedy_player_without_videos_wins_every_battle_within_six_walks(int level)
    {
        using var battle = BattleGame.Start();
        battle.Enter(level);

        var won = battle.WinGreedily(6);

        Assert.InRange(won, level >= FirstHard ? 2 : 1, 6);
        battle.TakePrizeAndReturn();
    }
}
