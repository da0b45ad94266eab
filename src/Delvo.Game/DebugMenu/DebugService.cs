using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.SaveData;
using Delvo.Platform;
using Delvo.Platform.Storage;

namespace Delvo.Game.DebugMenu;

/// <summary>
/// The developers' choices made in the debug menu. It records them and nothing else: no other
/// part of the game reads a value kept here, so a choice made by mistake changes no play.
/// The skip flag lives in memory for one run; the manual clock in the save-data store; the rest
/// in the preferences, where true is a stored 1 and anything else reads as false.
/// </summary>
public static class DebugService
{
    public const string IsManualDateTimeKey = "isManualDateTime";
    public const string ManualDiffTimeKey = "manualDiffTime";
    public const string IsSkipPurchaseKey = "IsSkipPurchase";
    public const string IsDebugRemoveAdModeKey = "IsDebugRemoveAdMode";
    public const string IsForceUpdateMasterKey = "IsForceUpdateMaster";
    public const string MasterEnvKey = "MasterEnv";

    private static Preferences Prefs => GameHost.Current.Singleton<Preferences>();

    private static SaveDataStore Store => GameHost.Current.Singleton<SaveDataStore>();

    /// <summary>Per run, so a restarted game starts with it off.</summary>
    public static bool IsLoginBonusSkipDateCheck
    {
        get => GameHost.Current.Singleton<RunFlags>().SkipDateCheck;
        set => GameHost.Current.Singleton<RunFlags>().SkipDateCheck = value;
    }

    /// <summary>The stored switch; the first read on a fresh install stores false.</summary>
    public static bool IsManualDateTime() => SaveDataUtility.Get(IsManualDateTimeKey, false);

    /// <summary>Writes both values, always together.</summary>
    public static void SetManualDateTime(bool isManual, long manualDiffTime)
    {
        Store.Set(IsManualDateTimeKey, isManual.ToString());
        Store.Set(ManualDiffTimeKey, manualDiffTime.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The stored offset in seconds; 0 when there is none, and nothing is stored then.</summary>
    public static long GetManualDiffTime() =>
        Store.TryGet(ManualDiffTimeKey, out var text) && long.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static bool IsSkipPurchase { get => Flag(IsSkipPurchaseKey); set => SetFlag(IsSkipPurchaseKey, value); }

    public static bool IsDebugRemoveAdMode { get => Flag(IsDebugRemoveAdModeKey); set => SetFlag(IsDebugRemoveAdModeKey, value); }

    public static bool IsForceUpdateMaster { get => Flag(IsForceUpdateMasterKey); set => SetFlag(IsForceUpdateMasterKey, value); }

    public static string MasterEnv
    {
        get => Prefs.GetString(MasterEnvKey, GlobalMasterEnv.Dev);
        set => Prefs.SetString(MasterEnvKey, value);
    }

    private static bool Flag(string key) => Prefs.GetInt(key) == 1;

    private static void SetFlag(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);

    private sealed class RunFlags
    {
        public bool SkipDateCheck;
    }
}
