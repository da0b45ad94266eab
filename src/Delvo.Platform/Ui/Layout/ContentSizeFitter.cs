using Delvo.Platform.Scenes;

namespace Delvo.Platform.Ui;

/// <summary>Sizes its node to what its contents prefer (a layout group's total, a text's measure), on the chosen axes.</summary>
public sealed class ContentSizeFitter : Component
{
    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; } = true;

    internal void Fit()
    {
        var rt = (RectTransform)Transform;
        var view = new UiNodeView(Node, rt);
        if (FitWidth) rt.SetWidth(LayoutSizes.Preferred(view, true));
        if (FitHeight) rt.SetHeight(LayoutSizes.Preferred(view, false));
    }

    internal static void FitNow(Node node)
    {
        if (node.Get<ContentSizeFitter>() is { IsActiveAndEnabled: true } f) f.Fit();
    }
}

/// <summary>The layout pass: children first, so a group sees its children's fitted sizes.</summary>
internal static class UiLayout
{
    public static void Run(RectTransform t)
    {
        var node = t.Node;
        if (!node.ActiveInHierarchy) return;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i) is RectTransform child) Run(child);
        }
        var comps = node.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is LayoutGroup g && g.IsActiveAndEnabled) g.Arrange();
        }
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is ContentSizeFitter f && f.IsActiveAndEnabled) f.Fit();
        }
    }
}
