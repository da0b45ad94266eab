using Delvo.Game.Framework.Constants;
using Delvo.Game.MergeGame.Rewards;
using Delvo.Game.MergeGame.Views;
using Delvo.Game.Stage;
using Delvo.Game.Stage.Crew;
using Delvo.Game.Stage.Plates;
using Delvo.Game.Wash.Popups;

namespace Delvo.Game.Persistence.Checks;

/// <summary>A value of one column that must be found in a column of another table (or be one of the allowed extra values).</summary>
public sealed record Reference(string Table, string Column, string Target, string TargetColumn, int[]? Also = null, (string Column, string Value)? When = null);

/// <summary>Columns whose values, taken together, no two rows of a table may share.</summary>
public sealed record Unique(string Table, params string[] Columns);

/// <summary>Two columns that every row of a table must hold equal.</summary>
public sealed record Equal(string Table, string Column, string Other);

/// <summary>A text column whose every value must be one of a few names.</summary>
public sealed record OneOf(string Table, string Column, params string[] Values);

/// <summary>A whole-number column whose values must run from 1 to their highest without a gap.</summary>
public sealed record FromOne(string Table, string Column);

/// <summary>
/// A number column whose values must lie from <paramref name="Min"/> (above it, when
/// <paramref name="Open"/>) to <paramref name="Max"/>, or be one of the marks in <paramref name="Also"/>.
/// </summary>
public sealed record Bounds(string Table, string Column, double Min, double Max = double.PositiveInfinity, bool Open = false, int[]? Also = null);

/// <summary>
/// A text column that names an asset: each value, after <paramref name="Folder"/>, must be a path
/// the content provides (<see cref="KnownAssets"/>), or its <paramref name="Name"/> made from it where
/// the loader makes one; <paramref name="None"/> says there is none to load.
/// </summary>
public sealed record Asset(string Table, string Column, string Folder, string? None = null, Func<string, string>? Name = null);

/// <summary>
/// A text column shown on a label, whose values may be at most <paramref name="Max"/> characters
/// long: the rows that <paramref name="When"/> picks, or all of them.
/// </summary>
public sealed record TextLength(string Table, string Column, int Max, string Label, (string Column, string Value)? When = null);

/// <summary>
/// What the rules of the game rely on beyond each row's own types and the stages' own needs
/// (<see cref="MasterChecks"/>). A rule whose table is not among those checked is skipped, so a
/// table can be added before its rows, and so is a rule whose column a table of that name lacks.
/// </summary>
public static class MasterRules
{
    private static readonly string[] PerStage =
        ["plate", "bonus_plate", "in_plate_color", "stage_wash_object", "stage_treasure_box", "quest", "vip_reward", "museum_reward", "museum_rich_man", "offline_museum_reward"];

    // Tables whose rows of stage -1 serve every stage that has none of its own.
    private static readonly string[] PerStageOrAll =
        ["ship", "ship_skin", "propeller", "propeller_add", "propeller_merge", "speed", "income", "progress_reward", "reward_condition", "stage_jet_boost"];

    private static readonly string[] Prices = ["ship", "speed", "income", "propeller_add", "propeller_merge"];

    // A depth or power of -1 says the row is placed only by the other.
    private static readonly int[] NotBy = [-1];

    /// <summary>Tables without whose rows no start can go on: the version rules, and what every stage is made of.</summary>
    public static readonly IReadOnlyList<string> NotEmpty =
        ["version_info", "released_master", "stage", "plate", "ship", "ship_skin", "speed", "income", "propeller", "reward", "parameter"];

    public static readonly IReadOnlyList<Equal> Equalities =
    [
        new("stage", "id", "stage_number"),
        new("wash_object", "id", "wash_object_id"),
    ];

    public static readonly IReadOnlyList<Unique> Uniques =
    [
        new("reward", "reward_type"),
        new("reward_condition", "stage_number", "reward_type"),
        new("stage_jet_boost", "stage_number"),
    ];

    public static readonly IReadOnlyList<Reference> References =
    [
        .. PerStage.Select(t => new Reference(t, "stage_number", "stage", "stage_number")),
        .. PerStageOrAll.Select(t => new Reference(t, "stage_number", "stage", "stage_number", Also: [-1])),
        new("stage_wash_object", "wash_object_id", "wash_object", "wash_object_id"),
        // A merge quest without its battle would open a scene with nothing to play.
        new("quest", "quest_stage_number", "merge_stage", "stage_number", When: ("quest_type", "MergeGame")),
        new("merge_stage_character", "stage_number", "merge_stage", "stage_number"),
        new("merge_stage_character", "level", "merge_character", "level"),
        new("merge_stage", "character_level", "merge_character", "level"),
        new("merge_stage_obstacle", "stage_number", "merge_stage", "stage_number"),
        new("merge_stage_obstacle", "obstacle_id", "merge_obstacle", "id"),
        new("login_bonus", "reward_id", "skin", "id", When: ("reward_type", "Skin")),
        // An offer whose kind has no row has no title and no duration to show.
        new("progress_reward", "reward_type", "reward", "reward_type"),
        new("reward_condition", "reward_type", "reward", "reward_type"),
    ];

