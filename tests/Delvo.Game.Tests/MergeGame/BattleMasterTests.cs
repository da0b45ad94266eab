/*
 * Checks that packing the battle tables finds references, kinds and levels that do not resolve.
 * The constructor writes four small tables that agree with each other into a temporary folder, and
 * Pack runs the packer over them with the four battle DAOs and returns its problems. Each fault
 * case replaces one table and leaves the others intact, so the problem comes from that table.
 */
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Tests.Persistence;

namespace Delvo.Game.Tests.MergeGame;

public sealed class BattleMasterTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("delvo-battle-pack-").FullName;
    private readonly MasterFixture _master;

    public BattleMasterTests()
    {
        _master = new MasterFixture(_root);
        // This row is what the quest below points at: its quest_stage_number 1 must be a
        // stage_number here.
        _master.Write("merge_stage", StageHeader, "1,1,Coin,0,0,1,0,1");
        _master.Write("quest", "id,stage_number,level,depth,quest_type,quest_stage_number", "1,1,1,5,MergeGame,1");
        _master.Write("merge_obstacle", "id,level,type,hp,wastage,reward_coin", "1,1,Block,10,2,5");
        _master.Write("merge_character", "id,level,durability,power,weapon", "1,1,10,5,Weapon_01", "2,2,20,10,Weapon_02");
    }

    private const string StageHeader = "id,stage_number,treasure_reward_type,default_coin,reward_coin,obstacle_row,present_box_appearance_count,character_level";

    public static TheoryData<string, string, string[], string> Faults => new()
    {
        { "quest", "id,stage_number,level,depth,quest_type,quest_stage_number", ["1,1,1,5,MergeGame,9"], "master/quest.csv:2: column quest_stage_number: 9 is no stage_number of merge_stage" },
        { "merge_obstacle", "id,level,type,hp,wastage,reward_coin", ["1,1,Rock,10,2,5"], "master/merge_obstacle.csv:2: column type: Rock is none of Block, FreezeBox, TreasureBox, Missile" },
        { "merge_stage", StageHeader, ["1,1,Gems,0,0,1,0,1"], "master/merge_stage.csv:2: column treasure_reward_type: Gems is none of" },
        { "merge_character", "id,level,durability,power,weapon", ["1,1,10,5,Weapon_01", "2,3,40,20,Weapon_03"], "master/merge_character.csv: column level: 2 missing below the top 3" },
    };

    [Fact]
    public void A_battle_whose_quest_kinds_and_levels_all_resolve_packs() => Assert.Empty(Pack());

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_battle_that_could_not_be_played_is_refused(string table, string header, string[] rows, string problem)
    {
        _master.Write(table, header, rows);

        // Only the start is compared, so a case may leave out the end of the message, as the one
        // for Gems does.
        Assert.Contains(Pack(), p => p.StartsWith(problem, StringComparison.Ordinal));
    }

    private IReadOnlyList<string> Pack() =>
        _master.Pack(Path.Combine(_root, "out"), models: new TestModels(new QuestDAO(), new MergeStageDAO(), new MergeObstacleDAO(), new MergeCharacterDAO()));

    public void Dispose()
    {
        try { Directory.Delete(_root, true); }
        catch (IOException) { }
    }
}
