using Delvo.Game.Framework.Singletons;
using Delvo.Game.Framework.Time;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Persistence.Player;
using Delvo.Game.Startup.Analytics;

namespace Delvo.Game.Services;

/// <summary>
/// The daily login bonus: one step of a group per calendar day. Groups are played in the order of
/// their ids; once all were played, the repeating groups take turns for ever. A group without rows
/// offers nothing: it cannot be received and receiving it changes nothing.
/// </summary>
public sealed class LoginBonusService : Singleton<LoginBonusService>
{
    private static PlayerLoginBonusDAO Table => DBModel.I.Player.PlayerLoginBonus;

    private static PlayerLoginBonusDTO _playerDto => Table.Value ?? throw new InvalidOperationException("The login-bonus row is not loaded.");

    private static IReadOnlyList<LoginBonusDTO> _loginBonusList => DBModel.I.Game.LoginBonus.Values;

    public int CurrentGroupId => GetGroupId(_playerDto.GroupIndex);

    /// <summary>The last step received in the current group; 0 before its first.</summary>
    public int CurrentStepId => _playerDto.CurrentStepId;

    /// <summary>The group played after <paramref name="groupIndex"/> completed groups.</summary>
    public int GetGroupId(int groupIndex)
    {
        var rows = _loginBonusList;
        if (rows.Count == 0) return 1;
        // Compared in 64 bits so that an index near int.MaxValue cannot wrap.
        if (rows.Max(r => r.GroupId) >= groupIndex + 1L) return groupIndex + 1;
        var repeat = rows.Where(r => r.IsRepeat == 1).Select(r => r.GroupId).Distinct().ToList();
        if (repeat.Count == 0) return 1;
        var n = rows.Select(r => r.GroupId).Distinct().Count();
        var i = (int)((groupIndex - (long)n) % repeat.Count);
        return i < 0 ? repeat[0] : repeat[i];
    }

    /// <summary>
    /// A new day has begun since the last receipt (always true before the first; one stamped ahead
    /// of the clock counts from now), and the current group has something to give.
    /// </summary>
    public bool CanRecive()
    {
        var row = _playerDto;
        if (ZKTimeUtil.SettleFutureStamp(ref row.LastReciveTime)) Table.SaveAll();
        return ZKTimeUtil.IsOverDateLine(row.LastReciveTime) && GetLoginBonus(CurrentGroupId).Length > 0;
    }

    /// <summary>The group's rows by step; rows of one step keep their master order.</summary>
    public LoginBonusDTO[] GetLoginBonus(int groupId) =>
        _loginBonusList.Where(r => r.GroupId == groupId).OrderBy(r => r.StepId).ToArray();

    /// <summary>Receives the next step; after the group's last step the next group begins. The caller checks <see cref="CanRecive"/>.</summary>
    public RewardData[] ReciveReward(int groupId)
    {
        var rows = GetLoginBonus(groupId);
        if (rows.Length == 0) return [];
        var row = _playerDto;
        var step = row.CurrentStepId + 1;
        var last = rows.Max(r => r.StepId);
        var items = Items(rows.Where(r => r.StepId == step));
        if (step >= last)
        {
            row.GroupIndex += 1;
            row.CurrentStepId = 0;
        }
        else
        {
            row.CurrentStepId = step;
        }
        row.TotalReciveCount += 1;
        Received(row);
        return items;
    }

    /// <summary>Receives every remaining step of the group at once and begins the next group.</summary>
    public RewardData[] ReciveAllReward(int groupId)
    {
        var rows = GetLoginBonus(groupId);
        if (rows.Length == 0) return [];
        var row = _playerDto;
        var before = row.CurrentStepId;
        var last = rows.Max(r => r.StepId);
        var items = Items(rows.Where(r => r.StepId >= before + 1));
        row.GroupIndex += 1;
        row.CurrentStepId = 0;
        row.TotalReciveCount += Math.Max(0, last - before);
        Received(row);
        return items;
    }

    private static RewardData[] Items(IEnumerable<LoginBonusDTO> rows) =>
        rows.Select(r => new RewardData(r.RewardType, r.RewardId, r.RewardCount)).ToArray();

    private static void Received(PlayerLoginBonusDTO row)
    {
        row.LastReciveTime = ZKTimeUtil.GetNow();
        Table.SaveAll();
        AnalyticsService.I.SendEvent(AnalyticsEventNameUtil.LoginBonusReciveCount(row.TotalReciveCount));
    }
}
