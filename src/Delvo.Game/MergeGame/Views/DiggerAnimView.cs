using System.Numerics;
using Delvo.Game.Framework.Resources;
using Delvo.Game.MergeGame.Units;
using Delvo.Game.Services;
using Delvo.Game.Stage.Crew;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Game.MergeGame.Views;

/// <summary>One level's digger model of a unit: it carries its level's weapon and, when the battle allows it, the worn head skin.</summary>
public sealed class DiggerAnimView(Animator animator, Node weaponsTransform, Node headTransform, ParticleSystem? attackEffect = null) : Component
{
    public const string WeaponPath = "Prefabs/Weapon/";
    public const string SkinPath = "Prefabs/Skin/";

    public Animator Animator { get; } = animator;

    public Node WeaponsTransform { get; } = weaponsTransform;

    public Node HeadTransform { get; } = headTransform;

    public void Init(int level)
    {
        SetWeapon(CharaService.I.GetParam(level)?.Weapon ?? "");
        if (ParameterService.I.GetBool("merge_game_skin_enable")) SetSkin();
    }

    /// <summary>Hangs the named weapon in the hand; without its template the model keeps its default weapon.</summary>
    public void SetWeapon(string name)
    {
        if (ZKResource.LoadTemplate(WeaponPath + name, ZKResource.LoadType.BuildIn) is not { } template)
        {
            if (WeaponsTransform.Transform.ChildCount > 0) WeaponsTransform.Transform.GetChild(0).Node.SetActive(true);
            return;
        }
        if (WeaponsTransform.Transform.ChildCount > 0) WeaponsTransform.Transform.GetChild(0).Node.SetActive(false);
        var weapon = template.Instantiate(WeaponsTransform);
        // The battle's diggers hold their tools as the stage's crew does.
        weapon.Transform.LocalRotation = MathX.Euler(Digger.WeaponEuler);
        weapon.Transform.LocalPosition = Digger.WeaponPosition;
        weapon.Transform.LocalScale = new Vector3(Digger.WeaponScale);
        // The unit's own shadow covers its tool; a second one for the weapon costs a draw per unit on a full grid.
        foreach (var r in weapon.GetAllInChildren<MeshRenderer>()) r.CastShadows = false;
    }

    /// <summary>Puts the worn skin on the head; nothing when no skin is worn or its template is missing.</summary>
    public void SetSkin()
    {
        if (SkinService.I.GetSkinDTO(PlayerService.I.PlayerSkinId) is not { } skin) return;
        if (ZKResource.LoadTemplate(SkinPath + skin.Name, ZKResource.LoadType.BuildIn) is not { } template) return;
        var hat = template.Instantiate(HeadTransform);
        hat.Transform.LocalRotation = MathX.Euler(0, -90, 0);
        // Its shadow is lost in the body's; a full grid stays cheap without it.
        foreach (var r in hat.GetAllInChildren<MeshRenderer>(true)) r.CastShadows = false;
    }

    public void SetVisible(bool visible) => Node.SetActive(visible);

    public void PlayAttackEffect() => attackEffect?.Play();
}
