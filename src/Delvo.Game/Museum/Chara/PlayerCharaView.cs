using Delvo.Game.Framework.Resources;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Stage.Crew;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Museum;

/// <summary>
/// The player's digger: the model of its best engine's level (the levels differ in colour, size and
/// gear, not in a material alone), holding the ship skin's weapon and wearing the head skin.
/// </summary>
public sealed class PlayerCharaView(Node bodySlot) : CharaView
{
    /// <summary>The walking digger of a level, with the museum's animator ("Idle" and "Run").</summary>
    public static string ModelPath(int level) => $"Prefabs/Museum/Digger_{Math.Clamp(level, 1, 5)}";

    private readonly Node _renderer = bodySlot;
    private Digger? _digger;

    public int Level { get; private set; }

    public void Init(int level, string weaponName, SkinDTO? skin)
    {
        SetColor(level);
        CreateWeapon(weaponName);
        CreateSKin(skin);
        Init();
    }

    public void SetColor(int level)
    {
        Level = level;
        foreach (var child in _renderer.Transform.Children.ToArray()) child.Node.Destroy();
        var body = ZKResource.LoadTemplate(ModelPath(level), ZKResource.LoadType.BuildIn)?.Instantiate(_renderer);
        _digger = body?.Get<Digger>();
        _anim = body?.Get<Animator>();
    }

    public void CreateWeapon(string weaponName) => _digger?.ChangeWeapon(weaponName);

    public void CreateSKin(SkinDTO? skin)
    {
        if (skin is not null) _digger?.CreateSkin();
    }
}
