using System.Numerics;
using Delvo.Content.Models;
using Delvo.Content.Stage;
using Delvo.Platform;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Loading;

/// <summary>
/// The 3D half of the loading screen: a digger at work on a meadow plate over its strata, seen
/// from about 35 degrees above, lit by a warm sun from the upper left under a gradient sky.
/// The plate fills the middle of the portrait screen, leaving the top for the title and the
/// bottom for the progress.
/// </summary>
public static class DiggerStage
{
    public const string Path = "Prefabs/Loading/DiggerStage";

    public static Node Build(GameHost host, Node? parent)
    {
        var root = new Node("DiggerStage", parent);

        var cameraNode = new Node("Camera", root) { Tag = Camera.MainTag };
        cameraNode.Add(new Camera
        {
            FieldOfView = 34,
            NearClip = 0.5f,
            FarClip = 80,
            Clear = CameraClear.Sky,
            Sky = new SkyGradient(Color.Hex("#2F86F0"), Color.Hex("#D9F1FF"), Color.Hex("#4F97EC")),
            FogStart = 14,
            FogEnd = 40,
        });
        var focus = new Vector3(0, 0.05f, 0.1f);
        cameraNode.Transform.LocalRotation = MathX.Euler(35, 0, 0);
        cameraNode.Transform.LocalPosition = focus - cameraNode.Transform.Forward * 10.5f;

        StageSun.Create(root, 12);

        // Clouds below and behind: the meadow floats high, and the fog fades them into the sky.
        (Vector3 At, float Scale)[] clouds = [(new(-5.2f, -4.2f, 14), 0.9f), (new(5.4f, -6.8f, 18), 1.1f), (new(-3.5f, -11f, 24), 1.4f), (new(4.2f, -1.5f, 26), 1f)];
        for (var i = 0; i < clouds.Length; i++)
        {
            var cloud = new Node($"Cloud {i}", root);
            cloud.Add(new MeshRenderer(host.Resources.Load<Mesh>(ModelContent.CloudPath(i % 3))!, host.Resources.Load<Material>(ModelContent.CloudMaterialPath)!) { CastShadows = false, ReceiveShadows = false });
            cloud.Transform.LocalPosition = clouds[i].At;
            cloud.Transform.LocalScale = new Vector3(clouds[i].Scale);
            cloud.Transform.LocalRotation = MathX.Euler(0, i * 37, 0);
        }

        var plate = new Node("Plate", root);
        plate.Add(new MeshRenderer(host.Resources.Load<Mesh>(ModelContent.PlatePath)!, host.Resources.Load<Material>(ModelContent.RockMaterialPath)!));

        var digger = host.Resources.Load<Template>(DiggerTemplate.Path(1))!.Instantiate(root);
        // The digger stands so that its blow lands in the middle of the bare patch.
        var spot = new Vector3(0, 0, 0);
        digger.Transform.LocalRotation = MathX.Euler(0, 205, 0);
        digger.Transform.LocalScale = new Vector3(1.6f);
        digger.Transform.LocalPosition = spot - digger.Transform.TransformDirection(new Vector3(0, 0, 0.72f * 1.6f));

        // The stage's own burst of chips and dust, in the meadow's soil colours.
        var burst = host.Resources.Load<Template>(EffectContent.RockEffectPath)!.Instantiate(root);
        burst.Transform.Position = spot;
        var chips = burst.Find("Rock")!.Get<ParticleSystem>()!;
        chips.StartColor = new ColorRange(ModelPalette.Soil, ModelPalette.SoilDark);
        var dust = burst.Find("Rock/Dust")!.Get<ParticleSystem>()!;
        digger.Add(new SwingDust(chips, dust));
        digger.Get<Animator>()!.Play("Mining");
        return root;
    }
}
