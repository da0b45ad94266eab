/*
 * Lays out the pages of skin data it is given and keeps them and their dots in step with the
 * scroller. UpdateData comes first, because it sets the page count and makes the dots that
 * SelectCell then lights. From OnStarted on, the scroller's callbacks run the same two update
 * methods that SelectCell calls itself.
 */
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Skins;

/// <summary>
/// The pages of a tab side by side, one page dot each; the lit dot is the page in view. Pages are
/// made from the page template as needed and kept for the next tab.
/// </summary>
public sealed class SkinScrollView(PagedScroller scroller, Template pageTemplate, Transform content, Template skinIndex, Transform pageGroup) : Component
{
    private static readonly Color DotOn = new(1, 1, 1, 1), DotOff = new(0.5f, 0.5f, 0.5f, 1);
    private readonly List<SkinList> _pages = [];
    private readonly List<UiImage> _pageList = [];
    private int _count;

    public PagedScroller Scroller => scroller;

    public IReadOnlyList<SkinList> Pages => _pages.GetRange(0, _count);

    public IReadOnlyList<UiImage> Dots => _pageList;

    protected override void OnStarted()
    {
        scroller.OnValueChanged = UpdatePosition;
        scroller.OnSelectionChanged = UpdateSelection;
    }

    public void UpdateData(IReadOnlyList<SkinData> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        // Only adds: going from three items to two makes nothing, and the loop below switches the
        // third page off.
        while (_pages.Count < items.Count)
        {
            var page = pageTemplate.Instantiate(content.Node).Get<SkinList>() ?? throw new InvalidOperationException("A skin page needs its thumbnails.");
            _pages.Add(page);
        }
        _count = items.Count;
        for (var i = 0; i < _pages.Count; i++)
        {
            _pages[i].Node.SetActive(i < items.Count);
            if (i < items.Count) _pages[i].UpdateContent(items[i]);
        }
        scroller.TotalCount = items.Count;
        DestoryIndex();
        GenerateIndex(items.Count);
    }

    public void DestoryIndex()
    {
        // Walks a copy, since destroying a node can change the child list.
        foreach (var child in pageGroup.Children.ToArray()) child.Node.Destroy();
        _pageList.Clear();
    }

    public void GenerateIndex(int count)
    {
        for (var i = 0; i < count; i++)
            _pageList.Add(skinIndex.Instantiate(pageGroup.Node).GetInChildren<UiImage>() ?? throw new InvalidOperationException("A page dot needs its image."));
    }

    public void SelectCell(int index)
    {
        scroller.JumpTo(index);
        // Called directly, so the pages and dots are set even if the jump raises no callback.
        UpdatePosition(scroller.Position);
        UpdateSelection(index);
    }

    public void UpdateSelection(int index)
    {
        for (var k = 0; k < _pageList.Count; k++) _pageList[k].Color = k == index ? DotOn : DotOff;
    }

    private void UpdatePosition(float position)
    {
        // An offset in pages from the view: at position 1.5, page 1 gets -0.5 and page 2 gets 0.5.
        for (var i = 0; i < _count; i++) _pages[i].UpdatePosition(i - position);
    }
}
