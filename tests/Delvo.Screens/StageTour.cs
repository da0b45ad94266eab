using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Services;
using Delvo.Platform;

namespace Delvo.Screens;

/// <summary>Each of the ten stages as a player first sees it: its field, sky and strata, with a crew at work.</summary>
internal static class StageTour
{
    // A fresh stage: by the time of the picture the crew has broken into the first plates, so the strata show under the field.
    private const int Depth = 0;

    private static readonly string[] Fields = ["meadow", "desert", "snowfield", "jungle", "beach", "volcano", "ruins", "candy", "crystal-cave", "moon"];

    public static readonly Stop[] Stops = [.. Fields.Select((field, i) => new Stop($"stage-{i + 1:00}-{field}", ClosePopups, Ready: host => Shown(host, i + 1)))];

    private static int _loaded;
    private static double _since = -1;

    // Asked each frame until it holds: the first time, it starts the stage; then it waits until the stage has run a little.
    private static bool Shown(GameHost host, int stage)
    {
        if (_loaded != stage)
        {
            host.Invoke(() => Load(host, stage));
            _loaded = stage;
            _since = -1;
            return false;
        }
        if (host.Scenes.IsLoading || host.Scenes.Active.Name != GlobalSceneName.InGame) return false;
        if (_since < 0) _since = host.Clock.UnscaledTime;
        ClosePopups(host);
        return host.Clock.UnscaledTime - _since > 1;
    }

    // The start popups (the daily bonus, offline coins) would cover the field.
    private static void ClosePopups(GameHost host) => host.Invoke(() => ZKPopupManager.I?.RemoveAll());

    /// <summary>Writes the stage into the save as a clear leaves it, with a crew of five, then starts the stage scene again.</summary>
    private static void Load(GameHost host, int stage)
    {
        PlayerService.I.SetCurrentStageNumber(stage);
        ProgressService.I.UpdateProgress(p =>
        {
            p.CurrentDepth = Depth;
            p.LastBonusPlateLevel = 0;
            // Bought and merged once, as a clear leaves it, so the first stage's lessons stay away.
            p.AddCount = 1;
            p.MergeCount = 1;
        });
        ProgressService.I.UpdatePropellers([3, 2, 2, 1, 1]);
        PlayerPlateService.I.ResetPlayerStagePlate();
        // The stage being left saves itself on the way out; that must not undo the lines above.
        ProgressService.I.IgnoreUpdatesUntilNextInit();
        host.Scenes.LoadAsync(GlobalSceneName.InGame);
    }
}
