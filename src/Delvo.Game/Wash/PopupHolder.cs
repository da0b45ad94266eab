using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Singletons;

namespace Delvo.Game.Wash;

/// <summary>The popup that started a wash, kept across the scene load so that the washing scene can close it once it stands.</summary>
public sealed class PopupHolder : Singleton<PopupHolder>
{
    public BasePopup? LatestPopup { get; set; }

    public bool HasPopup => LatestPopup is { IsDestroyed: false };

    public void Register(BasePopup popup)
    {
        ArgumentNullException.ThrowIfNull(popup);
        LatestPopup = popup;
        ZKPopupManager.Instance?.HandToNextScene(popup);
    }

    public void Unregister() => LatestPopup = null;
}
