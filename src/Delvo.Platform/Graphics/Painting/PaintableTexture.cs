using System.Numerics;
using Delvo.Platform.Scenes;

namespace Delvo.Platform.Graphics.Painting;

/// <summary>
/// A paint mask over a mesh on this node: 0 where the surface shows its first look, 1 where it
/// has been painted over (a masked material shows its second texture there). Painting a sphere
/// touches only the texels near it and marks only their rows for upload. <see cref="Ratio"/> is
/// the painted share of the surface, weighted by area, over the texels that count, so a hidden
/// underside never holds a wash back.
/// </summary>
public sealed class PaintableTexture : Component
{
    /// <summary>The share of the radius over which a stroke fades out at its edge.</summary>
    public const float SoftEdge = 0.4f;

    private readonly SurfaceAtlas _atlas;
    private readonly float[] _weights;
    private readonly double _total;
    private double _painted;
    private Stroke _stroke;
    private TexelVisitor<Stroke>? _paintTexel;

    /// <summary>Over an atlas already made (the one its textures were baked from); <paramref name="counts"/> says by texel which ones count.</summary>
    public PaintableTexture(SurfaceAtlas atlas, Func<int, bool>? counts)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        _atlas = atlas;
        Mask = new Texture(atlas.Width, atlas.Height, name: "paint");
        _weights = new float[_atlas.Areas.Length];
        for (var i = 0; i < _weights.Length; i++)
        {
            if (_atlas.Areas[i] > 0 && (counts?.Invoke(i) ?? true)) _weights[i] = _atlas.Areas[i];
            _total += _weights[i];
        }
    }

    public SurfaceAtlas Atlas => _atlas;

    /// <summary>The mask: every channel holds the painted amount, 0 to 255.</summary>
    public Texture Mask { get; }

    /// <summary>The painted share of the reachable surface, 0 to 1.</summary>
    public float Ratio => _total <= 0 ? 0 : (float)Math.Clamp(_painted / _total, 0, 1);

    protected internal override void OnEnabled() => Host.Singleton<PaintTargets>().Items.Add(this);

    protected internal override void OnDisabled() => Host.Singleton<PaintTargets>().Items.Remove(this);

    /// <summary>
    /// Paints every texel within <paramref name="radius"/> of a world point, softly at the edge; true
    /// when anything changed. <paramref name="strength"/> is how much one call lays down at the
    /// centre (1 paints fully at once), so that paint can build up over several passes.
    /// </summary>
    public bool PaintSphere(Vector3 worldCenter, float radius, float strength = 1)
    {
        var scale = Transform.LossyScale;
        var unit = MathF.Max(1e-6f, MathF.Min(MathF.Abs(scale.X), MathF.Min(MathF.Abs(scale.Y), MathF.Abs(scale.Z))));
        _stroke = new Stroke
        {
            Center = Transform.InverseTransformPoint(worldCenter),
            Radius = radius / unit,
            Strength = Math.Clamp(strength, 0, 1),
            MinRow = int.MaxValue,
            MaxRow = -1,
        };
        // One visitor for the life of the surface: a stroke a frame allocates nothing.
        _atlas.ForEachNear(_stroke.Center, _stroke.Radius, ref _stroke, _paintTexel ??= PaintTexel);
        if (_stroke.Changed == 0) return false;
        _painted += _stroke.Gained;
        Mask.MarkChanged(_stroke.MinRow, _stroke.MaxRow);
        return true;
    }

    private void PaintTexel(ref Stroke s, int texel)
    {
        var d = Vector3.Distance(_atlas.Points[texel], s.Center);
        if (d >= s.Radius) return;
        var inner = s.Radius * (1 - SoftEdge);
        var t = d <= inner ? 1 : 1 - (d - inner) / (s.Radius - inner);
        var px = Mask.Pixels;
        var at = texel * 4;
        var old = px[at];
        // A stroke builds paint up to its own soft profile and no further: the edge stays soft however long it lingers.
        var target = 255 * t * t * (3 - 2 * t);
        var amount = (byte)MathF.Min(target, old + MathF.Ceiling(s.Strength * target));
        if (amount <= old) return;
        px[at] = px[at + 1] = px[at + 2] = px[at + 3] = amount;
        s.Gained += (amount - old) / 255.0 * _weights[texel];
        s.Changed++;
        var row = texel / _atlas.Width;
        if (row < s.MinRow) s.MinRow = row;
        if (row > s.MaxRow) s.MaxRow = row;
    }

    /// <summary>Paints the whole surface at once.</summary>
    public void PaintAll()
    {
        Array.Fill(Mask.Pixels, (byte)255);
        _painted = _total;
        Mask.MarkChanged();
    }

    private struct Stroke
    {
        public Vector3 Center;
        public float Radius, Strength;
        public double Gained;
        public int Changed, MinRow, MaxRow;
    }
}

/// <summary>The paintable surfaces of a run that a painter can reach.</summary>
internal sealed class PaintTargets
{
    public List<PaintableTexture> Items { get; } = [];
}
