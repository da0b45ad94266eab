using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Singletons;
using Delvo.Game.Persistence.GameMaster;

namespace Delvo.Game.Startup.Ads;

/// <summary>
/// Offers interstitials while the player plays: after a stretch of play, or after a stretch
/// without a touch, by the pacing row of the current scene and its attempts so far. The game
/// stands still (time scale 0) while an attempt is under way; the facade's gate still decides
/// whether an ad shows. Both stretches count scaled game time, so they stand still behind an ad.
/// Nothing is timed before the first <see cref="ChangeSetting"/>, in the loading scene, or for a
/// scene without rows. It is found, never made: the first scene must hold it.
/// </summary>
public sealed class AutoAdManager : ZKSingletonComponent<AutoAdManager>
{
    private readonly Dictionary<string, int> _adCountDict = [];
    private InterAdIntervalDTO? _data;
    private float _elaspedPlayTime;
    private float _elaspedLeaveTime;
    private string _currentSceneName = "";

    public float ElapsedPlayTime => _elaspedPlayTime;

    public float ElapsedLeaveTime => _elaspedLeaveTime;

    /// <summary>The pacing key: a scene's name, or "All".</summary>
    public string CurrentSceneName => _currentSceneName;

    public InterAdIntervalDTO? Data => _data;

    public int AttemptCount(string key) => _adCountDict.GetValueOrDefault(key);

    private bool InLoading => Host.Scenes.Active.Name == GlobalSceneName.Loading;

    protected override void OnUpdate()
    {
        if (!InLoading && _data is not null) CountTime();
    }

    /// <summary>A playing scene calls this when it starts.</summary>
    public void ChangeSetting()
    {
        if (InterAdService.I.IsUseAllSceneInterval)
        {
            // One pace for the whole game: the stretches run on across the scene change.
            _currentSceneName = InterAdService.AllSceneIntervalName;
        }
        else
        {
            _currentSceneName = Host.Scenes.Active.Name;
            ResetTime();
        }
        SetInterval();
    }

    public void ResetTime()
    {
        _elaspedPlayTime = 0;
        _elaspedLeaveTime = 0;
    }

    public void SetInterval()
    {
        if (InLoading) return;
        _data = InterAdService.I.GetInterAdInterval(_currentSceneName, AttemptCount(_currentSceneName));
    }

    public void CountTime()
    {
        var delta = Host.Clock.DeltaTime;
        if (Host.Input.PointerHeld)
        {
            _elaspedLeaveTime = 0;
        }
        else
        {
            _elaspedLeaveTime += delta;
            if (_data is { } idle && _elaspedLeaveTime >= idle.LeaveInterval) ShowAd();
        }
        _elaspedPlayTime += delta;
        if (_data is { } play && _elaspedPlayTime >= play.Interval) ShowAd();
    }

    /// <summary>One attempt: counted, and the stretches restarted, whether or not an ad then shows.</summary>
    public void ShowAd()
    {
        ResetTime();
        _adCountDict[_currentSceneName] = AttemptCount(_currentSceneName) + 1;
        Host.Clock.TimeScale = 0;
        AdService.I.ShowFullScreenAd(Return, Return, () => { });
    }

    private void Return()
    {
        Host.Clock.TimeScale = 1;
        SetInterval();
    }
}
