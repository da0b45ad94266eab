/*
 * Ties four resource paths to the builders of the consent screens; the templates own their paths,
 * so a popup's look and its key stay together.
 */
using Delvo.Game.Startup.Consent;
using Delvo.Platform;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Consent;

/// <summary>Registers the consent and terms popups, the partner-list row and the tracking-consent manager.</summary>
public static class ConsentContent
{
    public static void Register(GameHost host)
    {
        host.Resources.RegisterTemplate(ConsentPopupTemplate.Path, ConsentPopupTemplate.Build);
        host.Resources.RegisterTemplate(TermsPopupTemplate.Path, TermsPopupTemplate.Build);
        host.Resources.RegisterTemplate(PartnerLinkCellTemplate.Path, PartnerLinkCellTemplate.Build);
        // Add returns the component, so .Node hands back the node that carries the manager.
        host.Resources.RegisterTemplate(AttManager.Path, parent => new Node("AttManager", parent).Add(new AttManager()).Node);
    }
}