    public static readonly IReadOnlyList<OneOf> Choices =
    [
        new("merge_obstacle", "type", "Block", "FreezeBox", "TreasureBox", "Missile"),
        new("merge_stage", "treasure_reward_type", "None", "Coin", "Weapon", "Skin"),
        new("stage_treasure_box", "treasure_reward_type", "None", "Coin", "Weapon", "Skin"),
        new("login_bonus", "reward_type", "Coin", "Weapon", "Skin"),
        new("quest", "quest_type", "None", "MergeGame"),
    ];

    public static readonly IReadOnlyList<FromOne> Runs =
    [
        // Merging climbs one level at a time, so every level up to the top must exist.
        new("merge_character", "level"),
        // A clear moves on to the stage numbered one higher, and the last wraps to the first.
        new("stage", "id"),
    ];

    public static readonly IReadOnlyList<Bounds> Ranges =
    [
        new("stage", "id", 1),
        // A negative price would pay the player for buying.
        .. Prices.Select(t => new Bounds(t, "price", 0)),
        new("skin", "coin", 0),
        new("propeller", "speed", 0),
        new("propeller", "income", 0),
        new("propeller", "stamina", 0),
        // A plate that takes no hit would break by itself, and no power step can be cut from it.
        new("plate", "break_count", 1),
        new("plate", "next_level_plate_count", 0),
        new("bonus_plate", "depth", 1, Also: NotBy),
        new("bonus_plate", "power", 0, Also: NotBy),
        new("bonus_plate", "reward_coin", 0),
        new("bonus_plate", "continue_count", 0),
        new("stage_treasure_box", "depth", 1),
        new("stage_treasure_box", "reward_coin", 0),
        new("stage_wash_object", "depth", 1, Also: NotBy),
        new("stage_wash_object", "power", 0, Also: NotBy),
        new("stage_wash_object", "next_plate_count", 0),
        // The gauge is the cleaned share divided by this: above 0, and no more than the whole surface.
        new("wash_object", "clear_progress", 0, 1, Open: true),
        new("wash_object", "reward_coin", 0),
        new("reward", "effect_duration", 0),
        // Groups and their steps are numbered from 1; a lower one is never played.
        new("login_bonus", "group_id", 1),
        new("login_bonus", "step_id", 1),
        new("login_bonus", "reward_count", 0),
        new("quest", "depth", 1),
        new("vip_reward", "start_depth", 1),
        new("vip_reward", "power", 0),
        new("vip_reward", "time", 1),
        new("museum_reward", "visitor_count", 0),
        new("museum_reward", "coin", 0),
        // The cashier's gauge is the pool divided by its cap.
        new("museum_reward", "max_coin", 0, Open: true),
        new("offline_museum_reward", "coin", 0),
        new("offline_museum_reward", "max_coin", 0),
        new("museum_rich_man", "appear_weight", 0),
        new("museum_rich_man", "coin", 0),
        new("merge_stage", "default_coin", 0),
        new("merge_stage", "reward_coin", 0),
        new("merge_stage", "obstacle_row", 1),
        new("merge_stage_character", "pos_x", 0, MergeGame.StageData.GridColumns - 1),
        new("merge_stage_character", "pos_y", 0, MergeGame.StageData.GridRows - 1),
        new("merge_character", "durability", 1),
        new("merge_character", "power", 1),
        new("merge_obstacle", "hp", 1),
        new("merge_obstacle", "wastage", 0),
        new("merge_obstacle", "reward_coin", 0),
        new("push", "time", 0),
    ];

    public static readonly IReadOnlyList<Asset> Assets =
    [
        new("stage", "field_name", FieldManager.FieldFolder),
        new("stage_treasure_box", "name", FieldManager.TreasureFolder),
        // The depth bar marks each box with the icon of its name.
        new("stage_treasure_box", "name", ResourcesData.UIThumbPath + "/"),
        new("skin", "name", ResourcesData.SkinPath + "/"),
        new("skin", "name", ResourcesData.SkinThumbPath + "/"),
        new("ship_skin", "name", Digger.WeaponPath),
        new("merge_character", "weapon", DiggerAnimView.WeaponPath),
        new("wash_object", "thum_img_name", ResourcesData.WashObjectThumbPath + "/", Name: WashObjectListCell.CleanThumb),
        new("wash_object", "thum_img_name", ResourcesData.WashObjectThumbPath + "/", Name: WashObjectListCell.DirtyThumb),
        new("wash_object", "prefab_name", FieldManager.FindPath),
        new("wash_object", "texture_name", ResourcesData.WashObjectTexturePath + "/"),
        new("wash_object", "normal_map", ResourcesData.WashObjectNormalMapPath + "/", ResourcesData.NoNormalMap),
    ];

