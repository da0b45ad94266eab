using Delvo.Game.Framework.Singletons;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;

namespace Delvo.Game.Startup.Ads;

/// <summary>
/// The pacing rows of the automatic interstitials, per scene (or one set for all scenes) and per
/// number of automatic attempts already made, so the pace can change the longer the player plays.
/// </summary>
public sealed class InterAdService : Singleton<InterAdService>
{
    public const string AllSceneIntervalName = "All";

    /// <summary>One set of rows, those of <see cref="AllSceneIntervalName"/>, serves every scene; fixed at start-up.</summary>
    public bool IsUseAllSceneInterval { get; private set; }

    private static IReadOnlyList<InterAdIntervalDTO> _intervals => DBModel.I.Game.InterAdInterval.Values;

    public void Init() => IsUseAllSceneInterval = ParameterService.I.GetBool("inter_ad_use_all_scene_interval");

    /// <summary>
    /// The row in force after <paramref name="count"/> attempts: the first whose count is above it,
    /// or, from the largest count on, the first of the largest; none when the key has no rows.
    /// </summary>
    public InterAdIntervalDTO? GetInterAdInterval(string sceneName, int count)
    {
        var key = IsUseAllSceneInterval ? AllSceneIntervalName : sceneName;
        // A stable sort, so rows of one count keep their master order.
        var rows = _intervals.Where(r => r.SceneName == key).OrderBy(r => r.Count).ToList();
        if (rows.Count == 0) return null;
        var max = rows[^1].Count;
        return count < max ? rows.First(r => r.Count > count) : rows.First(r => r.Count == max);
    }
}
