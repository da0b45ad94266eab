using System.Numerics;
using Delvo.Game.Stage.Plates;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Stage;

/// <summary>
/// The plate template: "OutPlate" holds the ring and the solid rock inside it, both tinted with
/// the plate's colour; "Cover" marks the next dig; "Deco" holds what is set into the side in
/// its own colours; "BonusEffect" is the golden glow of a bonus plate.
/// </summary>
public static class PlateContent
{
    public const string Path = "Prefabs/Plate/Plate";
    public const string RockMaterial = "Materials/Stage/PlateRock";
    public const string WallTexture = "Textures/Stage/PlateWall";

    public static void Register(ResourceStore r)
    {
        r.RegisterOnWorker("Models/Stage/PlateShell", () => PlateMeshes.Shell());
        r.RegisterOnWorker("Models/Stage/PlateFront", () => PlateMeshes.Front());
        r.RegisterOnWorker("Models/Stage/PlateCover", () => PlateMeshes.Cover());
        r.RegisterOnWorker("Models/Stage/PlateDeco", () => PlateMeshes.Deco());
        r.Register("Models/Stage/BonusGlow", () => Blob.Disc(PlateMeshes.Outer + 0.5f, 0.55f, "Bonus glow", inner: 0.8f));
        r.RegisterOnWorker(WallTexture, () => PlateMeshes.WallBands());
        r.Register(RockMaterial, () => new Material { Name = "Plate rock", Smoothness = 0.12f, Texture = r.Load<Texture>(WallTexture) });
        r.RegisterTemplate(Path, parent => Build(r, parent));
        r.RegisterTemplate(FieldManager.DepthLabelPath, DepthLabel);
    }

    // Lies on the front right of the plate being dug, read from the camera, clear of the front
    // digger and of the buttons below: "Depth" small, the number large.
    private static Node DepthLabel(Node? parent)
    {
        var root = new Node("DepthText", parent);
        var along = MathF.PI * 0.16f;
        var ring = (PlateMeshes.Inner + PlateMeshes.Outer) / 2;
        root.Transform.LocalPosition = new Vector3(MathF.Sin(along) * ring, 0, -MathF.Cos(along) * ring);
        root.Transform.LocalRotation = MathX.Euler(90, -along * 180 / MathF.PI * 0.5f, 0);
        root.Add(new WorldText { Font = Theme.ThemeAssets.Font, Size = 0.4f, Markup = true, PointSize = 22, OutlineWidth = 0.12f });
        return root;
    }

    private static Node Build(ResourceStore r, Node? parent)
    {
        var root = new Node("Plate", parent);
        var rock = r.Load<Material>(RockMaterial)!;
        var outPlate = new Node("OutPlate", root);
        // Stacked in the column, a plate's shadow only falls on the plates round it, where it is lost
        // in their own shade: the column casts none, and the crew's shadow on the top plate stays.
        var shell = new Node("Shell", outPlate).Add(new MeshRenderer(r.Load<Mesh>("Models/Stage/PlateShell")!, rock) { CastShadows = false });
        var front = new Node("Front", outPlate).Add(new MeshRenderer(r.Load<Mesh>("Models/Stage/PlateFront")!, rock) { CastShadows = false });
        var coverNode = new Node("Cover", root);
        coverNode.Transform.LocalPosition = PlateMeshes.Hole + new Vector3(0, 0.001f, 0);
        // The mark takes the rock's look but not the wall's bands.
        var mark = rock.Clone();
        mark.Texture = null;
        var cover = coverNode.Add(new MeshRenderer(r.Load<Mesh>("Models/Stage/PlateCover")!, mark) { CastShadows = false });
        var deco = new Node("Deco", root).Add(new MeshRenderer(r.Load<Mesh>("Models/Stage/PlateDeco")!, r.Load<Material>(StageMaterials.Toy)!) { CastShadows = false });
        var bonus = new Node("BonusEffect", root);
        bonus.Transform.LocalPosition = new Vector3(0, PlateMeshes.Half - 0.05f, 0);
        var glow = r.Load<Material>(StageMaterials.Glow)!.Clone();
        glow.BaseColor = Color.Hex("#FFD34D");
        bonus.Add(new MeshRenderer(r.Load<Mesh>("Models/Stage/BonusGlow")!, glow) { CastShadows = false, ReceiveShadows = false });
        bonus.SetActive(false);
        root.Add(new Plate(outPlate, cover, front, bonus, [shell, deco]));
        return root;
    }
}
