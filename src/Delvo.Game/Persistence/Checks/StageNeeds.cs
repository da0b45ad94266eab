using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Persistence.Tables;
using Delvo.Game.Services;
using Delvo.Game.Stage;
using Delvo.Platform.Graphics;

namespace Delvo.Game.Persistence.Checks;

/// <summary>
/// What every stage, every day's login bonus and every shown text needs to be there: the rows
/// whose absence lets a master load and then strands the player (a stage that can never be
/// cleared, a bonus that stops for good, an empty bubble). Each check runs only over the game's
/// own tables, so a test's smaller tables pass through it.
/// </summary>
internal static class StageNeeds
{
    public static void Run(IReadOnlyDictionary<string, IMasterTable> tables, List<MasterFault> faults)
    {
        IReadOnlyList<T>? Rows<T>(string name) where T : MasterVO, new() =>
            tables.TryGetValue(name, out var t) && t is BaseDAO<T> dao ? dao.Values : null;

        if (Rows<RewardDTO>("reward") is { } rewards) Rewards(rewards, faults);
        if (Rows<LoginBonusDTO>("login_bonus") is { } bonus) LoginBonus(bonus, faults);
        if (Rows<WordDTO>("word") is { } words) Words(words, faults);
        if (Rows<ParameterDTO>("parameter") is { } parameters) Parameters(parameters, faults);
        if (Rows<MergeStageDTO>("merge_stage") is { } battles) Battles(battles, Rows<MergeStageCharacterDTO>("merge_stage_character"), Rows<MergeCharacterDTO>("merge_character"), Rows<ParameterDTO>("parameter"), faults);
        if (Rows<StageDTO>("stage") is not { } stages) return;

        // Own rows, or the default rows of stage -1, for every table a stage buys from.
        var economy = new (string Table, IReadOnlyList<int>? Stages)[]
        {
            ("ship", Rows<ShipDTO>("ship")?.Select(r => r.StageNumber).ToList()),
            ("ship_skin", Rows<ShipSkinDTO>("ship_skin")?.Select(r => r.StageNumber).ToList()),
            ("speed", Rows<SpeedDTO>("speed")?.Select(r => r.StageNumber).ToList()),
            ("income", Rows<IncomeDTO>("income")?.Select(r => r.StageNumber).ToList()),
            ("propeller_add", Rows<PropellerAddDTO>("propeller_add")?.Select(r => r.StageNumber).ToList()),
            ("propeller_merge", Rows<PropellerMergeDTO>("propeller_merge")?.Select(r => r.StageNumber).ToList()),
        };
        // Rows a stage must have of its own.
        var own = new (string Table, IReadOnlyList<int>? Stages, string What)[]
        {
            ("in_plate_color", Rows<InPlateColorDTO>("in_plate_color")?.Select(r => r.StageNumber).ToList(), "no colour for the band inside its plates"),
            ("museum_reward", Rows<MuseumRewardDTO>("museum_reward")?.Select(r => r.StageNumber).ToList(), "no museum reward"),
            ("offline_museum_reward", Rows<OfflineMuseumRewardDTO>("offline_museum_reward")?.Select(r => r.StageNumber).ToList(), "no offline reward"),
        };
        var plates = Rows<PlateDTO>("plate");
        var boxes = Rows<StageTreasureBoxDTO>("stage_treasure_box");
        var ships = Rows<ShipDTO>("ship");
        var engines = Rows<PropellerDTO>("propeller")?.Select(p => (p.StageNumber, p.ShipLevel)).ToHashSet();
        for (var i = 0; i < stages.Count; i++)
        {
            var stage = stages[i].StageNumber;
            void Fault(string text) => faults.Add(new("stage", i, "stage_number", $"stage {stage} has {text}"));

            if (plates is not null) Plates(stage, plates, Fault, faults);
            if (boxes is not null) Goal(stage, boxes, Fault, faults);
            foreach (var (table, rows, what) in own)
            {
                if (rows is not null && !rows.Contains(stage)) Fault($"{what} (no row in {table})");
            }
            foreach (var (table, rows) in economy)
            {
                if (rows is not null && !rows.Contains(stage) && !rows.Contains(ShipService.DefaultStage)) Fault($"no rows in {table}, nor does stage {ShipService.DefaultStage}");
            }
            // The crew is made of the engines of its ship's level: every ship a stage can have, from
            // the first on, needs engine rows of its own stage or the default ones.
            if (ships is not null && engines is not null)
            {
                var count = ships.Count(s => s.StageNumber == stage) is var mine and > 0 ? mine : ships.Count(s => s.StageNumber == ShipService.DefaultStage);
                for (var level = 1; level <= Math.Max(1, count); level++)
                {
                    if (engines.Contains((stage, level)) || engines.Contains((ShipService.DefaultStage, level))) continue;
                    Fault($"no engines for ship level {level} in propeller");
                    break;
                }
            }
        }
        if (boxes is not null) WithinGoal(boxes, Rows<QuestDTO>("quest"), Rows<VipRewardDTO>("vip_reward"), faults);
    }

