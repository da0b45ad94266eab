using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using R3;

namespace Delvo.Game.Wash.Turntable;

/// <summary>The turntable's speed and its limits, and the resource names of the object and its floor.</summary>
public sealed class StageModel
{
    private readonly ReactiveProperty<float> _rotateSpeed;
    private readonly float _speedChangeStep, _maxSpeed, _minSpeed;

    public StageModel(WashObjectDTO? dto)
    {
        var p = ParameterService.I;
        Dto = dto;
        // The starting speed is taken as it is; only the buttons clamp.
        _rotateSpeed = new ReactiveProperty<float>(p.GetParam("wash_game_stage_rotate_speed"));
        _speedChangeStep = p.GetParam("wash_game_stage_speed_change_step");
        _maxSpeed = p.GetParam("wash_game_stage_max_speed");
        _minSpeed = p.GetParam("wash_game_stage_min_speed");
    }

    public WashObjectDTO? Dto { get; }

    /// <summary>Degrees per second.</summary>
    public ReadOnlyReactiveProperty<float> RoateSpeed => _rotateSpeed;

    public int BgId => Dto?.BgId ?? 1;

    public string WashObjectTemplatePath => "Prefabs/WashObject/" + Dto?.PrefabName;

    public void IncreaseSpeed() => _rotateSpeed.Value = MathF.Min(_rotateSpeed.Value + _speedChangeStep, _maxSpeed);

    public void DecreaseSpeed() => _rotateSpeed.Value = MathF.Max(_rotateSpeed.Value - _speedChangeStep, _minSpeed);
}
