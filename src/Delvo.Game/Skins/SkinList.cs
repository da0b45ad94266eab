using System.Numerics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Skins;

/// <summary>
/// One page of six thumbnails. It places itself from its offset to the page in view, in pages:
/// side by side at the viewport's width, a little smaller the further it is from the middle.
/// </summary>
public sealed class SkinList(IReadOnlyList<SkinCell> skinCells, float pageWidth) : Component
{
    private float currentPosition;

    public IReadOnlyList<SkinCell> Cells => skinCells;

    public void UpdateContent(SkinData d)
    {
        ArgumentNullException.ThrowIfNull(d);
        for (var i = 0; i < skinCells.Count; i++)
        {
            var shown = i < d.SkinList.Count;
            skinCells[i].Node.SetActive(shown);
            if (shown) skinCells[i].Init(d.SkinList[i], d.OnClick);
        }
    }

    public void UpdatePosition(float p)
    {
        currentPosition = p;
        var rect = (UiTransform)Transform;
        rect.AnchoredPosition = new Vector2(p * pageWidth, 0);
        Transform.LocalScale = new Vector3(1 - 0.1f * MathF.Min(1, MathF.Abs(p)));
    }

    protected override void OnEnabled() => UpdatePosition(currentPosition);
}
