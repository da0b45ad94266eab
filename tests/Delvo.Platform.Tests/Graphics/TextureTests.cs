using Delvo.Platform.Graphics;

namespace Delvo.Platform.Tests.Graphics;

public class TextureTests
{
    [Fact]
    public void A_texture_from_a_file_lets_its_pixels_go_reads_them_again_when_asked_and_keeps_them_once_written()
    {
        var original = Texture.Solid(Color.Hex("#3366CC"));
        original.SetPixel(1, 2, Color.Hex("#FF0000"));
        var file = Png.Encode(original.Width, original.Height, original.Pixels);
        var reads = 0;
        var t = Png.DecodeFromSource(() => { reads++; return file; }, "sprite");
        Assert.Equal(1, reads);

        Assert.True(t.ReleasePixels());
        Assert.Equal(1, reads);
        Assert.Equal(original.Pixels, t.Pixels);
        Assert.Equal(original.Pixels, t.Pixels);
        Assert.Equal(2, reads);

        // Once written, the pixels differ from the file's and must not be let go again.
        t.SetPixel(0, 0, Color.Hex("#00FF00"));
        t.MarkChanged();
        Assert.False(t.ReleasePixels());
        Assert.Equal(Color.Hex("#00FF00"), t.GetPixel(0, 0));
        Assert.Equal(2, reads);

        // Marked as changed while let go, it reads them back before it forgets the source.
        var other = Png.DecodeFromSource(() => file, "sprite");
        other.ReleasePixels();
        other.MarkChanged();
        Assert.Equal(original.Pixels, other.Pixels);

        // A texture with nowhere to read them from always keeps its own.
        Assert.False(original.ReleasePixels());
        Assert.Equal(Color.Hex("#FF0000"), original.GetPixel(1, 2));
    }
}
