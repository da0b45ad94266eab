using Delvo.Platform;

namespace Delvo.Content;

/// <summary>Registers every scene, template and asset of the game with a host, by resource path.</summary>
public static class GameContent
{
    public static void Install(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        Ads.AdContent.Register(host);
    }
}
