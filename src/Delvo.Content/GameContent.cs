using Delvo.Content.Ads;
using Delvo.Content.Consent;
using Delvo.Content.Models;
using Delvo.Content.Popups;
using Delvo.Content.Startup;
using Delvo.Content.Theme;
using Delvo.Platform;

namespace Delvo.Content;

/// <summary>Registers every scene, template and asset of the game with a host, by resource path.</summary>
public static class GameContent
{
    public static void Install(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        ThemeContent.Register(host);
        ModelContent.Register(host);
        PopupContent.Register(host);
        AdContent.Register(host);
        ConsentContent.Register(host);
        LoadingScene.Register(host);
    }
}
