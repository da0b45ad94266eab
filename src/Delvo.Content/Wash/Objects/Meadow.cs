/*
 * Builds five small painted models from simple solids and lists them in a table that ties a name
 * and an id to the method making the mesh. A builder starts from one solid and appends more to it,
 * painting each before a matrix places it. Matrices multiply left to right, so a part turns about
 * its own origin before it moves. The methods take no input and share no changing state, only the
 * palette and helpers of Parts.
 */
using System.Numerics;
using Delvo.Platform.Graphics;
using static Delvo.Content.Wash.Objects.Parts;

namespace Delvo.Content.Wash.Objects;

/// <summary>The wash objects of the meadow: the first finds, homely and bright.</summary>
internal static class Meadow
{
    /// <summary>
    /// The builders are passed as method groups, not called, so a row holds the recipe for a mesh
    /// rather than the mesh.
    /// </summary>
    public static readonly WashObjectKind[] Kinds =
    [
        new("Teapot", "teapot_01", Teapot),
        new("Robot", "robot_01", Robot, Bump.Pitted),
        new("Idol", "idol_01", Idol, Bump.Stone),
        new("Vase", "vase_01", Vase),
        new("Crown", "crown_01", Crown),
    ];

    public static MeshBuilder Teapot()
    {
        var b = Lathe(Sapphire, 28, new(0.001f, 0), new(0.42f, 0), new(0.56f, 0.22f), new(0.58f, 0.45f), new(0.48f, 0.7f), new(0.3f, 0.8f), new(0.001f, 0.8f));
        b.Append(Lathe(Cream, 20, new(0.32f, 0.78f), new(0.3f, 0.9f), new(0.12f, 0.98f), new(0.001f, 1f)));
        b.Append(MeshKit.Sphere(0.08f, 12, 8).Paint(Gold), At(0, 1.04f, 0));
        b.Append(MeshKit.Capsule(0.07f, 0.62f, 12, 4).Paint(Cream), Matrix4x4.CreateRotationZ(-0.85f) * At(0.68f, 0.5f, 0));
        // Three cylinders have to meet to make the handle. A cylinder rises from its base, and the
        // quarter turn sends it towards -x, from -0.5 by 0.36 to -0.86, where the upright stands.
        // The upright starts at 0.42 and is 0.42 tall, so it ends at 0.84, level with this bar.
        b.Append(MeshKit.Cylinder(0.05f, 0.05f, 0.36f, 12).Paint(Cream), Matrix4x4.CreateRotationZ(MathF.PI / 2) * At(-0.5f, 0.84f, 0));
        b.Append(MeshKit.Cylinder(0.05f, 0.05f, 0.36f, 12).Paint(Cream), Matrix4x4.CreateRotationZ(MathF.PI / 2) * At(-0.5f, 0.42f, 0));
        b.Append(MeshKit.Cylinder(0.05f, 0.05f, 0.42f, 12).Paint(Cream), At(-0.86f, 0.42f, 0));
        return b;
    }

    public static MeshBuilder Robot()
    {
        var b = MeshKit.RoundedBox(new Vector3(0.8f, 0.62f, 0.56f), 0.1f).Paint(Steel);
        // Transform changes the builder itself, so its result can be dropped. It must run before
        // the appends, whose positions are already final and would otherwise be lifted too.
        b.Transform(At(0, 0.62f, 0));
        b.Append(MeshKit.RoundedBox(new Vector3(0.56f, 0.42f, 0.46f), 0.1f).Paint(Steel), At(0, 1.18f, 0));
        b.Append(MeshKit.Sphere(0.08f, 12, 8).Paint(Sapphire), At(-0.13f, 1.22f, -0.24f));
        b.Append(MeshKit.Sphere(0.08f, 12, 8).Paint(Sapphire), At(0.13f, 1.22f, -0.24f));
        b.Append(MeshKit.Cylinder(0.02f, 0.02f, 0.2f, 8).Paint(SteelDark), At(0, 1.48f, 0));
        b.Append(MeshKit.Sphere(0.06f, 10, 6).Paint(Red), At(0, 1.58f, 0));
        b.Append(MeshKit.RoundedBox(new Vector3(0.32f, 0.18f, 0.05f), 0.03f).Paint(Red), At(0, 0.7f, -0.29f));
        foreach (var side in new[] { -1f, 1f })
        {
            b.Append(MeshKit.Capsule(0.09f, 0.56f, 12, 4).Paint(SteelDark), Matrix4x4.CreateRotationZ(side * 0.25f) * At(side * 0.52f, 0.58f, 0));
            b.Append(MeshKit.RoundedBox(new Vector3(0.2f, 0.32f, 0.26f), 0.07f).Paint(SteelDark), At(side * 0.2f, 0.16f, 0));
        }
        return b;
    }

