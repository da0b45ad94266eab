using Delvo.Platform;
using Delvo.Platform.Storage;

namespace Delvo.Game.Framework.SaveData;

/// <summary>
/// Where the key file lies and under which tags its values are; the database key is read from it at
/// every open, so a key file replaced between two opens gives the new key to the second.
/// </summary>
public static class SaveDataUtility
{
    public const string FileName = "Data.bytes";
    public const string DBKeyTag = "DBKey";
    public const string ServerTimeKeyTag = "ServerTimeKey";
    public const string ServerTimeIVTag = "ServerTimeIV";

    /// <summary>The copy of the key file in the data folder.</summary>
    public static string DataPath => Path.Combine(GameHost.Current.DataDirectory, FileName);

    /// <summary>The key, or nothing when the file or the tag is missing or unreadable.</summary>
    public static string? GetDBKey() => SaveDataFile.Read(DataPath, DBKeyTag);

    public static string? GetServerTimeKey() => SaveDataFile.Read(DataPath, ServerTimeKeyTag);

    public static string? GetServerTimeIV() => SaveDataFile.Read(DataPath, ServerTimeIVTag);

    /// <summary>The bool stored under a bare key; stores and returns the default the first time.</summary>
    public static bool Get(string key, bool defaultValue)
    {
        var store = GameHost.Current.Singleton<SaveDataStore>();
        if (store.TryGet(key, out var text) && bool.TryParse(text, out var value)) return value;
        store.Set(key, defaultValue.ToString());
        return defaultValue;
    }

    public static string GetStr(string key, string defaultValue)
    {
        var store = GameHost.Current.Singleton<SaveDataStore>();
        if (store.TryGet(key, out var text)) return text;
        store.Set(key, defaultValue);
        return defaultValue;
    }

    /// <summary>The key file's tags, made from the build settings; the packer writes it beside the program.</summary>
    public static IReadOnlyDictionary<string, string> PackagedValues(Settings.GameSettings settings) => new Dictionary<string, string>
    {
        [DBKeyTag] = settings.DbKey ?? throw new ArgumentException("The settings name no DbKey for the key file.", nameof(settings)),
        [ServerTimeKeyTag] = settings.ServerTimeKey,
        [ServerTimeIVTag] = settings.ServerTimeIV,
    };
}
