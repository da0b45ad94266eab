using Delvo.Game.Framework.Popups;

namespace Delvo.Game.Museum;

/// <summary>The stage's news that the museum has opened; its yes leads there. Its texts and buttons come from its template.</summary>
public sealed class MuseumUnlockPopup(PopupParts parts) : BasePopup(parts);
