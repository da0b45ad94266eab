using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>An ad partner listed in the consent popup, with its policy page.</summary>
public sealed class GdprPartnerLinkDTO : MasterVO
{
    public int Id;
    [Default("0")]
    public string Title = "";
    [Default("0")]
    public string Url = "";
}

public sealed class GdprPartnerLinkDAO() : MasterDAO<GdprPartnerLinkDTO>("gdpr_partner_link");
