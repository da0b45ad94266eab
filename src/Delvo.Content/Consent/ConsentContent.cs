using Delvo.Platform;

namespace Delvo.Content.Consent;

/// <summary>Registers the consent and terms popups and the partner-list row.</summary>
public static class ConsentContent
{
    public static void Register(GameHost host)
    {
        host.Resources.RegisterTemplate(ConsentPopupTemplate.Path, ConsentPopupTemplate.Build);
        host.Resources.RegisterTemplate(TermsPopupTemplate.Path, TermsPopupTemplate.Build);
        host.Resources.RegisterTemplate(PartnerLinkCellTemplate.Path, PartnerLinkCellTemplate.Build);
    }
}
