/*
 * Checks the quads a UiImage builds for partial fills and for nine-slice drawing. Make puts an
 * image on a 100 by 100 node, and each test's setup action picks its mode while the scene is being
 * built. The tests then read Quads without running frames first. Corners are measured from the
 * node's centre, so the box runs from -50 to 50 on both axes.
 */
using System.Numerics;
using Delvo.Platform.Graphics;
using Delvo.Platform.Ui;

namespace Delvo.Platform.Tests.Ui;

public class ImageTests
{
    /// <summary>
    /// The image is handed out of the scene callback through a captured variable, so Scene has to
    /// run the callback before it returns. The setup runs once the image is on its node.
    /// </summary>
    private static UiImage Make(TestGame game, Action<UiImage> setup)
    {
        UiImage image = null!;
        game.Scene(() =>
        {
            var n = new UiNode("image", UiFixture.UiCanvas());
            n.Rect.SizeDelta = new Vector2(100, 100);
            image = n.Add(new UiImage(new Sprite(new Texture(64, 32))));
            setup(image);
        });
        return image;
    }

    [Fact]
    public void A_horizontal_fill_cuts_the_quad_and_its_texture_alike()
    {
        using var game = TestGame.Start();
        var image = Make(game, i => { i.Mode = ImageMode.Partial; i.FillShape = FillShape.Horizontal; i.FillAmount = 0.25f; });

        // A quarter of 100 is 25, so the right edge stops at -50 + 25 = -25 and U stops at 0.25.
        // If only one of the two were cut, the picture would be squashed.
        var q = Assert.Single(image.Quads.ToArray());
        Assert.Equal(new Vector2(-50, -50), q.P0);
        Assert.Equal(new Vector2(-25, 50), q.P2);
        Assert.Equal(new Vector2(0.25f, 0), q.Uv2);

        // Nothing filled means no quad at all, not one of zero width.
        image.FillAmount = 0;
        Assert.Empty(image.Quads.ToArray());
    }

    /// <summary>
    /// Each quad takes four numbers, its P1 and then its P2. A clockwise quarter runs from (-50, 0)
    /// up to the corner (-50, 50) and on to (0, 50), so it is split at the corner into two quads.
    /// An anticlockwise eighth ends exactly on the bottom-left corner and needs one.
    /// </summary>
    [Theory]
    // Amount, clockwise: the wedge pieces' outer corners, from the centre of a 100 box.
    [InlineData(0.25f, true, new[] { -50f, 0, -50, 50, -50, 50, 0, 50 })]
    [InlineData(0.125f, false, new[] { -50f, 0, -50, -50 })]
    [InlineData(0.5f, true, new[] { -50f, 0, -50, 50, -50, 50, 50, 50, 50, 50, 50, 0 })]
    public void A_radial_fill_sweeps_wedges_from_the_left(float amount, bool clockwise, float[] corners)
    {
        using var game = TestGame.Start();
        var image = Make(game, i =>
        {
            i.Mode = ImageMode.Partial;
            i.FillShape = FillShape.Radial;
            i.FillClockwise = clockwise;
            i.FillAmount = amount;
        });

        var quads = image.Quads.ToArray();
        Assert.Equal(corners.Length / 4, quads.Length);
        for (var k = 0; k < quads.Length; k++)
        {
            Assert.Equal(Vector2.Zero, quads[k].P0);
            AssertNear(new Vector2(corners[4 * k], corners[4 * k + 1]), quads[k].P1);
            AssertNear(new Vector2(corners[4 * k + 2], corners[4 * k + 3]), quads[k].P2);
        }
    }

    [Fact]
    public void A_sliced_image_keeps_its_borders_and_stretches_the_middle()
    {
        using var game = TestGame.Start();
        var image = Make(game, i => { i.Sprite = new Sprite(new Texture(64, 64), border: new Vector4(16)); i.Mode = ImageMode.NineSlice; });

        var quads = image.Quads.ToArray();
        Assert.Equal(9, quads.Length);
        Assert.Equal(new Vector2(-34, -34), quads[0].P2); // the bottom-left corner piece stays 16 square
        // The border is 16 of 64, a quarter of the texture. V counts down from the top, so the
        // upper edge of this bottom piece is at 1 - 0.25 = 0.75.
        Assert.Equal(new Vector2(0.25f, 0.75f), quads[0].Uv2);
        Assert.Equal(new Vector2(34, 34), quads[4].P2); // the middle spans the rest
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }
}
