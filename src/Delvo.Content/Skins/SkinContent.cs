using System.Globalization;
using Delvo.Content.Models;
using Delvo.Content.Rewards;
using Delvo.Content.Stage;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Animation;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Persistence;
using Delvo.Game.Skins;
using Delvo.Game.Stage.Crew;
using Delvo.Platform;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Skins;

/// <summary>
/// Registers the skins: each one's model under the skin folder, its thumbnail rendered from that
/// model (by name, and by id through the skin rows), the figure they are tried on, the skin
/// screen and its four popups. Meshes and thumbnails are made once per process and shared.
/// </summary>
public static class SkinContent
{
    /// <summary>Ids of skin rows whose thumbnail can be asked for by number; more than the rows hold.</summary>
    private const int IdPaths = 64;

    private static readonly Dictionary<string, Mesh> Meshes = [];
    private static readonly Dictionary<string, Sprite> Thumbs = [];

    public static void Register(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var r = host.Resources;
        foreach (var name in SkinModels.All.Keys)
        {
            r.RegisterTemplate(ResourcesData.SkinPath + "/" + name, parent => Model(host, name, parent));
            // A skin won in the dig is shown on the frame its box opens: its mesh can be made ahead.
            r.RegisterPreparation(ResourcesData.SkinPath + "/" + name, () => MeshOf(name));
            r.Register(ResourcesData.SkinThumbPath + "/" + name, () => Thumbnail(name));
        }
        for (var id = 1; id <= IdPaths; id++)
        {
            var skinId = id;
            r.Register(ResourcesData.SkinThumbPath + "/" + id.ToString(CultureInfo.InvariantCulture), () => ThumbnailOfId(skinId));
        }
        r.RegisterTemplate(SkinSceneModel.MannequinPath, parent => Mannequin(host, parent));
        // The offer, treasure and prize popups show a head skin on the same figure.
        r.RegisterTemplate("Prefabs/Skin/DiggerSkin", parent => Mannequin(host, parent));
        SkinPopupTemplates.Register(host);
        SkinScene.Register(host);
    }

    /// <summary>A skin's mesh, built once with the crew's cuts: the same mesh serves every run and every figure wearing it.</summary>
    public static Mesh MeshOf(string name)
    {
        lock (Meshes)
        {
            if (!Meshes.TryGetValue(name, out var mesh)) Meshes[name] = mesh = Mesh.Cut(SkinModels.All[name], name, DiggerModel.Cuts);
            return mesh;
        }
    }

    public static Sprite Thumbnail(string name)
    {
        lock (Thumbs)
        {
            if (Thumbs.TryGetValue(name, out var s)) return s;
            s = new Sprite(ThumbnailPainter.Paint(SkinModels.All[name](default), "thumb_" + name), name: "thumb_" + name);
            Thumbs[name] = s;
            return s;
        }
    }

    /// <summary>The thumbnail of the skin row with that id; a question mark for an id without a row or a model.</summary>
    private static Sprite ThumbnailOfId(int id)
    {
        var row = DBModel.I.Game.Skin.Values.FirstOrDefault(s => s.Id == id);
        return row is not null && SkinModels.All.ContainsKey(row.Name) ? Thumbnail(row.Name) : ThemeAssets.Sprite("icon_question");
    }

    private static Node Model(GameHost host, string name, Node? parent)
    {
        var node = new Node(name, parent);
        node.Add(new MeshRenderer(MeshOf(name), host.Resources.Load<Material>(StageMaterials.Toy)!));
        return node;
    }

    /// <summary>The level-one digger standing ready to be dressed, cheering on request.</summary>
    private static Node Mannequin(GameHost host, Node? parent)
    {
        var root = DiggerTemplate.Build(host, 1, parent);
        root.Name = "SkinMannequin";
        root.Add(new DiggerSkinPreview(root.Find("Body/Head/HeadSkin")!));
        root.Add(new BaseAnimator());
        return root;
    }
}
