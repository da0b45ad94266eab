using Delvo.Platform;

namespace Delvo.Content.Wash;

/// <summary>Registers the washing game: its scene, floors, objects, sounds and popups.</summary>
public static class WashContent
{
    public static void Register(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        WashScene.Register(host);
        WashFloors.Register(host);
        WashObjectTemplates.Register(host);
        WashSounds.Register(host);
        WashPopupTemplates.Register(host);
    }
}
