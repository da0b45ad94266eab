/*
 * Loads the CSV master tables from the repository and asks the services whether the game could run
 * on them. LoadShippedMaster fills the master caches; the services that keep prepared tables then
 * need RefreshCache before they are asked anything. The tests cover the first stage, the codes and
 * kinds used in rows, and the treasure boxes of each stage. A failure here can therefore come from
 * edited data as well as from changed code.
 */
using System.Text.Json;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.Tables;
using Delvo.Game.Services;
using Delvo.Game.Services.Rewards;
using Delvo.Game.Stage;
using Delvo.MasterPack;

namespace Delvo.Game.Tests.Services;

/// <summary>The master data that ships with the game, read by the services' rules: the first stage must be playable end to end.</summary>
public sealed class ShippedMasterTests
{
    /// <summary>
    /// Takes the rows the long way, from CSV through the packer's JSON into each table's cache, so
    /// the parser, the packer and the JSON reader are exercised together with the data.
    /// </summary>
    private static void LoadShippedMaster(GameMasterModel master)
    {
        var problems = new List<string>();
        var folder = Path.Combine(RepositoryRoot(), "master");
        // ToList is needed: Select is lazy, so without it no table would have been read when the
        // next line checks problems, and that check would pass on an empty list.
        var parsed = master.Tables.Select(t => ParsedTable.Read(CsvTable.Read(Path.Combine(folder, t.TableName + ".csv")), t.TableName, ColumnPlan.For(t.RowType), problems)).ToList();
        Assert.Empty(problems);
        using var json = JsonDocument.Parse(MasterPacker.ToJson(parsed));
        foreach (var table in master.Tables.Cast<IMasterTable>()) table.CacheFromJson(json.RootElement.GetProperty("gameMaster"));
    }

    [Fact]
    public void The_first_stage_has_a_goal_plates_colours_prices_and_rewards()
    {
        using var game = new ServiceGame();
        LoadShippedMaster(game.Master);
        ShipService.I.RefreshCache();
        InGameRewardService.I.RefreshCache();
        StageJetBoostService.I.RefreshCache();

        Assert.NotNull(StageService.I.GetStage(1));
        Assert.InRange(FieldService.I.GetClearDepth(1), 1, 100_000);
        // Asks with power 0, the low end, so that a player with nothing yet still meets a plate.
        var plate = FieldService.I.GetPlateByPower(1, 0);
        Assert.NotNull(plate);
        Assert.True(FieldService.I.GetPlateBreakCount(plate, 0) >= 1);
        // An alpha of zero would draw the plate invisible.
        Assert.True(FieldService.I.GetInPlateColor(1, 1).A > 0);

        // More than one level in each table means there is at least one upgrade to buy.
        Assert.True(ShipService.I.GetMaxShipLevel(1) > 1 && ShipService.I.GetMaxSpeedLevel(1) > 1 && ShipService.I.GetMaxIncomeLevel(1) > 1);
        Assert.NotNull(ShipService.I.GetShipSkinDTO(1, 1));
        Assert.NotNull(ShipService.I.GetPropellerDTOs(1, 1));
        // A missing price reads as infinity, so a finite one proves that a row exists for the
        // first purchase.
        Assert.True(float.IsFinite(ShipService.I.GetNextAddPrice(1, 0)) && float.IsFinite(ShipService.I.GetNextMergePrice(1, 0)));
        Assert.True(float.IsFinite(ShipService.I.GetNextSpeedPrice(1, 1)));

        Assert.NotEmpty(LoginBonusService.I.GetLoginBonus(LoginBonusService.I.CurrentGroupId));
        Assert.Contains(game.Master.OfflineMuseumReward.Values, r => r.StageNumber == 1 && r.MaxCoin > 0);
        Assert.Contains(game.Master.MuseumReward.Values, r => r.StageNumber == 1 && r.MaxCoin > 0);
        // An absent parameter would read as 0, so this checks both that the keyword exists and
        // that it names a real skin.
        Assert.NotNull(SkinService.I.GetSkinDTO(ParameterService.I.GetInt("default_skin_id")));
    }

    [Fact]
    public void Every_code_and_kind_in_the_shipped_master_is_one_the_game_knows()
    {
        using var game = new ServiceGame();
        LoadShippedMaster(game.Master);
        InGameRewardService.I.RefreshCache();
        // None is left out, so a code that resolves to it fails the checks below.
        var known = Enum.GetValues<RewardType>().Where(t => t != RewardType.None).ToHashSet();

        Assert.All(game.Master.Reward.Values, r => Assert.Contains(InGameRewardService.I.GetRewardTypeOfCode(r.RewardType), known));
        Assert.All(game.Master.ProgressReward.Values, r => Assert.Contains(InGameRewardService.I.GetRewardTypeOfCode(r.RewardType), known));
        Assert.All(game.Master.RewardCondition.Values, r => Assert.Contains(InGameRewardService.I.GetRewardTypeOfCode(r.RewardType), known));
        // Login bonuses go through RewardData, which has a RewardType enum of its own, so they are
        // checked against that one and not against the known set.
        Assert.All(game.Master.LoginBonus.Values, r => Assert.NotEqual(RewardData.RewardType.None, new RewardData(r.RewardType, r.RewardId, r.RewardCount).Type));
        Assert.All(game.Master.Quest.Values, q => Assert.True(Enum.TryParse<QuestType>(q.QuestType, out _), q.QuestType));
        // Zero is refused separately, because IsDefined alone would let it through if the enum has
        // a member for it.
        Assert.All(game.Master.Skin.Values, s => Assert.True(Enum.IsDefined((SkinType)s.SkinType) && s.SkinType != 0, s.Name));
    }

    [Fact]
    public void Every_stage_buries_a_box_of_each_kind_and_every_box_has_coins_for_the_roulette()
    {
        using var game = new ServiceGame();
        LoadShippedMaster(game.Master);
        var boxes = game.Master.StageTreasureBox.Values;

        Assert.All(game.Master.Stage.Values, stage =>
        {
            // Takes the kinds found on this stage away from all the enum's names; what remains is
            // missing and is named in the failure message. A new member of TreasureRewardType
            // therefore fails here until each stage has a box of that kind.
            var missing = Enum.GetNames<TreasureRewardType>().Except(boxes.Where(b => b.StageNumber == stage.StageNumber).Select(b => b.TreasureRewardType)).ToList();
            Assert.True(missing.Count == 0, $"Stage {stage.StageNumber} buries no box of kind {string.Join(", ", missing)}.");
        });
        // A weapon box once the last weapon is owned, and a skin box once every skin is, spin the
        // roulette as a coin box does: without coins of its own it would offer a video for nothing.
        Assert.All(boxes, b => Assert.True(b.RewardCoin > 0, $"Box {b.Id} of stage {b.StageNumber} pays no coins."));
    }

    /// <summary>
    /// Climbs from the folder of the test binaries until one holds Delvo.slnx. At the top of the
    /// drive Parent is null, and the throw ends the search with a clear message.
    /// </summary>
    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "Delvo.slnx"))) dir = dir.Parent ?? throw new DirectoryNotFoundException("The repository root holds Delvo.slnx.");
        return dir.FullName;
    }
}
