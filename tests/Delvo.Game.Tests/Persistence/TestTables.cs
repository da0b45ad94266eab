/*
 * Supplies the tables that the persistence tests store and load, together with the database root
 * that joins them. Each row class lists its columns as public fields, and a one-line table class
 * gives it a table name and a base for player or master data. TestModels holds one instance of
 * each regular table and hands them to DBModel, which reaches the master versions in the settings
 * row through SettingsRecord.
 */
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.Master;
using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Tests.Persistence;

public sealed class SettingsRowDTO : PlayerBaseDTO
{
    public int Id;

    /// <summary>
    /// The text goes into the CREATE TABLE statement as it stands, so it needs its own SQL quotes.
    /// </summary>
    [Default("'0.0.0'")]
    public string OldAppVersion = "";
    public int GameVersion;
    public bool EnableReview;
}

public sealed class SettingsRowDAO() : PlayerBaseDAO<SettingsRowDTO>("settings_row", isSingleCol: true);

/// <summary>A player row with every kind of column.</summary>
public sealed class SaveRowDTO : PlayerBaseDTO
{
    public int Id;
    public long SavedAt;
    public float Balance;
    public bool Flag;
    public string Note = "";
}

public sealed class SaveRowDAO() : PlayerBaseDAO<SaveRowDTO>("save_row", isSingleCol: false);

/// <summary>
/// StageHeader in the table tests names these five fields in snake case; a field added or renamed
/// here has to change there too.
/// </summary>
public sealed class StageRowDTO : MasterVO
{
    public int Id;
    public int StageNumber;
    public float Power;
    public string FieldName = "";
    public string FirstPlateColor = "";
}

public sealed class StageRowDAO() : MasterDAO<StageRowDTO>("stage");

public sealed class PlateRowDTO : MasterVO
{
    public int Id;
    public int StageNumber;

    [Default("'#000000'")]
    public string Color1 = "";
}

public sealed class PlateRowDAO() : MasterDAO<PlateRowDTO>("plate");

public sealed class RewardRowDTO : MasterVO
{
    public int Id;
    public string RewardType = "";
}

public sealed class RewardRowDAO() : MasterDAO<RewardRowDTO>("reward");

/// <summary>The master versions kept in the test settings row.</summary>
public sealed class SettingsRecord(SettingsRowDAO table) : IMasterVersionRecord
{
    /// <summary>
    /// Looked up at each use, so the record follows the table when its row object is replaced by a
    /// reload. It needs a row to be there.
    /// </summary>
    private SettingsRowDTO Row => table.Value!;

    public string OldAppVersion { get => Row.OldAppVersion; set => Row.OldAppVersion = value; }

    public int GameVersion { get => Row.GameVersion; set => Row.GameVersion = value; }

    public bool EnableReview { get => Row.EnableReview; set => Row.EnableReview = value; }

    public bool Save() => table.SaveAll();
}

/// <summary>A small database root: two player tables and three game-master tables, and any further ones given.</summary>
public sealed class TestModels(params IMasterTable[] moreGame)
{
    public SettingsRowDAO Settings { get; } = new();

    public SaveRowDAO Saves { get; } = new();

    public StageRowDAO Stage { get; } = new();

    public PlateRowDAO Plate { get; } = new();

    public RewardRowDAO Reward { get; } = new();

    public IReadOnlyList<ITable> GameTables => [Stage, Plate, Reward, .. moreGame];

    /// <summary>
    /// Reading this creates Root if nothing has yet, since the version tables come from it.
    /// </summary>
    public IReadOnlyList<IMasterTable> MasterTables => [.. Root.Version.Tables.Cast<IMasterTable>(), Stage, Plate, Reward, .. moreGame];

    /// <summary>
    /// Built at the first reading and kept. The settings row is looked up only when the callback
    /// runs, and without a row the callback gives null.
    /// </summary>
    public DBModel Root => _root ??= DBModel.With([Settings, Saves], GameTables, () => Settings.Value is null ? null : new SettingsRecord(Settings));

    private DBModel? _root;
}

/// <summary>A game-master table whose column name the database refuses, so storing it always fails.</summary>
public sealed class UnstorableDTO : MasterVO
{
    public int Id;

    /// <summary>
    /// ORDER is an SQL keyword, and column names are written into the statement without quotes.
    /// </summary>
    [Column("order")]
    public int Order;
}

public sealed class UnstorableDAO() : MasterDAO<UnstorableDTO>("unstorable");
