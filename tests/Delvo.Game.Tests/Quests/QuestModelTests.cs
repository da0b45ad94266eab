/*
 * Checks how the quest model turns depth changes into three values: whether the button shows,
 * whether a quest waits, and at which depth the next one unlocks. Stage builds a game whose master
 * quests are replaced by rows at the given depths, then a fresh QuestModel is fed depths through
 * OnChangeDepth. The model and QuestService work on the running PlayGame, so that must exist
 * before the model is made.
 */
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Quests;
using Delvo.Game.Services;
using Delvo.Game.Tests.Stage;

namespace Delvo.Game.Tests.Quests;

/// <summary>The quest button's three values as the depth grows, over quests at depths 5 and 12 of a stage whose goal lies at 25.</summary>
public sealed class QuestModelTests
{
    private static PlayGame Stage(params int[] depths)
    {
        var game = new PlayGame(new Dictionary<string, float> { ["show_quest_button_depth"] = 3 });
        // Ids and levels count up from 1 in the order given: with 5 and 12, level 1 lies at depth
        // 5 and level 2 at 12. No depths means a stage without quests.
        game.Services.Master.Quest.Cache = [.. depths.Select((d, i) => new QuestDTO { Id = i + 1, StageNumber = 1, Level = i + 1, Depth = d, QuestType = "MergeGame" })];
        return game;
    }

    [Fact]
    public void Each_quest_unlocks_at_its_depth_and_the_next_unlock_depth_runs_on_to_the_goal()
    {
        using var game = Stage(5, 12);
        var model = new QuestModel(1, 1);
        (int Depth, bool Shown, bool Waiting, int Next)[] steps =
        [
            (0, false, false, 5), (2, false, false, 5), (3, true, false, 5), (4, true, false, 5),
            (5, true, true, 12), (11, true, true, 12), (12, true, true, 25), (20, true, true, 25),
        ];
        // One model takes all the steps in order. At 3 the button appears, at 5 the first quest
        // unlocks and the next depth moves to 12, and at 12 it moves on to the goal at 25.
        foreach (var (depth, shown, waiting, next) in steps)
        {
            model.OnChangeDepth(depth);
            // The depth stands in both tuples so that a failure names the step.
            Assert.Equal((depth, shown, waiting, next), (depth, model.IsBtnShow.CurrentValue, model.HasUnlockQuest.CurrentValue, model.NextQusetUnlockDepth.CurrentValue));
        }
        Assert.NotNull(QuestService.I.GetPlayerDTO(1, "MergeGame", 1));
        Assert.NotNull(QuestService.I.GetPlayerDTO(1, "MergeGame", 2));
    }

    [Fact]
    public void A_stage_entered_past_a_quest_unlocks_nothing_on_its_first_depth()
    {
        using var game = Stage(5, 12);
        var model = new QuestModel(1, 1);
        // The first depth this model hears of is already past 5. The next unlock still moves to
        // 12, but the quest skipped over gets no player record.
        model.OnChangeDepth(8);
        Assert.Equal(12, model.NextQusetUnlockDepth.CurrentValue);
        Assert.Null(QuestService.I.GetPlayerDTO(1, "MergeGame", 1));
    }

    [Fact]
    public void A_stage_without_quests_never_shows_the_button()
    {
        using var game = Stage();
        var model = new QuestModel(1, 1);
        model.OnChangeDepth(10);
        // Depth 10 is beyond the 3 needed for the button, so it is the lack of quests that keeps
        // it hidden.
        Assert.False(model.IsBtnShow.CurrentValue);
        Assert.Equal(25, model.NextQusetUnlockDepth.CurrentValue);
    }
}
