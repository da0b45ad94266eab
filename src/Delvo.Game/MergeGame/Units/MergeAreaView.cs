using Delvo.Game.Framework.Mvvm;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Game.MergeGame.Units;

/// <summary>The grid's tiles: while a unit is held, the tiles under the units it could merge with light up.</summary>
public sealed class MergeAreaView(Node root, float unit = 1.2f) : View
{
    private readonly List<(MeshRenderer Render, Cell Cell)> _renders = [];
    private readonly List<MeshRenderer> _currentHighlights = [];
    private Material? _default, _highlight;

    public Color DefaultColor { get; init; } = new(1, 1, 1, 1);

    public Color HighlightColor { get; init; } = new(0, 1, 0, 1);

    /// <summary>Unlit tiles are not drawn: the board beneath shows the grid, and a full grid stays cheap.</summary>
    public bool HideUnlit { get; init; }

    public IReadOnlyList<MeshRenderer> CurrentHighlights => _currentHighlights;

    public void Init()
    {
        _renders.Clear();
        foreach (var child in root.Transform.Children)
        {
            if (child.Node.Get<MeshRenderer>() is not { } render) continue;
            // Two shared materials: lighting a tile swaps its material and allocates nothing.
            _default ??= Tinted(render.Material, DefaultColor);
            _highlight ??= Tinted(render.Material, HighlightColor);
            render.Material = _default;
            render.Visible = !HideUnlit;
            var p = child.LocalPosition;
            _renders.Add((render, new Cell((int)MathF.Round(p.X / unit, MidpointRounding.ToEven), (int)MathF.Round(p.Z / unit, MidpointRounding.ToEven))));
        }
    }

    public void ShowHighlight(IReadOnlyList<Cell> cells)
    {
        ArgumentNullException.ThrowIfNull(cells);
        ResetHighlight();
        foreach (var (render, cell) in _renders)
        {
            if (!cells.Contains(cell)) continue;
            render.Material = _highlight!;
            render.Visible = true;
            _currentHighlights.Add(render);
        }
    }

    public void ResetHighlight()
    {
        foreach (var r in _currentHighlights)
        {
            r.Material = _default!;
            r.Visible = !HideUnlit;
        }
        _currentHighlights.Clear();
    }

    private static Material Tinted(Material source, Color colour)
    {
        var m = source.Clone();
        m.BaseColor = source.BaseColor * colour;
        return m;
    }
}
