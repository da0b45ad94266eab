using System.Numerics;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Platform.Ui;

/// <summary>
/// Something the interface draws in its node's rectangle. A graphic builds its quads in its own
/// space only when it has changed (its look, or its rectangle's size); each frame the canvas
/// places the built quads on the screen, tinted by <see cref="Color"/> and the groups above it.
/// </summary>
public abstract class UiGraphic : Component, IAlphaTarget
{
    private readonly UiQuadBuffer _quads = new();
    private bool _dirty = true;
    private int _builtSize = -1;
    private Color _color = Color.White;

    public UiTransform Rect => Transform as UiTransform ?? throw new InvalidOperationException($"{this} needs an interface node.");

    /// <summary>Multiplies every quad's colour; changing it needs no rebuild.</summary>
    public Color Color { get => _color; set => _color = value; }

    public float Alpha { get => _color.A; set => _color = _color.WithAlpha(value); }

    /// <summary>
    /// A material of the graphic's own; the interface reads only an <see cref="ShaderKind.AddColor"/>
    /// one, whose base colour it adds to the graphic's plain quads. None draws them as they are.
    /// </summary>
    public Material? Material { get; set; }

    /// <summary>Whether pointer hits stop at this graphic (true by default).</summary>
    public bool HitTarget { get; set; } = true;

    /// <summary>The quads as last built, in the rectangle's space.</summary>
    public ReadOnlySpan<UiQuad> Quads
    {
        get
        {
            EnsureBuilt();
            return _quads.Items;
        }
    }

    /// <summary>Asks for the quads to be built again before the next draw.</summary>
    public void SetDirty() => _dirty = true;

    internal void EnsureBuilt()
    {
        var rect = Rect;
        if (!_dirty && _builtSize == rect.SizeVersion) return;
        _quads.Clear();
        Build(_quads, rect.Rect);
        _dirty = false;
        _builtSize = rect.SizeVersion;
    }

    /// <summary>Fills <paramref name="into"/> with the graphic's quads for the rectangle <paramref name="rect"/>.</summary>
    protected abstract void Build(UiQuadBuffer into, RectF rect);

    /// <summary>Whether a point in the rectangle's space counts as a hit; the whole rectangle by default.</summary>
    public virtual bool Hits(Vector2 local) => Rect.Rect.Contains(local);

    internal void Emit(DrawList2D list, float alpha, in RectF clip)
    {
        EnsureBuilt();
        var tint = _color;
        tint = tint.WithAlpha(tint.A * alpha);
        if (tint.A <= 0 || _quads.Count == 0) return;
        var m = Transform.LocalToWorld;
        var pixelsPerUnit = new Vector2(m.M11, m.M12).Length();
        var clipV = new Vector4(clip.X, clip.Y, clip.Width, clip.Height);
        var added = Material is { Shader: ShaderKind.AddColor } material ? material.BaseColor : (Color?)null;
        foreach (ref readonly var q in _quads.Items)
        {
            ref var d = ref list.Add();
            d.Texture = q.Texture;
            d.P0 = UiTransform.Apply(m, q.P0);
            d.P1 = UiTransform.Apply(m, q.P1);
            d.P2 = UiTransform.Apply(m, q.P2);
            d.P3 = UiTransform.Apply(m, q.P3);
            d.Uv0 = q.Uv0;
            d.Uv1 = q.Uv1;
            d.Uv2 = q.Uv2;
            d.Uv3 = q.Uv3;
            d.Color = q.OwnColor ? q.Color.WithAlpha(q.Color.A * tint.A) : q.Color * tint;
            d.Clip = clipV;
            d.Shading = q.Shading;
            if (added is { } add && q.Shading == QuadShading.Plain)
            {
                d.Shading = QuadShading.AddColor;
                d.AddedColor = add;
            }
            else if (q.Shading == QuadShading.DistanceText)
            {
                // The renderer fades the outline with the quad's alpha, as it does the fill.
                d.OutlineColor = q.OutlineColor;
                d.OutlineWidth = q.OutlineWidth;
                d.Softness = pixelsPerUnit > 0 ? q.SoftnessPerUnit / pixelsPerUnit : q.SoftnessPerUnit;
            }
        }
    }

    protected static Texture WhiteTexture => White.Value;

    private static readonly Lazy<Texture> White = new(() => Texture.Solid(Color.White));
}
