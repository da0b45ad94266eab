using System.Numerics;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using R3;

namespace Delvo.Game.Museum;

/// <summary>
/// The player's digger in the museum: its state, where it starts, how fast it turns and walks, and
/// its look (the colour of the best engine, the ship skin's weapon, the head skin). A first visit
/// starts at the door; later ones where the player last stood.
/// </summary>
public sealed class CharaModel
{
    public const float ENTERABLE_TIME = 1;
    public static readonly Vector3 DEFAULT_START_POSITION = new(0, 0, -18);

    private readonly ReactiveProperty<CharaStateType> _currentStateType = new(CharaStateType.Ready);

    public CharaModel(int stageNum)
    {
        RotateSpeed = ParameterService.I.GetParam("museum_player_rotate_speed");
        MoveSpeed = ParameterService.I.GetParam("museum_player_move_speed");
        Level = PropellerService.I.GetmaxLevel();
        var shipSkin = ShipSkinNumber();
        WeaponName = ShipService.I.GetShipSkinDTO(stageNum, shipSkin)?.Name ?? "";
        Skin = SkinService.I.GetSkinDTO(PlayerService.I.PlayerSkinId);
        StartPosition = MuseumLogService.I.EnterCount <= 0 ? DEFAULT_START_POSITION : MuseumService.I.GetPlayerPosition();
    }

    public ReadOnlyReactiveProperty<CharaStateType> CurrentStateType => _currentStateType;

    public Vector3 StartPosition { get; }

    /// <summary>Radians a second.</summary>
    public float RotateSpeed { get; } = 100;

    /// <summary>Units a second.</summary>
    public float MoveSpeed { get; } = 5;

    public int Level { get; }

    public string WeaponName { get; }

    public SkinDTO? Skin { get; }

    /// <summary>Gimmicks answer only from a second after the player is set up, so one entered inside a trigger does not fire.</summary>
    public bool IsEnterable { get; set; }

    public void ChangeState(CharaStateType type) => _currentStateType.Value = type;

    private static int ShipSkinNumber() => Persistence.DBModel.I.Player.PlayerProgress.Value?.ShipSkinNumber ?? 0;
}
