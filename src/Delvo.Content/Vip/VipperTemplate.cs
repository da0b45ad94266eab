/*
 * Builds the VIP digger on top of the crew's own digger. Build takes the finished figure from
 * DiggerTemplate, looks up joints in it by path, and hangs a second pick, a crown and two particle
 * systems on them. It ends by adding a Vipper component that receives the parts to control.
 * VipContent registers Build under Path, and the stage rig loads the template by that same path.
 */
using System.Numerics;
using Delvo.Content.Models;
using Delvo.Content.Stage;
using Delvo.Game.Vip;
using Delvo.Platform;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Vip;

/// <summary>
/// The VIP digger: the gold digger in a crown, a second pick slung on its back for when its hands
/// are free, and a slow rise of golden sparkles while it offers itself. Its animator and joints are
/// the crew's, so it swings in step with them.
/// </summary>
public static class VipperTemplate
{
    public const string Path = "Prefabs/Character/Vipper";

    public static Node Build(GameHost host, Node? parent)
    {
        // The same 5 picks the figure here and the meshes and material below, so the pick on the
        // back matches the one in the hand. Change all three together.
        var root = DiggerTemplate.Build(host, 5, parent);
        root.Name = "Vipper";
        // The joint paths must match the names DiggerTemplate gives its nodes. The ! checks
        // nothing at run time, so a renamed joint yields null here.
        var hand = root.Find("Body/ArmR/Tool/Weapons")!;
        var meshes = host.Resources.Load<DiggerMeshes>(DiggerTemplate.MeshesPath(5))!;
        var material = host.Resources.Load<Material>(DiggerTemplate.MaterialPath(5))!;
        // Parented to the body and not to the arm, so the spare pick stays on the back while the
        // arm swings.
        var back = new Node("BackWeapon", root.Find("Body")!);
        back.Add(new MeshRenderer(meshes.Pickaxe, material));
        back.Transform.LocalPosition = new Vector3(0.05f, 0.42f, -0.2f);
        back.Transform.LocalRotation = MathX.Euler(0, 0, 150);
        // The crown is optional: if the skin template does not load, both ?. steps are skipped and
        // the digger is built bareheaded.
        var crown = host.Resources.Load<Template>(Game.Framework.Constants.ResourcesData.SkinPath + "/Skin_Crown")?.Instantiate(root.Find("Body/Head/HeadSkin")!);
        crown?.Transform.LocalRotation = MathX.Euler(0, -90, 0);
        // At 14 sparkles a second, each living 0.8 to 1.3 seconds, about 11 to 18 float at once.
        // Negative gravity makes them rise, and nothing shows until the system is told to play.
        var aura = new Node("Aura", root).Add(new ParticleSystem(40)
        {
            PlayOnAwake = false,
            Looping = true,
            RateOverTime = 14,
            Shape = EmitShape.Sphere,
            ShapeRadius = 0.45f,
            StartSpeed = new MinMax(0.3f, 0.6f),
            StartLifetime = new MinMax(0.8f, 1.3f),
            StartSize = new MinMax(0.06f, 0.12f),
            StartColor = new ColorRange(Color.Hex("#FFE58A"), Color.Hex("#FFC531")),
            GravityModifier = -0.2f,
            SizeOverLifetime = new LifeCurve(0.4f, 1, 0),
            Material = host.Resources.Load<Material>(StageMaterials.Glow),
        });
        aura.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        // One burst of 8 to 12 sparks each time it is played, with no steady rate set.
        var attack = new Node("Attack", root).Add(new ParticleSystem(24)
        {
            PlayOnAwake = false,
            StartSpeed = new MinMax(1.5f, 2.5f),
            StartLifetime = new MinMax(0.3f, 0.5f),
            StartSize = new MinMax(0.08f, 0.14f),
            StartColor = new ColorRange(Color.Hex("#FFF3B0"), Color.Hex("#FFC531")),
            ConeAngle = 50,
            Bursts = [new ParticleBurst(0, 8, 12)],
            Material = host.Resources.Load<Material>(StageMaterials.Glow),
        });
        attack.Transform.LocalPosition = new Vector3(0, 0.1f, 0.5f);
        // Added last, because it needs the nodes and systems made above.
        root.Add(new Vipper(hand, back, aura, attack, root.Find("Shadow")));
        return root;
    }
}
