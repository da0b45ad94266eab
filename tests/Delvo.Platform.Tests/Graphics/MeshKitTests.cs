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
            v += Vector3.Dot(p0, Vector3.Cross(p1, p2)) / 6f;
        }
        return v;
    }

    public static TheoryData<string, float> Shapes => new()
    {
        { "sphere", 4f / 3 * MathF.PI },
        { "capsule", MathF.PI * (4f / 3 + 2) },
        // A 2-unit cube rounded by 0.5: core, face slabs, quarter-cylinder edges, sphere corners.
        { "rounded box", 1 + 3 + 12 * MathF.PI * 0.25f / 4 + 4f / 3 * MathF.PI * 0.125f },
        { "cylinder", MathF.PI * 2 },
        { "extrusion", 2f },
    };

    private static MeshBuilder Make(string name) => name switch
    {
        "sphere" => MeshKit.Sphere(1, 48, 32),
        "capsule" => MeshKit.Capsule(1, 4, 48, 16),
        "rounded box" => MeshKit.RoundedBox(new Vector3(2), 0.5f, 8),
        "cylinder" => MeshKit.Cylinder(1, 1, 2, 64),
        _ => MeshKit.Extrude([new(-1, -0.5f), new(1, -0.5f), new(1, 0.5f), new(-1, 0.5f)], 1, 0.1f, 4),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_is_closed_with_outward_fronts_and_normals(string name, float roughVolume)
    {
        var b = Make(name);
        var volume = Volume(b);
        Assert.InRange(volume, roughVolume * 0.85f, roughVolume * 1.05f);
        var centre = b.Bounds.Center;
        for (var i = 0; i < b.VertexCount; i++)
        {
            Assert.True(Vector3.Dot(b.Normals[i], b.Positions[i] - centre) > -1e-4f, $"{name}: normal {i} points inward");
        }
    }
}
