using Delvo.Game.Framework.Singletons;
using Delvo.Game.Persistence;

namespace Delvo.Game.Services;

/// <summary>
/// Tunable numbers and switches of the game master by key. The first row whose keyword equals
/// the key exactly (case and blanks count) gives the value; a missing key gives 0. Nothing is
/// cached, so a new download shows at once.
/// </summary>
public sealed class ParameterService : Singleton<ParameterService>
{
    public float GetParam(string key)
    {
        var rows = DBModel.I.Game.Parameter.Values;
        for (var i = 0; i < rows.Count; i++)
        {
            if (string.Equals(rows[i].Keyword, key, StringComparison.Ordinal)) return rows[i].Number;
        }
        return 0;
    }

    /// <summary>Truncated toward zero.</summary>
    public int GetInt(string key) => (int)GetParam(key);

    /// <summary>Any number but 0 is on.</summary>
    public bool GetBool(string key) => GetParam(key) != 0;
}
