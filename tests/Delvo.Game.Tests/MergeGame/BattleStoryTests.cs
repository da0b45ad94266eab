using Delvo.Game.MergeGame;

namespace Delvo.Game.Tests.MergeGame;

public sealed class BattleStoryTests
{
    [Fact]
    public void Smoke()
    {
        using var battle = BattleGame.Start();
        battle.Enter(1);
        Assert.Equal(2, battle.Units.Count);
        battle.Drag(battle.Units[0], battle.Units[1]);
        Assert.Single(battle.Units);
        Assert.Equal(2, battle.Units[0].Model!.Level.CurrentValue);
        battle.StartDrop();
        Assert.Equal(MergeGameState.Drop, battle.State);
        Assert.False(battle.PlayAttempt());
    }
}
