using System.Numerics;
using Delvo.Platform.Graphics;
using P = Delvo.Content.Models.ModelPalette;

namespace Delvo.Content.Stage.Fields;

/// <summary>The small pieces that several fields scatter, each standing on its foot at the origin, about a unit tall.</summary>
public static class PropKit
{
    public static Matrix4x4 Move(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    public static MeshBuilder Tree(Color foliage, Color light, int i)
    {
        var t = new MeshBuilder();
        t.Append(MeshKit.Cylinder(0.14f, 0.1f, 1.1f, 8).Paint(P.Root));
        t.Append(MeshKit.Sphere(0.75f, 12, 8).DisplaceByNoise(0.08f, 2, i).Paint(foliage), Move(0, 1.45f, 0));
        t.Append(MeshKit.Sphere(0.5f, 12, 8).Paint(light), Move(-0.25f, 1.85f, 0.1f));
        return t;
    }

    public static MeshBuilder Bush(Color dark, Color light, int i)
    {
        var bush = new MeshBuilder();
        for (var k = 0; k < 3; k++)
        {
            bush.Append(MeshKit.Sphere(0.35f - k * 0.05f, 10, 7).Paint(k == 1 ? light : dark), Move((k - 1) * 0.32f, 0.22f, Noise.Hash(i, k, 4, 1) * 0.2f));
        }
        return bush;
    }

    /// <summary>A faceted stone, flattened onto the ground.</summary>
    public static MeshBuilder Rock(int i, Color color, float height = 0.7f) =>
        MeshKit.Sphere(0.4f, 8, 6).DisplaceByNoise(0.12f, 3, i).Flatten().Paint(color).Transform(Matrix4x4.CreateScale(1.3f, height, 1) * Move(0, 0.12f, 0));

    /// <summary>A few flowers on thin stems, white and one colour.</summary>
    public static MeshBuilder Flowers(int i, Color stem, Color petal)
    {
        var f = new MeshBuilder();
        for (var k = 0; k < 4; k++)
        {
            var at = new Vector3((k - 1.5f) * 0.2f, 0, Noise.Hash(i, k, 6, 2) * 0.3f);
            f.Append(MeshKit.Cylinder(0.015f, 0.015f, 0.22f, 5).Paint(stem), Matrix4x4.CreateTranslation(at));
            f.Append(MeshKit.Sphere(0.07f, 8, 5).Paint(k % 2 == 0 ? Color.White : petal), Matrix4x4.CreateScale(1, 0.5f, 1) * Matrix4x4.CreateTranslation(at + new Vector3(0, 0.23f, 0)));
        }
        return f;
    }

    /// <summary>A palm: a leaning trunk of rings and a crown of drooping fronds.</summary>
    public static MeshBuilder Palm(int i, Color trunk, Color frond, Color frondLight)
    {
        var p = new MeshBuilder();
        var lean = 0.25f + Noise.Hash(i, 7, 0, 5) * 0.25f;
        var top = Vector3.Zero;
        for (var k = 0; k < 6; k++)
        {
            var at = new Vector3(lean * k * k / 25f, k * 0.38f, 0);
            p.Append(MeshKit.Cylinder(0.15f - k * 0.012f, 0.12f - k * 0.01f, 0.4f, 8).Paint(k % 2 == 0 ? trunk : trunk * 0.85f), Matrix4x4.CreateTranslation(at));
            top = at + new Vector3(0, 0.4f, 0);
        }
        for (var k = 0; k < 7; k++)
        {
            var turn = k * MathF.Tau / 7 + i;
            var leaf = MeshKit.Sphere(0.5f, 8, 5).Paint(k % 2 == 0 ? frond : frondLight).Transform(Matrix4x4.CreateScale(1.5f, 0.08f, 0.32f) * Move(0.6f, 0, 0) * Matrix4x4.CreateRotationZ(-0.45f));
            p.Append(leaf, Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateTranslation(top));
        }
        p.Append(MeshKit.Sphere(0.12f, 8, 6).Paint(Color.Hex("#7A4A2A")), Matrix4x4.CreateTranslation(top + new Vector3(0.1f, -0.08f, 0.05f)));
        return p;
    }

    /// <summary>A pine of three stacked cones, their tops dusted with <paramref name="snow"/> when given.</summary>
    public static MeshBuilder Pine(int i, Color needles, Color? snow)
    {
        var p = new MeshBuilder();
        p.Append(MeshKit.Cylinder(0.1f, 0.08f, 0.45f, 8).Paint(P.Root));
        for (var k = 0; k < 3; k++)
        {
            var r = 0.7f - k * 0.17f;
            var h = 0.85f - k * 0.1f;
            var cone = MeshKit.Cylinder(r, 0.02f, h, 10).DisplaceByNoise(0.03f, 3, i + k);
            var y0 = 0.35f + k * 0.45f;
            // Snow lies along the drooping edge of each tier and in patches above it; the next tier hides the rest.
            cone.PaintBy((q, _, _) => snow is { } white && (q.Y < h * 0.25f || (k == 2 && q.Y > h * 0.55f) || Noise.Value3(q * 6, i + k) > 0.7f) ? white : Color.Lerp(needles, needles * 1.2f, q.Y));
            p.Append(cone, Move(0, y0, 0));
        }
        return p;
    }

    /// <summary>A low dome: a gumdrop, a snow drift, a dune.</summary>
    public static MeshBuilder Dome(float radius, float height, Color color, int segments = 14) =>
        MeshKit.Sphere(radius, segments, 8).Transform(Matrix4x4.CreateScale(1, height / radius, 1)).Displace(q => q.Y < 0 ? new Vector3(0, -q.Y, 0) : Vector3.Zero).Paint(color);
}
