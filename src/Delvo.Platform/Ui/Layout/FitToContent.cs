using Delvo.Platform.Scenes;

namespace Delvo.Platform.Ui;

/// <summary>Sizes its node to what its contents prefer (a layout group's total, a text's measure), on the chosen axes.</summary>
public sealed class FitToContent : Component
{
    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; } = true;

    internal void Fit()
    {
        var rt = (UiTransform)Transform;
        var view = new UiNodeView(Node, rt);
        if (FitWidth) rt.SetWidth(LayoutSizes.Preferred(view, true));
        if (FitHeight) rt.SetHeight(LayoutSizes.Preferred(view, false));
    }

    internal static void FitNow(Node node)
    {
        if (node.Get<FitToContent>() is { IsActiveAndEnabled: true } f) f.Fit();
    }
}

/// <summary>The layout pass: children first, so a group sees its children's fitted sizes.</summary>
internal static class UiLayout
{
    public static void Run(UiTransform t)
    {
        var node = t.Node;
        if (!node.ActiveInHierarchy) return;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i) is UiTransform child) Run(child);
        }
        var comps = node.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is ChildLayout g && g.IsActiveAndEnabled) g.Arrange();
        }
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is FitToContent f && f.IsActiveAndEnabled) f.Fit();
        }
    }
}
