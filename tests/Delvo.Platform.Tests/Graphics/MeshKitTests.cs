/*
 * Checks generated shapes and merged meshes by their geometry, with no stored vertex lists to
 * compare against. A shape's name ties the helpers together: Shapes gives its expected volume,
 * Make builds it and OffSurface measures a point against its ideal surface. One test bounds the
 * error of the coarser cuts in pixels, another uses signed volume and normals to find triangles
 * that face inward. The merge tests apply the same volume sum to a mirrored part, and check that
 * bad indices are refused.
 */
using System.Numerics;
using Delvo.Platform.Graphics;

namespace Delvo.Platform.Tests.Graphics;

public class MeshKitTests
{
    // Signed volume by the divergence theorem: positive only when every triangle fronts outward.
    private static float Volume(MeshBuilder b)
    {
        var v = 0f;
        for (var i = 0; i < b.Indices.Count; i += 3)
        {
            var p0 = b.Positions[b.Indices[i]];
            var p1 = b.Positions[b.Indices[i + 1]];
            var p2 = b.Positions[b.Indices[i + 2]];
            // Each triangle forms a tetrahedron with the origin, whose signed volume this is.
            // Swapping two corners flips the sign, so a wrongly turned triangle lowers the total
            // without necessarily making it negative.
            v += Vector3.Dot(p0, Vector3.Cross(p1, p2)) / 6f;
        }
        return v;
    }

