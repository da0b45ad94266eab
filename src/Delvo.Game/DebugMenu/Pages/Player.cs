namespace Delvo.Game.DebugMenu;

/// <summary>An empty page: it has no title and no list, so choosing it only closes the main list.</summary>
public sealed class Player : Menu;