    public static MeshBuilder Idol()
    {
        var stone = Color.Hex("#9BC47A");
        var b = MeshKit.RoundedBox(new Vector3(0.7f, 1.1f, 0.56f), 0.16f).Paint(stone);
        b.Transform(At(0, 0.62f, 0));
        b.Append(MeshKit.RoundedBox(new Vector3(0.86f, 0.14f, 0.66f), 0.05f).Paint(Color.Hex("#7FA863")), At(0, 0.07f, 0));
        b.Append(MeshKit.RoundedBox(new Vector3(0.5f, 0.1f, 0.08f), 0.04f).Paint(Color.Hex("#6E9456")), At(0, 1.0f, -0.29f));
        b.Append(MeshKit.Sphere(0.085f, 12, 8).Paint(Ruby), At(-0.15f, 0.86f, -0.27f));
        b.Append(MeshKit.Sphere(0.085f, 12, 8).Paint(Ruby), At(0.15f, 0.86f, -0.27f));
        b.Append(MeshKit.RoundedBox(new Vector3(0.3f, 0.1f, 0.08f), 0.04f).Paint(Color.Hex("#6E9456")), At(0, 0.58f, -0.29f));
        b.Append(MeshKit.RoundedBox(new Vector3(0.16f, 0.2f, 0.1f), 0.04f).Paint(stone), At(0, 0.73f, -0.3f));
        return b;
    }

    /// <summary>
    /// The painter gets position, normal and current colour, and returning c keeps the colour. The
    /// cream bands cover heights 0.54 to 0.66 and 1.16 to 1.24.
    /// </summary>
    public static MeshBuilder Vase() => Lathe(Color.Hex("#FF8A3D"), 32, new(0.001f, 0), new(0.22f, 0), new(0.28f, 0.05f), new(0.5f, 0.42f), new(0.52f, 0.62f), new(0.34f, 0.95f), new(0.2f, 1.18f), new(0.26f, 1.36f), new(0.24f, 1.4f), new(0.18f, 1.38f))
        .PaintBy((p, n, c) => MathF.Abs(p.Y - 0.6f) < 0.06f || MathF.Abs(p.Y - 1.2f) < 0.04f ? Cream : c);

    public static MeshBuilder Crown()
    {
        var b = Lathe(Gold, 36, new(0.5f, 0), new(0.52f, 0.05f), new(0.5f, 0.4f), new(0.44f, 0.42f), new(0.44f, 0.05f), new(0.42f, 0.001f));
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3;
            var (x, z) = (MathF.Cos(a) * 0.47f, MathF.Sin(a) * 0.47f);
            b.Append(MeshKit.Cylinder(0.1f, 0.02f, 0.36f, 10).Paint(Gold), At(x, 0.38f, z));
            b.Append(MeshKit.Sphere(0.06f, 10, 6).Paint(GoldDark), At(x, 0.78f, z));
            // The added 0.52 is about half of the 60 degree step, which puts a gem midway between
            // two spikes. Six is even, so the two gem colours still alternate where the ring
            // closes.
            b.Append(MeshKit.Sphere(0.07f, 10, 6).Paint(i % 2 == 0 ? Ruby : Sapphire), At(MathF.Cos(a + 0.52f) * 0.51f, 0.2f, MathF.Sin(a + 0.52f) * 0.51f));
        }
        b.Append(Lathe(Color.Hex("#C8324D"), 24, new(0.42f, 0.4f), new(0.38f, 0.62f), new(0.001f, 0.7f)));
        b.Append(MeshKit.Sphere(0.09f, 12, 8).Paint(Emerald), At(0, 0.76f, 0));
        return b.Transform(Matrix4x4.CreateScale(1.25f));
    }
}
