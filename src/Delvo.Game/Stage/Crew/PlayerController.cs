using System.Numerics;
using Delvo.Game.Framework.Singletons;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Game.Stage.Crew;

/// <summary>
/// The crew on the ship: one digger per engine of the play model, each in the ship's slot of its
/// engine's order. It stages what the model decides (a bought engine drops in, two merged ones
/// walk together into one of the next level, a ship upgrade swaps weapons and may start the crew
/// over), keeps the swing speed in step with the accelerations and the poses with the stamina,
/// and follows the depth down. The crew is built on the first frame after <see cref="Init"/>,
/// from the engines the model restored.
/// </summary>
public sealed partial class PlayerController : ZKSingletonComponent<PlayerController>, IRewardCrew
{
    private readonly Node _root;
    private readonly IReadOnlyList<Node> _diggerParents;
    private readonly IReadOnlyList<Template> engineModels;
    private readonly IReadOnlyList<ParticleSystem> _powerUpEffects;
    private readonly List<CrewMember> _engines = [];
    private InGameModel? _model;
    private DiggerModelLink? _link;
    private bool _built;

    /// <param name="root">Moved down with the depth.</param>
    /// <param name="diggerParents">The slots, index = engine order.</param>
    /// <param name="engineModels">The digger templates of engine levels 1 to 5.</param>
    /// <param name="powerUpEffects">One burst per slot for an upgrade.</param>
    public PlayerController(Node root, IReadOnlyList<Node> diggerParents, IReadOnlyList<Template> engineModels, IReadOnlyList<ParticleSystem> powerUpEffects, MergeStage merge)
    {
        IsDontDestroy = false;
        _root = root;
        _diggerParents = diggerParents;
        this.engineModels = engineModels;
        _powerUpEffects = powerUpEffects;
        Merge = merge;
    }

    /// <summary>Move time of a realignment after an engine is added or the crew is reset.</summary>
    public float AddTime { get; set; } = 0.6f;

    /// <summary>Height above its slot at which a bought digger appears.</summary>
    public float AddHeight { get; set; } = 8;

    /// <summary>Height at which the single digger of a reset crew appears.</summary>
    public float UpgradePropellerHeight { get; set; } = 2;

    public MergeStage Merge { get; }

    private InGameModel Model => _model ?? throw new InvalidOperationException("The crew has no play model yet.");

    private ParametersData Tuning => Model.Data.Parameters;

    /// <summary>The diggers in crew order as of the last alignment.</summary>
    public IEnumerable<Digger> Diggers => _engines.Select(e => e.Digger);

    public void Init(InGameModel model)
    {
        _model = model;
        _link = new DiggerModelLink(model);
        model.SpeedLevel.Skip(1).Subscribe(_ => ShowPowerUpEffect()).AddTo(this);
        if (!model.Data.Parameters.CharacterStaminaEnable) return;
        model.CanStamina.Skip(1).Subscribe(_ => ChangeDiggerAnimation()).AddTo(this);
        model.CanTiring.Skip(1).Subscribe(_ => ChangeDiggerTining()).AddTo(this);
    }

    protected override void OnUpdate()
    {
        if (_model is not { } model) return;
        if (_built)
        {
            ChangeDiggerSpeedByState();
            return;
        }
        _built = true;
        foreach (var engine in model.Propellers) Join(engine, engine.Order.Value, 0, DiggerAnimState.Mining);
        Alignment(0);
        ChangeWeapon(model.CurrentShipSkinName);
    }

    /// <summary>The digger of the engine with order 0; none while the crew is empty.</summary>
    public Digger? GetLeader()
    {
        foreach (var member in _engines)
        {
            if (member.Engine.Order.Value == 0) return member.Digger;
        }
        return null;
    }

    public void AddEngine(int? level, bool skipCount, Action? onSuccess)
    {
        if (!Model.CanAdd) return;
        var engine = Model.AddPropeller(level, skipCount);
        Join(engine, engine.Order.Value, AddHeight, DiggerAnimState.Idle);
        Alignment(AddTime);
        Model.ChangeMaxStamina();
        onSuccess?.Invoke();
    }

    public void UpgradeShip(Action? onSuccess, bool resetPropeller)
    {
        var model = Model;
        model.UpgradeShip();
        model.UpgradeShipSkin();
        model.IsRewardWeapon = !resetPropeller;
        if (resetPropeller)
        {
            var stage = model.Stage.StageNumber;
            model.WeaponPower.Value = Services.ShipService.I.GetShipDTO(stage, model.ShipLevel.Value)?.Speed ?? 0;
            model.WeaponIncome.Value = Services.ShipService.I.GetShipSkinDTO(stage, model.ShipSkinNumber.Value)?.Income ?? 0;
            var engine = model.ResetPropeller();
            foreach (var member in _engines) member.Node.Destroy();
            _engines.Clear();
            Join(engine, engine.Order.Value, UpgradePropellerHeight, DiggerAnimState.Mining);
            Alignment(AddTime);
        }
        ChangeWeapon(model.CurrentShipSkinName);
        ShowPowerUpEffect();
        onSuccess?.Invoke();
    }

