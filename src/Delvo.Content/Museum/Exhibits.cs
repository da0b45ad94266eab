/*
 * Builds three museum finds from simple solids and registers each as a mesh and as a template that
 * a stand can show by name. A template makes one node with a renderer, which starts in grime, and
 * an exhibit component holding both materials. The exhibit then switches between them as washing
 * data arrives, so the mesh stays the same for both looks.
 */
using System.Numerics;
using Delvo.Content.Stage;
using Delvo.Game.Museum;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Platform;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using static System.Numerics.Matrix4x4;

namespace Delvo.Content.Museum;

/// <summary>
/// The finds on show: a teapot, a robot and an idol, each under grime (matt, muddy) until washed,
/// then in bright, glossy colour. They serve the stands until the washing game brings its own
/// models of the same names.
/// </summary>
public static class Exhibits
{
    public const string GrimePath = "Materials/Museum/Grime";
    /// <summary>
    /// Each name serves as node name, as the ending of the mesh and template paths, and as the key
    /// by which the shape is chosen.
    /// </summary>
    public static readonly string[] Names = ["Teapot", "Robot", "Idol"];

    public static void Register(GameHost host)
    {
        var r = host.Resources;
        r.Register(GrimePath, () => new Material { Name = "Grime", BaseColor = Color.Hex("#8A7052"), Smoothness = 0.05f });
        foreach (var name in Names)
        {
            var n = name;
            var meshPath = "Models/Museum/Exhibit_" + n;
            r.Register(meshPath, () => Build(n).ToMesh(n));
            var path = DisplayStandGimmick.PreviewPath + n;
            // A template already registered under this path is kept, so models meant to replace
            // these must be registered before this runs.
            if (r.Exists(path)) continue;
            r.RegisterTemplate(path, parent =>
            {
                var node = new Node(n, parent);
                // Large enough to be told apart from the door.
                node.Transform.LocalScale = new Vector3(1.4f);
                var renderer = node.Add(new MeshRenderer(r.Load<Mesh>(meshPath)!, r.Load<Material>(GrimePath)!));
                // The glossy material is not registered in this class, so it has to be available
                // by the time the template is built.
                node.Add(new Exhibit(renderer, r.Load<Material>(StageMaterials.Shiny)!, r.Load<Material>(GrimePath)!));
                return node;
            });
        }
    }

    /// <summary>
    /// A name without a case of its own gets the idol, with no error, so a new entry in the list
    /// needs a case here too.
    /// </summary>
    private static MeshBuilder Build(string name) => name switch
    {
        "Teapot" => Teapot(),
        "Robot" => Robot(),
        _ => Idol(),
    };

    private static MeshBuilder Teapot()
    {
        var blue = Color.Hex("#2FA8FF");
        var b = new MeshBuilder();
        // Profile points are radius and height. The body ends at 0.62 while the lid starts at 0.6,
        // so the two overlap and leave no gap.
        b.Append(MeshKit.Lathe([new(0.2f, 0), new(0.36f, 0.08f), new(0.42f, 0.3f), new(0.36f, 0.52f), new(0.2f, 0.6f), new(0.14f, 0.62f)], 20), null, blue);
        b.Append(MeshKit.Lathe([new(0.16f, 0.6f), new(0.12f, 0.7f), new(0.04f, 0.74f), new(0.001f, 0.76f)], 16), null, Color.Hex("#FFC531"));
        // Rotation comes first, so the spout tilts about its own origin. In the other order the
        // offset (0.48, 0.38) would swing to about (0.60, -0.14), below the pot's base.
        b.Append(MeshKit.Capsule(0.06f, 0.44f, 10, 3), CreateRotationZ(-0.9f) * CreateTranslation(0.48f, 0.38f, 0), blue);
        b.Append(MeshKit.Capsule(0.05f, 0.36f, 10, 3), CreateRotationZ(1.2f) * CreateTranslation(-0.46f, 0.32f, 0), Color.Hex("#FFF6E0"));
        // The band's radius of 0.43 to 0.44 clears the body's widest 0.42, so it stays visible.
        b.Append(MeshKit.Lathe([new(0.43f, 0.27f), new(0.44f, 0.3f), new(0.43f, 0.33f)], 20), null, Color.Hex("#FFF6E0"));
        return b;
    }

