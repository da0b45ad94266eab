using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using R3;

namespace Delvo.Game.Museum;

/// <summary>
/// One visit of the museum, read from the services when the scene starts: the stage and lap, the
/// player's coins, the stands' objects, this visit's rich visitors and the cashier's pool. The
/// pool is previewed, not credited, so the play clock runs on while the player is here.
/// </summary>
public sealed class MuseumSceneModel : IDisposable
{
    private readonly ReactiveProperty<float> _ownCoin = new();

    public MuseumSceneModel()
    {
        StageNumber = PlayerService.I.CurrentStageNum;
        TotalStageNumber = ProgressService.I.CumulativeStageNumber;
        _ownCoin.Value = Money();
        Chara = new CharaModel(StageNumber);
        Camera = new CameraModel();
        WashObjectDatas = WashObjectService.I.GetWashObjectDatas(StageNumber, TotalStageNumber);
        RichManDatas = MuseumService.I.GetRichMans(StageNumber);
        IsPlayTimeRewardEnable = MuseumService.I.IsPlayTimeRewardEnable;
        IsShowInterAdonExit = ParameterService.I.GetBool("museum_show_inter_ad_on_exit");
        AdBonusRate = ParameterService.I.GetParam("museum_reward_recive_ad_bonus");
        (CurrentCoin, MaxCoin, VisitorCount) = MuseumService.I.GetPlayTimeReward();
    }

    public int StageNumber { get; }

    public int TotalStageNumber { get; }

    public ReadOnlyReactiveProperty<float> OwnCoin => _ownCoin;

    public CharaModel Chara { get; }

    public CameraModel Camera { get; }

    public WashObjectData[] WashObjectDatas { get; }

    public bool IsShowInterAdonExit { get; }

    public bool IsPlayTimeRewardEnable { get; }

    public float CurrentCoin { get; }

    public float MaxCoin { get; }

    public int VisitorCount { get; }

    public MuseumRichManDTO[] RichManDatas { get; }

    public float AdBonusRate { get; }

    // A ceiling of 0 would make the pile's share undefined: the pool then counts as empty.
    public float CoinPoolRate => MaxCoin > 0 ? CurrentCoin / MaxCoin : 0;

    public void AddCoin(int coin)
    {
        ProgressService.I.AddMoney(coin);
        _ownCoin.Value = Money();
    }

    private static float Money() => Persistence.DBModel.I.Player.PlayerProgress.Value?.Money ?? 0;

    public void Dispose() => _ownCoin.Dispose();
}
