/*
 * Keeps the battle's coins and the buy button's state as reactive values seeded from UIData. UIVM
 * shows them and passes a buy click on only while CanAddChara holds, after which MergeGameVM
 * spends the price. Coins from broken obstacles also come in through UIVM.
 */
using Delvo.Game.Framework.Mvvm;
using R3;

namespace Delvo.Game.MergeGame.Display;

/// <summary>The battle's coins, which live only inside the battle, and the buy button's level, price and full flag.</summary>
public sealed class UIModel : Model
{
    private readonly ReactiveProperty<int> _ownCoin;
    private readonly ReactiveProperty<int> _addCharaLevel;
    private readonly ReactiveProperty<int> _addCharaCoin;
    private readonly ReactiveProperty<bool> _isFullChara = new(false);

    public UIModel(UIData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _ownCoin = new(data.OwnCoin);
        _addCharaLevel = new(data.AddCharaLevel);
        _addCharaCoin = new(data.AddCharaCoin);
    }

    public ReadOnlyReactiveProperty<int> OwnCoin => _ownCoin;

    public ReadOnlyReactiveProperty<int> AddCharaLevel => _addCharaLevel;

    public ReadOnlyReactiveProperty<int> AddCharaCoin => _addCharaCoin;

    public ReadOnlyReactiveProperty<bool> IsFullChara => _isFullChara;

    /// <summary>
    /// Coins equal to the price are enough: at a price of 10, 10 coins buy and 9 do not.
    /// </summary>
    public bool CanAddChara => !_isFullChara.Value && _ownCoin.Value >= _addCharaCoin.Value;

    /// <summary>
    /// Subtracts without checking the balance, so the caller must have tested CanAddChara.
    /// </summary>
    public void UseCoin(int val) => _ownCoin.Value -= val;

    public void AddCoin(int val) => _ownCoin.Value += val;

    public void SetFullChara(bool isFull) => _isFullChara.Value = isFull;
}
