using System.Text.Json;
using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.Master;

/// <summary>Which master file a group of tables comes from; the lower-cased name is the file word of its address.</summary>
public enum MasterType
{
    None = 0,
    Version = 1,
    Game = 2,
}

/// <summary>A group of tables visited in a fixed order to create, load or save them.</summary>
public abstract class BaseModel
{
    public abstract IReadOnlyList<ITable> Tables { get; }

    public virtual bool Init() => TableGroup.Init(Tables);

    public virtual bool CacheFromDB() => TableGroup.CacheFromDB(Tables);
}

/// <summary>A group of downloaded tables.</summary>
public abstract class MasterModel : BaseModel
{
    public abstract MasterType _masterType { get; }

    public virtual void CacheFromJson(JsonElement gameMaster) => TableGroup.CacheFromJson(Tables, gameMaster);

    public virtual bool SaveAllCache() => TableGroup.SaveAllCache(Tables);

    /// <summary>Throws <see cref="MasterDataException"/> when the loaded rows break what the rules rely on.</summary>
    public virtual void Validate() { }
}

/// <summary>The group operations, over any list of tables.</summary>
public static class TableGroup
{
    /// <summary>Creates or extends every player table, in order; false when any of them failed.</summary>
    public static bool Init(IReadOnlyList<ITable> tables)
    {
        var ok = true;
        foreach (var t in tables) ok &= t is not IPlayerTable p || p.Init();
        return ok;
    }

    public static bool CacheFromDB(IReadOnlyList<ITable> tables)
    {
        var ok = true;
        foreach (var t in tables) ok &= t.Record2Cache();
        return ok;
    }

    public static void CacheFromJson(IReadOnlyList<ITable> tables, JsonElement gameMaster)
    {
        foreach (var t in tables) ((IMasterTable)t).CacheFromJson(gameMaster);
    }

    public static bool SaveAllCache(IReadOnlyList<ITable> tables)
    {
        var ok = true;
        foreach (var t in tables) ok &= t.SaveAll();
        return ok;
    }

    public static object?[] Snapshot(IReadOnlyList<ITable> tables) => tables.Select(t => ((IMasterTable)t).Snapshot()).ToArray();

    public static void Restore(IReadOnlyList<ITable> tables, object?[] snapshot)
    {
        for (var i = 0; i < tables.Count; i++) ((IMasterTable)tables[i]).Restore(snapshot[i]);
    }
}
