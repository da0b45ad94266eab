/*
 * Checks the quads that world text lays out, using a font with such simple measures that positions
 * can be worked out by hand. Each test sets up one label, reads its quads and extent, then changes
 * a property and reads the quads again without running a frame. The first covers scale, centring
 * and alignment, the second size tags in the text.
 */
using System.Numerics;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Platform.Tests.Graphics;

public class WorldTextTests
{
    // Every glyph is half an em wide and advances 0.6; spaces draw nothing.
    private sealed class BlockFont : IGlyphFont
    {
        public Texture Atlas { get; } = new(4, 4);
        public float LineHeight => 1.2f;
        public float Ascent => 0.8f;
        public float DistanceRange => 0.1f;
        /// <summary>
        /// No kerning, so a line's width is simply its number of characters times the advance.
        /// </summary>
        public float Kerning(int left, int right) => 0;

        public bool TryGetGlyph(int codepoint, out Glyph glyph)
        {
            glyph = new Glyph(0.6f, Vector2.Zero, codepoint == ' ' ? Vector2.Zero : new Vector2(0.5f, 0.8f), Vector2.Zero, Vector2.One);
            return true;
        }
    }

    [Fact]
    public void Lines_are_laid_out_to_scale_centred_on_the_node_and_aligned()
    {
        using var t = new TestHost();
        WorldText text = null!;
        t.Scene(() => text = new Node("label").Add(new WorldText { Font = new BlockFont(), Text = "ab c\nd", Size = 2 }));

        var quads = text.Quads.ToArray();
        Assert.Equal(4, quads.Length);
        // The wider line has 4 characters, the space included: 4 * 0.6 * 2 = 4.8. The height is
        // one line step plus one ascent, (1.2 + 0.8) * 2 = 4.
        Assert.Equal(new Vector2(4 * 0.6f * 2, (1.2f + 0.8f) * 2), text.Extent);
        Assert.Equal(-2.4f, quads[0].Min.X, 4);
        // Each line is centred by its own width: the single d is 1.2 wide and starts at -0.6,
        // while the first line starts at -2.4.
        Assert.Equal(-0.6f, quads[3].Min.X, 4);
        Assert.Equal(quads[0].Max.Y, -quads[3].Min.Y, 4);

        t.Host.Invoke(() => text.Alignment = TextAlignment.Left);
        Assert.Equal(0, text.Quads[0].Min.X);
        Assert.Equal(0, text.Quads[3].Min.X);
    }

    [Fact]
    public void Size_tags_scale_their_glyphs_on_one_baseline_and_the_line_grows_to_fit()
    {
        using var t = new TestHost();
        WorldText text = null!;
        t.Scene(() => text = new Node("label").Add(new WorldText { Font = new BlockFont(), Text = "a<size=48>bc</size>", Markup = true, PointSize = 24 }));

        var quads = text.Quads.ToArray();
        Assert.Equal(3, quads.Length);
        Assert.Equal(quads[0].Min.Y, quads[1].Min.Y, 4);
        Assert.Equal(2 * (quads[0].Max.X - quads[0].Min.X), quads[1].Max.X - quads[1].Min.X, 4);
        // The tag asks for 48 against a base of 24, so b and c are doubled: 0.6 + 2 * 1.2 = 3
        // wide, and 1.6 high for the larger glyphs.
        Assert.Equal(new Vector2(0.6f + 2 * 2 * 0.6f, 2 * 0.8f), text.Extent);

        // Without markup the tags are only text.
        t.Host.Invoke(() => text.Markup = false);
        // None of the 19 characters is a space, so each gives a quad.
        Assert.Equal("a<size=48>bc</size>".Length, text.Quads.Length);
    }
}