    private static MeshBuilder Robot()
    {
        var red = Color.Hex("#FF5A5F");
        var steel = Color.Hex("#A9B6CC");
        var b = new MeshBuilder();
        b.Append(MeshKit.RoundedBox(new Vector3(0.5f, 0.42f, 0.34f), 0.08f, 2), CreateTranslation(0, 0.36f, 0), red);
        b.Append(MeshKit.RoundedBox(new Vector3(0.38f, 0.3f, 0.3f), 0.08f, 2), CreateTranslation(0, 0.74f, 0), steel);
        // The sign mirrors each part across x = 0. The eyes sit at negative z, which makes that
        // side the front.
        foreach (var side in new[] { -1f, 1f })
        {
            b.Append(MeshKit.Sphere(0.06f, 10, 6), CreateTranslation(side * 0.09f, 0.76f, -0.15f), Color.Hex("#5FE3F0"));
            b.Append(MeshKit.Capsule(0.06f, 0.34f, 10, 3), CreateTranslation(side * 0.33f, 0.34f, 0), steel);
            b.Append(MeshKit.RoundedBox(new Vector3(0.14f, 0.16f, 0.18f), 0.04f, 1), CreateTranslation(side * 0.12f, 0.08f, 0), steel);
        }
        b.Append(MeshKit.Cylinder(0.015f, 0.015f, 0.16f, 6), CreateTranslation(0, 0.88f, 0), steel);
        b.Append(MeshKit.Sphere(0.05f, 8, 5), CreateTranslation(0, 1.05f, 0), Color.Hex("#FFC531"));
        return b;
    }

    private static MeshBuilder Idol()
    {
        var stone = Color.Hex("#5BD13B");
        var b = new MeshBuilder();
        b.Append(MeshKit.RoundedBox(new Vector3(0.46f, 0.7f, 0.36f), 0.12f, 2), CreateTranslation(0, 0.35f, 0), stone);
        b.Append(MeshKit.RoundedBox(new Vector3(0.56f, 0.4f, 0.42f), 0.14f, 2), CreateTranslation(0, 0.86f, 0), Color.Hex("#8FD850"));
        foreach (var side in new[] { -1f, 1f })
        {
            // The head is 0.42 deep, so z = -0.21 is its front face and the eyes stand half out of
            // it.
            b.Append(MeshKit.RoundedBox(new Vector3(0.12f, 0.08f, 0.06f), 0.03f, 1), CreateTranslation(side * 0.12f, 0.9f, -0.21f), Color.Hex("#23284A"));
            b.Append(MeshKit.Sphere(0.06f, 8, 5), CreateTranslation(side * 0.3f, 0.86f, 0), Color.Hex("#FFC531"));
        }
        b.Append(MeshKit.RoundedBox(new Vector3(0.24f, 0.06f, 0.06f), 0.03f, 1), CreateTranslation(0, 0.76f, -0.21f), Color.Hex("#23284A"));
        return b;
    }
}

/// <summary>A find on a stand: grime until its row says it was washed, then its clean, glossy look.</summary>
public sealed class Exhibit(MeshRenderer renderer, Material clean, Material dirty) : Component, IMuseumExhibit
{
    public bool IsClean { get; private set; }

    /// <summary>
    /// Null means not washed: the grime returns, but the last rotation stays.
    /// </summary>
    public void AdjustMuseum(WashObjectDTO? washed)
    {
        IsClean = washed is not null;
        renderer.Material = IsClean ? clean : dirty;
        // The extra half turn applies to the stored yaw: a row of zeros gives 180 degrees, turning
        // a face modelled toward negative z to positive z.
        if (washed is not null) Transform.LocalRotation = MathX.Euler(washed.IngameRotateX, washed.IngameRotateY + 180, washed.IngameRotateZ);
    }
}
