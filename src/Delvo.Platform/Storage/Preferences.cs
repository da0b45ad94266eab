using System.Globalization;

namespace Delvo.Platform.Storage;

/// <summary>
/// The player's preferences: small typed values by key (debug switches, the chosen environment),
/// kept in one file of the data folder and written, atomically, at every change.
/// </summary>
public sealed class Preferences(string path)
{
    public const string FileName = "preferences.json";
    private readonly SaveDataStore _store = new(path);

    public Preferences() : this(Path.Combine(GameHost.Current.DataDirectory, FileName)) { }

    public bool HasKey(string key) => _store.Has(key);

    public int GetInt(string key, int defaultValue = 0) =>
        _store.TryGet(key, out var s) && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => _store.TryGet(key, out var s) ? s : defaultValue;

    public void SetInt(string key, int value) => _store.Set(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetString(string key, string value) => _store.Set(key, value);
}
