using Delvo.Desktop.Rendering;

namespace Delvo.Desktop.Tests.Rendering;

public sealed class WorldScaleTests
{
    /// <summary>A scene whose frame costs <paramref name="fixedMs"/> whatever the size, and <paramref name="pixelsMs"/> more at full size, shrinking with the picture's area.</summary>
    private static List<float> Run(WorldScale scale, double fixedMs, double pixelsMs, int frames, int rate = 60)
    {
        var seen = new List<float>();
        for (var i = 0; i < frames; i++)
        {
            var s = scale.Scale;
            seen.Add(scale.Observe((fixedMs + pixelsMs * s * s) / 1000, rate));
        }
        return seen;
    }

    private static int Changes(IReadOnlyList<float> seen) => seen.Zip(seen.Skip(1)).Count(p => p.First != p.Second);

    [Theory]
    [InlineData(2, 10, 60)]
    // The bench lets the loop run unpaced; the world is not made coarser for that.
    [InlineData(2, 10, 10_000)]
    public void A_machine_that_keeps_the_rate_at_full_size_stays_there(double fixedMs, double pixelsMs, int rate)
    {
        var seen = Run(new WorldScale(), fixedMs, pixelsMs, 3000, rate);
        Assert.All(seen, s => Assert.Equal(1f, s));
    }

    [Theory]
    // Far too slow even at the floor: down there in a few looks, and held.
    [InlineData(4, 40, 0.6f, 0.6f)]
    // Fits at some size between: settles where the frame is within its time and no further down than a step or two.
    [InlineData(3, 20, 0.75f, 0.85f)]
    [InlineData(6, 14, 0.8f, 0.9f)]
    public void A_slow_scene_settles_at_a_size_that_fits_and_stops_moving(double fixedMs, double pixelsMs, float lowest, float highest)
    {
        var scale = new WorldScale();
        var seen = Run(scale, fixedMs, pixelsMs, 600);
        Assert.InRange(scale.Scale, lowest, highest);
        // Down from full size within two seconds' frames, then still for the rest.
        Assert.Equal(scale.Scale, seen[120]);
        Assert.Equal(0, Changes(seen[120..]));
        // Never back and forth: every change went down.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second <= p.First));
    }

    [Fact]
    public void When_the_scene_grows_light_the_world_grows_back_one_step_at_a_time()
    {
        var scale = new WorldScale();
        Run(scale, 4, 40, 300);
        Assert.Equal(WorldScale.Floor, scale.Scale);
        var seen = Run(scale, 2, 8, 1200);
        Assert.Equal(1f, scale.Scale);
        // Eight steps up, each after several looks with room to spare.
        Assert.Equal(8, Changes(seen));
        Assert.True(seen.IndexOf(1f) > 8 * 3 * WorldScale.FramesPerLook);
    }

    [Fact]
    public void A_single_slow_frame_such_as_a_load_does_not_shrink_the_world()
    {
        var scale = new WorldScale();
        for (var i = 0; i < 300; i++) scale.Observe(i % 50 == 7 ? 0.5 : 0.008, 60);
        Assert.Equal(1f, scale.Scale);
    }
}