    // The plate of a power is the lowest level whose power exceeds it, and its hits are cut from the
    // power between the level below and its own: levels run from 1, each stronger than the last.
    private static void Plates(int stage, IReadOnlyList<PlateDTO> plates, Action<string> fault, List<MasterFault> faults)
    {
        var mine = plates.Select((p, i) => (Plate: p, Row: i)).Where(p => p.Plate.StageNumber == stage).OrderBy(p => p.Plate.Level).ToList();
        if (mine.Count == 0)
        {
            fault("no plates (no row in plate)");
            return;
        }
        var previous = 0f;
        for (var k = 0; k < mine.Count; k++)
        {
            var (plate, row) = mine[k];
            if (plate.Level != k + 1)
            {
                faults.Add(new("plate", row, "level", $"stage {stage} has level {plate.Level} where level {k + 1} is due"));
                return;
            }
            if (plate.Power <= previous)
            {
                faults.Add(new("plate", row, "power", $"{plate.Power} is not above {previous}, the power of the level below"));
                return;
            }
            previous = plate.Power;
        }
    }

    // The stage is cleared at its goal box's depth, so it needs exactly one.
    private static void Goal(int stage, IReadOnlyList<StageTreasureBoxDTO> boxes, Action<string> fault, List<MasterFault> faults)
    {
        var goals = boxes.Select((b, i) => (Box: b, Row: i)).Where(b => b.Box.StageNumber == stage && b.Box.IsGoal == 1).ToList();
        if (goals.Count == 0) fault("no goal box (no row in stage_treasure_box with is_goal 1), so it could never be cleared");
        foreach (var (_, row) in goals.Skip(1)) faults.Add(new("stage_treasure_box", row, "is_goal", $"stage {stage} has its goal box already"));
    }

    // What lies below the goal is never reached.
    private static void WithinGoal(IReadOnlyList<StageTreasureBoxDTO> boxes, IReadOnlyList<QuestDTO>? quests, IReadOnlyList<VipRewardDTO>? vips, List<MasterFault> faults)
    {
        var goal = boxes.Where(b => b.IsGoal == 1).GroupBy(b => b.StageNumber).ToDictionary(g => g.Key, g => g.First().Depth);
        void Check(string table, int row, string column, int stage, int depth)
        {
            if (goal.TryGetValue(stage, out var g) && depth > g) faults.Add(new(table, row, column, $"{depth} lies below the goal of stage {stage} at {g}"));
        }
        for (var i = 0; i < boxes.Count; i++) Check("stage_treasure_box", i, "depth", boxes[i].StageNumber, boxes[i].Depth);
        for (var i = 0; i < (quests?.Count ?? 0); i++) Check("quest", i, "depth", quests![i].StageNumber, quests[i].Depth);
        for (var i = 0; i < (vips?.Count ?? 0); i++)
        {
            var vip = vips![i];
            if (vip.EndDepth < vip.StartDepth) faults.Add(new("vip_reward", i, "end_depth", $"{vip.EndDepth} is above the window's start {vip.StartDepth}"));
            Check("vip_reward", i, "start_depth", vip.StageNumber, vip.StartDepth);
        }
    }

