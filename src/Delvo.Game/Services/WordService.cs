using Delvo.Game.Framework.Singletons;
using Delvo.Game.Persistence;

namespace Delvo.Game.Services;

/// <summary>
/// Texts of the game master by key. The first row whose keyword equals the key exactly gives the
/// text; a missing key gives the empty text, as does a row whose text is empty.
/// </summary>
public sealed class WordService : Singleton<WordService>
{
    public string GetWord(string key)
    {
        var rows = DBModel.I.Game.Word.Values;
        for (var i = 0; i < rows.Count; i++)
        {
            if (string.Equals(rows[i].Keyword, key, StringComparison.Ordinal)) return rows[i].Text;
        }
        return "";
    }
}
