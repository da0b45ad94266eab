/*
 * Checks which quest is open, played or next, and which skin is won or listed. Master rows are
 * written by hand into the caches, while the player's quests and skins go through the services
 * into a real database. Restart clears the master rows, so a test that needs them afterwards lays
 * them in again.
 */
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;

namespace Delvo.Game.Tests.Services;

public sealed class QuestAndSkinTests
{
    /// <summary>
    /// Quest rows hold their kind as text, and nameof ties that text to the enum member.
    /// </summary>
    private const string Merge = nameof(QuestType.MergeGame);

    /// <summary>
    /// The stage 2 quest lies at depth 10, shallower than the depths tested on stage 1, so a lookup
    /// that forgot the stage would open it by mistake.
    /// </summary>
    private static List<QuestDTO> Quests() =>
    [
        new() { Id = 1, StageNumber = 1, Level = 1, Depth = 40, QuestType = Merge },
        new() { Id = 2, StageNumber = 1, Level = 2, Depth = 60, QuestType = Merge },
        new() { Id = 3, StageNumber = 1, Level = 3, Depth = 80, QuestType = Merge },
        new() { Id = 4, StageNumber = 1, Level = 4, Depth = 100, QuestType = Merge },
        new() { Id = 5, StageNumber = 2, Level = 1, Depth = 10, QuestType = Merge },
    ];

    [Fact]
    public void Passing_a_depth_opens_the_stages_quests_up_to_it_once_each()
    {
        using var game = new ServiceGame();
        game.Master.Quest.Cache = Quests();
        // Level 1 is opened by hand at depth 45, while its master row says 40. It must still read
        // 45 later, which shows that UnlockByDepth skips quests already open.
        QuestService.I.Unlock(1, Merge, 1, 45);

        QuestService.I.UnlockByDepth(1, 80);
        QuestService.I.UnlockByDepth(1, 80);
        game.Restart();

        var rows = game.Player.PlayerQuest.Values;
        Assert.Equal([(1, 45), (2, 60), (3, 80)], rows.Select(r => (r.Level, r.Depth)));
        Assert.All(rows, r => Assert.Equal((1, false), (r.StageNumber, r.IsClear)));
        Assert.True(QuestService.I.IsAnyActiveLevel(1));
        Assert.False(QuestService.I.IsAnyActiveLevel(2));
    }

    [Fact]
    public void The_oldest_open_quest_is_played_and_once_all_are_cleared_the_last_again()
    {
        using var game = new ServiceGame();
        game.Master.Quest.Cache = Quests();
        Assert.Null(QuestService.I.GetNowQuest(1, Merge));
        QuestService.I.UnlockByDepth(1, 80);
        Assert.Equal(0, QuestService.I.GetLastClearLevel(1, Merge));

        QuestService.I.Clear(1, Merge, 1);
        Assert.Equal(2, QuestService.I.GetNowQuest(1, Merge)!.Level);

        QuestService.I.Clear(1, Merge, 2);
        QuestService.I.Clear(1, Merge, 3);
        // No quest of level 9 was opened, so this clear changes nothing and the last cleared level
        // stays 3.
        QuestService.I.Clear(1, Merge, 9);
        Assert.Equal(3, QuestService.I.GetNowQuest(1, Merge)!.Level);
        Assert.Equal(3, QuestService.I.GetLastClearLevel(1, Merge));
        Assert.True(QuestService.I.IsClear(1, Merge, 3));
        Assert.False(QuestService.I.IsClear(1, Merge, 4));
        Assert.False(QuestService.I.IsAnyActiveLevel(1));
    }

    [Theory]
    [InlineData(50, 3)]
    [InlineData(39, 1)]
    [InlineData(100, null)]
    public void The_next_quest_to_open_is_the_nearest_deeper_one(int depth, int? id)
    {
        using var game = new ServiceGame();
        // Without quest 2 at depth 60, the next one below 50 is quest 3 at 80. The comparison is
        // strict: at depth 100 the quest lying at 100 is not offered.
        game.Master.Quest.Cache = [.. Quests().Where(q => q.Id != 2)];
        Assert.Equal(id, QuestService.I.GetNextReleaseQuest(1, depth)?.Id);
        Assert.Equal(4, QuestService.I.GetLastQuestLevel(1, Merge));
        Assert.Equal(0, QuestService.I.GetLastQuestLevel(3, Merge));
        // The last argument is not an upper level, since level 4 is returned for 2 and 3.
        Assert.Equal([3, 4], QuestService.I.GetQuestsByLevel(1, Merge, 2, 3).Select(q => q.Level));
    }

    private static List<SkinDTO> Skins() =>
    [
        new() { Id = 1, SkinType = (int)SkinType.Normal, ReleaseOrder = 1, SortOrder = 3 },
        new() { Id = 2, SkinType = (int)SkinType.Normal, ReleaseOrder = 4, SortOrder = 1 },
        new() { Id = 3, SkinType = (int)SkinType.Normal, ReleaseOrder = 2, SortOrder = 2 },
        new() { Id = 4, SkinType = (int)SkinType.Normal, ReleaseOrder = 3, SortOrder = 2 },
        new() { Id = 5, SkinType = (int)SkinType.Item, ReleaseOrder = 2, SortOrder = 0 },
    ];

    /// <summary>
    /// Skin 1 is always owned, so the release order sought is the won count plus 2: none won gives
    /// order 2, skin 3; one won gives order 3, skin 4. When that skin is already owned the first
    /// one not owned is taken, skin 2, although skin 4 has the lower release order. Owning all four
    /// gives null.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0], 3)]
    [InlineData(1, new int[0], 4)]
    [InlineData(0, new[] { 3 }, 2)]
    [InlineData(0, new[] { 2, 3, 4 }, null)]
    public void The_next_normal_skin_goes_by_release_order_else_the_first_not_owned(int won, int[] owned, int? skin)
    {
        using var game = new ServiceGame();
        game.Master.Skin.Cache = Skins();
        game.Player.PlayerInfo.Value!.PlayerNormalSkinParamCount = won;
        SkinService.I.CreatePlayerSkin(1);
        foreach (var id in owned) SkinService.I.CreatePlayerSkin(id);

        Assert.Equal(skin, SkinService.I.GetGachaSkin(SkinType.Normal)?.Id);
    }

    [Fact]
    public void A_skin_is_owned_once_and_kept_and_lists_follow_the_screen_order()
    {
        using var game = new ServiceGame();
        SkinService.I.CreatePlayerSkin(5);
        SkinService.I.CreatePlayerSkin(5);
        // Skin 77 has no master row, yet it is stored and counted; with the repeated 5 kept once,
        // the count is 2.
        SkinService.I.CreatePlayerSkin(77);
        game.Restart();
        game.Master.Skin.Cache = Skins();

        Assert.Equal(2, SkinService.I.GetPlayerSkinListCount());
        Assert.True(SkinService.I.IsPlayerUnlock(77));
        // SortOrder decides: skin 2 has 1, skins 3 and 4 tie at 2 and keep their row order, and
        // skin 1 has 3.
        Assert.Equal([2, 3, 4, 1], SkinService.I.GetSkinTypeList(SkinType.Normal).Select(s => s.Id));
        Assert.Null(SkinService.I.GetGachaSkin(SkinType.Item));
        // Skin 5 is owned, so the pick may be any of the other four; the test asks only for
        // membership and not for one particular skin.
        Assert.Contains(SkinService.I.GetLockSkinGacha()!.Id, new[] { 1, 2, 3, 4 });
    }
}
