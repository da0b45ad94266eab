using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Services;
using Delvo.Game.Stage;

namespace Delvo.Game.Rewards;

/// <summary>
/// The museum coins that waited while the game was away, priced once when the stage starts.
/// A receipt pays the stage's money and records itself in one transaction, so that closing the
/// game straight after can neither lose the coins nor pay them twice.
/// </summary>
public sealed class OfflineRewardModel
{
    private readonly InGameModel _game;
    private readonly bool _isReciveAppealTimeExpired;
    private readonly OfflineMuseumRewardDTO? _dto;

    public OfflineRewardModel(InGameModel game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        var count = WashObjectService.I.GetClearCount(game.TotalStageNumber);
        (_dto, Coin) = OfflineRewardService.I.GetReward(game.StageNumber, count);
        _isReciveAppealTimeExpired = OfflineRewardService.I.IsExpiredRecivelInterval();
        AdBonusRate = OfflineRewardService.I.AdBonusRate;
    }

    /// <summary>The coins waiting, already capped by the stage's row.</summary>
    public float Coin { get; }

    public float AdBonusRate { get; }

    public bool CanRecive => Coin > 0 && _isReciveAppealTimeExpired;

    /// <summary>Whole coins a receipt pays: with the video the bonus is applied before rounding down.</summary>
    public int Paid(bool isAdBonus) => (int)MathF.Floor(isAdBonus ? Coin * AdBonusRate : Coin);

    public void ReciveReward(bool isAdBonus)
    {
        using var batch = SQLiteHelper.I.Batch();
        _game.AddCoin(Paid(isAdBonus));
        _game.Save();
        // The share of the cap that was reached, for the receipt's report.
        OfflineRewardService.I.SetReciveTime(_dto is { MaxCoin: > 0 } row ? Coin / row.MaxCoin : 0);
        batch.Commit();
    }
}