    public void ChangeSkin()
    {
        foreach (var member in _engines) member.Digger.ChangeSkin();
    }

    public void ChangeWeapon(string name)
    {
        foreach (var member in _engines) member.Digger.ChangeWeapon(name);
    }

    /// <summary>Moves the crew to the height of <paramref name="depth"/> plates down, in <paramref name="duration"/> seconds.</summary>
    public void ChangePosition(int depth, float duration)
    {
        var y = -(Tuning.PlateHeight * depth);
        _root.Transform.KillTweens();
        if (duration <= 0)
        {
            var p = _root.Transform.Position;
            _root.Transform.Position = p with { Y = y };
            return;
        }
        _root.Transform.MoveAxisTo(TransformTweens.Axis.Y, y, duration).SetOwner(this);
    }

    /// <summary>Puts every digger into the slot of its engine's order; those away from it jump there in <paramref name="moveTime"/>.</summary>
    public void Alignment(float moveTime)
    {
        if (_engines.Count == 0) return;
        _engines.Sort((a, b) => a.Engine.Order.Value.CompareTo(b.Engine.Order.Value));
        for (var i = 0; i < _engines.Count; i++)
        {
            var member = _engines[i];
            var t = member.Node.Transform;
            member.Node.SetParent(_diggerParents[i], worldPositionStays: true);
            FaceAxis(t);
            if (!member.Node.ActiveInHierarchy || t.LocalPosition.LengthSquared() < 1e-10f) continue;
            // No kill of earlier moves: one may be a step of a running merge, and every move ends at the slot.
            member.Digger.Play(DiggerAnimState.Jump_Air, 0, 0);
            t.LocalMoveTo(Vector3.Zero, moveTime).SetEase(Ease.InQuad).SetOwner(this).OnComplete(() => Landed(member));
        }
    }

    private void Landed(CrewMember member)
    {
        FaceAxis(member.Node.Transform);
        if (Tuning.CharacterStaminaEnable)
        {
            ChangeDiggerAnimation();
            ChangeDiggerTining();
        }
        else
        {
            member.Digger.Play(DiggerAnimState.Mining, 0, 0);
        }
        ChangeDiggerSpeedByState();
    }

    // Every digger faces the column's axis at its own height.
    private static void FaceAxis(Transform t) => t.LookAt(new Vector3(0, t.Position.Y, 0));

    /// <summary>Makes the digger of an engine level in a slot, <paramref name="initialPositionY"/> above it.</summary>
    public Node InstantiateEngine(int level, int positionIndex, float initialPositionY)
    {
        var node = engineModels[level - 1].Instantiate(Node);
        node.Transform.LocalScale = new Vector3(Tuning.CharacterScaleList[level - 1]);
        node.SetParent(_diggerParents[positionIndex], worldPositionStays: true);
        node.Transform.LocalPosition = new Vector3(0, initialPositionY, 0);
        return node;
    }

    private CrewMember Join(PropellerModel engine, int slot, float height, DiggerAnimState? state)
    {
        var node = InstantiateEngine(engine.Level, slot, height);
        var digger = node.Get<Digger>() ?? throw new InvalidOperationException($"The digger template of level {engine.Level} has no digger.");
        digger.Init(_link!, new DiggerEngineLink(engine));
        if (state is { } s) digger.Play(s, 0, 0);
        var member = new CrewMember(digger, engine);
        _engines.Add(member);
        return member;
    }

    public void ShowPowerUpEffect()
    {
        foreach (var member in _engines)
        {
            var order = member.Engine.Order.Value;
            if (order < _powerUpEffects.Count) _powerUpEffects[order].Play();
        }
    }

    public void ChangeDiggerSpeed(float speed)
    {
        foreach (var member in _engines) member.Digger.SetSpeed(speed);
    }

    /// <summary>Normal speed without an acceleration; the jet boost's speed while it runs, else the tap speed.</summary>
    public void ChangeDiggerSpeedByState()
    {
        var model = Model;
        var speed = model.CurrentAccelerationCount() == 0 ? Tuning.NormalSwingSpeed
            : model.JetBoost.IsOngoing ? Tuning.BoostSwingSpeed : Tuning.TapSwingSpeed;
        ChangeDiggerSpeed(speed);
    }

    /// <summary>Mining while the crew may attack, tired otherwise.</summary>
    public void ChangeDiggerAnimation()
    {
        var state = Model.CanStamina.Value ? DiggerAnimState.Mining : DiggerAnimState.Tiring;
        foreach (var member in _engines) member.Digger.Play(state, 0, 0);
    }

    public void ChangeDiggerTining() => SetCharacterTining();

    public void SetCharacterTining()
    {
        var tired = Model.CanTiring.CurrentValue;
        foreach (var member in _engines) member.Digger.SetSweatEffect(tired);
    }
}
