using Delvo.Game.Framework.Singletons;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Platform;

namespace Delvo.Game.Services;

/// <summary>Draws the rich visitors of one museum visit: whether any come at all, how many, and which, by weight.</summary>
public sealed class MuseumRichManService : Singleton<MuseumRichManService>
{
    private float _appear_rate;
    private int _minCount;
    private int _maxCount;

    public void Init()
    {
        _appear_rate = ParameterService.I.GetParam("museum_rich_man_appear_rate");
        _minCount = ParameterService.I.GetInt("museum_rich_man_min_count");
        _maxCount = ParameterService.I.GetInt("museum_rich_man_max_count");
    }

    /// <summary>
    /// A roll of 0 to 100 against the appear rate in percent (a rate of 0 still lets a roll of 0
    /// through), then a count in the inclusive range and that many weighted draws of the stage's
    /// rich visitors. A minimum above the maximum draws the minimum.
    /// </summary>
    public MuseumRichManDTO[] GetRichMansByLottery(int stageNum)
    {
        if (stageNum <= 0) return [];
        var random = GameHost.Current.Random;
        var roll = random.Range(0, 101);
        var threshold = (int)MathF.Floor(_appear_rate * 100);
        if (roll > threshold) return [];
        var count = random.Range(_minCount, _maxCount + 1);
        var pairs = DBModel.I.Game.MuseumRichMan.Values
            .Where(r => r.StageNumber == stageNum)
            .Select(r => (r, r.AppearWeight))
            .ToList();
        if (pairs.Count == 0) return [];
        return LotteryUtil.WeightPicks(pairs, count).OfType<MuseumRichManDTO>().ToArray();
    }
}
