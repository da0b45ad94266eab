using Delvo.Platform.Scenes;

namespace Delvo.Game.Skins;

/// <summary>One of the key box's three keys, lit while it can still open a box.</summary>
public sealed class KeyCell(Node onKey) : Component
{
    public bool IsOn => onKey.ActiveSelf;

    public void ShowOnKey() => onKey.SetActive(true);

    public void HideOnKey() => onKey.SetActive(false);
}
