using Delvo.Game.Framework.Singletons;
using Delvo.Game.Framework.Time;
using Delvo.Game.Framework.Util;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Persistence.Player;
using Delvo.Game.Startup.Analytics;

namespace Delvo.Game.Services;

/// <summary>
/// The dirty objects of the stages, per lap: every lap starts with all of them locked. An object
/// goes locked, unlocked (found or bought with a video), started, washed (progress 1); washed
/// objects pay in the museum and while offline. Also carries the object chosen for the next wash
/// and the scene to go back to, from the popup that starts a wash into the washing game.
/// </summary>
public sealed class WashObjectService : Singleton<WashObjectService>
{
    private int _continuousPlayCount;
    private int _maxContinuousPlayCount;

    public WashObjectDTO? SelectWashObject { get; set; }

    /// <summary>"InGame" or "Museum": where the washing game returns to.</summary>
    public string PrevSceneName { get; set; } = "";

    private static PlayerWashObjectDAO PlayerTable => DBModel.I.Player.PlayerWashObject;

    private static IReadOnlyList<WashObjectDTO> _washObjects => DBModel.I.Game.WashObject.Values;

    private static IReadOnlyList<StageWashObjectDTO> _stageWashObjects => DBModel.I.Game.StageWashObject.Values;

    private static IReadOnlyList<PlayerWashObjectDTO> _playerDtos => PlayerTable.Values;

    public void Init() => _maxContinuousPlayCount = (int)ParameterService.I.GetParam("wash_game_max_continuous_play_count");

    /// <summary>Some object was ever found or unlocked, in any lap.</summary>
    public bool HasUnlock => _playerDtos.Count > 0;

    /// <summary>Exactly one object was ever found or unlocked, in any lap.</summary>
    public bool IsFirstPlay => _playerDtos.Count == 1;

    public bool CanContinuousPlay => _continuousPlayCount < _maxContinuousPlayCount;

    public WashObjectDTO? GetWashObject(int washObjectId) => _washObjects.FirstOrDefault(w => w.WashObjectId == washObjectId);

    public PlayerWashObjectDTO? GetPlayerDTO(int washObjectId, int totalStageNum) =>
        _playerDtos.FirstOrDefault(p => p.WashObjectId == washObjectId && p.TotalStageNumber == totalStageNum);

    /// <summary>The stage's objects in display order, each with its state in the lap; objects the master data lacks are left out.</summary>
    public WashObjectData[] GetWashObjectDatas(int stageNum, int totalStageNum)
    {
        var result = new List<WashObjectData>();
        foreach (var placed in _stageWashObjects.Where(s => s.StageNumber == stageNum).OrderBy(s => s.DisplayOrder))
        {
            var dto = GetWashObject(placed.WashObjectId);
            if (dto is null) continue;
            var row = GetPlayerDTO(placed.WashObjectId, totalStageNum);
            result.Add(new WashObjectData(dto, row is { UnlockTime: > 0 }, row?.Progress ?? 0, placed.IsAppearIngame == 0));
        }
        return [.. result];
    }

    public bool IsUnlock(int washObjectId, int totalStageNum) => GetPlayerDTO(washObjectId, totalStageNum) is { UnlockTime: > 0 };

    /// <summary>Unlocked and not yet washed in the lap.</summary>
    public int GetPlayableCount(int totalStageNum) => _playerDtos.Count(p => p.TotalStageNumber == totalStageNum && p.UnlockTime > 0 && p.Progress < 1);

    /// <summary>Washed in the lap.</summary>
    public int GetClearCount(int totalStageNum) => _playerDtos.Count(p => p.TotalStageNumber == totalStageNum && p.UnlockTime > 0 && p.Progress >= 1);

    public int GetUnlockCount(int totalStageNum) => _playerDtos.Count(p => p.TotalStageNumber == totalStageNum && p.UnlockTime > 0);

    /// <summary>Unlocks the object for the lap; unlocking it again renews the time and keeps the progress.</summary>
    public void Unlock(int washObjectId, int stageNum, int totalStageNum)
    {
        var row = GetPlayerDTO(washObjectId, totalStageNum);
        if (row is null)
        {
            row = new PlayerWashObjectDTO { Id = PlayerTable.CreateIndex(), WashObjectId = washObjectId, StageNumber = stageNum, TotalStageNumber = totalStageNum, Progress = 0 };
            PlayerTable.Add(row);
        }
        row.UnlockTime = ZKTimeUtil.GetNow();
        PlayerTable.Save(row);
        SendUnlockCountLog();
    }

    /// <summary>Stores the washed share of an unlocked object (also a lower one); a locked object is left alone.</summary>
    public void ChangeProgress(int washObjectId, int totalStageNum, float progress)
    {
        var row = GetPlayerDTO(washObjectId, totalStageNum);
        if (row is not { UnlockTime: > 0 }) return;
        row.Progress = progress;
        PlayerTable.Save(row);
        if (progress >= 1) SendClearLog(washObjectId);
    }

    /// <summary>Chooses the object of the next wash; a continued play counts on, any other start counts from 0.</summary>
    public void Select(WashObjectDTO dto, bool isContinuousPlay, string prevSceneName)
    {
        SelectWashObject = dto;
        PrevSceneName = prevSceneName;
        _continuousPlayCount = isContinuousPlay ? _continuousPlayCount + 1 : 0;
        SendPlayLog(dto.WashObjectId);
    }

    /// <summary>
    /// The object to offer after a wash, never the one just washed: a random object of the stage
    /// that is not found in the plates and not yet started in the lap; else a random found one that
    /// is unlocked and not yet started; else nothing.
    /// </summary>
    public WashObjectDTO? GetPlayableWashObject(int stageNum, int totalStageNum, int excludeWashObjectId)
    {
        var candidates = _stageWashObjects.Where(s => s.StageNumber == stageNum && s.WashObjectId != excludeWashObjectId).ToList();
        var notInPlates = Objects(candidates.Where(s => s.IsAppearIngame == 0)
            .Where(s => GetPlayerDTO(s.WashObjectId, totalStageNum) is not { Progress: > 0 }));
        if (notInPlates.Count > 0) return notInPlates.RandomAt();
        var found = Objects(candidates.Where(s => s.IsAppearIngame == 1)
            .Where(s => GetPlayerDTO(s.WashObjectId, totalStageNum) is { UnlockTime: > 0, Progress: <= 0 }));
        return found.RandomAt();
    }

    private List<WashObjectDTO> Objects(IEnumerable<StageWashObjectDTO> placed) =>
        placed.Select(s => GetWashObject(s.WashObjectId)).OfType<WashObjectDTO>().ToList();

    /// <summary>The unlock event carries the count of objects unlocked over all laps.</summary>
    public void SendUnlockCountLog() =>
        AnalyticsService.I.SendEvent(AnalyticsEventNameUtil.WashGameUnlock(), _playerDtos.Count(p => p.UnlockTime > 0));

    public void SendPlayLog(int washObjectId) =>
        AnalyticsService.I.SendUniqueEventIfNotYet(AnalyticsEventNameUtil.WashGamePlay(washObjectId));

    public void SendClearLog(int washObjectId) =>
        AnalyticsService.I.SendEvent(AnalyticsEventNameUtil.WashGameClear(washObjectId));
}
