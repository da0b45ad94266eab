using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;

namespace Delvo.Game.MergeGame;

/// <summary>A unit to create: its level and cell.</summary>
public sealed record CharaData(int StartLevel, Cell Position);

/// <summary>One obstacle of a fixed road layout.</summary>
public sealed record ObstacleData(Cell Grid, int Level = 1);

/// <summary>The battle's coins at the start, and the level and price of a bought unit.</summary>
public sealed record UIData(int OwnCoin = 1000, int AddCharaLevel = 1, int AddCharaCoin = 10);

/// <summary>
/// The battle's layout: what the scene sets (grid, cell size, walking speed, a fixed road) and
/// what each start refills from the merge stage's rows (start units, road rows, obstacle ids, coins).
/// </summary>
public sealed class StageData
{
    public bool IsRestartAtGameOver { get; init; } = true;

    public float ObjectPadding { get; init; } = 1.2f;

    /// <summary>The merge grid, which the scene lays out and a merge stage's start units must stand inside.</summary>
    public const int GridColumns = 5, GridRows = 5;

    /// <summary>The parameter that prices a bought unit, and the level it comes at.</summary>
    public const string UnitPriceKey = "merge_game_add_chara_coin";

    public const int BoughtLevel = 1;

    public int ColumnCount { get; init; } = GridColumns;

    public int MergeRowCount { get; init; } = GridRows;

    public float CharaMoveSpeed { get; init; } = 5;

    public List<CharaData> Charas { get; } = [];

    public int ObstacleRowCount { get; set; } = 5;

    public IReadOnlyList<ObstacleData> Obstacles { get; init; } = [];

    public IReadOnlyList<int> ObstacleIds { get; set; } = [];

    public UIData UI { get; set; } = new();

    public void Init(MergeStageDTO stage, IReadOnlyList<MergeStageCharacterDTO> characters, IReadOnlyList<int> obstacleIds)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(characters);
        ObstacleRowCount = stage.ObstacleRow;
        Charas.Clear();
        foreach (var c in characters) Charas.Add(new CharaData(c.Level, new Cell(c.PosX, c.PosY)));
        ObstacleIds = obstacleIds;
        UI = new UIData(stage.DefaultCoin, BoughtLevel, UnitPrice(ParameterService.I.GetParam(UnitPriceKey)));
    }

    /// <summary>The price of a bought unit: the parameter's number, cut to whole coins.</summary>
    public static int UnitPrice(float number) => (int)number;
}
