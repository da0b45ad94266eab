using System.Numerics;
using Delvo.Content.Models;
using Delvo.Content.Sounds;
using Delvo.Content.Stage.Cameras;
using Delvo.Content.Stage.Fields;
using Delvo.Content.Stage.Hud;
using Delvo.Content.Vip;
using Delvo.Game.Framework.Audio;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Resources;
using Delvo.Game.Rewards;
using Delvo.Game.Services;
using Delvo.Game.Stage;
using Delvo.Game.Stage.Cameras;
using Delvo.Game.Stage.Crew;
using Delvo.Game.Stage.Effects;
using Delvo.Game.Stage.Plates;
using Delvo.Game.Vip;
using Delvo.Platform;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using StageController = Delvo.Game.Stage.Game;

namespace Delvo.Content.Stage;

/// <summary>
/// The digging stage: the crew on its ship round the hole, the plate column, the cameras, sun
/// and sky, the stage's effects and sounds, the offer popups, and the root that puts the display
/// up and starts the play.
/// </summary>
public static class InGameScene
{
    private const float SlotRadius = 1.75f;

    public static void Register(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var r = host.Resources;
        r.RegisterTemplate(HudTemplate.Path, parent => HudTemplate.Build(r, parent, rewardsAtBottom: false));
        r.RegisterTemplate(HudTemplate.BottomRewardPath, parent => HudTemplate.Build(r, parent, rewardsAtBottom: true));
        StageWidgets.Register(r);
        OfferTemplates.Register(r);
        TreasureTemplate.Register(r);
        host.Scenes.Register(GlobalSceneName.InGame, _ => Build(host));
    }

    private static void Build(GameHost host)
    {
        var r = host.Resources;
        var templates = Parameters.I.Templates;
        templates.ProgressCheckpoint = r.Load<Template>(StageWidgets.CheckpointPath);
        templates.ProgressCheckpointTreasureBox = r.Load<Template>(StageWidgets.TreasureMarkerPath);

        var world = new Node("Stage");
        var sun = StageSun.Create(world, 16);
        var rig = r.Load<Template>(CameraContent.Path)!.Instantiate(world);
        var cameras = rig.Get<CameraController>()!;
        cameras.IsDontDestroy = false;
        // The stage's field chooses the sky, haze and sunlight; they hold at every depth, not only while its ground is in view.
        var field = FieldContent.Find(StageService.I.GetStage(PlayerService.I.CurrentStageNum)?.FieldName);
        field.Sky.ApplyTo(cameras.MainCamera, sun.Get<Light>()!);

        var crewRoot = new Node("Crew", world);
        r.Load<Template>(ShipContent.Path)!.Instantiate(crewRoot);
        var slots = Enumerable.Range(0, 5).Select(i => Slot(crewRoot, i)).ToArray();
        var merge = new MergeStage(Point(crewRoot, "Merge Left", new Vector3(-0.7f, ShipContent.DeckTop, -1.5f)),
            Point(crewRoot, "Merge Right", new Vector3(0.7f, ShipContent.DeckTop, -1.5f)),
            Point(crewRoot, "Merge Meet", new Vector3(0, ShipContent.DeckTop, -1.6f)),
            r.Load<Template>(EffectContent.MergePath)!.Instantiate(crewRoot).GetInChildren<ParticleSystem>());
        var diggers = Enumerable.Range(1, 5).Select(l => r.Load<Template>(DiggerTemplate.Path(l))!).ToArray();
        var powerUp = r.Load<Template>(EffectContent.PowerUpPath)!.Instantiate(crewRoot).GetInChildren<ParticleSystem>();
        var crew = new Node("Crew Controller", world).Add(new PlayerController(crewRoot, slots, diggers, powerUp is null ? [] : [powerUp], merge));
        cameras.Follow(crewRoot.Transform);

        // Chips and dust burst where the picks land, in the hole's middle.
        var rock = r.Load<Template>(EffectContent.RockEffectPath)!.Instantiate(crewRoot);
        rock.Transform.LocalPosition = new Vector3(0, -0.05f, 0);
        rock.Get<RockEffectView>()?.Init();

        new Node("Field", world).Add(new FieldManager());
        var goal = new Node("Goal", world);
        var controller = new Node("Game", world) { Tag = StageController.Tag };
        controller.Add(new StageController(crew, goal));
        new Node("Sounds", world).Add(new InGameAudioManager { IsDontDestroy = false });
        world.Add(new StageMusic());

        var effects = new UiNode("Profit Effects");
        var effectsCanvas = effects.Add(new UiCanvas(5));
        effects.Add(new ProfitEffectManager(effects, r.Load<Template>(EffectContent.ProfitEffectPath)!, effectsCanvas) { IsDontDestroy = false });
        r.Load<Template>(OfferTemplates.ManagerPath)!.Instantiate();

        var vip = r.Load<Template>(VipContent.RigPath)!.Instantiate(crewRoot).Get<VIPRewardPresenter>()!;

        // Last, so that every piece it wires stands when its creation step runs.
        var root = new Node("InGame");
        var view = root.Add(new InGameView());
        var offline = root.Add(new OfflineRewardPresenter());
        var login = root.Add(new LoginBonusPresenter(crew, crew.ChangeSkin));
        root.Add(new InGamePresenter(view, vip, offline, login));
    }

    // The five places round the hole, the leader's at the front, each facing the middle.
    private static Node Slot(Node crewRoot, int i)
    {
        var a = MathF.PI * (-0.5f + (i % 2 == 0 ? i / 2 : -(i + 1) / 2) * 0.36f);
        var at = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * SlotRadius + new Vector3(0, ShipContent.DeckTop, 0);
        var slot = Point(crewRoot, $"Slot {i}", at);
        slot.Transform.LocalRotation = MathX.LookRotation(new Vector3(-at.X, 0, -at.Z), Vector3.UnitY);
        return slot;
    }

    private static Node Point(Node parent, string name, Vector3 at)
    {
        var node = new Node(name, parent);
        node.Transform.LocalPosition = at;
        return node;
    }

    /// <summary>Plays the stage's music while the stage runs.</summary>
    private sealed class StageMusic : Component
    {
        protected override void OnStarted() => ZKAudioManager.I?.PlayBGM(SoundLibrary.StageMusic, true, ZKResource.LoadType.BuildIn);
    }
}
