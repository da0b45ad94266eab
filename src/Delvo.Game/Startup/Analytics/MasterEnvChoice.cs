using Delvo.Game.Framework.Constants;
using Delvo.Game.Persistence;
using Delvo.Game.Services;

namespace Delvo.Game.Startup.Analytics;

/// <summary>
/// The player's choice of master-data environment at every start, made from remote
/// configuration: the secondary service's "masterEnv" decides, and when it says "prd" (or the
/// control group "prdCtrl") the primary service's value decides instead. Comparisons are exact.
/// </summary>
public static class MasterEnvChoice
{
    /// <summary>Chooses the environment, stores it and gives it; a change forgets the stored game-master version so the new one is downloaded.</summary>
    public static string SetMasterEnv(this PlayerService player)
    {
        var env = player.GetABTestMasterEnv();
        var table = DBModel.I.Player.PlayerInfo;
        var row = table.Value ?? throw new InvalidOperationException("The player's settings row is not loaded.");
        if (env != row.MasterEnv) row.GameVersion = 0;
        row.MasterEnv = env;
        table.Save(row);
        return env;
    }

    /// <summary>The choice alone, with its reports to analytics; nothing is stored.</summary>
    public static string GetABTestMasterEnv(this PlayerService player)
    {
        var remote = RemoteConfigService.I;
        var analytics = AnalyticsService.I;
        var env = remote.GetRemoteConfigValue(GlobalMasterEnv.Key);
        analytics.SetMasterEnvCustomDimension01(env);
        remote.SetMasterProperty(env);
        if (env == GlobalMasterEnv.Prd + GlobalMasterEnv.Ctrl) env = GlobalMasterEnv.Prd;
        if (env != GlobalMasterEnv.Prd) return env;
        env = analytics.GetRemoteConfigValue(GlobalMasterEnv.Key, GlobalMasterEnv.Prd);
        analytics.SetMasterEnvCustomDimension02(env);
        return env;
    }
}
