/*
 * Paints a unit ball with spherical strokes and reads the result back texel by texel from the
 * mask. Ball builds the fixture: a sphere unwrapped into a 256 by 256 atlas, with a collider for
 * rays and a PaintableTexture laid over the same mesh. The tests then stroke at world positions
 * and compare Ratio, the mask's pixels and its dirty rows with what the geometry predicts.
 */
using System.Numerics;
using Delvo.Platform.Graphics;
using Delvo.Platform.Graphics.Painting;
using Delvo.Platform.Physics;
using Delvo.Platform.Scenes;

namespace Delvo.Platform.Tests.Painting;

public class PaintingTests
{
    private const int Size = 256;

    /// <summary>
    /// The scene builder runs before t.Scene returns, so node and paint are set by the time they
    /// are handed back. The optional predicate gets a texel's point and normal in the ball's own
    /// space, not the world's, where the ball sits at z = 5.
    /// </summary>
    private static (Node Node, PaintableTexture Paint) Ball(TestHost t, Func<Vector3, Vector3, bool>? reachable = null)
    {
        Node node = null!;
        PaintableTexture paint = null!;
        var mesh = UvAtlas.Unwrap(MeshKit.Sphere(1, 24, 16).ToMesh("ball"), Size);
        t.Scene(() =>
        {
            node = new Node("ball");
            node.Transform.Position = new Vector3(0, 0, 5);
            node.Add(new MeshRenderer(mesh, new Material()));
            node.Add(new MeshCollider(mesh));
            var atlas = new SurfaceAtlas(mesh, Size, Size);
            paint = node.Add(new PaintableTexture(atlas, reachable is null ? null : i => reachable(atlas.Points[i], atlas.Normals[i])));
        });
        return (node, paint);
    }

    [Fact]
    public void A_stroke_paints_where_the_ray_hit_softly_and_uploads_only_its_rows()
    {
        using var t = new TestHost();
        var (_, paint) = Ball(t);
        // Empties the dirty rows, so that those read after the stroke come from the stroke alone.
        paint.Mask.TakeDirtyRows();
        Assert.True(Delvo.Platform.Physics.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));

        Assert.True(paint.PaintSphere(hit.Point, 0.3f));

        var atlas = paint.Atlas;
        var rows = paint.Mask.DirtyRows!.Value;
        Assert.True(rows.Last - rows.First < Size / 2, $"rows {rows}");
        // The ray meets the ball at world (0, 0, 4). Less the node's position (0, 0, 5) that is
        // (0, 0, -1), the space in which the atlas keeps its points.
        var local = new Vector3(0, 0, -1);
        for (var i = 0; i < atlas.Points.Length; i++)
        {
            // Texels without surface area stand for no place on the ball, so their distance to the
            // stroke means nothing.
            if (atlas.Areas[i] <= 0) continue;
            var d = Vector3.Distance(atlas.Points[i], local);
            var v = paint.Mask.Pixels[i * 4 + 3];
            // Full paint is asked for only inside the hard core and none only beyond 0.31. The
            // soft rim between them, with 0.01 of slack, goes unchecked.
            if (d < 0.3f * (1 - PaintableTexture.SoftEdge) - 0.01f) Assert.Equal(255, v);
            else if (d > 0.31f) Assert.Equal(0, v);
            // A texel's row is its index divided by the width. Inside the stroke it must lie in
            // the dirty range; outside, the bounds 0 to Size let it through.
            Assert.InRange(i / Size, d < 0.3f ? rows.First : 0, d < 0.3f ? rows.Last : Size);
        }
        // A cap of radius 0.3 on a unit ball is about 2.3% of its area, less its soft rim.
        Assert.InRange(paint.Ratio, 0.012f, 0.03f);
        // The same stroke again changes no texel, and PaintSphere reports that by returning false.
        Assert.False(paint.PaintSphere(hit.Point, 0.3f));
    }

    [Fact]
    public void Strokes_across_the_islands_of_the_texture_leave_no_gap_and_reach_the_whole_surface()
    {
        using var t = new TestHost();
        var (node, paint) = Ball(t);
        var painter = node.Add(new SpherePainter { Radius = 0.35f });
        // Every direction a hose could come from, every few degrees.
        for (var lat = -90; lat <= 90; lat += 10)
        {
            for (var lon = 0; lon < 360; lon += 10)
            {
                // y is the height on the unit ball and r the radius of the circle at that
                // latitude: at 60 degrees, 0.87 and 0.5. Steps of 10 degrees lie at most about
                // 0.17 apart, so strokes of radius 0.35 overlap well.
                var (y, r) = (MathF.Sin(lat * MathF.PI / 180), MathF.Cos(lat * MathF.PI / 180));
                var dir = new Vector3(r * MathF.Cos(lon * MathF.PI / 180), y, r * MathF.Sin(lon * MathF.PI / 180));
                painter.Paint(node.Transform.Position + dir);
            }
        }
        Assert.Equal(1f, paint.Ratio, 3);
        for (var i = 0; i < paint.Atlas.Covered.Length; i++)
        {
            // Gutter texels too, so that smooth sampling at an island's edge shows no line.
            if (paint.Atlas.Covered[i]) Assert.Equal(255, paint.Mask.Pixels[i * 4]);
        }
    }

    [Fact]
    public void Weak_strokes_build_paint_up_over_passes_and_keep_their_soft_edge()
    {
        using var t = new TestHost();
        var (node, paint) = Ball(t);
        var front = node.Transform.Position - Vector3.UnitZ;
        paint.PaintSphere(front, 0.3f, 0.25f);
        var first = paint.Ratio;
        for (var i = 0; i < 10; i++) paint.PaintSphere(front, 0.3f, 0.25f);
        var full = paint.Ratio;
        using var u = new TestHost();
        var (node2, once) = Ball(u);
        once.PaintSphere(node2.Transform.Position - Vector3.UnitZ, 0.3f);

        // One pass at strength 0.25 lays about a quarter of the paint that repeated passes end
        // with.
        Assert.InRange(first, full * 0.2f, full * 0.3f);
        // Eleven weak passes end at the ratio of one full stroke. If the rim went on building
        // towards full paint, the ratio would come out higher.
        Assert.Equal(once.Ratio, full, 3);
        Assert.False(paint.PaintSphere(front, 0.3f, 0.25f));
    }

    [Fact]
    public void Only_the_reachable_surface_counts_and_painting_all_fills_it()
    {
        using var t = new TestHost();
        var (node, paint) = Ball(t, (p, n) => p.Y > 0);
        for (var a = 0; a < 360; a += 15)
        {
            for (var h = 0.1f; h <= 1; h += 0.2f)
            {
                // Keeps the stroke's centre on the unit ball: at height 0.5 the circle's radius is
                // 0.87. The heights run from 0.1 to 0.9, so the root stays real.
                var r = MathF.Sqrt(1 - h * h);
                paint.PaintSphere(node.Transform.Position + new Vector3(r * MathF.Cos(a * MathF.PI / 180), h, r * MathF.Sin(a * MathF.PI / 180)), 0.3f);
            }
        }
        // Only the upper half is reachable, and it alone is measured against. Were the whole ball
        // counted, these strokes would reach little more than half.
        Assert.InRange(paint.Ratio, 0.97f, 1f);
        paint.PaintAll();
        Assert.Equal(1, paint.Ratio);
    }
}
