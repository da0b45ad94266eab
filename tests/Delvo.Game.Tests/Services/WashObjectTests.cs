/*
 * Checks unlocking and washing objects lap by lap, the ordered list for a stage, the choice of the
 * next object and the limit on washes in a row. Stage sets up one stage of four objects and calls
 * Init once the tables are filled; the tests then drive WashObjectService and read back its
 * answers, the player rows or the logged events. Progress hangs on an unlock in the same lap, so
 * Unlock has to come before ChangeProgress.
 */
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;

namespace Delvo.Game.Tests.Services;

public sealed class WashObjectTests
{
    /// <summary>Stage 1: objects 11 and 12 come up in the plates, 13 and 14 are bought with a video.</summary>
    private static ServiceGame Stage(int maxContinuous = 2)
    {
        var game = new ServiceGame();
        game.Master.WashObject.Cache = [.. new[] { 11, 12, 13, 14 }.Select(id => new WashObjectDTO { Id = id, WashObjectId = id })];
        game.Master.StageWashObject.Cache =
        [
            new() { Id = 1, StageNumber = 1, WashObjectId = 11, IsAppearIngame = 1, DisplayOrder = 3 },
            new() { Id = 2, StageNumber = 1, WashObjectId = 12, IsAppearIngame = 1, DisplayOrder = 1 },
            new() { Id = 3, StageNumber = 1, WashObjectId = 13, IsAppearIngame = 0, DisplayOrder = 2 },
            new() { Id = 4, StageNumber = 1, WashObjectId = 14, IsAppearIngame = 0, DisplayOrder = 3 },
        ];
        // The added 0.9 shows that the fraction is dropped: 2.9 allows two continuous washes, not
        // three.
        game.Master.Parameter.Cache = [new() { Id = 1, Keyword = "wash_game_max_continuous_play_count", Number = maxContinuous + 0.9f }];
        WashObjectService.I.Init();
        return game;
    }

    [Fact]
    public void An_object_is_unlocked_and_washed_per_lap_and_a_new_lap_starts_locked()
    {
        using var game = Stage();
        var wash = WashObjectService.I;
        // Lap 3 is washed to 1 and counts as a clear; lap 4 stops at 0.999 and does not. Object 12
        // is locked in lap 4, so its progress leaves neither a row nor an event.
        wash.Unlock(11, 1, 3);
        wash.ChangeProgress(11, 3, 1);
        wash.Unlock(11, 1, 4);
        wash.ChangeProgress(11, 4, 0.999f);
        wash.ChangeProgress(12, 4, 1);
        game.Minutes(5);
        // Unlocking 11 again in lap 4 logs the event once more, still with 2 because no row is
        // added, and keeps the 0.999 already reached.
        wash.Unlock(11, 1, 4);
        Assert.Equal(["WashGame:Unlock=1", "Unique_WashGame:Unlock", "WashGame:Clear:0011", "Unique_WashGame:Clear:0011", "WashGame:Unlock=2", "WashGame:Unlock=2"], game.Events);
        game.Restart();

        var wash2 = WashObjectService.I;
        Assert.Equal((1, 1, 0), (wash2.GetClearCount(3), wash2.GetPlayableCount(4), wash2.GetClearCount(4)));
        Assert.Equal(0.999f, wash2.GetPlayerDTO(11, 4)!.Progress);
        Assert.Equal(2, game.Player.PlayerWashObject.Count);
        Assert.True(wash2.HasUnlock);
        Assert.False(wash2.IsFirstPlay);
        Assert.False(wash2.IsUnlock(12, 4));
        Assert.Equal(0, wash2.GetUnlockCount(5));
    }

    [Fact]
    public void The_list_shows_the_stages_objects_in_display_order_with_their_state_in_the_lap()
    {
        using var game = Stage();
        WashObjectService.I.Unlock(13, 1, 1);
        WashObjectService.I.ChangeProgress(13, 1, 0.5f);

        var list = WashObjectService.I.GetWashObjectDatas(1, 1);

        // Objects 11 and 14 share display order 3 and come out in the order of their rows.
        Assert.Equal([12, 13, 11, 14], list.Select(d => d.Dto.WashObjectId));
        // IsRewardUnlock is true for 13 and 14, the rows with IsAppearIngame 0, whether or not
        // they are unlocked.
        Assert.Equal([(false, 0f, false), (true, 0.5f, true), (false, 0f, false), (false, 0f, true)], list.Select(d => (d.IsUnlock, d.Progress, d.IsRewardUnlock)));
        Assert.Empty(WashObjectService.I.GetWashObjectDatas(2, 1));
    }

    [Fact]
    public void After_a_wash_the_unbought_objects_are_offered_first_then_the_found_unstarted_ones()
    {
        using var game = Stage();
        var wash = WashObjectService.I;
        wash.Unlock(13, 1, 1);
        wash.ChangeProgress(13, 1, 1);

        // 14 is offered although it is locked, because a video can buy it. With 14 excluded
        // nothing is left: 13 is fully washed, and 11 and 12 have not been found.
        Assert.Equal(14, wash.GetPlayableWashObject(1, 1, excludeWashObjectId: 13)!.WashObjectId);
        Assert.Null(wash.GetPlayableWashObject(1, 1, excludeWashObjectId: 14));

        wash.Unlock(12, 1, 1);
        // Found but still at progress 0, 12 now qualifies.
        Assert.Equal(12, wash.GetPlayableWashObject(1, 1, excludeWashObjectId: 14)!.WashObjectId);
        Assert.Null(wash.GetPlayableWashObject(9, 1, 0));
    }

    [Fact]
    public void Washes_in_a_row_are_counted_up_to_the_limit()
    {
        using var game = Stage(maxContinuous: 2);
        var wash = WashObjectService.I;
        var dto = wash.GetWashObject(12)!;

        // The first wash is not continuous and does not count towards the limit; the two
        // continuous ones reach it. A later non-continuous wash starts the count over.
        wash.Select(dto, isContinuousPlay: false, "InGame");
        Assert.True(wash.CanContinuousPlay);
        wash.Select(dto, isContinuousPlay: true, "InGame");
        wash.Select(dto, isContinuousPlay: true, "InGame");

        Assert.False(wash.CanContinuousPlay);
        // Three selections of the same object log its unique play event once.
        Assert.Equal(["Unique_WashGame:Play:0012"], game.Events);
        Assert.Equal((12, "InGame"), (wash.SelectWashObject!.WashObjectId, wash.PrevSceneName));
        wash.Select(dto, isContinuousPlay: false, "Museum");
        Assert.True(wash.CanContinuousPlay);
    }

    [Fact]
    public void A_locked_object_keeps_no_progress()
    {
        using var game = Stage();
        // The call is ignored without an error: no row is created, so even a full wash adds no
        // clear.
        WashObjectService.I.ChangeProgress(11, 1, 1);
        Assert.Null(WashObjectService.I.GetPlayerDTO(11, 1));
        Assert.Equal(0, WashObjectService.I.GetClearCount(1));
    }
}
