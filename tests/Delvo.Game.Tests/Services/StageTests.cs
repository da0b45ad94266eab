/*
 * Checks, over ten made-up stages, which stage StageService picks after a cleared one, and that
 * looking up stage 0 gives null.
 */
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;

namespace Delvo.Game.Tests.Services;

public sealed class StageTests
{
    /// <summary>
    /// Plain order holds until lap 10, the stage count: after 5 on lap 9 comes 6, but after 4 on
    /// lap 11 comes 7. Both orders wrap, 10 to 1 and 9 to 4; with nothing repeatable, lap 12 still
    /// runs in plain order.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 3, 3, 4)]
    [InlineData(new int[0], 9, 9, 10)]
    [InlineData(new int[0], 10, 7, 1)]
    [InlineData(new int[0], 2, 12, 3)]
    [InlineData(new[] { 4, 7, 9 }, 10, 10, 4)]
    [InlineData(new[] { 4, 7, 9 }, 4, 11, 7)]
    [InlineData(new[] { 4, 7, 9 }, 9, 13, 4)]
    [InlineData(new[] { 4, 7, 9 }, 5, 9, 6)]
    public void Stages_follow_in_order_and_once_all_were_played_only_the_repeatable_ones(int[] repeatable, int cleared, int lap, int next)
    {
        using var game = new ServiceGame();
        game.Master.Stage.Cache = [.. Enumerable.Range(1, 10).Select(n => new StageDTO { Id = n, StageNumber = n, IsRepeatable = repeatable.Contains(n) ? 1 : 0 })];

        Assert.Equal(next, StageService.I.GetNextStageNumber(cleared, lap));
        Assert.Null(StageService.I.GetStage(0));
        Assert.Equal(cleared, StageService.I.GetStage(cleared)!.StageNumber);
    }
}
