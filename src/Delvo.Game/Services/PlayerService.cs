using Delvo.Game.Framework.Singletons;
using Delvo.Game.Framework.Time;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.Player;
using Delvo.Platform;

namespace Delvo.Game.Services;

/// <summary>
/// The player's settings row: sound, vibration, consent, the stage to play, the worn skin and
/// item, the skin screens' coins and the master version. Every change is saved at once; only
/// <see cref="AddToPlayerItemParamCount"/> waits for the next save. Apart from <see cref="Init"/>,
/// every member expects the row to be loaded.
/// </summary>
public sealed class PlayerService : Singleton<PlayerService>
{
    /// <summary>The mark of a row that was never given its first-run values.</summary>
    private const string UninitialisedEnv = "0";

    private static PlayerInfoDAO Table => DBModel.I.Player.PlayerInfo;

    private static PlayerInfoDTO Row => Table.Value ?? throw new InvalidOperationException("The player's settings row is not loaded.");

    public int GameVersion => Row.GameVersion;

    public int Coin => Row.Coin;

    public int Key => Row.Key;

    public float SeVolume => Row.SeVolume;

    public float BgmVolume => Row.BgmVolume;

    public bool Sound => Row.EnableSound;

    public bool Vibe => Row.EnableVibe;

    public bool Noti => Row.EnableNoti;

    public bool IsTutorial => Row.IsTutorial;

    public string PlayerName => Row.PlayerName;

    public bool IsAgreeServiceTerms => Row.IsAgreeServiceTerms;

    public string MasterEnv => Row.MasterEnv;

    public int CurrentStageNum => Row.CurrentStageNum;

    public int PlayerSkinId => Row.PlayerSkinId;

    public int PlayerNormalSkinParamCount => Row.PlayerNormalSkinParamCount;

    public int PlayerItemId => Row.PlayerItemId;

    public int PlayerLaserParamCount => Row.PlayerItemParamCount;

    public bool IsShareMyData => Row.IsShareMyData;

    public long GameStartedAt => Row.GameStartedAt;

    /// <summary>Gives a row that was never set up its first-run values; a set-up row stays as it is.</summary>
    public void Init()
    {
        if (Table.Value is not { } row) return;
        if ((row.MasterEnv ?? "") != UninitialisedEnv) return;
        row.SeVolume = 1;
        row.BgmVolume = 1;
        row.EnableSound = true;
        row.EnableVibe = true;
        row.IsFirstReview = true;
        row.IsTutorial = true;
        row.PlayerName = "Player";
        row.MasterEnv = "prd";
        row.CurrentStageNum = 1;
        row.PlayerSkinId = 1;
        row.PlayerItemId = 1;
        row.IsShareMyData = true;
        Table.Save(row);
    }

    /// <summary>Adds to the coins and gives the new balance; a negative amount changes nothing and gives 0.</summary>
    public int AddCoin(int num)
    {
        if (num < 0) return 0;
        // A balance that would pass the largest int stays there rather than turning negative.
        Change(r => r.Coin = (int)Math.Min((long)r.Coin + num, int.MaxValue));
        return Row.Coin;
    }

    /// <summary>Pays from the coins when they suffice. A negative price is refused, so paying never adds coins.</summary>
    public bool PayCoin(int num)
    {
        if (num < 0 || Row.Coin < num) return false;
        Change(r => r.Coin -= num);
        return true;
    }

    /// <summary>The audio manager hears the new volume before it is stored.</summary>
    public void SetSeVolume(float val)
    {
        GameHost.Current.Broker.Publish(new SoundEffectVolumeSet(val));
        Change(r => r.SeVolume = val);
    }

    public void SetBgmVolume(float val)
    {
        GameHost.Current.Broker.Publish(new MusicVolumeSet(val));
        Change(r => r.BgmVolume = val);
    }

    /// <summary>Turns sound and music on or off; the audio manager then resumes or pauses the music.</summary>
    public void SwitchEnableSound()
    {
        Change(r => r.EnableSound = !r.EnableSound);
        GameHost.Current.Broker.Publish(new SoundSwitched(Row.EnableSound));
    }

    public void SwitchEnableVibe() => Change(r => r.EnableVibe = !r.EnableVibe);

    public void SetNoti(bool enable) => Change(r => r.EnableNoti = enable);

    public void ClearTutorial() => Change(r => r.IsTutorial = false);

    public void SetPlayerName(string playerName) => Change(r => r.PlayerName = playerName);

    public void SetAgreeServiceTerms(bool agree) => Change(r => r.IsAgreeServiceTerms = agree);

    public void SetPlayerSkinId(int skinId) => Change(r => r.PlayerSkinId = skinId);

    public void SetCurrentStageNumber(int stageNumber) => Change(r => r.CurrentStageNum = stageNumber);

    public void AddToPlayerNormalSkinParamCount() => Change(r => r.PlayerNormalSkinParamCount++);

    public void SetPlayerItemId(int itemId) => Change(r => r.PlayerItemId = itemId);

    /// <summary>Changes the held row only; the count reaches the file with the row's next save.</summary>
    public void AddToPlayerItemParamCount(int count) => Row.PlayerItemParamCount += count;

    public void SetKey(int num) => Change(r => r.Key = num);

    public void SetShareMyData(bool isShare) => Change(r => r.IsShareMyData = isShare);

    /// <summary>Remembers when this run started (the interstitials wait from then).</summary>
    public void SaveGameStartTime() => Change(r => r.GameStartedAt = ZKTimeUtil.GetNow());

    /// <summary>The version of the game master now stored.</summary>
    public void SetGameVersion(int version) => Change(r => r.GameVersion = version);

    private static void Change(Action<PlayerInfoDTO> change)
    {
        var row = Row;
        change(row);
        Table.Save(row);
    }
}

/// <summary>The player set the sound-effect volume; the audio manager applies it.</summary>
public readonly record struct SoundEffectVolumeSet(float Volume);

/// <summary>The player set the music volume; the audio manager applies it.</summary>
public readonly record struct MusicVolumeSet(float Volume);

/// <summary>The sound switch changed; the audio manager resumes the music when on and pauses it when off.</summary>
public readonly record struct SoundSwitched(bool IsOn);
