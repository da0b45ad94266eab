using Delvo.Game.Framework.Constants;
using Delvo.Game.Persistence;
using Delvo.Game.Services;
using Delvo.Platform;

namespace Delvo.Screens;

/// <summary>The museum as a player sees it after a while: every object of the stage washed, a full pool, rich visitors.</summary>
internal static class MuseumTour
{
    public static WashObjectData[] StageObjects() =>
        WashObjectService.I.GetWashObjectDatas(PlayerService.I.CurrentStageNum, ProgressService.I.CumulativeStageNumber);

    public static void FillHall(GameHost host)
    {
        var stage = PlayerService.I.CurrentStageNum;
        var lap = ProgressService.I.CumulativeStageNumber;
        foreach (var data in StageObjects())
        {
            WashObjectService.I.Unlock(data.Dto.WashObjectId, stage, lap);
            WashObjectService.I.ChangeProgress(data.Dto.WashObjectId, lap, 1);
        }
        var pool = DBModel.I.Player.PlayerMuseumReward;
        pool.Value!.CurrentCoin = (int)MuseumRewardService.I.GetMuseumReward(stage)!.MaxCoin;
        pool.SaveAll();
        foreach (var p in DBModel.I.Game.Parameter.Values.Where(p => p.Keyword == "museum_rich_man_appear_rate")) p.Number = 1;
        MuseumRichManService.I.Init();
        // Seen from the door, where a visit starts.
        MuseumService.I.SavePlayerPosition(Delvo.Game.Museum.CharaModel.DEFAULT_START_POSITION);
        host.Scenes.Load(GlobalSceneName.Museum);
    }
}
