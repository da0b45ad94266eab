using Delvo.Platform.Ui;

namespace Delvo.Game.Framework.Popups;

/// <summary>The standard pieces a popup template hands to its popup; any of them may be absent.</summary>
public sealed record PopupParts(
    Label? Title = null,
    Label? Description = null,
    UiButton? YesButton = null,
    UiButton? NoButton = null,
    UiButton? CloseButton = null,
    Label? YesText = null,
    Label? NoText = null);
