using System.Text.Json;

namespace Delvo.Platform.Storage;

/// <summary>
/// A save-data file: one JSON object from tag to text. Reads never throw (a missing file, a damaged
/// one or a missing tag give nothing); writes replace the file atomically.
/// </summary>
public static class SaveDataFile
{
    public static string? Read(string path, string tag) => ReadAll(path).GetValueOrDefault(tag);

    public static Dictionary<string, string> ReadAll(string path)
    {
        try
        {
            if (!File.Exists(path)) return [];
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path)) ?? [];
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            return [];
        }
    }

    public static void WriteAll(string path, IReadOnlyDictionary<string, string> values) =>
        AtomicFile.WriteAllBytes(path, JsonSerializer.SerializeToUtf8Bytes(values, Indented));

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
}

/// <summary>The save-data library's default place for bare keys: one file in the data folder, made on first use for this run.</summary>
public sealed class SaveDataStore
{
    public const string FileName = "savedata.json";
    private readonly string _path;
    private readonly Dictionary<string, string> _values;

    public SaveDataStore() : this(Path.Combine(GameHost.Current.DataDirectory, FileName)) { }

    public SaveDataStore(string path)
    {
        _path = path;
        _values = SaveDataFile.ReadAll(path);
    }

    public bool TryGet(string key, out string value) => _values.TryGetValue(key, out value!);

    public bool Has(string key) => _values.ContainsKey(key);

    public void Set(string key, string value)
    {
        _values[key] = value;
        Save();
    }

    private void Save() => SaveDataFile.WriteAll(_path, _values);
}
