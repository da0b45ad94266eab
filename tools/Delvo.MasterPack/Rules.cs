namespace Delvo.MasterPack;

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
/// What the rules of the game rely on beyond each row's own types. A rule whose table is not packed
/// is skipped, so a table can be added before its rows; a rule naming a column that a packed table
/// lacks is itself an error.
/// </summary>
public static class Rules
{
    private static readonly string[] PerStage =
        ["plate", "bonus_plate", "in_plate_color", "stage_wash_object", "stage_treasure_box", "quest", "vip_reward", "museum_reward", "museum_rich_man", "offline_museum_reward"];

    // Tables whose rows of stage -1 serve every stage that has none of its own.
    private static readonly string[] PerStageOrAll =
        ["ship", "ship_skin", "propeller", "propeller_add", "propeller_merge", "speed", "income", "progress_reward", "reward_condition", "stage_jet_boost"];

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
        new("merge_stage_obstacle", "stage_number", "merge_stage", "stage_number"),
        new("merge_stage_obstacle", "obstacle_id", "merge_obstacle", "id"),
        new("login_bonus", "reward_id", "skin", "id", When: ("reward_type", "Skin")),
    ];

    public static readonly IReadOnlyList<OneOf> Choices =
    [
        new("merge_obstacle", "type", "Block", "FreezeBox", "TreasureBox", "Missile"),
        new("merge_stage", "treasure_reward_type", "None", "Coin", "Weapon", "Skin"),
    ];

    // Merging climbs one level at a time, so every level up to the top must exist.
    public static readonly IReadOnlyList<FromOne> Runs =
    [
        new("merge_character", "level"),
    ];

    /// <summary>A text column of this name holds an HTML colour code.</summary>
    public static bool IsColour(string column) => column == "color" || column.StartsWith("color", StringComparison.Ordinal) && column[5..].All(char.IsDigit) || column.EndsWith("_color", StringComparison.Ordinal);
}
