using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>A display text by key; the first row with a key counts.</summary>
public sealed class WordDTO : MasterVO
{
    public int Id;
    [Default("0")]
    public string Keyword = "";
    [Default("0")]
    public string Text = "";
}

public sealed class WordDAO() : MasterDAO<WordDTO>("word");
