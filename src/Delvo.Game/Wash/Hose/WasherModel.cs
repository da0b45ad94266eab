/*
 * Reads the hose's parameters once at construction, then serves them to WasherPresenter, which
 * clamps its aim with the limits and reads the radius at each paint. Only Upgrade changes anything
 * afterwards, swapping the radius and raising the flag that switches the hose's look.
 */
using Delvo.Game.Framework.Constants;
using Delvo.Game.Services;
using R3;

namespace Delvo.Game.Wash.Hose;

/// <summary>The hose's tuning for one visit: paint radius, aiming speed and limits, and whether the video power-up was taken.</summary>
public sealed class WasherModel
{
    private readonly string? _textureName;
    private readonly ReactiveProperty<bool> _isUpgrade = new(false);

    public WasherModel(string? textureName)
    {
        var p = ParameterService.I;
        Radius = p.GetParam("wash_game_washer_default_radius");
        _textureName = textureName;
        MoveSpeed = p.GetParam("wash_game_washer_move_speed");
        MinHorizontalRotateThreshold = p.GetParam("wash_game_washer_min_horizontal_rotate_threshold");
        MaxHorizontalRotateThreshold = p.GetParam("wash_game_washer_max_horizontal_rotate_threshold");
        MinVerticalRotateThreshold = p.GetParam("wash_game_washer_min_vertical_rotate_threshold");
        MaxVerticalRotateThreshold = p.GetParam("wash_game_washer_max_vertical_rotate_threshold");
    }

    public float Radius { get; private set; }

    /// <summary>The clean texture of the object.</summary>
    public string TexturePath => ResourcesData.WashObjectTexturePath + "/" + _textureName;

    public float MoveSpeed { get; }

    /// <summary>
    /// Limits are signed degrees: the horizontal pair clamps yaw and the vertical pair pitch. Each
    /// minimum must not exceed its maximum, or Math.Clamp throws.
    /// </summary>
    public float MinHorizontalRotateThreshold { get; }

    public float MaxHorizontalRotateThreshold { get; }

    public float MinVerticalRotateThreshold { get; }

    public float MaxVerticalRotateThreshold { get; }

    public ReadOnlyReactiveProperty<bool> IsUpgrade => _isUpgrade;

    public void Upgrade()
    {
        // Set before the flag, so subscribers notified by it already see the bonus radius.
        Radius = ParameterService.I.GetParam("wash_game_washer_bonus_radius");
        _isUpgrade.Value = true;
    }
}
