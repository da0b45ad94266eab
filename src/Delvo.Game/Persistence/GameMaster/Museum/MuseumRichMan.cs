using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>A rich visitor of a stage's museum: its draw weight, coins and whether it asks for a video.</summary>
public sealed class MuseumRichManDTO : MasterVO
{
    public int Id;
    public int MuseumRichManId;
    public int StageNumber;
    public float AppearWeight;
    public float Coin;
    public int IsRewardVideoAd;
}

public sealed class MuseumRichManDAO() : MasterDAO<MuseumRichManDTO>("museum_rich_man");
