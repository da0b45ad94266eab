using Delvo.Game.Services;

namespace Delvo.Game.Stage;

/// <summary>The display's wash-game switches, fixed for the scene when the play model is made.</summary>
public sealed class UIModel(int stgaeNum, int totalStageNum)
{
    public int StageNumber { get; } = stgaeNum;

    public int TotalStageNumber { get; } = totalStageNum;

    /// <summary>The display's wash entry is the wash-game button; otherwise it is the museum button.</summary>
    public bool IsShowWashGamePlayBtn { get; } = ParameterService.I.GetBool("ingame_wash_game_play_button_enable");

    /// <summary>The found-object popup follows a find: always when forced, else until the first object is found.</summary>
    public bool IsShowWashObjectAppearPopup { get; } =
        ParameterService.I.GetBool("popup_wash_object_appear_force_show") || !WashObjectService.I.HasUnlock;

    public bool IsShowWashObjectAppearPopupCloseBtn { get; } = ParameterService.I.GetBool("popup_wash_object_appear_close_enable");

    /// <summary>Some wash object has been found, in any lap.</summary>
    public bool HasUnlock => WashObjectService.I.HasUnlock;
}
