/*
 * Fills the scroll view with the skins of one tab, cut into pages, and shows only the controls
 * that go with that tab. Init stores the pick action, draws the normal tab and wires the tab
 * buttons; each press goes through Update, which sets the colours, pages and buttons and opens the
 * page holding the given skin. Refresh redraws the same tab but keeps the page number. ShownType,
 * set at the start of Update, is what Refresh and the two gacha button methods go by.
 */
using Delvo.Game.Framework.Util;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Skins;

/// <summary>The skins a tab at a time: the tab's pages of six thumbnails, its underline and colour, and the unlock button that belongs to it.</summary>
public sealed class SkinView(SkinScrollView scrollView, UiImage scrollPanel, SkinTabButton normalTabBtn, SkinTabButton specialTabBtn, SkinTabButton itemTabBtn,
    UiButton unlockSkinBtn, UiButton unlockItemBtn, UiButton backBtn, Node normalUnderOutLine, Node specialUnderOutLine, Node itemUnderOutLine, UiButton keyBoxBtn) : Component
{
    public const int PageSize = 6;

    private readonly SkinScrollView _scrollView = scrollView;
    private Action<SkinDTO>? _changeSkinAction;

    public UiButton UnlockSkinBtn { get; } = unlockSkinBtn;

    public UiButton UnlockItemBtn { get; } = unlockItemBtn;

    public UiButton BackBtn { get; } = backBtn;

    /// <summary>Opens the key box after a video; it belongs to the special tab, whose skins the box's coins buy.</summary>
    public UiButton KeyBoxBtn { get; } = keyBoxBtn;

    public SkinType ShownType { get; private set; }

    public SkinScrollView ScrollView => _scrollView;

    private static Color _normalColor => Word("normal_skin_tab_color_code");

    private static Color _specialColor => Word("special_skin_tab_color_code");

    private static Color _itemColor => Word("item_tab_color_code");

    private static Color Word(string key) => ZKUtil.GetColorFromCode(WordService.I.GetWord(key));

    /// <summary>The tabs keep <paramref name="skin"/>, the skin worn when the screen opened, to choose their page.</summary>
    public void Init(SkinDTO skin, Action<SkinDTO> changeSkinAction)
    {
        // Stored before the first tab is drawn, because Update passes the action on into the page
        // data.
        _changeSkinAction = changeSkinAction;
        UpdateNormalSkinView(skin);
        normalTabBtn.Init(() => UpdateNormalSkinView(skin), _normalColor, Word("normal_skin_text_color_code"));
        specialTabBtn.Init(() => UpdateSpecialSkinView(skin), _specialColor, Word("special_skin_text_color_code"));
        itemTabBtn.Init(() => UpdateItemView(skin), _itemColor, Word("item_text_color_code"));
        ShowGachaBtn();
    }

    public void UpdateNormalSkinView(SkinDTO skin)
    {
        Update(SkinType.Normal, skin, _normalColor);
        // Update shows the button by tab alone; this hides it again when GetGachaSkin has no
        // normal skin to give.
        ShowGachaBtn();
    }

    /// <summary>
    /// Needs no further button call, since Update hides both unlock buttons on this tab.
    /// </summary>
    public void UpdateSpecialSkinView(SkinDTO skin) => Update(SkinType.Special, skin, _specialColor);

    public void UpdateItemView(SkinDTO skin)
    {
        Update(SkinType.Item, skin, _itemColor);
        ShowItemGachaBtn();
    }

    private void Update(SkinType type, SkinDTO skin, Color color)
    {
        ShownType = type;
        scrollPanel.Color = color;
        normalUnderOutLine.SetActive(type == SkinType.Normal);
        specialUnderOutLine.SetActive(type == SkinType.Special);
        itemUnderOutLine.SetActive(type == SkinType.Item);
        var list = SkinService.I.GetSkinTypeList(type);
        var onClick = _changeSkinAction ?? (_ => { });
        // Fourteen skins make pages of 6, 6 and 2.
        _scrollView.UpdateData(list.Chunks(PageSize).Select(page => new SkinData(page.ToList(), onClick)).ToList());
        UnlockItemBtn.Node.SetActive(type == SkinType.Item);
        UnlockSkinBtn.Node.SetActive(type == SkinType.Normal);
        KeyBoxBtn.Node.SetActive(type == SkinType.Special);
        // A skin of another type is not in the list and gives -1, which becomes page 0; index 8
        // gives 8 / 6 = page 1.
        var index = list.FindIndex(s => s.Id == skin.Id);
        _scrollView.SelectCell(Math.Max(0, index) / PageSize);
    }

    /// <summary>Draws the shown tab again, on the page in view, after something was won or bought.</summary>
    public void Refresh()
    {
        // Read first, before UpdateData sets the scroller's count.
        var page = _scrollView.Scroller.Selected;
        var list = SkinService.I.GetSkinTypeList(ShownType);
        var onClick = _changeSkinAction ?? (_ => { });
        _scrollView.UpdateData(list.Chunks(PageSize).Select(p => new SkinData(p.ToList(), onClick)).ToList());
        _scrollView.SelectCell(Math.Max(0, page));
        // Both can run on any tab: each tests ShownType, so a button that belongs elsewhere stays
        // hidden.
        ShowGachaBtn();
        ShowItemGachaBtn();
    }

    public void ShowGachaBtn() => UnlockSkinBtn.Node.SetActive(ShownType == SkinType.Normal && SkinService.I.GetGachaSkin(SkinType.Normal) is not null);

    public void ShowItemGachaBtn() => UnlockItemBtn.Node.SetActive(ShownType == SkinType.Item && SkinService.I.GetGachaSkin(SkinType.Item) is not null);
}
