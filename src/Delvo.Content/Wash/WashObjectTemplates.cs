/*
 * Registers factories that turn each washable kind into scene nodes, textures and sprites on
 * request. Registering builds no model: the objects' factories go through WashObjectLook.Of, which
 * makes a look once per name and then shares it, so the first request pays for the baking.
 * Washable gives an object that can be hit and painted, Display a plain model for showing before
 * and after.
 */
using System.Numerics;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Wash.Turntable;
using Delvo.Platform;
using Delvo.Platform.Graphics;
using Delvo.Platform.Graphics.Painting;
using Delvo.Platform.Physics;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Wash;

/// <summary>
/// Each object's washable template, its display model, its clean texture, its normal map and
/// its list thumbnails, by resource path.
/// </summary>
internal static class WashObjectTemplates
{
    /// <summary>
    /// Goes into the resource path as spelled, so a lookup has to use the same letters.
    /// </summary>
    public const string UnknownThumb = "unkown";

    public static void Register(GameHost host)
    {
        foreach (var kind in WashObjectKinds.All)
        {
            var k = kind;
            host.Resources.RegisterTemplate("Prefabs/WashObject/" + k.Name, parent => Washable(k, parent));
            host.Resources.RegisterTemplate("Prefabs/WashObjectPreview/" + k.Name, parent => Display(k, parent));
            // A look takes long to make: a stage that sees the object coming has it made on a worker.
            host.Resources.RegisterPreparation("Prefabs/WashObjectPreview/" + k.Name, () => WashObjectLook.Of(k));
            host.Resources.Register(ResourcesData.WashObjectTexturePath + "/" + k.Name, () => WashObjectLook.Of(k).Clean);
            // The null-forgiving mark holds because a look makes its normal map under this same
            // test. Objects without relief register nothing here.
            if (k.Bump != Bump.None) host.Resources.Register(ResourcesData.WashObjectNormalMapPath + "/" + k.NormalMap, () => WashObjectLook.Of(k).NormalMap!);
            var thumbs = ResourcesData.WashObjectThumbPath + "/";
            host.Resources.Register(thumbs + k.Thumb + "_after", () => Thumbnail.Render(WashObjectLook.Of(k).ColoredMesh, (c, _) => c, k.Thumb + "_after"));
            // Every numbered version of an object shares one dirty thumbnail, named without its number.
            var before = Game.Wash.Popups.WashObjectListCell.RemoveNumbers(k.Thumb) + "_before";
            host.Resources.Register(thumbs + before, () => Thumbnail.Render(WashObjectLook.Of(k).ColoredMesh, Grimy, before));
        }
        host.Resources.Register(ResourcesData.WashObjectThumbPath + "/" + UnknownThumb, () => Theme.ThemeAssets.Sprite("icon_unknown"));
    }

    /// <summary>
    /// Thumbnails take one colour per triangle and no texture, so the dirt is worked out again
    /// here. The colour is halved, then mixed with brown: noise of 0 gives a share of 0.4, and
    /// noise of 1 gives 0.7.
    /// </summary>
    private static Color Grimy(Color c, Vector3 p) => Color.Lerp(c * 0.5f, Color.Hex("#6B5134"), 0.55f + 0.3f * (Noise.Fractal3(p * 3.2f, 7, 3) - 0.5f));

    /// <summary>
    /// Copies of an object share the look's mesh and textures, but Surface makes a new atlas on
    /// each call, so every copy is painted on its own.
    /// </summary>
    private static Node Washable(WashObjectKind kind, Node? parent)
    {
        var look = WashObjectLook.Of(kind);
        var node = new Node(kind.Name, parent) { Tag = GlobalTagName.WashGameTarget };
        // The washing view looks along -z: the object turns its front to it.
        node.Transform.LocalRotation = MathX.Euler(0, 180, 0);
        var material = new Material
        {
            Name = kind.Name,
            Shader = ShaderKind.LitMasked,
            SecondTexture = look.Dirty,
            Texture = look.Clean,
            Smoothness = 0.5f,
        };
        var renderer = node.Add(new MeshRenderer(look.Mesh, material));
        // The collider uses the drawn mesh, so a triangle that is hit has the same place in the
        // texture as the one seen.
        node.Add(new MeshCollider(look.Mesh));
        var (atlas, reach) = look.Surface();
        // Texels the jet cannot reach are left out of the count; otherwise hidden ones could keep
        // the washed share from ever getting full.
        var paint = node.Add(new PaintableTexture(atlas, i => reach[i]));
        var shine = WashEffects.Shine(node);
        node.Add(new WashObject(renderer, [paint], shine));
        return node;
    }

    /// <summary>
    /// With no collider or paint it never calls Surface, which spares the atlas's memory. The
    /// renderer starts with the dirty material, and the adjuster is given the clean one.
    /// </summary>
    private static Node Display(WashObjectKind kind, Node? parent)
    {
        var look = WashObjectLook.Of(kind);
        var node = new Node(kind.Name, parent);
        var renderer = node.Add(new MeshRenderer(look.Mesh, new Material { Name = kind.Name + " dirty", Texture = look.Dirty, Smoothness = 0.1f }));
        var after = new Material { Name = kind.Name + " clean", Texture = look.Clean };
        node.Add(new WashObjectAdjuster(renderer, after)
        {
            PreviewPos = new Vector3(0, -0.7f, 0),
            PreviewSize = 0.9f,
            MuseumPos = new Vector3(0, 0, 0),
            MuseumSize = 0.8f,
        });
        return node;
    }
}
