using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Preview;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Rewards;
using Delvo.Game.Services;
using Delvo.Game.Startup.Analytics;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Skins;

/// <summary>
/// The key box: nine boxes of skin coins, one of them perhaps the offered skin, and three keys a
/// round. When the keys are used up the round ends; a rewarded video refills them, at most twice,
/// so three rounds open all nine. Boxes beyond the <c>box_coin</c> rows are hidden.
/// </summary>
public sealed class SelectBoxPopup(PopupParts parts, RenderTexturePreviewView preview, TextureImage rawImage, IReadOnlyList<BoxCell> boxCells, IReadOnlyList<KeyCell> keyCells,
    UiButton retryKeyBtn, UiGroup btnGroup, Node coinImage, UiButton closeBtn) : BasePopup(parts)
{
    private const int BoxCount = 9;
    private int _keyCount = 3;
    private int _retryCount;

    public UiButton CloseBtn { get; } = closeBtn;

    public int KeyCount => _keyCount;

    public int RetryCount => _retryCount;

    public IReadOnlyList<BoxCell> Boxes => boxCells;

    public void Init(SkinDTO? skin)
    {
        Init();
        var random = Host.Random;
        var coins = DBModel.I.Game.BoxCoin.Values.Select(r => (Key: random.Value, r.Coin)).OrderBy(r => r.Key).Select(r => r.Coin).ToList();
        if (skin is not null)
        {
            coins.Insert(random.Range(0, BoxCount), 0);
            GenerateSkin(skin);
        }
        else
        {
            rawImage.Node.SetActive(false);
            coinImage.SetActive(true);
        }
        for (var i = 0; i < boxCells.Count; i++)
        {
            // Too few rows to fill every box: the boxes left over are not offered.
            var has = i < BoxCount && i < coins.Count;
            boxCells[i].Node.SetActive(has);
            if (!has) continue;
            boxCells[i].Init(coins[i], DecreaseKey, skin);
            if (coins[i] == 0 && preview.Texture is { } texture) boxCells[i].SetSkin(texture);
        }
        btnGroup.Node.SetActive(false);
        retryKeyBtn.OnClick.Subscribe(_ => RewardedVideo.Request(this, Retry, () => { })).AddTo(this);
    }

    public void GenerateSkin(SkinDTO skin) => SkinPopupPreview.Show(preview, rawImage, skin);

    private void Retry()
    {
        ResetKey();
        SetAllBoxCellInteractable(true);
        AnalyticsService.I.SendRewardType(Services.Rewards.RewardType.TreasureKey);
        Tween.Fade(btnGroup, 0, 0.3f).OnComplete(() => btnGroup.Node.SetActive(false)).SetOwner(this);
    }

    public void DecreaseKey()
    {
        _keyCount--;
        keyCells[_keyCount].HideOnKey();
        if (_keyCount > 0) return;
        if (_retryCount == 2) retryKeyBtn.Node.Parent?.SetActive(false);
        SetAllBoxCellInteractable(false);
        btnGroup.Node.SetActive(true);
        btnGroup.Alpha = 0;
        Tween.Fade(btnGroup, 1, 0.3f).SetOwner(this);
    }

    public void SetAllBoxCellInteractable(bool enable)
    {
        foreach (var box in boxCells) box.SetInteractableBtn(enable);
    }

    public void ResetKey()
    {
        _keyCount = 3;
        _retryCount++;
        foreach (var key in keyCells) key.ShowOnKey();
    }
}
