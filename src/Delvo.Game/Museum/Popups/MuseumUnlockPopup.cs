using Delvo.Game.Framework.Popups;

namespace Delvo.Game.Museum;

/// <summary>
/// The stage's news that the museum has opened; its yes leads there. Its texts and buttons come
/// from its template. It opens once, in the middle of the dig, so the stage makes it ahead and
/// keeps it, like the popups that open again and again.
/// </summary>
public sealed class MuseumUnlockPopup(PopupParts parts) : BasePopup(parts)
{
    public override bool KeptForReuse => true;
}