    // What fits each label at the smallest size it shrinks to (20), written in capitals, the
    // widest ordinary text: past that a label spills over what lies around it.
    private const int Caption = 8, Hint = 70, Tutorial = 180, PopupTitle = 60, ListName = 20, PartnerName = 40;

    /// <summary>The words and texts that labels show, each with what its label can hold.</summary>
    public static readonly IReadOnlyList<TextLength> Lengths =
    [
        .. new[]
        {
            (ParametersData.WordKeys.ButtonTextCannotAdd, Caption, "a button's caption"),
            (ParametersData.WordKeys.ButtonTextCannotMerge, Caption, "a button's caption"),
            (ParametersData.WordKeys.ButtonTextCannotUpgradeShip, Caption, "a button's caption"),
            (ParametersData.WordKeys.ButtonTextCannotUpgradeSpeed, Caption, "a button's caption"),
            (ParametersData.WordKeys.ButtonTextCannotUpgradeIncome, Caption, "a button's caption"),
            (ParametersData.WordKeys.TutorialAddMessage, Tutorial, "the tutorial's panel"),
            (ParametersData.WordKeys.TutorialMergeMessage, Tutorial, "the tutorial's panel"),
            (ParametersData.WordKeys.NoTapMessage, Hint, "the tap hint"),
            (ParametersData.WordKeys.AutoTapMessage, Hint, "the tap hint"),
            (ParametersData.WordKeys.LongJetBoostPopupTitle, PopupTitle, "a popup's title"),
            (ParametersData.WordKeys.LongAutoTapPopupTitle, PopupTitle, "a popup's title"),
            (ParametersData.WordKeys.LongBoostSpeedPopupTitle, PopupTitle, "a popup's title"),
            (ParametersData.WordKeys.LongBoostIncomePopupTitle, PopupTitle, "a popup's title"),
            (ParametersData.WordKeys.TreasureWeaponTitle, PopupTitle, "a popup's title"),
            (ParametersData.WordKeys.TreasureSkinTitle, PopupTitle, "a popup's title"),
            (MergeGameClearWeaponPopup.TitleWord, PopupTitle, "a popup's title"),
            (SkinPopup.TitleWord, PopupTitle, "a popup's title"),
        }.Select(w => new TextLength("word", "text", w.Item2, w.Item3, ("keyword", w.Item1))),
        new("reward", "popup_title", PopupTitle, "a popup's title"),
        // Names are written in mixed case, narrower than capitals: the list's cell holds this many.
        new("wash_object", "name", ListName, "the finds list's cell"),
        new("gdpr_partner_link", "title", PartnerName, "the partner's button"),
    ];

    /// <summary>Parameters whose value the stage cannot do without: each needs its row, within these bounds.</summary>
    public static readonly IReadOnlyList<(string Keyword, double Min, bool Open)> Parameters =
    [
        // The column lays this many plates ahead of the crew: with none there is nothing to dig.
        ("plate_stock_count", 1, false),
        // Plates, crew and finds are placed by depth times this height.
        ("plate_height", 0, true),
    ];

    /// <summary>Every table and column a rule names.</summary>
    public static IEnumerable<(string Table, string Column)> Named() =>
    [
        .. NotEmpty.Select(t => (t, "id")),
        .. Equalities.SelectMany(r => new[] { (r.Table, r.Column), (r.Table, r.Other) }),
        .. Uniques.SelectMany(r => r.Columns.Select(c => (r.Table, c))),
        .. References.SelectMany(r => new[] { (r.Table, r.Column), (r.Target, r.TargetColumn) }.Concat(r.When is { } w ? [(r.Table, w.Column)] : [])),
        .. Choices.Select(r => (r.Table, r.Column)),
        .. Runs.Select(r => (r.Table, r.Column)),
        .. Ranges.Select(r => (r.Table, r.Column)),
        .. Assets.Select(r => (r.Table, r.Column)),
        .. Lengths.SelectMany(r => new[] { (r.Table, r.Column) }.Concat(r.When is { } w ? [(r.Table, w.Column)] : [])),
    ];

    /// <summary>A text column of this name holds an HTML colour code.</summary>
    public static bool IsColour(string column) => column == "color" || column.StartsWith("color", StringComparison.Ordinal) && column[5..].All(char.IsDigit) || column.EndsWith("_color", StringComparison.Ordinal);
}
