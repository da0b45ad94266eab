using Delvo.Platform.Scenes;

namespace Delvo.Platform.Ui;

/// <summary>Something that knows the size it would like, such as text or an image.</summary>
public interface ILayoutSize
{
    /// <summary>The preferred width, or below 0 for none.</summary>
    float PreferredWidth { get; }

    /// <summary>The preferred height at the node's current width, or below 0 for none.</summary>
    float PreferredHeight { get; }
}

/// <summary>Overrides what a layout group reads from its node.</summary>
public sealed class LayoutHint : Component, ILayoutSize
{
    /// <summary>Below 0: taken from the node's other contents.</summary>
    public float PreferredWidth { get; set; } = -1;

    public float PreferredHeight { get; set; } = -1;

    /// <summary>A share of the space left over along a group's axis, when the group hands out the rest.</summary>
    public float Flexible { get; set; }
}

/// <summary>How the layout reads a node's sizes.</summary>
internal static class LayoutSizes
{
    public static float Preferred(UiNodeView n, bool horizontal)
    {
        var node = n.Node;
        var best = -1f;
        var comps = node.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutSize s || !((Component)s).IsActiveAndEnabled) continue;
            var v = horizontal ? s.PreferredWidth : s.PreferredHeight;
            if (comps[i] is LayoutHint && v >= 0) return v;
            best = MathF.Max(best, v);
        }
        return best >= 0 ? best : horizontal ? n.Rect.Size.X : n.Rect.Size.Y;
    }

    public static float Flexible(Node node) => node.Get<LayoutHint>() is { IsActiveAndEnabled: true } e ? e.Flexible : 0;
}

/// <summary>A node and its rectangle, passed together to spare casts.</summary>
internal readonly record struct UiNodeView(Node Node, UiTransform Rect);
