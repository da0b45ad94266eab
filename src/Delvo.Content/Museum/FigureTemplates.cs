/*
 * Registers the museum's figures by resource path and builds their node trees. Register stores
 * factories for the meshes and templates, and those templates later call Figure or RichMan to
 * assemble a figure under the parent they are given. RichMan wraps a Figure with a trigger, two
 * balloons and a coin start point. Figure loads its meshes, materials and animator by path, so
 * everything it names must be registered before a template is built. HallTemplates also uses
 * Figure for its clerk and Balloon for the cashier.
 */
using System.Numerics;
using Delvo.Content.Models;
using Delvo.Content.Stage;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Museum;
using Delvo.Platform;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Physics;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Museum;

/// <summary>The museum's figures: the walking digger of each level, a visitor in one of several outfits, and the two rich visitors.</summary>
public static class FigureTemplates
{
    /// <summary>
    /// The outfit is a letter and a zero-based index, such as "V0" for an ordinary visitor or "R0"
    /// for a rich one; Register and the loaders must form it alike.
    /// </summary>
    public static string FigurePath(string outfit) => $"Models/Museum/Figure_{outfit}";

    public static void Register(GameHost host)
    {
        var r = host.Resources;
        r.Register(MuseumAnimations.DiggerPath, MuseumAnimations.Digger);
        r.Register(MuseumAnimations.VisitorPath, MuseumAnimations.Visitor);
        for (var level = 1; level <= 5; level++)
        {
            // The lambda outlives the loop, and a for loop has one shared variable, so without
            // this copy all five templates would build level 6.
            var l = level;
            r.RegisterTemplate(PlayerCharaView.ModelPath(l), parent =>
            {
                var digger = DiggerTemplate.Build(host, l, parent, MuseumAnimations.DiggerPath);
                // As tall as the visitors, and big enough on the screen to be found at a glance.
                digger.Transform.LocalScale = new Vector3(1.45f);
                return digger;
            });
        }
        for (var i = 0; i < VisitorModel.Visitors.Length; i++)
        {
            var o = VisitorModel.Visitors[i];
            r.Register(FigurePath($"V{i}"), () => VisitorModel.Build(o));
        }
        for (var i = 0; i < VisitorModel.Rich.Length; i++)
        {
            var o = VisitorModel.Rich[i];
            r.Register(FigurePath($"R{i}"), () => VisitorModel.Build(o));
        }
        // The outfit is drawn inside the lambda, each time a visitor is built, so one template
        // path gives a mixed crowd.
        r.RegisterTemplate(FieldView.VisitorPath, parent =>
            Figure(host, parent, FigurePath($"V{host.Cosmetic.Range(0, VisitorModel.Visitors.Length)}")).Node);
        // Variations count from 1 but rich outfits from 0, so the count must not exceed
        // VisitorModel.Rich.Length, or the last variations would ask for meshes that are not
        // registered here.
        for (var v = 1; v <= FieldView.RICH_MAN_VARIATION_COUNT; v++)
        {
            var variation = v;
            r.RegisterTemplate(FieldView.RichManPath(v), parent => RichMan(host, parent, variation));
        }
    }

    /// <summary>A figure of the given meshes with the visitors' animator and a soft shadow.</summary>
    public static VisitorCharaView Figure(GameHost host, Node? parent, string meshesPath)
    {
        var r = host.Resources;
        var meshes = r.Load<FigureMeshes>(meshesPath)!;
        var toy = r.Load<Material>(StageMaterials.Toy)!;
        var root = new Node("Visitor", parent);
        var body = new Node("Body", root);
        body.Add(new MeshRenderer(meshes.Body, toy));
        // The clips in MuseumAnimations find these joints as "Body" and "Body/Head", so renaming
        // or reparenting either node breaks the motions.
        var head = new Node("Head", body);
        head.Transform.LocalPosition = VisitorModel.Neck;
        head.Add(new MeshRenderer(meshes.Head, toy));
        // The shadow hangs from the root and not from Body, so it stays on the floor while the
        // body hops or squashes.
        var shadow = new Node("Shadow", root);
        shadow.Add(new MeshRenderer(r.Load<Mesh>(DiggerTemplate.ShadowPath)!, r.Load<Material>(StageMaterials.Shadow)!) { CastShadows = false, ReceiveShadows = false });
        shadow.Transform.LocalPosition = new Vector3(0, 0.01f, 0);
        shadow.Transform.LocalScale = new Vector3(1.3f);
        root.Add(new Animator(r.Load<AnimatorController>(MuseumAnimations.VisitorPath)!));
        return root.Add(new VisitorCharaView());
    }

    private static Node RichMan(GameHost host, Node? parent, int variation)
    {
        var root = new Node($"RichMan_{variation:00}", parent) { Tag = GlobalTagName.MuseumGimmick };
        root.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(1.8f, 2, 1.8f), Center = new Vector3(0, 1, 0) });
        // Variation 1 wears "R0", variation 2 wears "R1", and so on.
        var figure = Figure(host, root, FigurePath($"R{variation - 1}"));
        // A little larger than the other visitors: they are the ones worth walking to.
        figure.Transform.LocalScale = new Vector3(1.15f);
        var (normal, normalText) = Balloon(host, root, "BalloonNormal", HallModel.Gold);
        var (ad, adText) = Balloon(host, root, "BalloonAd", Theme.Theme.Video);
        var start = new Node("CoinStart", root);
        start.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        root.Add(new RichManGimmick(figure, normal, normalText, ad, adText, start));
        return root;
    }

    /// <summary>A balloon over a figure, turned to the camera above and behind, with its text in front.</summary>
    public static (Node Balloon, WorldText Text) Balloon(GameHost host, Node parent, string name, Color fill)
    {
        var r = host.Resources;
        var balloon = new Node(name, parent);
        balloon.Transform.LocalPosition = new Vector3(0, 2.55f, 0);
        balloon.Transform.LocalRotation = MathX.Euler(38, 0, 0);
        balloon.Add(new MeshRenderer(r.Load<Mesh>(MuseumContent.BalloonPath(fill))!, r.Load<Material>(StageMaterials.Toy)!) { CastShadows = false });
        var textNode = new Node("Text", balloon);
        // The balloon's coloured front lies at z -0.11 (centre -0.02, half depth 0.09), so -0.12
        // puts the text just clear of it.
        textNode.Transform.LocalPosition = new Vector3(0, 0.02f, -0.12f);
        var text = textNode.Add(new WorldText { Font = ThemeAssets.Font, Size = 0.4f, Color = Color.White, OutlineWidth = 0.12f });
        return (balloon, text);
    }
}