    // A battle is won by units, and a battle that starts with none must be able to buy one: else
    // the quest that opens it stands open for good.
    private static void Battles(IReadOnlyList<MergeStageDTO> battles, IReadOnlyList<MergeStageCharacterDTO>? units, IReadOnlyList<MergeCharacterDTO>? kinds, IReadOnlyList<ParameterDTO>? parameters, List<MasterFault> faults)
    {
        if (battles.Count > 0 && kinds is not null && !kinds.Any(k => k.Level == MergeGame.StageData.BoughtLevel))
            faults.Add(new("merge_character", -1, "level", $"no row for level {MergeGame.StageData.BoughtLevel}, the level of a bought unit"));
        if (units is null || parameters is null) return;
        var price = MergeGame.StageData.UnitPrice(parameters.FirstOrDefault(p => p.Keyword == MergeGame.StageData.UnitPriceKey)?.Number ?? 0);
        var manned = units.Select(u => u.StageNumber).ToHashSet();
        for (var i = 0; i < battles.Count; i++)
        {
            var b = battles[i];
            if (manned.Contains(b.StageNumber) || b.DefaultCoin >= price) continue;
            faults.Add(new("merge_stage", i, "default_coin", $"battle {b.StageNumber} starts with no units and {b.DefaultCoin} coins, and a unit costs {price} ({MergeGame.StageData.UnitPriceKey}), so it could never be won"));
        }
    }

    private static void Rewards(IReadOnlyList<RewardDTO> rewards, List<MasterFault> faults)
    {
        foreach (var code in InGameRewardService.CodedTypes.Select(InGameRewardService.CodeOf))
        {
            if (!rewards.Any(r => r.RewardType == code)) faults.Add(new("reward", -1, "reward_type", $"no row for {code}"));
        }
        for (var i = 0; i < rewards.Count; i++)
        {
            if (string.IsNullOrWhiteSpace(rewards[i].PopupTitle)) faults.Add(new("reward", i, "popup_title", "the offer's popup would show no title"));
        }
    }

    // Groups are played in the order of their ids, one step a day: a group or a step without rows
    // would stop the bonus there for good.
    private static void LoginBonus(IReadOnlyList<LoginBonusDTO> rows, List<MasterFault> faults)
    {
        var groups = rows.Select(r => r.GroupId).Distinct().Order().ToList();
        for (var g = 1; g <= (groups.Count == 0 ? 0 : groups[^1]); g++)
        {
            if (!groups.Contains(g))
            {
                faults.Add(new("login_bonus", -1, "group_id", $"group {g} has no rows, so the bonus would stop there"));
                continue;
            }
            var steps = rows.Where(r => r.GroupId == g).Select(r => r.StepId).ToHashSet();
            var missing = Enumerable.Range(1, Math.Max(0, steps.Max())).FirstOrDefault(s => !steps.Contains(s));
            if (missing > 0) faults.Add(new("login_bonus", -1, "step_id", $"group {g} has no rows for step {missing}"));
        }
    }

    private static void Parameters(IReadOnlyList<ParameterDTO> parameters, List<MasterFault> faults)
    {
        foreach (var (key, min, open) in MasterRules.Parameters)
        {
            var i = parameters.ToList().FindIndex(p => p.Keyword == key);
            if (i < 0) faults.Add(new("parameter", -1, "keyword", $"no row for {key}, which the stage needs"));
            else if (parameters[i].Number < min || open && parameters[i].Number <= min) faults.Add(new("parameter", i, "number", $"{key} {parameters[i].Number} {(open ? "must be above" : "is below")} {min}"));
        }
    }

    private static void Words(IReadOnlyList<WordDTO> words, List<MasterFault> faults)
    {
        foreach (var key in ParametersData.WordKeys.Shown)
        {
            var i = words.ToList().FindIndex(w => w.Keyword == key);
            if (i < 0) faults.Add(new("word", -1, "keyword", $"no row for {key}, which the stage shows"));
            else if (string.IsNullOrWhiteSpace(words[i].Text)) faults.Add(new("word", i, "text", $"{key} is shown, and has no text"));
        }
        // The skin screen paints its tabs, texts and outlines in the colours these words hold.
        for (var i = 0; i < words.Count; i++)
        {
            var text = words[i].Text;
            if (words[i].Keyword.EndsWith("_color_code", StringComparison.Ordinal) && (!text.StartsWith('#') || !Color.TryParseHex(text, out _)))
                faults.Add(new("word", i, "text", $"{words[i].Keyword} '{text}' is no colour code (#RRGGBB or #RRGGBBAA)"));
        }
    }
}
