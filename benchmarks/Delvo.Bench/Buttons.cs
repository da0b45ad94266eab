using Delvo.Platform;
using Delvo.Platform.Ui;
using Delvo.Testing;

namespace Delvo.Bench;

internal static class Buttons
{
    /// <summary>The interactable button that shows <paramref name="caption"/> on the screen, if any.</summary>
    public static UiButton? Shown(GameHost host, string caption) =>
        host.Scenes.FindAll<Label>()
            .Where(l => l.PlainText == caption && UiQuery.IsVisible(l.Node))
            .Select(l => l.Node.GetInParent<UiButton>())
            .FirstOrDefault(b => b is { IsInteractable: true });
}
