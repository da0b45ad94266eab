using System.Numerics;
using Delvo.Platform.Ui;

namespace Delvo.Platform.Tests.Ui;

public class RectLayoutTests
{
    [Theory]
    // Width, height of the window; expected screen rectangles (x, y, w, h) of the three pieces.
    [InlineData(640, 1136, new[] { 16f, 16, 608, 1104 }, new[] { 524f, 1020, 100, 100 }, new[] { 120f, 0, 400, 80 })]
    [InlineData(1280, 2272, new[] { 32f, 32, 1216, 2208 }, new[] { 1048f, 2040, 200, 200 }, new[] { 240f, 0, 800, 160 })]
    // A wide window keeps the design's scale from its height; the extra width goes to the sides.
    [InlineData(1280, 1136, new[] { 16f, 16, 1248, 1104 }, new[] { 1164f, 1020, 100, 100 }, new[] { 440f, 0, 400, 80 })]
    public void Anchors_and_pivots_place_the_pieces_alike_at_any_window_size(int width, int height, float[] panel, float[] corner, float[] bar)
    {
        using var game = TestGame.Start();
        game.Host.Screen.Width = width;
        game.Host.Screen.Height = height;
        UiNode p = null!, c = null!, b = null!;
        game.Scene(() =>
        {
            var canvas = UiFixture.UiCanvas();
            p = new UiNode("panel", canvas);
            p.Rect.Stretch(16);
            // A settings button in the top right corner, 16 in from both edges.
            c = new UiNode("corner", canvas);
            c.Rect.Anchor = Vector2.One;
            c.Rect.Pivot = Vector2.One;
            c.Rect.AnchoredPosition = new Vector2(-16, -16);
            c.Rect.SizeDelta = new Vector2(100, 100);
            // A bar along the bottom centre, pivoted at its bottom edge.
            b = new UiNode("bar", canvas);
            b.Rect.Anchor = new Vector2(0.5f, 0);
            b.Rect.Pivot = new Vector2(0.5f, 0);
            b.Rect.SizeDelta = new Vector2(400, 80);
        });
        game.Frames();

        AssertRect(panel, p.Rect.ScreenRect);
        AssertRect(corner, c.Rect.ScreenRect);
        AssertRect(bar, b.Rect.ScreenRect);
    }

    [Fact]
    public void A_child_follows_when_its_parent_is_resized_and_groups_place_rows_and_cells()
    {
        using var game = TestGame.Start();
        UiNode parent = null!, child = null!, column = null!, grid = null!;
        game.Scene(() =>
        {
            var canvas = UiFixture.UiCanvas();
            parent = new UiNode("parent", canvas);
            parent.Rect.SizeDelta = new Vector2(200, 100);
            child = new UiNode("child", parent);
            child.Rect.AnchorMin = new Vector2(0, 0);
            child.Rect.AnchorMax = new Vector2(1, 0.5f);
            child.Rect.SizeDelta = Vector2.Zero;
            column = new UiNode("column", canvas);
            column.Rect.SizeDelta = new Vector2(300, 0);
            column.Add(new LinearLayout(vertical: true) { Spacing = 8, Padding = new Padding(16) });
            column.Add(new FitToContent());
            for (var i = 0; i < 3; i++) new UiNode($"row{i}", column).Rect.SizeDelta = new Vector2(0, 72);
            // Three cells to a row, filled from the top left; the grid grows to hold its rows.
            grid = new UiNode("grid", canvas);
            grid.Rect.SizeDelta = new Vector2(336, 0);
            grid.Add(new CellGrid { Cell = new Vector2(96, 96), Gap = new Vector2(16, 8), Padding = new Padding(8) });
            grid.Add(new FitToContent());
            for (var i = 0; i < 5; i++) new UiNode($"cell{i}", grid);
        });

        parent.Rect.SizeDelta = new Vector2(400, 300);
        Assert.Equal(new Vector2(400, 150), child.Rect.Size);

        game.Frames();
        Assert.Equal(16 + 3 * 72 + 2 * 8 + 16, column.Rect.Size.Y);
        var row2 = (UiTransform)column.Transform.GetChild(2);
        Assert.Equal(268, row2.Size.X);
        // Third row: 16 padding, then two rows with their spacing, measured down from the column's top.
        Assert.Equal(column.Rect.ScreenRect.YMax - 16 - 2 * 80, row2.ScreenRect.YMax, 3);

        Assert.Equal(8 + 96 + 8 + 96 + 8, grid.Rect.Size.Y);
        var fifth = ((UiTransform)grid.Transform.GetChild(4)).ScreenRect;
        var top = grid.Rect.ScreenRect;
        Assert.Equal(top.X + 8 + 96 + 16, fifth.X, 3);
        Assert.Equal(top.YMax - 8 - 96 - 8, fifth.YMax, 3);
    }

    private static void AssertRect(float[] expected, RectF actual)
    {
        Assert.Equal(expected[0], actual.X, 2);
        Assert.Equal(expected[1], actual.Y, 2);
        Assert.Equal(expected[2], actual.Width, 2);
        Assert.Equal(expected[3], actual.Height, 2);
    }
}
