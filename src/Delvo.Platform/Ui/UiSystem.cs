using System.Numerics;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Platform.Ui;

/// <summary>
/// Lays out and draws every canvas once a frame, after the late updates: layout groups and
/// fitters first, then each canvas's tree in order into <see cref="DrawList"/>, which the
/// renderer reads. Graphics keep their built quads, so a steady frame only rewrites the list.
/// </summary>
public sealed class UiSystem : FrameSystem
{
    private readonly List<UiCanvas> _canvases = [];
    private int _nextOrder;

    public override FramePhase Phase => FramePhase.Late;

    public DrawList2D DrawList { get; } = new();

    internal void Add(UiCanvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        canvas.Order = _nextOrder++;
        _canvases.Add(canvas);
        Resort();
    }

    internal void Remove(UiCanvas canvas) => _canvases.Remove(canvas);

    /// <summary>Sorts by sort order, then by when each canvas came, with an insertion sort that allocates nothing.</summary>
    internal void Resort()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            var j = i - 1;
            while (j >= 0 && Before(c, _canvases[j]))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
    }

    private static bool Before(UiCanvas a, UiCanvas b) => a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : a.Order < b.Order;

    protected internal override void Run() => Refresh();

    /// <summary>Sizes every canvas to the screen as it is now.</summary>
    public void FitCanvases()
    {
        for (var i = 0; i < _canvases.Count; i++)
        {
            if (_canvases[i].IsActiveAndEnabled) _canvases[i].Fit(Host.Screen);
        }
    }

    /// <summary>Fits, lays out and draws every canvas now; the frame does this after the late step.</summary>
    public void Refresh()
    {
        DrawList.Clear();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            canvas.Fit(Host.Screen);
            UiLayout.Run(canvas.Rect);
            var screen = new RectF(0, 0, Host.Screen.Width, Host.Screen.Height);
            Draw(canvas.Rect, 1, screen, true);
        }
    }

    private void Draw(UiTransform t, float alpha, RectF clip, bool isRoot)
    {
        var node = t.Node;
        if (!node.ActiveInHierarchy) return;
        var comps = node.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case UiCanvas when !isRoot:
                    return;
                case UiGroup g when g.IsActiveAndEnabled:
                    alpha = g.IgnoreOuterGroups ? g.Alpha : alpha * g.Alpha;
                    break;
                case ClipRect m when m.IsActiveAndEnabled:
                    clip = clip.Intersect(m.Rect.ScreenRect);
                    break;
            }
        }
        if (alpha <= 0 || clip.Width <= 0 || clip.Height <= 0) return;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is UiGraphic g && g.IsActiveAndEnabled) g.Emit(DrawList, alpha, clip);
        }
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i) is UiTransform child) Draw(child, alpha, clip, false);
        }
    }

    /// <summary>The interface node under a screen point, front to back through canvases, groups and clips; nothing on a miss.</summary>
    public Node? HitTest(Vector2 screen)
    {
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            if (Hit(canvas.Rect, screen, true) is { } hit) return hit;
        }
        return null;
    }

    private static Node? Hit(UiTransform t, Vector2 p, bool isRoot)
    {
        var node = t.Node;
        if (!node.ActiveInHierarchy) return null;
        var comps = node.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case UiCanvas when !isRoot:
                    return null;
                case UiGroup g when g.IsActiveAndEnabled && !g.BlocksPointer:
                    return null;
                case ClipRect m when m.IsActiveAndEnabled && !t.ContainsScreenPoint(p):
                    return null;
            }
        }
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            if (t.GetChild(i) is UiTransform child && Hit(child, p, false) is { } hit) return hit;
        }
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is UiGraphic g && g.IsActiveAndEnabled && g.HitTarget && g.Hits(t.ScreenToLocal(p))) return node;
        }
        return null;
    }
}
