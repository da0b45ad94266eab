using System.Numerics;
using Delvo.Game.Framework.Resources;
using Delvo.Game.Services;
using Delvo.Game.Stage.Effects;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Stage.Crew;

/// <summary>
/// A digger of the crew: it holds its weapon and head skin, sweats when tired, and on each
/// swing's event hits the plate, tires the leader while the player taps, and pays its coins
/// with a floating text above its head. A digger without a model (a preview) only moves.
/// </summary>
public sealed class Digger(Node weaponsTransform, Node headTransform, Node? shadow = null) : BaseDiggerCharaView(shadow)
{
    public const string WeaponPath = "Prefabs/Weapon/";
    public const string SkinPath = "Prefabs/Skin/";
    public const string SweatEffectPath = "Prefabs/Effect/SweatEffect";

    // Where a weapon sits in the holder, the same for every weapon template.
    public static readonly Vector3 WeaponEuler = new(92.254f, 223.459f, -141.252f);
    public static readonly Vector3 WeaponPosition = new(0.0696f, 0.0587f, 0.0073f);
    public const float WeaponScale = 0.558f;

    private Vector3 _profitEffectPositionOffset = new(0, 0.75f, 0);
    private IDiggerModel? _model;
    private IDiggerEngine? _propellerModel;
    private float _scaleY;
    private Node? _sweatEffect;

    /// <summary>Holder of the weapons; its first child is the default one.</summary>
    public Node WeaponsTransform { get; } = weaponsTransform;

    public Vector3 ProfitEffectPositionOffset { get => _profitEffectPositionOffset; set => _profitEffectPositionOffset = value; }

    public void Init(IDiggerModel model, IDiggerEngine propellerModel)
    {
        Init();
        _model = model;
        _propellerModel = propellerModel;
        _scaleY = Transform.LossyScale.Y;
        ChangeWeapon(model.ShipSkinName);
        CreateSkin();
    }

    protected override void OnMineAnimEvent()
    {
        if (_model is not { IsPause: false } model || _propellerModel is not { } engine) return;
        var leader = engine.Order == 0;
        model.AttackPlate(leader);
        if (leader) model.ConsumeStamina(model.AttackConsumeStamina);
        var coins = model.CalculateIncomeOnePerson(engine.Income, leader);
        var p = Transform.Position;
        var o = _profitEffectPositionOffset;
        Host.Broker.Publish(new ProfitEffectEmitEvent(new Vector3(p.X + o.X, p.Y + _scaleY + o.Y, p.Z + o.Z), coins));
        model.AddCoin(coins);
    }

    /// <summary>Hides the weapons held and shows that of the ship skin <paramref name="name"/>; the default one when it has no template.</summary>
    public void ChangeWeapon(string name)
    {
        foreach (var child in WeaponsTransform.Transform.Children) child.Node.SetActive(false);
        if (!ShowWeapon(WeaponsTransform, name)) ShowDefaultWeapon(WeaponsTransform);
    }

    /// <summary>Puts the weapon template of that name into the holder; false when there is none.</summary>
    internal static bool ShowWeapon(Node holder, string name)
    {
        if (ZKResource.LoadTemplate(WeaponPath + name, ZKResource.LoadType.BuildIn) is not { } template) return false;
        var weapon = template.Instantiate(holder);
        weapon.Transform.LocalRotation = MathX.Euler(WeaponEuler);
        weapon.Transform.LocalPosition = WeaponPosition;
        weapon.Transform.LocalScale = new Vector3(WeaponScale);
        return true;
    }

    /// <summary>
    /// Poses a weapon template on its own, as a popup shows it: as the holder would hold it (so
    /// as it was modelled), then turned head up and leaning a little, its middle on the parent's
    /// origin, so that it turns in place about the upright axis.
    /// </summary>
    public static void PoseForShowcase(Transform weapon, float scale)
    {
        ArgumentNullException.ThrowIfNull(weapon);
        var held = Matrix4x4.CreateScale(WeaponScale) * Matrix4x4.CreateFromQuaternion(MathX.Euler(WeaponEuler)) * Matrix4x4.CreateTranslation(WeaponPosition);
        // The tools hang about 0.6 below the grip as modelled; half of that brings the middle up.
        var pose = held * Matrix4x4.CreateTranslation(0, 0.3f, 0) * Matrix4x4.CreateRotationZ(MathF.PI * 160 / 180) * Matrix4x4.CreateScale(scale);
        Matrix4x4.Decompose(pose, out var s, out var r, out var t);
        weapon.LocalScale = s;
        weapon.LocalRotation = r;
        weapon.LocalPosition = t;
    }

    internal static void ShowDefaultWeapon(Node holder)
    {
        if (holder.Transform.ChildCount > 0) holder.Transform.GetChild(0).Node.SetActive(true);
    }

    /// <summary>Rebuilds the head skin from the player's current skin.</summary>
    public void ChangeSkin()
    {
        foreach (var child in headTransform.Transform.Children.ToArray()) child.Node.Destroy();
        CreateSkin();
    }

    /// <summary>
    /// The player's skin on the head. A worn skin without a row (gone in a master update) falls back
    /// to the default skin; one without a template leaves the helmet bare.
    /// </summary>
    public void CreateSkin()
    {
        var skins = SkinService.I;
        if ((skins.GetSkinDTO(PlayerService.I.PlayerSkinId) ?? skins.GetSkinDTO(ParameterService.I.GetInt("default_skin_id"))) is not { } skin) return;
        if (ZKResource.LoadTemplate(SkinPath + skin.Name, ZKResource.LoadType.BuildIn) is not { } template) return;
        var worn = template.Instantiate(headTransform);
        worn.Transform.LocalRotation = MathX.Euler(0, -90, 0);
        // On top of the head, its shadow is lost in the body's: not drawing it keeps a full crew cheap.
        foreach (var r in worn.GetAllInChildren<MeshRenderer>(true)) r.CastShadows = false;
    }

    public void SetSweatEffect(bool active)
    {
        _sweatEffect ??= ZKResource.LoadTemplate(SweatEffectPath, ZKResource.LoadType.BuildIn)?.Instantiate(Node);
        _sweatEffect?.SetActive(active);
    }

    /// <summary>How far the base layer is into <paramref name="state"/>; 0 while it plays another.</summary>
    public float GetNormalizedTime(DiggerAnimState state) => IsPlaying(state, out var t) ? t : 0;
}
