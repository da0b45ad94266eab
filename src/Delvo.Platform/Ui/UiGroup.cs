using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;

namespace Delvo.Platform.Ui;

/// <summary>
/// Fades a whole subtree and decides whether it takes the pointer. <see cref="Interactable"/>
/// false leaves controls below it unresponsive (they still stop hits); <see cref="BlocksPointer"/>
/// false lets hits pass through the subtree as if it were not there.
/// </summary>
public sealed class UiGroup : Component, IAlphaTarget
{
    public float Alpha { get; set; } = 1;

    public bool Interactable { get; set; } = true;

    public bool BlocksPointer { get; set; } = true;

    /// <summary>Stops the alpha and interactability of groups further up from reaching this subtree.</summary>
    public bool IgnoreOuterGroups { get; set; }

    /// <summary>Whether every enabled group from <paramref name="node"/> upwards lets controls respond.</summary>
    public static bool AllowsInteraction(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            var comps = n.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not UiGroup g || !g.IsActiveAndEnabled) continue;
                if (!g.Interactable) return false;
                if (g.IgnoreOuterGroups) return true;
            }
        }
        return true;
    }
}
