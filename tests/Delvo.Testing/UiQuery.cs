using System.Numerics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Testing;

/// <summary>What a player could see of an interface node.</summary>
public static class UiQuery
{
    /// <summary>Active, under an enabled canvas, not faded out by a group, and on the screen.</summary>
    public static bool IsVisible(Node node)
    {
        if (!node.ActiveInHierarchy || node.Transform is not UiTransform rt) return node.ActiveInHierarchy;
        var onCanvas = false;
        for (var n = node; n is not null; n = n.Parent)
        {
            foreach (var c in n.Components)
            {
                if (c is UiGroup { IsActiveAndEnabled: true, Alpha: <= 0.01f }) return false;
                if (c is UiCanvas { IsActiveAndEnabled: true }) onCanvas = true;
            }
        }
        if (!onCanvas) return false;
        if (node.Get<UiGraphic>() is { } g && g.Color.A <= 0.01f) return false;
        var r = rt.ScreenRect;
        var screen = new RectF(0, 0, node.Host.Screen.Width, node.Host.Screen.Height);
        return r.Width > 0 && r.Height > 0 && screen.Intersect(r).Width > 0 && screen.Intersect(r).Height > 0;
    }

    /// <summary>The centre of the node's rectangle on the screen.</summary>
    public static Vector2 ScreenCenter(Node node) =>
        node.Transform is UiTransform rt ? rt.LocalToScreen(rt.Rect.Center) : throw new ArgumentException($"'{node.Name}' is not an interface node.");
}
