using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Touch;
using Delvo.Game.Wash;
using Delvo.Game.Wash.Display;
using Delvo.Game.Wash.Hose;
using Delvo.Game.Wash.Turntable;
using Delvo.Platform;
using Delvo.Platform.Graphics;
using Delvo.Platform.Graphics.Painting;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Content.Wash;

/// <summary>
/// The scene "WashGame": the object stands still on its turntable while the view, the hose and
/// the sun turn round it (so it seems to turn under fixed light); the hose sits low on the right,
/// and the display holds the gauge on top, the back button, the speed and power-up buttons below.
/// </summary>
internal static class WashScene
{
    public static void Register(GameHost host) => host.Scenes.Register(GlobalSceneName.WashGame, _ => Build());

    private static void Build()
    {
        var root = new Node("WashGame");
        var turn = new Node("TurnRoot", root);
        var sun = new Node("Sun", turn).Add(new Light
        {
            Color = Color.Hex("#FFE9C4"),
            Intensity = 1,
            AmbientSky = Color.Hex("#9FB8F0") * 0.6f,
            AmbientGround = Color.Hex("#B89AA8") * 0.5f,
            RimStrength = 0.4f,
            ShadowDistance = 10,
        });
        sun.Transform.LocalRotation = MathX.LookRotation(new Vector3(0.7f, -1f, 0.6f), Vector3.UnitY);
        // The view looks back along -z at the object, so that the clear's move of this root by -1 in z brings it closer.
        var pos = new Node("PosRoot", turn);
        var cam = new Node("Camera", pos) { Tag = Camera.MainTag };
        cam.Add(new Camera
        {
            FieldOfView = 36,
            NearClip = 0.3f,
            FarClip = 60,
            Sky = new SkyGradient(Color.Hex("#5FB4F5"), Color.Hex("#E3F5FF"), Color.Hex("#8CC8F2")),
            FogStart = 12,
            FogEnd = 30,
        });
        cam.Transform.LocalPosition = new Vector3(0, 2.1f, 4.6f);
        cam.Transform.LocalRotation = MathX.Euler(16, 180, 0);

        var bg = new Node("Bg", root);
        var effects = new Node("Effects", root);
        var drop = WashEffects.Splash(effects, "WaterDrop", Color.Hex("#CFEFFF").WithAlpha(0.9f));
        drop.Transform.LocalRotation = MathX.Euler(-90, 0, 0);
        var dirtRoot = new Node("Dirt", effects);
        var dirtHit = WashEffects.Splash(dirtRoot, "DirtyHit", Color.Hex("#CFEFFF"));
        dirtHit.Transform.LocalRotation = MathX.Euler(-90, 0, 0);
        var flow = WashEffects.Flow(dirtRoot);
        var confetti = WashEffects.Confetti(root);
        confetti.Transform.LocalPosition = new Vector3(0, 0.2f, 0);

        var (ui, hitCircle) = WashHud.Build();
        var hose = BuildHose(turn, drop, dirtRoot, dirtHit, flow, hitCircle, out var pivot, out var start, out var end);
        // Grime lifts over a few passes of the jet rather than at a touch: a wash is a little job, not a glance.
        var painter = root.Add(new SpherePainter { Flow = 8 });
        var washer = root.Add(new WasherPresenter(pivot, painter, -1, start, end, hose));
        var stage = root.Add(new StagePresenter(root.Add(new StageView(turn.Transform, pos.Transform)), bg.Transform, confetti));
        root.Add(new WashGamePresenter(stage, washer, ui, ui.Node.Find("Touch")!.Get<ZKLightningTouch>()!));
    }

    private static HoseView BuildHose(Node turn, ParticleSystem drop, Node dirtRoot, ParticleSystem dirtHit, ParticleSystem flow, UiNode hitCircle, out Transform pivot, out Transform start, out Transform end)
    {
        // The mount faces the object, so that the pivot's own yaw stays near 0 within the aiming limits.
        // High enough to reach the tops, low enough that the steepest aim still reaches the foot;
        // just right of the view's centre, so the nozzle shows at the lower right.
        var mount = new Node("HoseMount", turn);
        mount.Transform.LocalPosition = new Vector3(-0.22f, WashObjectLook.HoseHeight, WashObjectLook.HoseDistance);
        mount.Transform.LocalRotation = MathX.Euler(0, 180, 0);
        var p = new Node("HosePivot", mount);
        p.Transform.LocalRotation = MathX.Euler(12, -4, 0);
        var normal = new Node("Hose", p);
        // A chunky spray gun held from behind: its barrel ends at the nozzle.
        var gun = MeshKit.RoundedBox(new Vector3(0.11f, 0.13f, 0.46f), 0.05f).Paint(Color.Hex("#FFC531")).Transform(Matrix4x4.CreateTranslation(0, 0, -0.18f));
        gun.Append(MeshKit.Cylinder(0.03f, 0.045f, 0.14f, 12).Paint(Color.Hex("#2FA8FF")), Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0.01f, 0.04f));
        gun.Append(MeshKit.RoundedBox(new Vector3(0.08f, 0.24f, 0.1f), 0.035f).Paint(Color.Hex("#FF5A5F")), Matrix4x4.CreateRotationX(-0.3f) * Matrix4x4.CreateTranslation(0, -0.15f, -0.3f));
        normal.Add(new MeshRenderer(gun.ToMesh("Hose"), new Material { Smoothness = 0.6f }));
        var upgraded = new Node("HoseUpgrade", p);
        var big = gun.Clone().Transform(Matrix4x4.CreateScale(1.25f)).PaintBy((q, n, c) => c == Color.Hex("#FFC531") ? Color.Hex("#2FA8FF") : c);
        upgraded.Add(new MeshRenderer(big.ToMesh("Hose upgraded"), new Material { Smoothness = 0.7f, Metallic = 0.3f }));
        upgraded.SetActive(false);
        var s = new Node("Nozzle", p);
        s.Transform.LocalPosition = new Vector3(0, 0.01f, 0.18f);
        var e = new Node("Far", p);
        e.Transform.LocalPosition = new Vector3(0, 0.02f, 7);
        var sizeRoot = new Node("WaterSize", s);
        var water = new Node("Water", sizeRoot);
        // A unit long: the hose stretches it to where the water lands.
        var jet = MeshKit.Cylinder(0.025f, 0.07f, 1f, 12).Paint(Color.Hex("#BFE9FF").WithAlpha(0.55f));
        water.Add(new MeshRenderer(jet.Transform(Matrix4x4.CreateRotationX(MathF.PI / 2)).ToMesh("Water jet"), new Material { Transparent = true, Shader = ShaderKind.Unlit, BaseColor = Color.White.WithAlpha(0.6f) }) { CastShadows = false });
        water.SetActive(false);
        (pivot, start, end) = (p.Transform, s.Transform, e.Transform);
        return p.Add(new HoseView
        {
            NormalHose = normal,
            UpgradeHose = upgraded,
            HoseWaterEfectSizeRoot = sizeRoot.Transform,
            HoseWaterEfect = water,
            WaterDropEffect = drop,
            DirtyEffectRoot = dirtRoot.Transform,
            DirtyFlowEffect = flow,
            DirtyHitEffect = dirtHit,
            HitCircle = hitCircle,
        });
    }
}
