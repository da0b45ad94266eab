using System.Numerics;
using Delvo.Desktop.Window;

namespace Delvo.Desktop.Tests;

public class ViewportTests
{
    [Theory]
    [InlineData(640, 1136, 0, 0, 640, 1136)]
    [InlineData(1000, 700, 303, 0, 394, 700)]
    [InlineData(640, 2000, 0, 432, 640, 1136)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    public void The_game_takes_the_largest_centred_portrait_area_of_any_window(int w, int h, int x, int y, int vw, int vh) =>
        Assert.Equal(new Viewport(x, y, vw, vh), Viewport.Fit(w, h));

    [Fact]
    public void A_window_point_becomes_a_game_point_from_the_bottom_left_of_the_viewport()
    {
        // A wide window: the viewport is 394 × 700 at x 303, and the game's screen is the same size.
        var viewport = Viewport.Fit(1000, 700);
        Assert.Equal(new Vector2(0, 0), viewport.ToScreen(new Vector2(303, 700), 394, 700));
        Assert.Equal(new Vector2(394, 700), viewport.ToScreen(new Vector2(697, 0), 394, 700));
        // A game screen of the design size under the same viewport scales the point with it.
        Assert.Equal(new Vector2(320, 568), viewport.ToScreen(new Vector2(500, 350), 640, 1136));
        Assert.True(viewport.ToScreen(new Vector2(100, 350), 394, 700).X < 0, "a click on a bar lies outside the game");
    }

    [Theory]
    [InlineData(1280, 1280, 649, 1152)]
    [InlineData(1920, 1080, 548, 972)]
    [InlineData(3840, 2160, 1095, 1944)]
    public void The_window_opens_as_tall_as_the_monitor_allows_beside_its_panel(int mw, int mh, int w, int h) =>
        Assert.Equal((w, h), WindowFit.Opening(mw, mh));
}
