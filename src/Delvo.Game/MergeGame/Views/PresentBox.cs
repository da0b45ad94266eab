using Delvo.Platform.Scenes;

namespace Delvo.Game.MergeGame.Views;

/// <summary>The present box on the grid: opened, it leaves its burst in the world and goes.</summary>
public sealed class PresentBox(Node effect) : Component
{
    public const string Tag = "MergeGamePresent";

    public void ShowEffect()
    {
        effect.SetActive(true);
        effect.SetParent(null, worldPositionStays: true);
        Node.SetActive(false);
    }
}
