using Delvo.Game.Services;

namespace Delvo.Game.Wash.Display;

/// <summary>Which parts of the washing display show, from the parameters.</summary>
public sealed class UIModel
{
    public UIModel()
    {
        var p = ParameterService.I;
        TutorialEnable = p.GetBool("wash_game_tutorial_enable");
        TutorialInterval = p.GetParam("wash_game_tutorial_show_interval");
        IsShowBackBtn = p.GetBool("wash_game_back_btn_enable");
        IsShowSpeedChangeBtn = p.GetBool("wash_game_speed_change_btn_enable");
    }

    public bool TutorialEnable { get; }

    /// <summary>Seconds without a press before the hint shows again.</summary>
    public float TutorialInterval { get; }

    public bool IsShowBackBtn { get; }

    public bool IsShowSpeedChangeBtn { get; }
}