    /// <summary>
    /// Volumes of the ideal shapes at the sizes used in Make. The capsule is 4 high with radius 1,
    /// so a cylinder 2 high lies between its caps; the extrusion is a 2 by 1 outline, 1 deep.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        { "sphere", 4f / 3 * MathF.PI },
        { "capsule", MathF.PI * (4f / 3 + 2) },
        // A 2-unit cube rounded by 0.5: core, face slabs, quarter-cylinder edges, sphere corners.
        { "rounded box", 1 + 3 + 12 * MathF.PI * 0.25f / 4 + 4f / 3 * MathF.PI * 0.125f },
        { "cylinder", MathF.PI * 2 },
        { "extrusion", 2f },
    };

    /// <summary>
    /// A name without an arm of its own gives the extrusion, while in OffSurface the last arm is
    /// the cylinder. A new shape therefore needs an arm here, and one there before the facet test
    /// can measure it.
    /// </summary>
    private static MeshBuilder Make(string name, Detail detail = default) => name switch
    {
        "sphere" => MeshKit.Sphere(1, 48, 32, detail),
        "capsule" => MeshKit.Capsule(1, 4, 48, 16, detail),
        "rounded box" => MeshKit.RoundedBox(new Vector3(2), 0.5f, 8, detail),
        "cylinder" => MeshKit.Cylinder(1, 1, 2, 64, detail),
        _ => MeshKit.Extrude([new(-1, -0.5f), new(1, -0.5f), new(1, 0.5f), new(-1, 0.5f)], 1, 0.1f, 4, detail),
    };

    // How far a point lies from the true surface of each round shape as made above.
    private static float OffSurface(string name, Vector3 p) => name switch
    {
        "sphere" => p.Length() - 1,
        "capsule" => new Vector3(p.X, MathF.Max(0, MathF.Abs(p.Y) - 1), p.Z).Length() - 1,
        "rounded box" => Vector3.Max(Vector3.Abs(p) - new Vector3(0.5f), Vector3.Zero).Length() - 0.5f,
        _ => MathF.Max(new Vector2(p.X, p.Z).Length() - 1, MathF.Abs(p.Y - 1) - 1),
    };

    [Theory]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("rounded box")]
    [InlineData("cylinder")]
    public void A_cut_for_a_size_is_coarser_yet_keeps_its_facets_within_a_pixel_of_the_true_shape(string name)
    {
        var full = Make(name);
        foreach (var pixelsPerUnit in new[] { 8f, 30f, 100f })
        {
            var cut = Make(name, Detail.For(pixelsPerUnit));
            Assert.True(cut.TriangleCount < full.TriangleCount, $"{name} at {pixelsPerUnit}: {cut.TriangleCount} of {full.TriangleCount} triangles");
            var worst = 0f;
            for (var i = 0; i < cut.Indices.Count; i += 3)
            {
                var (a, b, c) = (cut.Positions[cut.Indices[i]], cut.Positions[cut.Indices[i + 1]], cut.Positions[cut.Indices[i + 2]]);
                // Flat facets stray furthest from a curved surface between their corners, so the
                // middle of the face and of each edge are measured.
                foreach (var p in new[] { (a + b + c) / 3, (a + b) / 2, (b + c) / 2, (c + a) / 2 })
                    worst = MathF.Max(worst, MathF.Abs(OffSurface(name, p)));
            }
            // Units times pixels per unit gives pixels: an error of 0.02 passes at 30 as 0.6
            // pixels and would fail at 100 as 2.
            Assert.True(worst * pixelsPerUnit < 1, $"{name} at {pixelsPerUnit}: a facet {worst * pixelsPerUnit:F2} pixels off");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_is_closed_with_outward_fronts_and_normals(string name, float roughVolume)
    {
        var b = Make(name);
        var volume = Volume(b);
        // Facets cut inside a round surface, so more room is left below the ideal volume than
        // above it. An inside-out shape would come out negative.
        Assert.InRange(volume, roughVolume * 0.85f, roughVolume * 1.05f);
        var centre = b.Bounds.Center;
        for (var i = 0; i < b.VertexCount; i++)
        {
            // This works because the shapes are convex: seen from the centre, an outward normal
            // never points back. The small tolerance is for rounding.
            Assert.True(Vector3.Dot(b.Normals[i], b.Positions[i] - centre) > -1e-4f, $"{name}: normal {i} points inward");
        }
    }
}

public class MeshMergeTests
{
    [Fact]
    public void Merging_parts_adds_their_counts_moves_them_and_keeps_a_mirrored_part_outward()
    {
        var ball = MeshKit.Sphere(0.5f, 12, 8).Paint(Color.Hex("#FF0000"));
        var box = MeshKit.RoundedBox(new Vector3(1, 2, 1), 0.2f, 2);
        var model = new MeshBuilder()
            .Append(ball, Matrix4x4.CreateTranslation(0, 3, 0))
            .Append(box, Matrix4x4.CreateScale(-1, 1, 1), tint: Color.Hex("#00FF00"))
            .ToMesh("model");

        Assert.Equal(ball.VertexCount + box.VertexCount, model.VertexCount);
        Assert.Equal(ball.TriangleCount + box.TriangleCount, model.TriangleCount);
        // The lower corner comes from the box, centred on the origin, and the top from the ball:
        // raised by 3, with radius 0.5, it reaches 3.5.
        Assert.Equal(new Vector3(-0.5f, -1, -0.5f), model.Bounds.Min);
        Assert.Equal(3.5f, model.Bounds.Max.Y, 4);
        // Parts keep the order they were appended in, so the first vertex has the ball's paint and
        // the last the box's tint.
        Assert.Equal(new Color(1, 0, 0), model.Colors[0]);
        Assert.Equal(new Color(0, 1, 0), model.Colors[^1]);
        var v = 0f;
        // Starts after the ball's indices, whose positive volume could otherwise hide a box turned
        // inside out. Scaling by -1 on one axis reverses the winding, so the sum is positive only
        // if the merge turns the triangles back. The ideal rounded box holds about 1.87.
        for (var i = ball.Indices.Count; i < model.Indices.Length; i += 3)
        {
            var (p0, p1, p2) = (model.Positions[model.Indices[i]], model.Positions[model.Indices[i + 1]], model.Positions[model.Indices[i + 2]]);
            v += Vector3.Dot(p0, Vector3.Cross(p1, p2)) / 6f;
        }
        Assert.True(v > 1.5f, "the mirrored box still fronts outward");
    }

    /// <summary>
    /// With one vertex the only valid index is 0, so the 1 in the last triangle must be refused.
    /// </summary>
    [Fact]
    public void A_mesh_refuses_broken_data() =>
        Assert.Throws<ArgumentException>(() => new Mesh([Vector3.Zero], [Vector3.UnitY], [Color.White], [Vector2.Zero], [0, 0, 1]));
}
