/*
 * Holds the settings row and the DAO bound to player_info; a new setting must come last in the
 * declared order, since missing columns are found by count.
 */
using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.Player;

/// <summary>The player's settings and bookkeeping: sound, consent, the stage to play, the worn skin and the master environment.</summary>
public sealed class PlayerInfoDTO : PlayerBaseDTO
{
    public int Id;
    /// <summary>
    /// The inner quotes belong to the SQL: the column clause ends in DEFAULT '0.0.0', while an
    /// object made in code starts with an empty string.
    /// </summary>
    [Default("'0.0.0'")]
    public string OldAppVersion = "";
    public int GameVersion;
    public float SeVolume;
    public float BgmVolume;
    public bool EnableReview;
    public bool EnableNoti;
    public bool EnableSound;
    public bool EnableVibe;
    public int Key;
    public int Coin;
    public bool IsFirstReview;
    public int ClearCountForReview;
    public bool IsTutorial;
    public bool IsPushOnAppealed;
    /// <summary>
    /// A row inserted with its id alone starts with 0 here, not with the initializer's empty
    /// string.
    /// </summary>
    [Default("0")]
    public string PlayerName = "";
    public bool IsAgreeServiceTerms;
    public long LastFullScreenAdWatchedAt;
    [Default("0")]
    public string MasterEnv = "";
    public int CurrentStageNum;
    public int PlayerSkinId;
    public int PlayerNormalSkinParamCount;
    public int PlayerItemId;
    public int PlayerItemParamCount;
    public long GameStartedAt;
    public bool IsShareMyData;
}

public sealed class PlayerInfoDAO() : PlayerBaseDAO<PlayerInfoDTO>("player_info", isSingleCol: true);
